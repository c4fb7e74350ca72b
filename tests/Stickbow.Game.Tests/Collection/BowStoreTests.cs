/*
 * Plays the bow store through a whole game rig: preferences are filled before the start, the store
 * is opened or tapped, game time is run, and then both the widgets and the stored preferences are
 * checked. Owned bows are kept as a list of ids in which repeats count: the first copy is the bow,
 * further copies are its pieces. Buying takes the gold at once but announces the bow only after a
 * spin, so tests must run time before they look for the panel. Other cases cover restarts, damaged
 * stored values and the advert bonus.
 */
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.Tests.Shell;

namespace Stickbow.Game.Tests.Collection;

public sealed class BowStoreTests
{
    /// <summary>
    /// Stores the gold first and runs the extra setup second, so a test that writes gold again in
    /// its own callback overrides this amount.
    /// </summary>
    private static ShellRig WithGold(int gold, Action<Engine.Preferences.IPreferences>? more = null, bool realServices = false) => CollectionRig.Start(p =>
    {
        p.SetObscuredInt(GamePlayVariable.gold, gold);
        more?.Invoke(p);
    }, realServices);

    [Fact]
    public void A_first_run_owns_the_stick_bow_at_level_0_with_no_pieces()
    {
        using var rig = CollectionRig.Start();
        var ui = rig.Open(bows: true);
        // Bow 0 is owned with a single copy. That copy is the bow itself and not a piece, which is
        // why the counters read 0/3 and not 1/3.
        var slot = ui.bowUI[0];
        Assert.True(slot.canUse);
        Assert.Equal("+0", slot.levelBowTxt!.Value);
        Assert.Equal("0/3", slot.pieceBowTxt!.Value);
        Assert.Equal("0/3", ui.pieceTxtBowStore!.Value);
        Assert.False(ui.upgradeBtnBowStore!.Interactable);
        // Six cells at tier 1 is how a value of 6 is spread over ten cells; CollectionRulesTests
        // checks the same spread directly.
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 1, 0, 0, 0, 0 }, ui.hpCellsBowStore!.Tiers);
        Assert.Equal("3.0", ui.damageTxtBowStore!.Value);
        Assert.False(ui.bowUI[1].canUse);
        Assert.True(ui.bowUI[1].BuyCoinBtn!.ActiveSelf);
        // There are 35 bows and one is owned, so 34 remain locked.
        Assert.Equal(34, ui.bowlockeds.Count);
        Assert.Contains("shop", rig.Ports.Calls);
    }

    [Fact]
    public void A_player_buys_upgrades_and_equips_a_bow_and_the_next_level_shoots_with_its_damage()
    {
        using var rig = WithGold(5000, p => p.SetInt(GamePlayVariable.isPlayTutorial, 1), realServices: true);
        var ui = rig.Ui;
        rig.Tap("BowStore", ui.mainPanel);
        Assert.True(ui.bowStorePanel!.ActiveSelf);

        rig.Tap(ui.bowUI[1].BuyCoinBtn!);
        // Bow 1 costs 400, so 5000 falls to 4600. The price is paid on the tap, before the spin
        // has ended.
        Assert.Equal(4600, rig.Game.Prefs.GetObscuredInt(GamePlayVariable.gold));
        Assert.False(ui.IsNewWeaponPanelOpen);            // the spin runs first
        rig.Game.RunUntil(() => ui.IsNewWeaponPanelOpen, 4f);
        Assert.Equal("Oak Recurve", ui.nameNewWeapon!.Value);
        Assert.Equal("4600", ui.goldTxtMainPanel!.Value);
        rig.Tap("Equip", ui.getNewWeaponPanel);
        Assert.Equal(1, rig.Game.Prefs.GetInt(GamePlayVariable.curBow));
        Assert.False(ui.bowUI[1].BuyCoinBtn!.ActiveSelf);

        // Three more copies from elsewhere (the black list, the daily gift) are its pieces.
        for (var i = 0; i < 3; i++) ui.GetBowUnlockBowStorePanel(ui.bowUI[1]);
        // The three grants queue announcements in the new-item panel, so they are cleared before
        // the test goes on to tap in the store behind it.
        rig.DismissAnnouncements();
        // Selects bow 1 so that the shared upgrade texts describe it. It now has four copies: one
        // is the bow and three are pieces, hence 3/3.
        ui.SetValueUpgradeBowSelectedBowStorePanel(1);
        Assert.Equal("3/3", ui.pieceTxtBowStore!.Value);
        // The store's mark is read after going home, with bow 1 holding all the pieces its next
        // level needs.
        ui.OnHome();
        Assert.True(ui.noticeBowStore!.ActiveSelf);

        rig.Tap("Upgrade", ui.bowStorePanel);
        Assert.True(ui.upgradePanelBowStore!.ActiveSelf);
        Assert.Equal("Oak Recurve +1", ui.upgradeTitleBowStore!.Value);
        Assert.Equal(1, rig.Upgrades().BowLevelOf(1));
        // The upgrade spends three of the four copies of bow 1, turning 0,1,1,1,1 into 0,1. One
        // copy must stay, or the player would lose the bow by upgrading it.
        Assert.Equal(new[] { 0, 1 }, rig.Game.Prefs.GetIntArray(GamePlayVariable.bowUnlocked));
        // Level 1 asks for six pieces for the next step, and the one remaining copy counts as
        // none.
        Assert.Equal("0/6", ui.bowUI[1].pieceBowTxt!.Value);
        Assert.Equal("+1", ui.bowUI[1].levelBowTxt!.Value);
        rig.Tap("Ok", ui.upgradePanelBowStore);
        rig.Tap("Back", ui.bowStorePanel);
        Assert.False(ui.noticeBowStore.ActiveSelf);

        rig.Tap("ModeCampain", ui.mainPanel);
        var bow = Manager.instance!.player1!.bow!;
        Assert.Equal(1, bow.bowId);
        // The base damage is 3.2 and one level adds 30 percent of it, giving 4.16. Reading it from
        // the bow in the match shows that the level reaches play and not just the store's texts.
        Assert.Equal(3.2f * 1.3f, bow.damage, 3);
    }

    [Fact]
    public void The_collection_survives_a_restart_exactly()
    {
        using var rig = WithGold(900, p =>
        {
            // Bow 3 is listed five times with 0 and 7 in between, so a restart that sorted the
            // list or merged its copies would change the snapshot.
            p.SetIntArray(GamePlayVariable.bowUnlocked, new[] { 3, 0, 3, 3, 7, 3, 3 });
            p.SetIntArray(GamePlayVariable.bowLevel, Enumerable.Range(0, 35).Select(i => i == 3 ? 1 : 0).ToArray());
            p.SetIntArray(GamePlayVariable.outfitUnlocked, new[] { 4, 2 });
            // Unlocked outfits are stored as ids from 1, while levels and the current outfit count
            // from 0. Entry 3 here is therefore the level of outfit id 4, and a current outfit of
            // 1 means id 2.
            p.SetIntArray(GamePlayVariable.outfitLevel, Enumerable.Range(0, 20).Select(i => i == 3 ? 2 : 0).ToArray());
            p.SetInt(GamePlayVariable.curBow, 3);
            p.SetInt(GamePlayVariable.curOutfit, 1);
        });
        // Taken after the first start, so the comparison is between two loaded states and not with
        // the raw setup values.
        var before = Snapshot(rig);
        Assert.Equal(5, rig.Upgrades().CopiesOf(3));
        rig.Game.Restart();
        Assert.Equal(before, Snapshot(rig));
        Assert.Equal(5, rig.Upgrades().CopiesOf(3));
        Assert.Equal(3, rig.Gc.currentBow);
        Assert.Equal(1, rig.Gc.currentOutfit);
    }

    /// <summary>
    /// Puts the ownership, levels, current items and gold into one string, so a single comparison
    /// covers them all and a failure shows which part differs. List order is kept and therefore
    /// compared too.
    /// </summary>
    private static string Snapshot(ShellRig rig)
    {
        var p = rig.Game.Prefs;
        return string.Join(" | ",
            string.Join(",", p.GetIntArray(GamePlayVariable.bowUnlocked)), string.Join(",", p.GetIntArray(GamePlayVariable.bowLevel)),
            string.Join(",", p.GetIntArray(GamePlayVariable.outfitUnlocked)), string.Join(",", p.GetIntArray(GamePlayVariable.outfitLevel)),
            p.GetInt(GamePlayVariable.curBow), p.GetInt(GamePlayVariable.curOutfit), p.GetObscuredInt(GamePlayVariable.gold));
    }

    [Fact]
    public void Buying_the_twin_bows_grants_both_for_one_price()
    {
        using var rig = WithGold(250_000);
        var ui = rig.Open(bows: true);
        // 999 is no slot index, since bows run from 0 to 34. It buys bows 32 and 33 together for
        // 200,000, which leaves 50,000 of the 250,000.
        ui.bowStoreScroll!.PressedUnlockNewBow(999);
        Assert.Equal(50_000, rig.Game.Prefs.GetObscuredInt(GamePlayVariable.gold));
        rig.Game.RunUntil(() => ui.IsNewWeaponPanelOpen, 4f);
        Assert.Equal(new[] { 0, 32, 33 }, rig.Game.Prefs.GetIntArray(GamePlayVariable.bowUnlocked));
        Assert.Equal(new[] { "Sun Twin", "Moon Twin" }, rig.DismissAnnouncements());
    }

    [Fact]
    public void A_purchase_the_gold_does_not_reach_does_nothing()
    {
        // One gold short of bow 1's price of 400.
        using var rig = WithGold(399);
        var ui = rig.Open(bows: true);
        Assert.False(ui.bowUI[1].BuyCoinBtn!.GetComponent<Button>()!.Interactable);
        // Calls the handler directly, since the disabled button would stop a tap. This shows that
        // the purchase checks the gold itself.
        ui.bowStoreScroll!.PressedUnlockNewBow(1);
        // A successful purchase opens the panel only after its spin, so checking at once would
        // prove nothing.
        rig.Game.RunSeconds(3f);
        Assert.False(ui.IsNewWeaponPanelOpen);
        Assert.Equal(399, rig.Game.Prefs.GetObscuredInt(GamePlayVariable.gold));
        Assert.Equal(new[] { 0 }, rig.Game.Prefs.GetIntArray(GamePlayVariable.bowUnlocked));
    }

    [Fact]
    public void A_bow_at_the_top_level_reads_coming_soon_and_still_marks_the_store_with_enough_pieces()
    {
        using var rig = CollectionRig.Start(p =>
        {
            // One bow and 21 pieces: by the rule of three more pieces per level, this is what a
            // step beyond level 6 would cost. The store mark looks at the pieces alone and lights,
            // while the upgrade button also respects the top level.
            p.SetIntArray(GamePlayVariable.bowUnlocked, Enumerable.Repeat(0, 22).ToArray());
            p.SetIntArray(GamePlayVariable.bowLevel, Enumerable.Range(0, 35).Select(i => i == 0 ? 6 : 0).ToArray());
        });
        var ui = rig.Ui;
        Assert.True(ui.noticeBowStore!.ActiveSelf);
        rig.Open(bows: true);
        Assert.Equal("COMING SOON", ui.pieceTxtBowStore!.Value);
        Assert.False(ui.upgradeBtnBowStore!.Interactable);
        Assert.Equal("+6", ui.bowUI[0].levelBowTxt!.Value);
        // Base damage 3.0 plus six times 30 percent of it: 3.0 + 5.4 = 8.4.
        Assert.Equal("8.4", ui.damageTxtBowStore!.Value);
    }

    /// <summary>
    /// Each row names one stored value to damage and a part of the warning expected in the log.
    /// After that, the same walk through both stores and into a match must succeed.
    /// </summary>
    [Theory]
    [InlineData("BowUnlocked", "\"BowUnlocked\" = a list of 4 entries is out of bounds")]
    [InlineData("OutfitUnlocked", "\"OutfitUnlocked\" = a list of 3 entries is out of bounds")]
    [InlineData("CurBow", "\"CurBow\" = 40 is out of bounds")]
    [InlineData("BowLevel", "entry 2 holds level -3")]
    [InlineData("ShortLevels", "holds 4 levels for 35")]
    public void A_damaged_collection_value_is_ignored_with_a_warning_and_the_stores_and_a_match_still_work(string what, string warning)
    {
        using var rig = CollectionRig.Start(p =>
        {
            switch (what)
            {
                // 99 and -1 lie outside the 35 bows, while 0 and 2 are valid and must survive,
                // which is checked further down through bow 2.
                case "BowUnlocked": p.SetIntArray(GamePlayVariable.bowUnlocked, new[] { 0, 99, -1, 2 }); break;
                case "CurBow": p.SetInt(GamePlayVariable.curBow, 40); break;
                // Outfit ids run from 1 to 20, so 0 and 21 are dropped and only 3 remains.
                case "OutfitUnlocked": p.SetIntArray(GamePlayVariable.outfitUnlocked, new[] { 0, 3, 21 }); break;
                case "BowLevel": p.SetIntArray(GamePlayVariable.bowLevel, Enumerable.Range(0, 35).Select(i => i == 2 ? -3 : 0).ToArray()); break;
                // A list of the wrong length is not used in part: all 35 levels come back as 0,
                // including the four that were given.
                case "ShortLevels": p.SetIntArray(GamePlayVariable.bowLevel, new[] { 1, 2, 3, 4 }); break;
            }
        });
        Assert.True(rig.Game.LogLines.Contains(LogLevel.Warning, warning));
        var ui = rig.Open(bows: true);
        Assert.All(rig.Upgrades().bowLevel, l => Assert.InRange(l, 0, 6));
        if (what == "BowUnlocked") Assert.True(ui.bowUI[2].canUse);
        if (what == "OutfitUnlocked") Assert.Equal(new[] { 3 }, ui.outfitUnlockeds);
        if (what == "ShortLevels") Assert.Equal(new int[35], rig.Game.Prefs.GetIntArray(GamePlayVariable.bowLevel));
        rig.Tap("Back", ui.bowStorePanel);
        rig.Open(bows: false);
        rig.Tap("Back", ui.outfitStorePanel);
        rig.Tap("ModeCampain", ui.mainPanel);
        Assert.NotNull(Manager.instance!.player1!.bow);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_store_advert_watched_to_the_end_pays_70_gold_through_the_gift_pop_up_once_per_opening(bool bows)
    {
        using var rig = CollectionRig.Start();
        rig.Ports.Advert = AdvertMode.WatchedToEnd;
        var ui = rig.Open(bows);
        var panel = bows ? ui.bowStorePanel! : ui.outfitStorePanel!;
        rig.Tap("WatchAds", panel);
        Assert.True(ui.EffectGoldGiftPanel!.ActiveSelf);
        Assert.Equal("+70", ui.goldAddEffectGoldGift!.Value);
        // The offer disappears as soon as the reward pop-up shows, so it cannot be taken twice in
        // one visit.
        Assert.False((bows ? ui.watchAdsBowStore : ui.watchAdsOutfitStore)!.ActiveSelf);
        Assert.Equal(0, rig.Game.Prefs.GetObscuredInt(GamePlayVariable.gold)); // credited when the pop-up ends
        rig.Game.RunSeconds(2.5f);
        Assert.Equal(70, rig.Game.Prefs.GetObscuredInt(GamePlayVariable.gold));
        Assert.Equal(1, rig.Game.Prefs.GetInt(GamePlayVariable.countWatchAds));

        // Leaving and opening the store again brings the offer back, which is what limits it to
        // once per opening.
        rig.Tap("Back", panel);
        rig.Open(bows);
        Assert.True((bows ? ui.watchAdsBowStore : ui.watchAdsOutfitStore)!.ActiveSelf);
    }

    [Fact]
    public void An_advert_closed_early_pays_nothing_and_the_bonus_stays()
    {
        using var rig = CollectionRig.Start();
        rig.Ports.Advert = AdvertMode.ClosedEarly;
        var ui = rig.Open(bows: true);
        rig.Tap("WatchAds", ui.bowStorePanel);
        // As long as the paid case waits for its credit, so a late payment would be seen here.
        rig.Game.RunSeconds(2.5f);
        Assert.Equal(0, rig.Game.Prefs.GetObscuredInt(GamePlayVariable.gold));
        Assert.True(ui.watchAdsBowStore!.ActiveSelf);
    }
}
