using Stickbow.Engine.Input;
using Stickbow.Game.Core;
using Stickbow.Game.Core.Campaign;
using Stickbow.Game.Hosting;
using Stickbow.Game.Replays;
using Stickbow.Game.Tests.Profile;

namespace Stickbow.Game.Tests.Replays;

/// <summary>
/// Matches played in a headless game, their replays read back from <c>replays/</c> and played in a game
/// of their own: the same result, the same score and the same state, checkpoint by checkpoint.
/// </summary>
public sealed class ReplayExactnessTests : IDisposable
{
    private readonly ProfileFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // What a finished match left, read in the game that played it or in its playback; the fingerprint
    // is the one taken as the result was decided.
    private sealed record Outcome(StateGame State, int Level, int Score, int Score1, int Score2, int BestScore, uint? EndHash);

    private static Outcome Read(uint? endHash)
    {
        var gc = GameController.instance!;
        return new Outcome(gc.stateGame, gc.level, gc.score, gc.score1, gc.score2, gc.bestScore, endHash);
    }

    private static Outcome PlayBack(string file)
    {
        var replay = ReplayStore.Load(file);
        using var thread = new ReplayThread();
        return thread.Run(() =>
        {
            using var player = ReplayPlayer.Start(replay, new ReplayPlayerOptions());
            Assert.True(player.RunToEnd(), $"the replay went another way at frame {player.Position} of {player.FrameCount}");
            return Read(player.EndHash);
        });
    }

    [Fact]
    public void Two_campaign_levels_in_a_row_play_back_to_the_same_result_score_and_state()
    {
        var outcomes = new List<(string File, Outcome Live)>();
        using (var game = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = _folder.Path, Seed = 11, RecordSound = false }))
        {
            game.Prefs.SetInt(GamePlayVariable.isPlayTutorial, 1);
            GameController.instance!.isPlayTutorial = 1;
            var pilot = AutoplayPilot.Attach(game.Runtime.Scenes.ActiveScene!);
            pilot.nextLevelSeconds = 0.5f;
            var recorder = game.App.Services.Replays!.Recorder;
            // The pilot presses the main panel's campaign button, then the win panel's next level: the
            // second level is played on a field, a pool and a physics world with a past.
            for (var level = 0; level < 2; level++)
            {
                var before = recorder.LastSaved;
                game.RunUntil(() => recorder.LastSaved != before, maxSeconds: 400);
                outcomes.Add((recorder.LastSaved!, Read(recorder.EndHash)));
            }
        }

        foreach (var (file, live) in outcomes)
        {
            var replay = ReplayStore.Load(file);
            Assert.Equal(ReplayFile.Campaign, replay.Mode);
            Assert.Equal(replay.Result.FinalHash, live.EndHash);
            Assert.Equal(live, PlayBack(file));
        }
        Assert.Equal(ReplayFile.NextLevel, ReplayStore.Load(outcomes[1].File).Entry);
        Assert.NotEqual(outcomes[0].Live.Level, outcomes[1].Live.Level);
    }

    [Fact]
    public void A_two_player_match_on_the_keys_plays_back_to_the_same_scores_and_state()
    {
        string file;
        Outcome live;
        using (var game = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = _folder.Path, Seed = 5, RecordSound = false }))
        {
            var recorder = game.App.Services.Replays!.Recorder;
            // Started between two frames, as a test or a host can, rather than by a click in one.
            Stickbow.Game.UI.UIManager.instance!.PressedMode2PlayerBtnMainPanel();
            var dice = new Random(5);
            var keys = new[] { Key.W, Key.S, Key.A, Key.D, Key.Space, Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter };
            game.RunUntil(() =>
            {
                // Each player holds and lets go of its keys at random, a few times a second.
                if (dice.Next(6) == 0) game.Input.SetKey(keys[dice.Next(keys.Length)], dice.Next(2) == 0);
                return recorder.LastSaved != null;
            }, maxSeconds: 200);
            file = recorder.LastSaved!;
            live = Read(recorder.EndHash);
        }

        var replay = ReplayStore.Load(file);
        Assert.Equal(ReplayFile.TwoPlayer, replay.Mode);
        Assert.True(replay.StartedBetweenFrames);
        Assert.True(live.Score1 + live.Score2 > 0, "nobody scored: the keys did not play");
        Assert.Equal(live, PlayBack(file));
    }
}
