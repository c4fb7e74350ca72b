/*
 * Drives the outfit store, and the carousel it shares with the bow store, through simulated
 * pointer, wheel and key input. Input only counts once frames have run, and a page turn changes
 * the current page at once while the content slides for about a second, so tests wait before
 * checking positions. Outfit pages come in two kinds: those unlocked by missions, and those sold
 * for gold, where a spin picks one of the locked outfits. The rest covers equipping, upgrading and
 * the preview fighter's cycle. Slots count from 0 and stored outfit ids from 1.
 */
using System.Numerics;
using Stickbow.Engine.Input;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.Tests.Shell;
using Stickbow.Game.UI;

namespace Stickbow.Game.Tests.Collection;

public sealed class OutfitStoreTests
{
    /// <summary>
    /// Gives the point in screen units, as the simulated mouse and pointer expect it.
    /// </summary>
    private static Vector2 Centre(Engine.Core.GameObject go) => RectTransform.Of(go).GetScreenCenter();

    /// <summary>Presses at a point, moves the pointer sideways in small steps and lets go.</summary>
    private static void Drag(ShellRig rig, Vector2 from, float dx)
    {
        // The press gets a frame of its own, so the game has seen it before the pointer moves.
        rig.Game.Pointer.Down(from);
        rig.Game.RunFrames(1);
        const int steps = 8;
        for (var i = 1; i <= steps; i++)
        {
            // Each step is an eighth of the way, so the last one already lies at the release point
            // and letting go adds no further movement.
            rig.Game.Pointer.Move(from + new Vector2(dx * i / steps, 0));
            rig.Game.RunFrames(1);
        }
        rig.Game.Pointer.Up(from + new Vector2(dx, 0));
        rig.Game.RunSeconds(1.2f); // the snap runs at a page a second
    }

    /// <summary>
    /// The limit itself counts as a drag: 19 units still select the slot, 20 do not.
    /// </summary>
    [Theory]
    [InlineData(19f, true)]
    [InlineData(20f, false)]
    public void A_release_under_twenty_units_from_the_press_selects_the_slot(float distance, bool selected)
    {
        using var rig = CollectionRig.Start(p => p.SetInt(GamePlayVariable.arrowShootedCount, 12));
        var ui = rig.Open(bows: false);
        var woodsman = ui.outfitUI[0];
        Drag(rig, Centre(woodsman.GameObject), distance);
        Assert.Equal(selected, ui.curOutfitSelectedOutfitPanel == woodsman);
        Assert.Equal(selected, ui.infoOutfitStore!.GameObject.ActiveSelf);
        // Neither distance comes near the eighth of a page needed to turn, so the carousel must
        // stay where it was.
        Assert.Equal(0, ui.outfitStoreScroll!.curContent);
        if (selected)
        {
            Assert.Equal("Shoot 20 arrows", ui.missionTxtOutfitStore!.Value);
            Assert.Equal("12/20", ui.missionProgressTxtOutfitStore!.Value);
        }
    }

    /// <summary>
    /// An eighth of a page is 80 units. Exactly 80 turns the page and 78 does not, and the same
    /// threshold is tried in the other direction from page 1.
    /// </summary>
    [Theory]
    [InlineData(0, -80f, 1)]  // one eighth of a page to the left goes on
    [InlineData(0, -78f, 0)]  // less snaps back
    [InlineData(1, 82f, 0)]   // to the right, one eighth back to the previous page
    [InlineData(1, 78f, 1)]
    public void A_drag_snaps_by_the_one_eighth_rule_both_ways(int fromPage, float dx, int page)
    {
        using var rig = CollectionRig.Start();
        var ui = rig.Open(bows: false);
        var carousel = ui.outfitStoreScroll!;
        carousel.ShowPage(fromPage);
        rig.Game.RunFrames(1);
        Drag(rig, Centre(carousel.GameObject), dx);
        Assert.Equal(page, carousel.curContent);
        // The content moves left by one page width per page, so page 1 rests at minus one width.
        // This holds only once the snap has finished.
        Assert.Equal(-page * carousel.sizeX, carousel.contentScroll!.AnchoredPosition.X, 2);
        Assert.Equal(carousel.isContent, carousel.scrollHorizontal[page].Color);
    }

