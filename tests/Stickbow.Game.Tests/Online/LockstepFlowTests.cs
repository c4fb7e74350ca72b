/*
 * Plays a host and a guest game in lockstep over an in-memory link and disturbs the match: a side
 * leaves, freezes, drifts apart, receives bad messages or asks for a rematch. OnlinePair steps
 * both games one frame per round, and the tests then read phases, stop reasons and panels. The UI
 * and game singletons belong to each game's thread, so they are reached only through Run on that
 * side. The helpers at the end build messages with the game's own writers.
 */
using System.Buffers.Binary;
using Stickbow.Engine.Input;
using Stickbow.Game.Core;
using Stickbow.Game.Hosting;
using Stickbow.Game.Online;
using Stickbow.Game.UI;

namespace Stickbow.Game.Tests.Online;

/// <summary>How an online match ends when it does not end well, and what the other game may not do to it.</summary>
public sealed class LockstepFlowTests
{
    /// <summary>
    /// Reads the saved values on the side's own thread. Comparing the whole tuple with only Played
    /// changed also proves that gold, control and level were left as they were.
    /// </summary>
    private static (int Played, int Gold, int Control, int Level) Profile(HeadlessGameThread side) => side.Run(g =>
        (g.Prefs.GetInt(GamePlayVariable.countPlayMode2Player), g.Prefs.GetObscuredInt(GamePlayVariable.gold), g.Prefs.GetInt(GamePlayVariable.control), g.Prefs.GetInt(GamePlayVariable.level)));

    [Theory]
    [InlineData(true, OnlineStop.OtherLeft)]    // the other player pressed back
    [InlineData(false, OnlineStop.LinkLost)]    // the other game vanished without a word
    public void The_other_side_going_mid_match_stops_it_with_a_message_and_both_go_home_with_the_match_counted(bool pressedBack, OnlineStop seen)
    {
        var (hostLink, guestLink) = MemoryPeerLink.Pair();
        // The guest switches its control setting before the launch, so its own value (1) differs
        // from the one used in the match (0); otherwise the restore checked at the end could not
        // be seen.
        using var pair = new OnlinePair(hostLink, guestLink, prepareGuest: _ => UIManager.instance!.PressedControlBtnSettingPanel());
        // Taken after the launch but before the first frame, so the one extra match expected below
        // has to be counted while the rounds run.
        var hostBefore = Profile(pair.Host);
        var guestBefore = Profile(pair.Guest);
        pair.Frames(400);
        Assert.Equal(OnlinePhase.Playing, pair.GuestMatch.Phase);
        Assert.Equal(0, pair.Guest.Run(_ => GameController.instance!.control));   // the guest plays the host's side while the match runs

        if (pressedBack) pair.Guest.Run(() => UIManager.instance!.PressedBackBtnMode2Player());
        else pair.Guest.Run(() => guestLink.Close("crashed"));
        pair.Frames(3);

        Assert.True(pair.BothStopped);
        // Only the host's reason is checked, because the guest is the side that goes away in both
        // cases.
        Assert.Equal(seen, pair.HostMatch.StopReason);
        foreach (var side in new[] { pair.Host, pair.Guest })
            Assert.True(side.Run(_ => UIManager.instance!.mainPanel!.ActiveSelf && !UIManager.instance.mode2PlayerPanel!.ActiveSelf && GameController.instance!.stateGame == StateGame.StartGame));
        Assert.Equal(OnlineNotice.Text(seen, null), pair.Host.Run(_ => UIManager.instance!.onlineNotice!.Message));
        Assert.True(pair.Host.Run(_ => UIManager.instance!.onlineNotice!.IsShown));
        Assert.Equal(hostBefore with { Played = hostBefore.Played + 1 }, Profile(pair.Host));
        Assert.Equal(guestBefore with { Played = guestBefore.Played + 1 }, Profile(pair.Guest));
        Assert.Equal(1, pair.Guest.Run(_ => GameController.instance!.control));   // its own side is back
        pair.Frames(60);   // and both games play on in their menus
    }

