using Stickbow.Game.Core;
using Stickbow.Game.Hosting;
using Stickbow.Game.Online;
using Stickbow.Game.UI;

namespace Stickbow.Game.Tests.Online;

public sealed class LockstepMatchTests
{
    // A one-minute match is 3600 frames; the rounds leave room for the input delay and the start.
    private const int MatchRounds = 3800;

    [Fact]
    public void Two_games_with_different_pasts_play_the_same_match_and_a_replay_of_it_ends_the_same()
    {
        var (hostLink, guestLink) = MemoryPeerLink.Pair(roundTripMs: 40);
        using var pair = new OnlinePair(hostLink, guestLink,
            prepareHost: g =>
            {
                // The host plays on the right with the music off; the guest has played a campaign level and speaks Russian.
                UIManager.instance!.PressedControlBtnSettingPanel();
                UIManager.instance.PressedSoundBtnSettingPanel();
            },
            prepareGuest: g =>
            {
                UIManager.instance!.PressedModeCampainBtnMainPanel();
                g.RunSeconds(12);
                UIManager.instance.PreessedHomePanel();
                g.RunSeconds(2);
                UIManager.instance.PressedLanguageBtnSettingPanel(false);
            });

        Assert.True(pair.FramesUntil(() => pair.BothOver, MatchRounds), $"host {pair.HostMatch.Phase} {pair.HostMatch.StopReason}, guest {pair.GuestMatch.Phase} {pair.GuestMatch.StopReason}");
        Assert.Equal(pair.HostMatch.LastHash, pair.GuestMatch.LastHash);
        var scores = pair.Scores(pair.Host);
        Assert.Equal(scores, pair.Scores(pair.Guest));
        Assert.True(scores.Score1 + scores.Score2 > 0, "the pilots should have scored");
        Assert.Equal(0, pair.HostMatch.MessagesDropped + pair.GuestMatch.MessagesDropped);

        // One local game given the same inputs plays the same match to the same end.
        var replay = pair.Host.Run(g => g.App.Services.Online.Recorder!.Finished.Single());
        var guestReplay = pair.Guest.Run(g => g.App.Services.Online.Recorder!.Finished.Single());
        Assert.Equal(replay.FinalHash, guestReplay.FinalHash);
        var file = pair.Host.Run(g => g.App.Services.Online.Recorder!.LastWritten);
        Assert.True(File.Exists(file));
        var read = OnlineReplay.Read(File.ReadAllBytes(file!));
        using var local = new HeadlessGameThread(new HeadlessOptions { ProfileDirectory = Path.Combine(pair.HostProfile, "..", "local"), Seed = 99, RecordSound = false }, "local");
        var hash = local.Run(g => read.Play(g.Runtime));
        Assert.Equal(replay.FinalHash, hash);
        Assert.Equal(scores, local.Run(_ => (GameController.instance!.score1, GameController.instance.score2, GameController.instance.headShot1, GameController.instance.headShot2)));
    }
}