    [Fact]
    public void The_wheel_and_the_arrow_and_page_keys_page_the_carousel()
    {
        using var rig = CollectionRig.Start();
        var ui = rig.Open(bows: true);
        var carousel = ui.bowStoreScroll!;
        var input = rig.Game.Input;
        // The mouse is placed over the carousel before the wheel is turned.
        input.SetMousePosition(Centre(carousel.GameObject));
        // A negative wheel value goes on to the next page. It is set back to 0 after one frame so
        // that it counts as a single notch.
        input.SetMouseWheel(-1);
        rig.Game.RunFrames(1);
        input.SetMouseWheel(0);
        Assert.Equal(1, carousel.curContent);
        // Starts from page 1, where the wheel left it, and each pair gives the key and the page
        // expected after it.
        foreach (var (key, page) in new[] { (Key.Right, 2), (Key.PageDown, 3), (Key.PageUp, 2), (Key.Left, 1) })
        {
            input.SetKey(key, true);
            rig.Game.RunFrames(1);
            input.SetKey(key, false);
            // A frame with the key up separates the presses, so each one counts as new.
            rig.Game.RunFrames(1);
            Assert.Equal(page, carousel.curContent);
        }
        // The page number has changed with each key, but the content still needs time to slide to
        // its place.
        rig.Game.RunSeconds(1.2f);
        Assert.Equal(-1 * carousel.sizeX, carousel.contentScroll!.AnchoredPosition.X, 2);
    }

    [Theory]
    [InlineData(true, "Key")]
    [InlineData(true, "Wheel")]
    [InlineData(false, "Key")]
    public void The_info_bubble_hides_while_its_slot_is_paged_away_and_comes_back_with_it(bool bows, string turn)
    {
        using var rig = CollectionRig.Start();
        var ui = rig.Open(bows);
        var carousel = bows ? ui.bowStoreScroll! : ui.outfitStoreScroll!;
        var bubble = bows ? ui.infoBowStore! : ui.infoOutfitStore!;
        var slot = bows ? (Engine.Core.Behaviour)ui.bowUI[0] : ui.outfitUI[0];
        if (!bows) rig.Tap(slot.GameObject); // a locked outfit's mission bubble
        rig.Game.RunFrames(1);
        Assert.True(bubble.GameObject.ActiveSelf);

        // Turns one page by the way under test, where 1 goes on and -1 goes back, and then waits
        // for the slide to end. The wheel needs the opposite sign, since turning it down moves
        // forward.
        void Turn(int step)
        {
            if (turn == "Wheel")
            {
                rig.Game.Input.SetMousePosition(Centre(carousel.GameObject));
                rig.Game.Input.SetMouseWheel(-step);
                rig.Game.RunFrames(1);
                rig.Game.Input.SetMouseWheel(0);
                rig.Game.RunSeconds(1.2f);
                return;
            }
            var key = step > 0 ? Key.Right : Key.Left;
            rig.Game.Input.SetKey(key, true);
            rig.Game.RunFrames(1);
            rig.Game.Input.SetKey(key, false);
            rig.Game.RunSeconds(1.2f);
        }

        Turn(1);
        Assert.Equal(1, carousel.curContent);
        Assert.False(bubble.GameObject.ActiveSelf);
        Turn(-1);
        Assert.Equal(0, carousel.curContent);
        Assert.True(bubble.GameObject.ActiveSelf);
        var pick = bows ? ui.bowUI[0].pick! : ui.outfitUI[0].pick!;
        // Compared after the slide, because the bubble has to sit on the slot's marker again and
        // not where the slot was when the bubble was hidden.
        Assert.Equal(pick.Transform.Position, bubble.Transform.Position);
    }

