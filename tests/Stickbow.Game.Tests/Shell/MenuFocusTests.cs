/*
 * Drives the menus through simulated keys, pad buttons and pointer moves, and checks which button
 * holds the focus and whether the ring is drawn. Input is set on rig.Game.Input and takes effect
 * only when frames are run, so the helpers pair each press with a few frames. rig.Ui.menuFocus
 * gives the focused button and whether the ring is showing; these are separate, as the ring can
 * hide and later return to the same button. The first press on a menu only brings the ring up, so
 * tests spend one press before they count moves.
 */
using System.Numerics;
using Stickbow.Engine.Input;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.UI.Focus;
using Stickbow.Game.UI.Stores;

namespace Stickbow.Game.Tests.Shell;

/// <summary>The menus walked with the keyboard and a pad: the ring, the order it moves in, and presses that do what a tap does.</summary>
public sealed class MenuFocusTests
{
    private static MenuFocus Focus(ShellRig rig) => rig.Ui.menuFocus!;

    /// <summary>
    /// Modifiers go down before the key and come up after it, so they are held for the whole press.
    /// Press and release both happen before a frame is run, so a key that is already up again must
    /// still count as pressed.
    /// </summary>
    private static void Tap(ShellRig rig, Key key, params Key[] with)
    {
        foreach (var k in with) rig.Game.Input.SetKey(k, true);
        rig.Game.Input.SetKey(key, true);
        rig.Game.Input.SetKey(key, false);
        foreach (var k in with) rig.Game.Input.SetKey(k, false);
        rig.Game.RunFrames(3);
    }

    private static string? FocusedName(ShellRig rig) => Focus(rig).Focused?.GameObject.Name;

    /// <summary>
    /// True when the ring is visible and reaches past the button on all four sides while staying
    /// less than 40 wider: round a button 200 wide it must be under 240. The upper limit rejects a
    /// ring that encloses the button only because it is drawn round something larger.
    /// </summary>
    private static bool RingDrawnOn(ShellRig rig, Button button)
    {
        var ring = rig.Game.Runtime.UI.Canvases.First(c => c.GameObject.Name == "FocusCanvas").GameObject;
        var halo = ring.Transform.Find("FocusRing")?.GameObject;
        if (halo is not { ActiveInHierarchy: true }) return false;
        var r = RectTransform.Of(halo).GetScreenRect();
        var b = RectTransform.Of(button.GameObject).GetScreenRect();
        return r.X < b.X && r.Y < b.Y && r.XMax > b.XMax && r.YMax > b.YMax && r.Width < b.Width + 40;
    }

    /// <summary>
    /// Climbs the parents from the button itself, so a button placed directly on the panel's own
    /// object counts as well.
    /// </summary>
    private static bool IsUnder(Button b, Engine.Core.GameObject panel)
    {
        for (var t = b.Transform; t != null; t = t.Parent) if (t == panel.Transform) return true;
        return false;
    }

    [Fact]
    public void The_first_key_shows_the_ring_on_the_main_panels_big_button_and_the_arrows_and_enter_walk_and_press()
    {
        using var rig = new ShellRig();
        rig.Game.RunFrames(5);
        // Nothing is focused until a key is used. The first Down then lands on ModeCampain instead
        // of moving on from it.
        Assert.Null(Focus(rig).Focused);

        Tap(rig, Key.Down);
        Assert.Equal("ModeCampain", FocusedName(rig));
        Assert.True(RingDrawnOn(rig, Focus(rig).Focused!));

        Tap(rig, Key.Down);
        Assert.Equal("Mode2Player", FocusedName(rig));
        // Up goes back to ModeCampain, and Left leaves from there.
        Tap(rig, Key.Up);
        Tap(rig, Key.Left);
        Assert.Equal("BowStore", FocusedName(rig));
        Tap(rig, Key.Up);
        Assert.Equal("BlackList", FocusedName(rig));
        Tap(rig, Key.Right);
        Assert.Equal("ModeCampain", FocusedName(rig));
        Tap(rig, Key.Right);
        Assert.Equal("WatchAdsBonus", FocusedName(rig));
        Tap(rig, Key.Up);
        Assert.Equal("DailyMission", FocusedName(rig));

        // Up to the settings button and press it: the panel opens with the click of a tap, and the ring moves onto it.
        Tap(rig, Key.Tab, Key.LeftShift);
        while (FocusedName(rig) != "Setting") Tap(rig, Key.Tab, Key.LeftShift);
        // Counted beforehand, so that the assert below measures only the click of this press.
        var clicks = rig.Game.Audio.Played.Count(n => n == "clickButton");
        // Enter is held here instead of using Tap, to see both halves of a press: while it is down
        // the button looks pressed and the panel stays shut, and the release opens it.
        rig.Game.Input.SetKey(Key.Enter, true);
        rig.Game.RunFrames(2);
        Assert.True(Focus(rig).Focused!.IsPressed);
        Assert.False(rig.Ui.settingPanel!.ActiveSelf);
        rig.Game.Input.SetKey(Key.Enter, false);
        rig.Game.RunFrames(20);
        Assert.True(rig.Ui.settingPanel.ActiveSelf);
        Assert.Equal(clicks + 1, rig.Game.Audio.Played.Count(n => n == "clickButton"));
        Assert.True(IsUnder(Focus(rig).Focused!, rig.Ui.settingPanel));
    }

