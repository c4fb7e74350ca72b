/*
 * Covers how new bows and outfits become owned and how the shared panel announces them, one at a
 * time. Items granted directly are stored at once, even while another is on show, whereas outfits
 * won by missions are stored one by one as their announcements come up. UpdateListOutfitUnlockeds
 * compares the stored counters with the missions, and it may offer the rate panel when there is
 * nothing to announce. Answering the panel with Equip or No thanks moves on to the next item.
 */
using Stickbow.Game.Core;

namespace Stickbow.Game.Tests.Collection;

public sealed class NewItemPanelTests
{
    [Fact]
    public void A_granted_bow_is_owned_and_stored_at_once_and_announced_with_its_name()
    {
        using var rig = CollectionRig.Start();
        var ui = rig.Ui;
        ui.GetBowUnlockBowStorePanel(ui.bowUI[7]);

        // Checked before the panel is answered: the bow must already be saved, so ownership does
        // not depend on the player's choice.
        Assert.Equal(new[] { 0, 7 }, rig.Game.Prefs.GetIntArray(GamePlayVariable.bowUnlocked));
        Assert.True(ui.IsNewWeaponPanelOpen);
        Assert.Equal("Cinder Recurve", ui.nameNewWeapon!.Value);
        Assert.Equal("New Bow!", ui.titleNewWeapon!.Value);
        Assert.DoesNotContain(7, ui.bowlockeds);

        ui.PressedEquipGetNewWeaponPanel();
        Assert.False(ui.IsNewWeaponPanelOpen);
        Assert.Equal(7, rig.Gc.currentBow);
        Assert.Equal(7, rig.Game.Prefs.GetInt(GamePlayVariable.curBow));
        ui.OnHome();
        // Bows 0 and 7 out of 35. The bar is read after going home.
        Assert.Equal(2f / 35f, ui.progressBowStoreMainPanel!.FillAmount, 4);
    }

    [Fact]
    public void An_owned_bow_granted_again_is_a_piece_and_is_still_announced()
    {
        using var rig = CollectionRig.Start();
        var ui = rig.Ui;
        ui.GetBowUnlockBowStorePanel(ui.bowUI[0]);

        // The repeated 0 is kept in the stored list, because the number of copies is what counts
        // as pieces.
        Assert.Equal(new[] { 0, 0 }, rig.Game.Prefs.GetIntArray(GamePlayVariable.bowUnlocked));
        Assert.Equal(2, rig.Upgrades().CopiesOf(0));
        Assert.True(ui.IsNewWeaponPanelOpen);
        ui.PressedNoThankGetNewWeaponPanel();
        Assert.Equal(0, rig.Gc.currentBow);
    }

    [Fact]
    public void Items_granted_while_the_panel_is_open_are_announced_one_after_another()
    {
        using var rig = CollectionRig.Start();
        var ui = rig.Ui;
        ui.GetBowUnlockBowStorePanel(ui.bowUI[7]);
        ui.GetBowUnlockBowStorePanel(ui.bowUI[8]);
        ui.GetOutfitUnlockOutfitPanel(ui.outfitUI[10]);

        // All three grants are already saved while only the first is being announced.
        Assert.Equal(new[] { 0, 7, 8 }, rig.Game.Prefs.GetIntArray(GamePlayVariable.bowUnlocked));
        // Slot 10 is stored as 11, because outfit ids start at 1 and slots at 0.
        Assert.Equal(new[] { 11 }, rig.Game.Prefs.GetIntArray(GamePlayVariable.outfitUnlocked));
        Assert.Equal(new[] { "Cinder Recurve", "Glacier Longbow", "Musketeer" }, rig.DismissAnnouncements());
    }