    [Fact]
    public void The_slot_under_the_mouse_is_highlighted()
    {
        using var rig = CollectionRig.Start();
        var ui = rig.Open(bows: true);
        var carousel = ui.bowStoreScroll!;
        rig.Game.Input.SetMousePosition(Centre(ui.bowUI[4].GameObject));
        rig.Game.RunFrames(1);
        Assert.True(carousel.hoverMarks[4].ActiveSelf);
        // Also rules out marks on other slots.
        Assert.Single(carousel.hoverMarks, h => h.ActiveSelf);
    }

    [Fact]
    public void A_mission_page_never_shows_the_unlock_and_a_sold_page_shows_it_with_its_price()
    {
        using var rig = CollectionRig.Start(p => p.SetObscuredInt(GamePlayVariable.gold, 500));
        var ui = rig.Open(bows: false);
        var carousel = ui.outfitStoreScroll!;
        Assert.False(carousel.unlock!.GameObject.ActiveSelf);
        // Page 1 is sold for 600, while pages 0 and 2 are mission pages and must hide the button.
        carousel.GoToPage(1);
        Assert.True(carousel.unlock.GameObject.ActiveSelf);
        Assert.Equal("600", carousel.valueUnlock!.Value);
        Assert.False(carousel.unlock.Interactable); // 500 gold is not enough
        // Raises the gold from 500 to exactly 600 while the page is open. The button must react
        // without the page being shown again, and gold equal to the price is enough.
        ui.RunEffectGold(100);
        Assert.True(carousel.unlock.Interactable);
        carousel.GoToPage(2);
        Assert.False(carousel.unlock.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The sold page holds outfits 7 to 12. With two owned, four are left and the spin takes 8 to
    /// 11 steps, which is two rounds of four plus up to three more. With five owned, only 12 is
    /// left and no steps are needed.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7, 8 }, 4, 8, 11)]
    [InlineData(new[] { 7, 8, 9, 10, 11 }, 1, 0, 0)]
    public void A_page_unlock_spins_over_the_locked_outfits_and_grants_one_of_them(int[] owned, int candidates, int minSteps, int maxSteps)
    {
        using var rig = CollectionRig.Start(p =>
        {
            p.SetObscuredInt(GamePlayVariable.gold, 1000);
            p.SetIntArray(GamePlayVariable.outfitUnlocked, owned);
        });
        var ui = rig.Open(bows: false);
        var carousel = ui.outfitStoreScroll!;
        carousel.GoToPage(1);
        Assert.Equal(candidates, carousel.listAccessoryLockeds.Count);
        // The ids are copied before the unlock, so the prize can be checked against what was
        // locked at that moment.
        var locked = carousel.listAccessoryLockeds.Cast<Stickbow.Game.UI.Stores.AccessoryUI>().Select(s => s.ID).ToArray();

        carousel.PressedUnlockBowBtn();
        // The 600 is taken on the press, before the prize is known to the player.
        Assert.Equal(400, rig.Game.Prefs.GetObscuredInt(GamePlayVariable.gold));
        Assert.InRange(carousel.rdAccessory, minSteps, maxSteps);
        Assert.False(carousel.unlock!.GameObject.ActiveSelf);
        // Scrolling is off during the spin, so the page cannot be moved away under it, and it must
        // be back on afterwards.
        Assert.False(carousel.scroll!.Enabled);
        rig.Game.RunUntil(() => ui.IsNewWeaponPanelOpen, 5f);

        // Single also proves that exactly one outfit was added.
        var won = ui.outfitUnlockeds.Except(owned).Single();
        Assert.Contains(won, locked);
        Assert.Equal(ui.outfitUI[won - 1].nameOutfit, ui.nameNewWeapon!.Value);
        Assert.True(carousel.scroll.Enabled);
        if (candidates == 1) Assert.Equal(12, won);
    }

    [Fact]
    public void An_outfit_upgrade_costing_all_the_gold_is_allowed_but_earns_no_mark()
    {
        using var rig = CollectionRig.Start(p =>
        {
            // The gold matches the first upgrade's cost exactly. That is enough for the button,
            // but the mark on the home screen stays off.
            p.SetObscuredInt(GamePlayVariable.gold, 100);
            p.SetIntArray(GamePlayVariable.outfitUnlocked, new[] { 1 });
            p.SetInt(GamePlayVariable.curOutfit, 0);
        });
        var ui = rig.Ui;
        Assert.False(ui.noticeOutfitStore!.ActiveSelf);
        rig.Open(bows: false);
        Assert.Equal("100", ui.costUpgradeTxtOutfitStore!.Value);
        Assert.True(ui.upgradeBtnOutfitStore!.Interactable);

        rig.Tap("Upgrade", ui.outfitStorePanel);
        Assert.Equal(0, rig.Game.Prefs.GetObscuredInt(GamePlayVariable.gold));
        Assert.Equal(1, rig.Upgrades().OutfitLevelOf(0));
        Assert.Equal(new[] { 1 }, rig.Game.Prefs.GetIntArray(GamePlayVariable.outfitLevel).Take(1));
        // The cost doubles with each level, from 100 to 200, and with no gold left the button goes
        // off.
        Assert.Equal("200", ui.costUpgradeTxtOutfitStore.Value);
        Assert.False(ui.upgradeBtnOutfitStore.Interactable);
        Assert.Equal("+1", ui.outfitUI[0].levelOutfitTxt!.Value);
    }

    [Fact]
    public void Tapping_an_unlocked_outfit_equips_it_and_a_locked_one_only_selects_it()
    {
        using var rig = CollectionRig.Start(p => p.SetIntArray(GamePlayVariable.outfitUnlocked, new[] { 3 }));
        var ui = rig.Open(bows: false);
        // Slot 2 is outfit id 3, the one unlocked above, so the tap equips it and stores the slot
        // index 2.
        rig.Tap(ui.outfitUI[2].GameObject);
        Assert.Equal(2, rig.Game.Prefs.GetInt(GamePlayVariable.curOutfit));
        Assert.Equal(ui.storeData!.UseColorOutfitPanel, ui.outfitUI[2].shopSlotImg!.Color);
        rig.Tap(ui.outfitUI[4].GameObject);
        // The locked slot becomes the selected one and shows its mission, but the equipped outfit
        // is unchanged.
        Assert.Equal(2, rig.Game.Prefs.GetInt(GamePlayVariable.curOutfit));
        Assert.Same(ui.outfitUI[4], ui.curOutfitSelectedOutfitPanel);
        Assert.True(ui.infoOutfitStore!.GameObject.ActiveSelf);
        Assert.Equal("Earn 150 coins", ui.missionTxtOutfitStore!.Value);
    }

    [Fact]
    public void The_preview_fighter_breathes_looses_an_arrow_rests_and_breathes_again()
    {
        using var rig = CollectionRig.Start();
        var ui = rig.Open(bows: false);
        var motion = ui.previewMotionOutfitStore!;
        Assert.Equal("Idle", motion.CurrentName);
        // The waits in this test end shortly after each change of motion, so altering the length
        // of a motion means adjusting them together.
        rig.Game.RunSeconds(4.1f);
        Assert.Equal("Attack", motion.CurrentName);
        Assert.True(ui.outfitPreviewShot!.Color.A > 0.5f);
        rig.Game.RunSeconds(0.6f);
        Assert.Equal("Rest", motion.CurrentName);
        Assert.Equal(0f, ui.outfitPreviewShot.Color.A);
        rig.Game.RunSeconds(2f);
        Assert.Equal("Idle", motion.CurrentName);

        // The outfit is granted and equipped first, so that the upgrade has an owned outfit to act
        // on.
        ui.GetOutfitUnlockOutfitPanel(ui.outfitUI[0]);
        ui.PressedEquipGetNewWeaponPanel();
        // Gold is set both in the preferences and in the running game's own field, because
        // changing the stored value alone does not update the field. 100 is the cost of the first
        // upgrade.
        rig.Game.Prefs.SetObscuredInt(GamePlayVariable.gold, 100);
        rig.Gc.gold = 100;
        ui.PressedUpgradeOutfitStore();
        Assert.Equal("Upgrade", motion.CurrentName);
        rig.Game.RunSeconds(1f);
        Assert.Equal("Idle", motion.CurrentName);
    }
}