    /// <summary>
    /// Each message reaches a host that has played at most 120 frames: frame 3 is behind it, while
    /// 400 is still to come and so is not a repeat. Digests belong to whole seconds of 60 frames,
    /// which makes 61 a misfit. The match running is number 1, so a rematch request carrying 3
    /// names another. Key needs its full name here because the helper method Key hides the type.
    /// </summary>
    public static TheoryData<string, byte[]> Garbage() => new()
    {
        { "nothing", [] },
        { "an unknown kind", [99, 1, 2, 3] },
        { "a start from the guest's side", Start(new MatchTerms(1, 5, 1, 0, true, 3)) },
        { "an input of the wrong length", [.. Input(400, 1, Move(100, 100)), 7] },
        { "an input for the host's own archer", Input(400, 0, Move(100, 100)) },
        { "an input far ahead", Input(100_000, 1, Move(100, 100)) },
        { "an input again for a frame played", Input(3, 1, Move(100, 100)) },
        { "an input that is not a frame", [(byte)OnlineMessageKind.Input, 0, 2, 0, 0, 1, 3, 9, 9, 9] },
        { "an input holding a key the archer does not use", Input(400, 1, Key(Stickbow.Engine.Input.Key.Escape)) },
        { "a digest between seconds", Hash(61) },
        { "a rematch of another match", [(byte)OnlineMessageKind.Rematch, 3, 0, 0, 0] },
        { "a message far too long", new byte[4096] },
    };

    [Theory]
    [MemberData(nameof(Garbage))]
    public void A_message_that_does_not_fit_is_dropped_and_counted_and_play_goes_on(string what, byte[] message)
    {
        var (hostLink, guestLink) = MemoryPeerLink.Pair();
        using var pair = new OnlinePair(hostLink, guestLink);
        pair.Frames(120);
        // Injected on the host's thread, so the host finds it on its link as if the guest had sent
        // it.
        pair.Host.Run(() => hostLink.Inject(message));
        pair.Frames(120);
        Assert.True(pair.HostMatch.Phase == OnlinePhase.Playing, what);
        // Exactly one: the bad message is counted, and none of the guest's real messages is
        // dropped along with it.
        Assert.Equal(1, pair.HostMatch.MessagesDropped);
        Assert.Equal(pair.HostMatch.LastHash, pair.GuestMatch.LastHash);
    }

    [Fact]
    public void Random_bytes_and_a_flood_end_the_match_as_a_bad_peer_without_an_exception()
    {
        var (hostLink, guestLink) = MemoryPeerLink.Pair();
        using var pair = new OnlinePair(hostLink, guestLink);
        pair.Frames(60);
        // The fixed seed gives the same junk on every run, so a failure can be repeated.
        var dice = new Random(4);
        // All 2000 messages, each 0 to 39 bytes long, are queued in one Run, so the host plays no
        // frame between them and meets them as a flood.
        pair.Host.Run(() =>
        {
            for (var i = 0; i < 2000; i++)
            {
                var junk = new byte[dice.Next(0, 40)];
                dice.NextBytes(junk);
                hostLink.Inject(junk);
            }
        });
        pair.Frames(2);
        Assert.Equal(OnlineStop.BadPeer, pair.HostMatch.StopReason);
        Assert.Equal(OnlinePhase.Stopped, pair.GuestMatch.Phase);
        Assert.True(pair.Host.Run(_ => UIManager.instance!.mainPanel!.ActiveSelf));
    }

    [Fact]
    public void A_game_that_parts_from_the_other_stops_both_and_each_keeps_its_replay()
    {
        var (hostLink, guestLink) = MemoryPeerLink.Pair();
        using var pair = new OnlinePair(hostLink, guestLink);
        pair.Frames(200);
        pair.Guest.Run(() => GameController.instance!.score2 += 1);   // as if one game had counted a hit the other did not
        // More than the 60 frames between digests: from about frame 200 the next comparison falls
        // at 240, well inside these rounds.
        pair.Frames(70);
        Assert.Equal(OnlineStop.OutOfStep, pair.HostMatch.StopReason);
        Assert.Equal(OnlineStop.OutOfStep, pair.GuestMatch.StopReason);
        foreach (var side in new[] { pair.Host, pair.Guest })
        {
            var file = side.Run(g => g.App.Services.Online.Recorder!.LastWritten);
            Assert.EndsWith("-out-of-step" + OnlineReplayRecorder.Extension, file);
            // Reads the file back to show that the recording can be parsed and carries the reason
            // in its content as well as in its name.
            Assert.Equal(OnlineStop.OutOfStep, OnlineReplay.Read(File.ReadAllBytes(file!)).Outcome);
        }
    }