    [Fact]
    public void Two_outfit_missions_completed_in_one_match_are_announced_in_turn_and_stored_as_announced()
    {
        using var rig = CollectionRig.Start();
        var prefs = rig.Game.Prefs;
        // Enough for two missions at once: 25 arrows complete Recruit and 12 enemies complete
        // Woodsman.
        prefs.SetInt(GamePlayVariable.arrowShootedCount, 25);
        prefs.SetInt(GamePlayVariable.enemyCount, 12);

        var ui = rig.Ui;
        ui.UpdateListOutfitUnlockeds();
        Assert.Equal("Recruit", ui.nameNewWeapon!.Value);
        Assert.Equal("New Outfit!", ui.titleNewWeapon!.Value);
        // Only Recruit is stored so far, although both missions are complete. Woodsman follows
        // when its own turn comes.
        Assert.Equal(new[] { 1 }, prefs.GetIntArray(GamePlayVariable.outfitUnlocked));

        ui.PressedEquipGetNewWeaponPanel();
        // The equipped outfit is a slot index, so Recruit, stored as id 1, is equipped as 0.
        Assert.Equal(0, rig.Gc.currentOutfit);
        Assert.Equal(0, prefs.GetInt(GamePlayVariable.curOutfit));
        Assert.Equal("Woodsman", ui.nameNewWeapon.Value);
        Assert.Equal(new[] { 1, 2 }, prefs.GetIntArray(GamePlayVariable.outfitUnlocked));
        Assert.Equal(new[] { "Woodsman" }, rig.DismissAnnouncements());
        ui.OnHome();
        Assert.Equal(2f / 20f, ui.progressOutfitMainPanel!.FillAmount, 4);
    }

    /// <summary>
    /// The stored level is one ahead of the levels passed, so level 4 means three bosses beaten and
    /// level 3 only two.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)] // three levels passed, three bosses down
    public void A_boss_mission_counts_the_campaign_levels_passed(int level, bool unlocked)
    {
        using var rig = CollectionRig.Start();
        rig.Game.Prefs.SetInt(GamePlayVariable.level, level);
        rig.Ui.UpdateListOutfitUnlockeds();
        Assert.Equal(unlocked, rig.Ui.outfitUnlockeds.Contains(4)); // Squire: beat 3 bosses
    }

    [Fact]
    public void The_fifth_match_of_a_run_offers_the_rate_panel_once_when_nothing_is_announced()
    {
        using var rig = CollectionRig.Start();
        var ui = rig.Ui;
        // The run stands at its fifth match, and the 25 arrows also complete a mission. The
        // announcement takes precedence, so the rate panel must wait for a call that has nothing
        // to announce.
        rig.Gc.countPlay = 5;
        rig.Game.Prefs.SetInt(GamePlayVariable.arrowShootedCount, 25);
        ui.UpdateListOutfitUnlockeds();
        Assert.False(ui.ratePanel!.ActiveSelf);
        rig.DismissAnnouncements();

        ui.UpdateListOutfitUnlockeds();
        Assert.True(ui.ratePanel.ActiveSelf);
        ui.PressedLaterNowRatePanel();
        // The match count is still 5, so only a memory of the earlier offer can keep the panel
        // closed here.
        ui.UpdateListOutfitUnlockeds();
        Assert.False(ui.ratePanel.ActiveSelf);
    }

    [Fact]
    public void Outfits_completed_during_a_match_are_announced_over_its_result_panel()
    {
        using var rig = CollectionRig.Start();
        var prefs = rig.Game.Prefs;
        // The match starts before the counters are raised, so both missions are completed during
        // it and are found when the loss is handled.
        rig.Ui.PressedModeCampainBtnMainPanel();
        prefs.SetInt(GamePlayVariable.headshotCount, 5);
        prefs.SetInt(GamePlayVariable.enemyCount, 15);
        rig.Ui.OnLoseGameModeCampain();
        Assert.True(rig.Ui.endLoseModeCampainPanel!.ActiveSelf);
        Assert.Equal(new[] { "Woodsman", "Ranger" }, rig.DismissAnnouncements());
        // No arrows were counted, so outfit 1 stays locked and the list starts at 2.
        Assert.Equal(new[] { 2, 3 }, prefs.GetIntArray(GamePlayVariable.outfitUnlocked));
    }
}
