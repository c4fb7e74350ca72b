/*
 * Plays two-player matches through the whole shell, from the button on the main panel to the end
 * panel, and checks clock, scoring, respawn, sides and the ways out. xUnit creates a new instance
 * for each test, so each has its own rig, which Dispose tears down. The match tests start from the
 * main panel, then let game time run or hit the fighters directly, and read the result from the
 * controller, the labels and the preferences. The two theories about the clock call static helpers
 * and need no match.
 */
using Stickbow.Game.Core;
using Stickbow.Game.Core.TwoPlayer;
using Stickbow.Game.Tests.Shell;
using Stickbow.Game.UI;

namespace Stickbow.Game.Tests.TwoPlayer;

public sealed class TwoPlayerMatchTests : IDisposable
{
    private readonly ShellRig _rig = new(realServices: true);

    public void Dispose() => _rig.Dispose();

    private void StartFromTheMainPanel() => _rig.Tap("Mode2Player", _rig.Ui.mainPanel);

    /// <summary>
    /// The value shown is the time left, with a started second counted as whole, held between 0 and
    /// 60. At 60.5 s, 59.5 are left and 60 is shown; at 119.5 s, the last half second shows 1; at
    /// 130 s it stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 60)]
    [InlineData(59.99f, 60)]
    [InlineData(60.5f, 60)]
    [InlineData(61f, 59)]
    [InlineData(119.5f, 1)]
    [InlineData(120f, 0)]
    [InlineData(130f, 0)]
    public void A_two_minute_match_shows_60_for_its_first_minute_then_counts_down(float elapsed, int shown)
        => Assert.Equal(shown, Mode2PlayerController.RemainingShown(120, elapsed));

    /// <summary>
    /// Both parts are padded to two digits: 65 s is one minute and 5 s, so "01 05".
    /// </summary>
    [Theory]
    [InlineData(65, "01 05")]
    [InlineData(59, "00 59")]
    [InlineData(10, "00 10")]
    [InlineData(9, "00 09")]
    [InlineData(0, "00 00")]
    [InlineData(600, "10 00")]
    public void The_clock_reads_minutes_and_seconds_with_a_blank_between(int seconds, string label)
        => Assert.Equal(label, UIManager.TimeLabel(seconds));

    [Fact]
    public void Equal_scores_are_a_draw_whatever_the_headshots_and_the_field_clears_at_the_end()
    {
        StartFromTheMainPanel();
        var gc = _rig.Gc;
        Assert.Equal(Mode.PvP, gc.modePlay);
        Assert.NotNull(Manager.instance!.player1);
        Assert.NotNull(Manager.instance.player2);
        _rig.Game.RunSeconds(30f);
        Assert.Equal("01 00", _rig.Ui.timeMode2PlayerTxt!.Value);           // never more than 60 on the clock
        (gc.score1, gc.score2, gc.headShot1, gc.headShot2) = (3, 3, 2, 0);

        // About 90 of the 120 s are left, so a limit of 100 lets the match end by its own clock.
        // The headshots are set to 2 against 0 to show that they break no tie.
        _rig.Game.RunUntil(() => _rig.Ui.endgamePvPPanel!.ActiveSelf, maxSeconds: 100f);
        Assert.Equal(StateGame.EndGame, gc.stateGame);
        Assert.Equal("Draw", _rig.Ui.noticeEndgameModePvP!.Value);
        Assert.Equal(("3", "3", "2", "0"), (_rig.Ui.score1EndPvP!.Value, _rig.Ui.score2EndPvP!.Value, _rig.Ui.headShot1EndPvP!.Value, _rig.Ui.headShot2EndPvP!.Value));
        Assert.Equal("00 00", _rig.Ui.timeMode2PlayerTxt.Value);
        Assert.Equal(0, Manager.instance.characterTF!.ChildCount);
        // The finished match must be counted exactly once.
        Assert.Equal(1, _rig.Game.Prefs.GetInt(GamePlayVariable.countPlayMode2Player, 0));
    }