    [Fact]
    public void Tab_walks_every_pressable_button_of_the_top_panel_in_reading_order_and_skips_a_disabled_one()
    {
        using var rig = new ShellRig();
        rig.Game.RunFrames(5);
        var disabled = rig.Find("DailyGift", rig.Ui.mainPanel).GetComponent<Button>()!;
        Assert.False(disabled.CanPress);

        // Only wakes the ring, so its stop is not recorded.
        Tap(rig, Key.Tab);
        var seen = new List<string>();
        // Fourteen presses must be enough to get back to the first stop. If it did not recur,
        // IndexOf would give -1 and the round taken below would be empty.
        for (var i = 0; i < 14; i++)
        {
            Tap(rig, Key.Tab);
            seen.Add(FocusedName(rig)!);
        }

        // Round and round the same stops: every button a tap could press, the greyed-out gift never.
        var round = seen.Take(seen.IndexOf(seen[0], 1)).ToList();
        var pressable = new List<Button>();
        rig.Ui.mainPanel!.GetComponentsInChildren(pressable, false);
        // The expected stops come from the scene, not from a fixed list: a button counts if it can
        // be pressed and a hit at its centre finds that same button, which drops buttons covered
        // by something else.
        var expected = pressable.Where(b => b.CanPress && rig.Game.Runtime.UI.ButtonAt(RectTransform.Of(b.GameObject).GetScreenCenter()) == b).Select(b => b.GameObject.Name);
        // Sorted on both sides, because only membership matters here. A stop visited twice in one
        // round would still fail, and the order is checked further down.
        Assert.Equal(expected.Order(), round.Order());
        Assert.Contains("Setting", round);
        Assert.Contains("ModeCampain", round);
        // Rows from the top, each left to right: a step goes right along its row or down to a later one.
        var ordered = Rotate(round, "Setting").Select(n => RectTransform.Of(rig.Find(n, rig.Ui.mainPanel)).GetScreenRect()).ToList();
        for (var i = 1; i < ordered.Count; i++)
        {
            var (a, b) = (ordered[i - 1], ordered[i]);
            // Two buttons share a row when their centres differ in height by less than half the
            // taller one: with heights of 80 and 100, by less than 50. Y grows upwards, so a later
            // row has the smaller Y.
            var sameRow = MathF.Abs(a.Center.Y - b.Center.Y) < 0.5f * MathF.Max(a.Height, b.Height);
            Assert.True(sameRow ? b.Center.X > a.Center.X : b.Center.Y < a.Center.Y, $"step {i} of {string.Join(", ", Rotate(round, "Setting"))}");
        }
        Assert.DoesNotContain("DailyGift", seen);

        // Straight down the right-hand column the same: from the advert ladder to the Christmas gift.
        while (FocusedName(rig) != "WatchAdsBonus") Tap(rig, Key.Tab);
        Tap(rig, Key.Down);
        Assert.Equal("NoelGift", FocusedName(rig));
    }

    /// <summary>
    /// Turns the cycle so that it starts at the given name: B, Setting, C becomes Setting, C, B.
    /// The walk can begin anywhere in the round, and without this the jump from the last stop back
    /// to the top would be judged as a step in reading order.
    /// </summary>
    private static List<string> Rotate(List<string> names, string first)
    {
        var i = names.IndexOf(first);
        return names.Skip(i).Concat(names.Take(i)).ToList();
    }

