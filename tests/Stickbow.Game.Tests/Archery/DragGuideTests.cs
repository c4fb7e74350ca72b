/*
 * Plays drags by pointer, keyboard and gamepad in a headless game and checks the guide that
 * UIManager shows for them. DragInCampaign starts a level and leaves a finger down, after which
 * each test moves, releases or ends the game and runs frames so the input is handled. Player 1 and
 * player 2 have separate markers and lines, reached through the static UIManager.instance. The
 * shot counter in the preferences shows that a release which clears the guide also fires. Dispose
 * each CampaignGame when its test ends.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Input;
using Stickbow.Game.Archery;
using Stickbow.Game.Fighters.Aiming;
using Stickbow.Game.Core;
using Stickbow.Game.Tests.Campaign;
using Stickbow.Game.UI;

namespace Stickbow.Game.Tests.Archery;

/// <summary>The markers and line that follow a drag: shown while it lasts, gone on release, death and the end of a level or match.</summary>
public sealed class DragGuideTests
{
    /// <summary>
    /// Both points are in world units and are turned into screen positions before they reach the
    /// pointer. The pull between them is (-5, -3), about 5.8 long.
    /// </summary>
    private static readonly Vector2 DownAt = new(-4, 4);
    private static readonly Vector2 PulledTo = new(-9, 1);

    /// <summary>
    /// Looked up at each use because every test starts a game of its own; a stored reference could
    /// belong to an earlier one.
    /// </summary>
    private static UIManager Ui => UIManager.instance!;

    /// <summary>
    /// Being shown requires the parents to be active too, so ActiveInHierarchy is tested. The 0.05
    /// tolerance leaves room for the trip from world to screen and back.
    /// </summary>
    private static void AssertShownAt(GameObject? marker, Vector2 at)
    {
        Assert.NotNull(marker);
        Assert.True(marker.ActiveInHierarchy, marker.Name + " should be shown");
        Assert.Equal(at.X, marker.Transform.Position.X, 0.05f);
        Assert.Equal(at.Y, marker.Transform.Position.Y, 0.05f);
    }

    /// <summary>
    /// Looks at each object's own active flag, so a marker that is out of sight only because its
    /// parent is off does not pass. Any number other than 1 selects player 2's guide.
    /// </summary>
    private static void AssertHidden(int player)
    {
        var (start, end, line) = player == 1 ? (Ui.startHintFire1, Ui.endHintFire1, Ui.lineHintFire1) : (Ui.startHintFire2, Ui.endHintFire2, Ui.lineHintFire2);
        Assert.False(start!.ActiveSelf, $"start marker {player} should be hidden");
        Assert.False(end!.ActiveSelf, $"end marker {player} should be hidden");
        Assert.False(line!.GameObject.ActiveSelf, $"line {player} should be hidden");
    }

    /// <summary>
    /// Compares sources by reference, so it finds this very object among the draw commands and not
    /// an equal one.
    /// </summary>
    private static bool Drawn(Hosting.HeadlessGame game, object source)
    {
        foreach (var d in game.Runtime.Rendering.DrawList.Commands)
            if (d.Source == source) return true;
        return false;
    }

    /// <summary>
    /// Returns with the finger still down at DownAt and one frame run, so the press has been
    /// handled but nothing has been dragged. The caller must dispose the game.
    /// </summary>
    private static CampaignGame DragInCampaign()
    {
        var c = CampaignGame.Start();
        c.StartLevel(new RiggedDice(1) { Fixed = { [(0, 100)] = 99 } });
        c.ToughPlayer();
        c.Game.RunFrames(2);
        c.Game.Pointer.Down(c.Game.WorldToScreen(DownAt));
        c.Game.RunFrames(1);
        return c;
    }

    /// <summary>
    /// Follows one drag through press, move and release. A press alone shows only the start marker,
    /// since there is no pull yet to draw an end or a line for.
    /// </summary>
    [Fact]
    public void A_campaign_drag_marks_where_it_began_and_where_the_finger_is_and_release_clears_it()
    {
        using var c = DragInCampaign();
        var game = c.Game;
        AssertShownAt(Ui.startHintFire1, DownAt);
        Assert.False(Ui.endHintFire1!.ActiveSelf);
        Assert.False(Ui.lineHintFire1!.GameObject.ActiveSelf);

        game.Pointer.Move(game.WorldToScreen(PulledTo));
        game.RunFrames(2);
        AssertShownAt(Ui.startHintFire1, DownAt);
        AssertShownAt(Ui.endHintFire1, PulledTo);
        var line = Ui.lineHintFire1;
        Assert.True(line.GameObject.ActiveInHierarchy);
        // Point 0 of the line stays where the drag began and point 1 follows the finger.
        Assert.True(Vector2.Distance(DownAt, line.GetPosition(0)) < 0.05f);
        Assert.True(Vector2.Distance(PulledTo, line.GetPosition(1)) < 0.05f);
        // The guide is drawn on the field, over the fighters and under the interface.
        Assert.True(Drawn(game, line));
        AssertHidden(2);

        game.Pointer.Up(game.WorldToScreen(PulledTo));
        game.RunFrames(1);
        AssertHidden(1);
        Assert.Equal(1, game.Prefs.GetInt(GamePlayVariable.arrowShootedCount));
    }

    /// <summary>
    /// Both draw keys are tried with their own tilt keys, upward under control 0 and downward under
    /// control 1. With keys there is no finger position, so the expected end marker is the start
    /// marker plus the KeyAim.Drag of the player.
    /// </summary>
    [Theory]
    [InlineData(Key.Enter, Key.Up, 0)]
    [InlineData(Key.Space, Key.W, 0)]
    [InlineData(Key.Enter, Key.Down, 1)]
    [InlineData(Key.Space, Key.S, 1)]
    public void A_key_draw_in_the_campaign_shows_the_hint_and_the_guide_of_its_pull_and_shoots_on_release(Key draw, Key tilt, int control)
    {
        using var c = CampaignGame.Start();
        c.Controller.control = control;
        c.StartLevel(new RiggedDice(1) { Fixed = { [(0, 100)] = 99 } });
        c.ToughPlayer();
        var game = c.Game;
        game.RunFrames(2);
        var player = c.Manager.player1!;
        // Taken before any key is pressed, as the baseline that shows the tilt key moved the aim.
        var before = player.KeyAim.Elevation;

        game.Input.SetKey(draw, true);
        game.Input.SetKey(tilt, true);
        game.RunFrames(20);

        // Either hand's keys move player 1's aim, at the two-player keys' pace.
        Assert.NotEqual(before, player.KeyAim.Elevation);
        var drag = player.KeyAim.Drag;
        var anchor = Ui.startHintFire1!.Transform.Position;
        AssertShownAt(Ui.endHintFire1, anchor + drag);
        Assert.True(Ui.lineHintFire1!.GameObject.ActiveSelf);
        // The guide's start stands in open field ahead of the fighter, the pull pointing back at it.
        Assert.Equal(player.dirFire == DirectionFire.Right, anchor.X > player.Transform.Position.X);
        Assert.NotEmpty(HintDots(c));

        // Both keys go up before the next frame runs, so the release and the end of the tilt are
        // seen together.
        game.Input.SetKey(tilt, false);
        game.Input.SetKey(draw, false);
        game.RunFrames(1);
        AssertHidden(1);
        Assert.Equal(1, game.Prefs.GetInt(GamePlayVariable.arrowShootedCount));
        Assert.Empty(HintDots(c));
    }

    /// <summary>
    /// The right trigger holds the draw and the left stick sets the pull, which is the stick's
    /// deflection times KeyAim.StickReach. The stick stays deflected when the trigger is let go, so
    /// there is still a full pull to shoot with.
    /// </summary>
    [Fact]
    public void A_pad_draw_in_the_campaign_drags_by_its_stick_with_the_guide_showing_it()
    {
        using var c = CampaignGame.Start();
        c.StartLevel(new RiggedDice(1) { Fixed = { [(0, 100)] = 99 } });
        c.ToughPlayer();
        var game = c.Game;
        game.RunFrames(2);
        var pad = game.Input.Gamepad(0);
        pad.Connected = true;
        pad.LeftStick = new Vector2(-0.8f, -0.5f);
        pad.RightTrigger = 1f;
        game.RunFrames(10);

        var anchor = Ui.startHintFire1!.Transform.Position;
        AssertShownAt(Ui.endHintFire1, anchor + pad.LeftStick * KeyAim.StickReach);
        Assert.NotEmpty(HintDots(c));

        pad.RightTrigger = 0f;
        game.RunFrames(1);
        AssertHidden(1);
        Assert.Equal(1, game.Prefs.GetInt(GamePlayVariable.arrowShootedCount));
    }

    /// <summary>
    /// Active state matters because dots given back to the pool can remain among its children. Only
    /// direct children are searched.
    /// </summary>
    private static List<GameObject> HintDots(CampaignGame c)
        => c.Manager.poolTF!.Children.Select(t => t.GameObject).Where(g => g.ActiveSelf && g.CompareTag(HintDotTemplate.Tag)).ToList();

    /// <summary>
    /// Each case ends things in a different way while the finger stays down. Clearing the guide
    /// once is not enough: the later pointer move must not bring it back.
    /// </summary>
    [Theory]
    [InlineData("player falls")]
    [InlineData("level won")]
    [InlineData("level lost")]
    public void A_drag_in_progress_loses_its_guide_when_the_player_or_the_level_ends(string ending)
    {
        using var c = DragInCampaign();
        var game = c.Game;
        game.Pointer.Move(game.WorldToScreen(PulledTo));
        game.RunFrames(2);
        Assert.True(Ui.lineHintFire1!.GameObject.ActiveSelf);

        switch (ending)
        {
            case "player falls":
                var p = c.Manager.player1!;
                // One point more than the remaining health, so this single hit is deadly.
                p.GetHit(p.curHp + 1, "Torso", null, null, 0);
                break;
            case "level won": c.Manager.OnEndWinGameCampain(); break;
            case "level lost":
                Ui.OnLoseGameModeCampain();
                c.Manager.OnEndLoseGameCampain();
                break;
        }
        // The finger is still down and still moving: nothing brings the guide back.
        game.Pointer.Move(game.WorldToScreen(PulledTo + new Vector2(-1, -1)));
        game.RunFrames(3);
        AssertHidden(1);
    }

    /// <summary>
    /// The two fingers have their own ids and start on opposite sides, the left one driving player
    /// 1 and the right one player 2. Their pulls mirror each other, ending at (-9, 2) and (9, 2),
    /// so a mix-up of the guides would show in the positions.
    /// </summary>
    [Fact]
    public void In_a_two_player_match_each_player_has_a_guide_of_their_own_and_the_end_clears_both()
    {
        using var c = CampaignGame.Start();
        var game = c.Game;
        c.Manager.OnStartGameMode2Player();
        c.Controller.stateGame = StateGame.RunningGame;
        game.RunFrames(2);
        var left = new Vector2(-6, 4);
        var right = new Vector2(6, 4);

        game.Pointer.Down(game.WorldToScreen(left), finger: 1);
        game.RunFrames(1);
        game.Pointer.Down(game.WorldToScreen(right), finger: 2);
        game.RunFrames(1);
        game.Pointer.Move(game.WorldToScreen(left - new Vector2(3, 2)), finger: 1);
        game.Pointer.Move(game.WorldToScreen(right + new Vector2(3, -2)), finger: 2);
        game.RunFrames(2);
        AssertShownAt(Ui.startHintFire1, left);
        AssertShownAt(Ui.endHintFire1, left - new Vector2(3, 2));
        AssertShownAt(Ui.startHintFire2, right);
        AssertShownAt(Ui.endHintFire2, right + new Vector2(3, -2));

        // Lifting finger 2 must clear only its own guide, while finger 1 is still dragging.
        game.Pointer.Up(game.WorldToScreen(right + new Vector2(3, -2)), finger: 2);
        game.RunFrames(1);
        AssertHidden(2);
        Assert.True(Ui.lineHintFire1!.GameObject.ActiveSelf);

        // Player 1's guide is the one still showing here. No frame runs before the check, so
        // OnEndGamePvP has to hide it within the call.
        c.Manager.OnEndGamePvP();
        AssertHidden(1);
    }
}