    [Fact]
    public void A_head_kill_scores_two_for_the_shooter_and_a_blast_scores_one_for_the_fallen_side()
    {
        StartFromTheMainPanel();
        var m = Manager.instance!;
        var gc = _rig.Gc;
        // The fallen side decides who is paid here: player 2 dies from a head hit, so player 1
        // gets two points.
        m.player2!.GetHit(20f, "Head", null, null, 0f);
        Assert.Equal((2, 0), (gc.score1, gc.score2));
        Assert.Equal("2", _rig.Ui.scorePlayer1TxtMode2Player!.Value);

        // A blast works the other way round: player 1 falls and player 1's own score goes from 2
        // to 3, while player 2 stays at 0.
        m.player1!.GetBomb(20f);
        Assert.Equal((3, 0), (gc.score1, gc.score2));

        _rig.Game.RunSeconds(3.2f);                                     // both come back after 3 s, shielded
        Assert.NotNull(m.player1);
        Assert.NotNull(m.player2);
        Assert.False(m.player1!.isDie || m.player2!.isDie);
        Assert.True(m.player1.isShield && m.player2.isShield);
    }

    [Fact]
    public void After_flipping_the_control_side_player_1s_blue_score_stands_on_player_1s_side()
    {
        // Flipped before the match starts, so that the fighters and score labels are placed for
        // the new side.
        _rig.Ui.PressedControlBtnSettingPanel();
        Assert.Equal(1, _rig.Gc.control);
        StartFromTheMainPanel();
        var player1 = Manager.instance!.player1!;
        var label = _rig.Ui.scorePlayer1TxtMode2Player!;
        Assert.True(player1.Transform.Position.X > 0);
        // 640 is the dividing line between the left and right halves of the screen, used again for
        // player 2 below.
        Assert.True(Stickbow.Engine.UI.RectTransform.Of(label.GameObject).GetScreenCenter().X > 640);
        Assert.Equal(Stickbow.Game.Art.Palette.Blue, label.Transform.Parent!.GameObject.GetComponent<Stickbow.Engine.UI.Image>()!.Color);

        player1.GetHit(20f, "Torso", null, null, 0f);          // player 2 scores, on the left
        Assert.Equal("1", _rig.Ui.scorePlayer2TxtMode2Player!.Value);
        Assert.True(Stickbow.Engine.UI.RectTransform.Of(_rig.Ui.scorePlayer2TxtMode2Player.GameObject).GetScreenCenter().X < 640);
    }

    /// <summary>
    /// Leaving early skips the end panel but must still add one to the count of matches played.
    /// </summary>
    [Fact]
    public void Back_leaves_at_once_counts_the_match_and_shows_no_result()
    {
        StartFromTheMainPanel();
        _rig.Game.RunSeconds(5f);
        _rig.Tap("Back", _rig.Ui.mode2PlayerPanel);
        Assert.Equal(StateGame.StartGame, _rig.Gc.stateGame);
        Assert.True(_rig.Ui.mainPanel!.ActiveSelf);
        Assert.True(_rig.Ui.goldPanel!.ActiveSelf);
        Assert.False(_rig.Ui.endgamePvPPanel!.ActiveSelf);
        Assert.Equal(1, _rig.Game.Prefs.GetInt(GamePlayVariable.countPlayMode2Player, 0));
    }

    [Fact]
    public void Replay_after_a_finished_match_starts_again_at_nil_with_a_running_clock()
    {
        StartFromTheMainPanel();
        _rig.Gc.score1 = 4;
        // A full match takes 120 s, so the limit leaves 10 s to spare. Player 2 never scores,
        // which makes 4 to 0 a win.
        _rig.Game.RunUntil(() => _rig.Ui.endgamePvPPanel!.ActiveSelf, maxSeconds: 130f);
        Assert.Equal("Player 1 Wins", _rig.Ui.noticeEndgameModePvP!.Value);

        _rig.Tap("Replay", _rig.Ui.endgamePvPPanel);
        // The panel does not have to vanish in the same frame as the tap, so the test waits for it
        // before looking at the new match.
        _rig.Game.RunUntil(() => !_rig.Ui.endgamePvPPanel!.ActiveSelf, maxSeconds: 10f);
        Assert.False(_rig.Ui.mainPanel!.ActiveSelf);
        Assert.Equal(("0", "0"), (_rig.Ui.scorePlayer1TxtMode2Player!.Value, _rig.Ui.scorePlayer2TxtMode2Player!.Value));
        Assert.True(_rig.Gc.isPlayMode2Player);
        // The clock shows 59 from 61 s up to 62 s of play, so 61.5 aims at the middle of that span
        // and tolerates a few frames either way.
        _rig.Game.RunSeconds(61.5f);
        Assert.Equal("00 59", _rig.Ui.timeMode2PlayerTxt!.Value);
    }
}
