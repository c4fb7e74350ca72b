/*
 * Runs matches headless to their end and plays the recorded replay back through the viewer. The
 * first test drives the viewer inside the running game, by taps and key presses, and checks that
 * leaving it brings back the end panel and an unchanged profile. The others open a viewer directly
 * on a replay or on null, and read the problem it reports and the words in its draw list.
 */
using Stickbow.Engine.Input;
using Stickbow.Engine.Preferences;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Data;
using Stickbow.Game.Replays;
using Stickbow.Game.Tests.Shell;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.Tests.Replays;

public sealed class ReplayViewerTests
{
    private static readonly ReplayTexts English = Catalogues.Load().Languages.For(0).replays;

    /// <summary>
    /// The key is down and up again before a frame runs, so the tests depend on the input keeping a
    /// press until the next frame. The second frame lets the result reach the draw list and the app
    /// state.
    /// </summary>
    private static void Press(Stickbow.Game.Hosting.HeadlessGame game, Key key)
    {
        game.Input.SetKey(key, true);
        game.Input.SetKey(key, false);
        game.RunFrames(2);
    }

    private static string Texts(DrawList list)
    {
        var words = new List<string>();
        foreach (var c in list.Commands) if (c.Text is { } t) words.Add(t);
        return string.Join(" ", words);
    }

    [Fact]
    public void A_two_player_match_is_watched_again_from_its_end_panel_and_watching_changes_nothing()
    {
        using var rig = new ShellRig(realServices: true);
        rig.Tap("Mode2Player", rig.Ui.mainPanel);
        rig.Game.RunUntil(() => rig.Ui.endgamePvPPanel!.ActiveSelf, maxSeconds: 200);
        // Taken after the match has ended, so that what the match itself writes is already in it
        // and a later difference can come only from watching.
        var profile = ((IProfileSnapshotSource)rig.Game.Prefs).Snapshot();

        rig.Tap("WatchReplay", rig.Ui.endgamePvPPanel);
        var viewer = rig.Game.App.Viewer;
        Assert.NotNull(viewer);
        Assert.Contains("Space", Texts(rig.Game.App.ShownDrawList));
        for (var i = 0; i < 3; i++) Press(rig.Game, Key.Right);
        Assert.Equal(8f, viewer.Speed);
        // Pausing first holds the position still. The step key must then move it by exactly one,
        // although Press runs two frames, and must leave the viewer paused.
        Press(rig.Game, Key.Space);
        var at = viewer.Position;
        Press(rig.Game, Key.S);
        Assert.True(viewer.Paused);
        Assert.Equal(at + 1, viewer.Position);
        Press(rig.Game, Key.Space);
        rig.Game.RunUntil(() => viewer.Finished, maxSeconds: 60);
        Assert.Equal(ReplayProblem.None, viewer.Problem);
        Assert.Contains(English.ended, Texts(rig.Game.App.ShownDrawList));

        Press(rig.Game, Key.Escape);
        Assert.Null(rig.Game.App.Viewer);
        Assert.False(rig.Game.App.QuitRequested);
        Assert.True(rig.Ui.endgamePvPPanel!.ActiveSelf);
        // Compared as JSON text, so the two snapshots are matched by content and not by reference.
        Assert.Equal(System.Text.Json.JsonSerializer.Serialize(profile), System.Text.Json.JsonSerializer.Serialize(((IProfileSnapshotSource)rig.Game.Prefs).Snapshot()));
    }

    [Theory]
    [InlineData("0.9.0 build 1234abcd", ReplayProblem.OtherVersion, "This replay was made by version 0.9.0 build 1234abcd")]
    [InlineData(null, ReplayProblem.DoesNotReplay, "This replay no longer plays the same match.")]
    public void A_replay_that_no_longer_plays_the_same_says_so_instead_of_showing_another_match(string? madeBy, ReplayProblem problem, string message)
    {
        ReplayFile replay;
        using (var rig = new ShellRig(realServices: true))
        {
            rig.Tap("Mode2Player", rig.Ui.mainPanel);
            rig.Game.RunUntil(() => rig.Ui.endgamePvPPanel!.ActiveSelf, maxSeconds: 200);
            replay = rig.Game.App.Services.Replays!.Recorder.LastReplay!;
        }
        // As if the game had changed since: the match goes another way after two seconds.
        var checkpoints = (uint[])replay.Checkpoints.Clone();
        // Flipping the lowest bit makes the checkpoint differ whatever its value was. Checkpoints
        // 0 to 3 still match, so playback must stop at 4 * CheckpointFrames.
        checkpoints[4] ^= 1;
        replay = replay with { Checkpoints = checkpoints, GameVersion = madeBy ?? replay.GameVersion };

        using var viewer = ReplayViewer.Open(replay, new ReplayPlayerOptions(), English, new ApproximateTextMeasurer());
        var keys = new InputState();
        // 4000 frames are about 67 seconds of viewer time. The bound makes a viewer that does not
        // finish fail the asserts below instead of hanging the run.
        for (var i = 0; i < 4000 && !viewer.Finished; i++)
        {
            keys.BeginFrame(1f / 60f);
            viewer.Frame(1f / 60f, keys);
        }
        Assert.Equal(problem, viewer.Problem);
        // Another version is refused before the first frame, at position 0, even though this
        // replay has the changed checkpoint as well.
        Assert.True(problem == ReplayProblem.OtherVersion ? viewer.Position == 0 : viewer.Position == 4 * ReplayFile.CheckpointFrames,
            $"shown up to frame {viewer.Position}");
        Assert.Contains(message, Texts(viewer.DrawList));
    }

    [Fact]
    public void A_file_that_is_not_a_replay_is_said_to_be_one_that_cannot_be_read()
    {
        // Null stands for a file that gave no replay. The problem and its message must be there
        // straight after Open, with no frame run.
        using var viewer = ReplayViewer.Open(null, new ReplayPlayerOptions(), English, new ApproximateTextMeasurer());
        Assert.Equal(ReplayProblem.Unreadable, viewer.Problem);
        Assert.Contains(English.unreadable, Texts(viewer.DrawList));
    }
}