    [Fact]
    public void Replay_asks_the_other_player_and_the_rematch_starts_when_both_have_asked()
    {
        var (hostLink, guestLink) = MemoryPeerLink.Pair();
        using var pair = new OnlinePair(hostLink, guestLink);
        // A one-minute match is 3600 frames; the other 200 rounds leave room for the start and the
        // input delay.
        Assert.True(pair.FramesUntil(() => pair.BothOver, 3800));
        // The end panel's "Watch replay" would play the last match of this computer alone, not this one.
        Assert.False(pair.Host.Run(_ => UIManager.instance!.watchReplayButtons.Any(b => b.ActiveSelf)));
        Assert.False(pair.Guest.Run(_ => UIManager.instance!.watchReplayButtons.Any(b => b.ActiveSelf)));
        // Only the guest asks at first, so the two sides must show different status lines and the
        // host must stay in Over.
        pair.Guest.Run(() => UIManager.instance!.PressedReplayBtnEndGamePvP());
        pair.Frames(5);
        Assert.Equal("Waiting for the other player to agree…", LinkIndicator.StatusLine(pair.GuestMatch, null));
        Assert.Equal("The other player wants a rematch!", LinkIndicator.StatusLine(pair.HostMatch, null));
        Assert.Equal(OnlinePhase.Over, pair.HostMatch.Phase);

        pair.Frames(100);   // the host takes its time
        pair.Host.Run(() => UIManager.instance!.PressedReplayBtnEndGamePvP());
        pair.Frames(200);
        Assert.Equal(2, pair.HostMatch.Terms!.Number);
        // Both sides must hold the same terms for match 2, or they would begin the rematch from
        // different states.
        Assert.Equal(pair.HostMatch.Terms, pair.GuestMatch.Terms);
        Assert.Equal(OnlinePhase.Playing, pair.GuestMatch.Phase);
        Assert.Equal(pair.HostMatch.LastHash, pair.GuestMatch.LastHash);
        Assert.True(pair.Guest.Run(_ => UIManager.instance!.mode2PlayerPanel!.ActiveSelf && !UIManager.instance.endgamePvPPanel!.ActiveSelf));
        Assert.Equal("0", pair.Guest.Run(_ => UIManager.instance!.scorePlayer1TxtMode2Player!.Value));
    }

    [Fact]
    public void A_side_that_stops_answering_is_left_after_the_stall_limit()
    {
        var (hostLink, guestLink) = MemoryPeerLink.Pair();
        using var pair = new OnlinePair(hostLink, guestLink);
        pair.Frames(60);
        // The guest plays no frames, so its inputs stop coming. The limit is turned into frames at
        // 60 a second, with half a second added so that the stop has surely happened.
        pair.HostFramesAlone((int)(PeerWatch.MaxStallSeconds * 60) + 30);
        Assert.Equal(OnlineStop.Stalled, pair.HostMatch.StopReason);
        Assert.True(pair.Host.Run(_ => UIManager.instance!.mainPanel!.ActiveSelf));
    }

    [Fact]
    public void The_host_waits_for_the_first_round_trip_and_chooses_the_delay_from_it()
    {
        // A round trip of 0 stands for one not yet measured, and the host holds back its terms
        // until it changes.
        var (hostLink, guestLink) = MemoryPeerLink.Pair(roundTripMs: 0);
        using var pair = new OnlinePair(hostLink, guestLink);
        pair.Frames(30);
        Assert.Equal(OnlinePhase.WaitingForTerms, pair.HostMatch.Phase);
        Assert.Equal("Waiting for the host…", LinkIndicator.StatusLine(pair.GuestMatch, null));
        pair.Host.Run(() => hostLink.RoundTripMs = 150);
        pair.Frames(10);
        Assert.Equal(OnlinePhase.Playing, pair.GuestMatch.Phase);
        // At 60 frames a second 75 ms is 4.5 frames, rounded up to 5 before the spare one is
        // added.
        Assert.Equal(6, pair.GuestMatch.InputDelay);   // 75 ms each way is five frames, and one to spare
    }

    private static byte[] Start(MatchTerms t) { var b = new byte[OnlineMessage.StartSize]; OnlineMessage.WriteStart(b, t); return b; }

    /// <summary>
    /// An input's length depends on its events, so it is written into the largest buffer and cut to
    /// the length the writer returns; spare bytes would make it a message of the wrong length.
    /// </summary>
    private static byte[] Input(int frame, int player, InputFrame f) { var b = new byte[OnlineMessage.MaxSize]; return b[..OnlineMessage.WriteInput(b, frame, player, f)]; }

    /// <summary>
    /// The digest value is arbitrary, since the case using it is about the frame number.
    /// </summary>
    private static byte[] Hash(int frame) { var b = new byte[OnlineMessage.HashSize]; OnlineMessage.WriteHash(b, frame, 7); return b; }

    private static InputFrame Move(float x, float y) { var f = new InputFrame { Delta = 1 / 60f }; f.Add(InputEvent.MouseMove(new(x, y))); return f; }

    private static InputFrame Key(Key key) { var f = new InputFrame { Delta = 1 / 60f }; f.Add(InputEvent.KeyChange(key, true)); return f; }
}