    /// <summary>
    /// Runs the same walk on pad 0 and pad 1, since either must be able to drive the menus.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void In_the_bow_store_a_pad_walks_the_slots_a_press_selects_one_and_b_goes_back_to_where_the_focus_was(int padIndex)
    {
        using var rig = new ShellRig();
        rig.Game.RunFrames(5);
        var pad = rig.Game.Input.Gamepad(padIndex);
        pad.Connected = true;
        // Holds the button for one frame before letting go, then gives the focus three frames to
        // act on it.
        void Press(PadButton b)
        {
            pad.SetButton(b, true);
            rig.Game.RunFrames(1);
            pad.SetButton(b, false);
            rig.Game.RunFrames(3);
        }

        // The first press shows the ring on ModeCampain and the second moves left to BowStore.
        Press(PadButton.DPadLeft);
        Press(PadButton.DPadLeft);
        Assert.Equal("BowStore", FocusedName(rig));
        Press(PadButton.A);
        rig.Game.RunFrames(30);
        Assert.True(rig.Ui.bowStorePanel!.ActiveSelf);
        Assert.True(IsUnder(Focus(rig).Focused!, rig.Ui.bowStorePanel));

        // Onto the carousel, then along its slots: each one is a bow's.
        var slot = Focus(rig).Focused!.GetComponent<BowUI>();
        // Limited to eight steps, so a focus that never reaches a slot fails the assert below
        // instead of looping for ever.
        for (var i = 0; i < 8 && slot == null; i++)
        {
            Press(PadButton.DPadRight);
            slot = Focus(rig).Focused!.GetComponent<BowUI>();
        }
        Assert.NotNull(slot);
        while (Focus(rig).Focused!.GetComponent<BowUI>() is { ID: 0 }) Press(PadButton.DPadRight);
        slot = Focus(rig).Focused!.GetComponent<BowUI>()!;
        Assert.NotEqual(0, slot.ID);
        // Bow 0 is the selected one, which is why the walk moves past it. Still reading 0 here
        // shows that moving the focus selects nothing; only the press on A does.
        Assert.Equal(0, rig.Ui.bowSelected);
        Press(PadButton.A);
        Assert.Equal(slot.ID, rig.Ui.bowSelected);

        // Walking on past the page's last slot turns the page, and the ring goes on to a slot of the next.
        var carousel = rig.Ui.bowStoreScroll!;
        for (var i = 0; i < 8 && carousel.curContent == 0; i++) Press(PadButton.DPadRight);
        Assert.Equal(1, carousel.curContent);
        // Lets the page turn finish before the focused slot is read.
        rig.Game.RunSeconds(1.5f);
        // Six slots make a page, so page 1 holds the IDs 6 to 11.
        Assert.True(Focus(rig).Focused!.GetComponent<BowUI>() is { ID: >= 6 and < 12 }, FocusedName(rig));

        Press(PadButton.B);
        rig.Game.RunFrames(30);
        Assert.False(rig.Ui.bowStorePanel.ActiveSelf);
        // B closes the store, and the focus returns to the button that opened it instead of
        // starting again at ModeCampain.
        Assert.Equal("BowStore", FocusedName(rig));
    }

    [Fact]
    public void Moving_the_mouse_hides_the_ring_and_a_running_match_leaves_the_keys_to_the_bow()
    {
        using var rig = new ShellRig(p => p.SetInt(GamePlayVariable.isPlayTutorial, 1));
        rig.Game.RunFrames(5);
        Tap(rig, Key.Down);
        Assert.True(Focus(rig).Showing);

        // A pointer move alone, without a click, is enough to hide the ring.
        rig.Game.Pointer.Move(new Vector2(300, 300));
        rig.Game.RunFrames(2);
        Assert.False(Focus(rig).Showing);
        Assert.False(RingDrawnOn(rig, rig.Find("ModeCampain").GetComponent<Button>()!));

        // The ring comes back where it was, and Enter starts the level.
        Tap(rig, Key.Space);
        Assert.Equal("ModeCampain", FocusedName(rig));
        Tap(rig, Key.Enter);
        rig.Game.RunUntil(() => rig.Gc.stateGame == StateGame.RunningGame && rig.Ui.item!.ActiveSelf, 15f);
        rig.Game.RunFrames(5);
        Assert.False(Focus(rig).Showing);

        // Held down, not tapped, because the bow is being drawn only while the key is down. The
        // same key pressed a menu button a moment ago, so this shows that the running match has
        // taken it over.
        rig.Game.Input.SetKey(Key.Enter, true);
        rig.Game.RunFrames(5);
        Assert.True(Stickbow.Game.Core.Manager.instance!.player1!.bow!.drawingBow);
        Assert.False(Focus(rig).Showing);
    }

    /// <summary>
    /// Pausing hands the keys back to the menu: the first Down shows the ring on Resume, and Left
    /// and Right move between it and Home. After Enter the panel is closed, the time scale is 1
    /// again and the ring is gone.
    /// </summary>
    [Fact]
    public void A_paused_match_gives_the_keys_to_the_pause_panel_and_enter_on_resume_plays_on()
    {
        using var rig = new ShellRig(p => p.SetInt(GamePlayVariable.isPlayTutorial, 1));
        rig.Tap("ModeCampain", rig.Ui.mainPanel);
        rig.Game.RunUntil(() => rig.Gc.stateGame == StateGame.RunningGame && rig.Ui.item!.ActiveSelf, 15f);
        Tap(rig, Key.P);
        Assert.True(rig.Ui.pausePanel!.ActiveSelf);

        Tap(rig, Key.Down);
        Assert.Equal("Resume", FocusedName(rig));
        Tap(rig, Key.Right);
        Assert.Equal("Home", FocusedName(rig));
        Tap(rig, Key.Left);
        Tap(rig, Key.Enter);

        Assert.False(rig.Ui.pausePanel.ActiveSelf);
        Assert.Equal(1f, rig.Game.Runtime.Time.TimeScale);
        Assert.False(Focus(rig).Showing);
        // The Enter that pressed Resume does not draw the bow under it.
        Assert.False(Stickbow.Game.Core.Manager.instance!.player1!.bow!.drawingBow);
    }
}
