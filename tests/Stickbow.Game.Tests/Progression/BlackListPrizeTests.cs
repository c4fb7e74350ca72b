/*
 * Plays a returning player through the end of a three-level black list run: the stamped list, the
 * prize wheel, the trade offer, extra spins and re-rolled amounts. Most tests begin with a rig
 * that has already won the last level and shows the completion panel, then tap its buttons and
 * step game time until the effect lands. The wheel's result is not fixed, so tests read the slot
 * it stopped on and choose their expectation from it. Adverts are set to end early or be watched
 * through, and results are checked in the panel and in the stored preferences.
 */
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Preferences;
using Stickbow.Game.Core;
using Stickbow.Game.Progression;
using Stickbow.Game.Tests.Shell;

namespace Stickbow.Game.Tests.Progression;

public sealed class BlackListPrizeTests
{
    /// <summary>A returning player at the last level of the first run (1–3), the daily series over.</summary>
    private static RewardRig AtRunEnd(Action<IPreferences>? more = null) => new(p =>
    {
        p.SetInt(GamePlayVariable.level, 3);
        p.SetInt(GamePlayVariable.day, 5);
        // Runs last, so a test can override the values above, such as setting the day back to 0.
        more?.Invoke(p);
    });

    /// <summary>Wins level 3 after an earlier match and waits for the completion panel.</summary>
    private static RewardRig Completed(Action<IPreferences>? more = null)
    {
        // The earlier match matters: after the first match of a launch, opening the panel is left
        // to the daily routine and happens later. The caller owns the returned rig and disposes
        // it.
        var rig = AtRunEnd(more);
        rig.PlayAMatch();
        rig.Game.RunSeconds(1);
        rig.WinALevel();
        rig.Game.RunSeconds(0.3f);
        return rig;
    }

    /// <summary>
    /// Taps a spin button and steps the game for up to six seconds until the trade offer shows. By
    /// then the wheel has stopped and giftRewarded holds its slot.
    /// </summary>
    private static void SpinToTheOffer(RewardRig rig, string button = "SpinCompleteBlackList")
    {
        rig.Tap(button, rig.Ui.completeBlackListPanel);
        rig.Game.RunUntil(() => rig.Ui.tradeCompleteBlackList!.ActiveSelf, 6);
    }

    [Fact]
    public void Winning_the_runs_last_level_opens_the_stamped_list_and_the_next_run_starts_at_once()
    {
        using var rig = Completed();
        var ui = rig.Ui;
        var prefs = rig.Game.Prefs;

        // The next run, levels 4 to 6, is stored while the panel still shows the finished one.
        // Outfits count from 0, so those levels use 3, 4 and 5, and the old 0, 1 and 2 are kept
        // aside for the posters.
        Assert.Equal((4, 6), (prefs.GetInt(GamePlayVariable.startLv), prefs.GetInt(GamePlayVariable.endLv)));
        Assert.Equal(new[] { 3, 4, 5 }, prefs.GetIntArray(GamePlayVariable.outfitBoss));
        Assert.Equal(new[] { 0, 1, 2 }, ui.oldOutfitBlackLists);
        Assert.True(ui.endWinModeCampainPanel!.ActiveSelf);
        Assert.Equal(rig.Gc.outfitOfPlayers[3].Name, ui.nameNextBossEndWinGameModeCampain!.Value);
        Assert.True(ui.completeBlackListPanel!.ActiveSelf);
        Assert.Equal(3, ui.contentCompleteBlackList!.ChildCount);
        Assert.True(ui.spinCompleteBlackList!.ActiveSelf);
        Assert.False(ui.backCompleteBlackList!.ActiveSelf);
        Assert.Equal(ui.goldBonus.Select(g => g.ToString()), ui.goldBonusTxt.Select(t => t.Value));
        // The prize bow comes from 1 to 11, so bow 0, which a new profile already owns, is not
        // offered.
        Assert.InRange(ui.rdBowCompleteBlackList, 1, 11);

        // Still false shortly after the panel opens, which makes the true two seconds later proof
        // that the animation waited.
        Assert.False(ui.animCompleteBlackList!.GetBool("IsRun"));
        rig.Game.RunSeconds(2);
        Assert.True(ui.animCompleteBlackList.GetBool("IsRun"));   // the last stamp has landed
        var heard = rig.Game.Audio.Played.ToList();
        Assert.Equal(3, heard.Count(n => n == "blackList"));      // each poster as it slides in
        Assert.Equal(1, heard.Count(n => n == "dongDau"));        // only the last stamp comes down here
        Assert.Equal(1, heard.Count(n => n == "blackListComplete"));
        Assert.True(heard.IndexOf("dongDau") < heard.IndexOf("blackListComplete"));
    }

    [Fact]
    public void Claim_spins_the_wheel_and_keeping_the_prize_pays_the_slot()
    {
        using var rig = Completed();
        var ui = rig.Ui;
        SpinToTheOffer(rig);
        // Remembered here because closing the panel resets giftRewarded.
        var slot = ui.giftRewarded;
        Assert.InRange(slot, 0, 4);
        Assert.False(ui.isRandomGift);
        // One tick sounds for each position passed: starting at 3 and stopping at 20 would give
        // 17.
        Assert.Equal(ui.rd - PrizeWheel.StartPosition(PrizeWheel.NoPrize), rig.Game.Audio.Played.Count(n => n == "spin"));   // a tick a step
        Assert.True(ui.gift[slot].GameObject.ActiveSelf);

        rig.Tap("NoTrade", ui.tradeCompleteBlackList);
        rig.Game.RunSeconds(2);
        // The spin may end on either kind of slot: the bow slot adds its bow to the unlocked list,
        // any other pays the gold shown.
        if (slot == PrizeWheel.BowSlot) Assert.Contains(ui.rdBowCompleteBlackList, rig.Game.Prefs.GetIntArray(GamePlayVariable.bowUnlocked));
        else Assert.Equal(ui.curGoldBonus[slot], rig.Gold);
        Assert.True(ui.giftRewardedImg[slot].ActiveSelf);
        Assert.True(ui.spinAgain!.ActiveSelf);
        Assert.True(ui.backCompleteBlackList!.ActiveSelf);

        rig.Tap("BackCompleteBlackList", ui.completeBlackListPanel);
        Assert.False(ui.completeBlackListPanel!.ActiveSelf);
        // Closing clears the result and the marks on the wheel, so a later completion starts
        // fresh.
        Assert.Equal(PrizeWheel.NoPrize, ui.giftRewarded);
        Assert.All(ui.giftRewardedImg, m => Assert.False(m.ActiveSelf));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]    // owned already: a piece
    [InlineData(false, false)]
    public void Keeping_slot_four_grants_its_bow_or_its_gold(bool bowShown, bool owned)
    {
        using var rig = Completed(owned ? p => p.SetIntArray(GamePlayVariable.bowUnlocked, new[] { 0, 7 }) : null);
        var ui = rig.Ui;
        // The outcome is set by hand, since a spin could stop elsewhere. Whether the bow picture
        // is active decides between the bow and the slot's gold.
        ui.giftRewarded = PrizeWheel.BowSlot;
        ui.rdBowCompleteBlackList = 7;
        ui.bowCompleteBlackList!.SetActive(bowShown);

        ui.PressedNoTrade();
        rig.Game.RunSeconds(2);

        if (bowShown)
        {
            // A bow already owned is added once more: [0, 7] becomes [0, 7, 7], and the second 7
            // counts as a piece. A new one turns [0] into [0, 7].
            Assert.Equal(owned ? new[] { 0, 7, 7 } : new[] { 0, 7 }, rig.Game.Prefs.GetIntArray(GamePlayVariable.bowUnlocked));
            Assert.True(ui.IsNewWeaponPanelOpen);
        }
        else Assert.Equal(PrizeWheel.BowSlotGold, rig.Gold);
    }

    [Fact]
    public void Trading_for_an_advert_grants_the_next_ladder_step_instead_of_the_prize()
    {
        using var rig = Completed();
        var ui = rig.Ui;
        SpinToTheOffer(rig);
        // With ladder steps left, the trade offers a bow and no coins. The side being given up
        // shows coins unless the wheel stopped on the bow slot.
        Assert.True(ui.bowToTrade!.ActiveSelf);
        Assert.False(ui.coinToTrade!.ActiveSelf);
        Assert.Equal(ui.giftRewarded != PrizeWheel.BowSlot, ui.coinFromTrade!.ActiveSelf);

        // An advert closed early grants nothing: the offer stays open and the ladder count stays
        // at 0.
        rig.Adverts.Advert = AdvertMode.ClosedEarly;
        rig.Tap("YesTrade", ui.tradeCompleteBlackList);
        Assert.True(ui.tradeCompleteBlackList!.ActiveSelf);
        Assert.Equal(0, rig.Game.Prefs.GetInt(GamePlayVariable.countWatchAdsBonus));

        rig.Adverts.Advert = AdvertMode.WatchedToEnd;
        rig.Tap("YesTrade", ui.tradeCompleteBlackList);
        rig.Game.RunSeconds(2);
        // The ladder's bows are stored as a list of ids, and its first entry must be the bow just
        // unlocked beside bow 0.
        var ladder = rig.Game.Prefs.GetIntArray(GamePlayVariable.idBowBonusWatAdsBonusPanel);
        Assert.Equal(1, rig.Game.Prefs.GetInt(GamePlayVariable.countWatchAdsBonus));
        Assert.Equal(new[] { 0, ladder[0] }, rig.Game.Prefs.GetIntArray(GamePlayVariable.bowUnlocked));
        Assert.Equal(WatchAdsLadder.Rewards[0].Gold, rig.Gold);   // the ladder's gold, not the wheel's
        Assert.False(ui.tradeCompleteBlackList.ActiveSelf);
        Assert.True(ui.backCompleteBlackList!.ActiveSelf);
    }

    [Fact]
    public void Once_the_ladder_is_done_the_trade_doubles_the_gold()
    {
        // A count equal to the number of steps means the ladder is used up, so the trade falls
        // back to coins for coins.
        using var rig = Completed(p => p.SetInt(GamePlayVariable.countWatchAdsBonus, WatchAdsLadder.Steps));
        var ui = rig.Ui;
        SpinToTheOffer(rig);
        Assert.True(ui.coinFromTrade!.ActiveSelf);
        Assert.True(ui.coinToTrade!.ActiveSelf);
        Assert.False(ui.bowToTrade!.ActiveSelf);

        rig.Adverts.Advert = AdvertMode.WatchedToEnd;
        rig.Tap("YesTrade", ui.tradeCompleteBlackList);
        rig.Game.RunSeconds(2);
        var slot = ui.giftRewarded;
        // A gold slot showing 50 pays 100 after the trade; the bow slot has no amount to double
        // and pays a fixed sum.
        Assert.Equal(slot == PrizeWheel.BowSlot ? PrizeWheel.BowSlotTradeGold : 2 * ui.curGoldBonus[slot], rig.Gold);
    }

    [Fact]
    public void One_more_spin_for_an_advert_never_lands_on_the_first_prize()
    {
        using var rig = Completed();
        var ui = rig.Ui;
        SpinToTheOffer(rig);
        var first = ui.giftRewarded;
        rig.Tap("NoTrade", ui.tradeCompleteBlackList);
        rig.Game.RunSeconds(2);               // the prize's pop-up covers the panel meanwhile

        rig.Adverts.Advert = AdvertMode.ClosedEarly;
        // After an advert closed early the button must remain and the wheel must stand still, so
        // the player can try again.
        rig.Tap("SpinAgain", ui.completeBlackListPanel);
        Assert.True(ui.spinAgain!.ActiveSelf);
        Assert.False(ui.isRandomGift);

        rig.Adverts.Advert = AdvertMode.WatchedToEnd;
        // The first offer has to be closed by now, or the wait inside would end at once on the old
        // panel.
        SpinToTheOffer(rig, "SpinAgain");
        Assert.NotEqual(first, ui.giftRewarded);
        // One, not two: the advert closed early is not counted.
        Assert.Equal(1, rig.Game.Prefs.GetInt(GamePlayVariable.countWatchAds));
        rig.Tap("NoTrade", ui.tradeCompleteBlackList);
        Assert.False(ui.spinAgain.ActiveSelf);   // one extra spin per completion
        // The first prize stays marked beside the second, which shows both as taken.
        Assert.True(ui.giftRewardedImg[first].ActiveSelf);
        Assert.True(ui.giftRewardedImg[ui.giftRewarded].ActiveSelf);
    }

    [Fact]
    public void The_first_re_roll_of_a_mission_day_is_free_and_later_ones_need_an_advert()
    {
        using var rig = Completed();
        var ui = rig.Ui;
        rig.Tap("FreeRefresh", ui.completeBlackListPanel);
        Assert.Equal(1, rig.Game.Prefs.GetInt(GamePlayVariable.isFreeRefresh));
        Assert.DoesNotContain("advert", rig.Adverts.Calls);
        // The first re-roll gives at least twice the base and less than four times it: a base of
        // 100 lands between 200 and 399.
        for (var i = 0; i < 4; i++) Assert.InRange(ui.curGoldBonus[i], 2 * ui.goldBonus[i], 4 * ui.goldBonus[i] - 1);
        Assert.True(ui.watchAdsRefreshCompleteBlackList!.ActiveSelf);

        // A copy, so that a change made inside the live array would be noticed.
        var before = ui.curGoldBonus.ToArray();
        rig.Adverts.Advert = AdvertMode.ClosedEarly;
        rig.Tap("WatchAdsRefresh", ui.completeBlackListPanel);
        Assert.Equal(before, ui.curGoldBonus);

        rig.Adverts.Advert = AdvertMode.WatchedToEnd;
        for (var i = 0; i < 3; i++) rig.Tap("WatchAdsRefresh", ui.completeBlackListPanel);
        // One free and three watched re-rolls make 4; the advert closed early does not count. A
        // base of 100 now lands between 400 and 799.
        Assert.Equal(4, ui.countRefresh);
        for (var i = 0; i < 4; i++) Assert.InRange(ui.curGoldBonus[i], 4 * ui.goldBonus[i], 8 * ui.goldBonus[i] - 1);
        Assert.Equal(ui.curGoldBonus.Select(g => g.ToString()), ui.goldBonusTxt.Select(t => t.Value));

        // Keeping a gold prize pays the re-rolled amount.
        SpinToTheOffer(rig);
        var slot = ui.giftRewarded;
        rig.Tap("NoTrade", ui.tradeCompleteBlackList);
        rig.Game.RunSeconds(2);
        if (slot != PrizeWheel.BowSlot) Assert.Equal(ui.curGoldBonus[slot], rig.Gold);

        // A later completion the same day starts with the advert re-roll.
        rig.Tap("BackCompleteBlackList", ui.completeBlackListPanel);
        // Opens the panel again without playing another run. The used free re-roll is remembered,
        // while the amounts return to their base.
        ui.OnCompleteBlackListPanel(true);
        rig.Game.RunSeconds(0.3f);
        Assert.False(ui.freeRefreshCompleteBlackList!.ActiveSelf);
        Assert.True(ui.watchAdsRefreshCompleteBlackList.ActiveSelf);
        Assert.Equal(ui.goldBonus, ui.curGoldBonus);
    }

    [Fact]
    public void A_run_finished_on_the_first_match_opens_its_wheel_even_after_the_fifth_daily_gift()
    {
        using var rig = AtRunEnd();
        // Although no gift is due on day 5, the panel still waits for the daily routine: closed
        // after 0.4 seconds, open by 0.9.
        rig.WinALevel();                     // the launch's first match
        rig.Game.RunSeconds(0.4f);
        Assert.False(rig.Ui.completeBlackListPanel!.ActiveSelf);   // left to the daily routine
        rig.Game.RunSeconds(0.5f);
        Assert.True(rig.Ui.completeBlackListPanel.ActiveSelf);
        Assert.False(rig.Daily.dailyBonusPanel!.ActiveSelf);
    }

    [Fact]
    public void A_run_finished_on_the_first_match_waits_for_the_daily_gift()
    {
        // Day 0 makes a gift due, which holds the wheel back. It is still closed just after the
        // gift is taken and opens within the next 0.6 seconds.
        using var rig = AtRunEnd(p => p.SetInt(GamePlayVariable.day, 0));
        rig.WinALevel();
        rig.TakeDailyGift();
        Assert.False(rig.Ui.completeBlackListPanel!.ActiveSelf);
        rig.Game.RunSeconds(0.6f);
        Assert.True(rig.Ui.completeBlackListPanel.ActiveSelf);
    }

    [Fact]
    public void The_black_list_panel_shows_the_runs_bosses_and_stamps_the_beaten_ones()
    {
        using var rig = new RewardRig(p => p.SetInt(GamePlayVariable.level, 3));
        rig.Tap("BlackList", rig.Ui.mainPanel);
        var entries = Enumerable.Range(0, rig.Ui.contentParentBlackList!.ChildCount)
            .Select(i => rig.Ui.contentParentBlackList.GetChild(i).GameObject.GetComponent<Stickbow.Game.UI.BlackListUI>()!).ToArray();
        Assert.Equal(3, entries.Length);
        Assert.Equal(rig.Gc.outfitOfPlayers.Take(3).Select(o => o.Name), entries.Select(e => e.nameLabel!.Value));

        rig.Game.RunSeconds(2);
        // Standing at level 3 means levels 1 and 2 are beaten, so the first two posters carry a
        // stamp and the third does not.
        Assert.Equal(new[] { true, true, false }, entries.Select(e => e.defeatRect!.Parent!.GameObject.ActiveSelf));
        // Each poster must have finished sliding in, with X at 0 to one decimal place.
        Assert.All(entries, e => Assert.Equal(0f, e.Transform.GetChild(0).LocalPosition.X, 1));

        rig.Tap("Back", rig.Ui.blackListPanel);
        Assert.False(rig.Ui.blackListPanel!.ActiveSelf);
        Assert.True(rig.Ui.mainPanel!.ActiveSelf);
    }

    /// <summary>
    /// Three kinds of damage: a bow list one entry short, a bow number that is out of range and a
    /// negative outfit. One bad list is enough to have the pair replaced.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 0, 999, 1 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 0, 1, 2 }, new[] { 0, -4, 2 })]
    public void A_damaged_stored_list_is_replaced_by_a_new_one_with_a_warning(int[] bows, int[] outfits)
    {
        using var rig = new RewardRig(p =>
        {
            p.SetIntArray(GamePlayVariable.bowBoss, bows);
            p.SetIntArray(GamePlayVariable.outfitBoss, outfits);
        });
        Assert.True(rig.Game.LogLines.Contains(LogLevel.Warning, "black list"));
        Assert.Equal(3, rig.Game.Prefs.GetIntArray(GamePlayVariable.bowBoss).Length);
        // The outfits must come back as the first run's 0, 1 and 2; for the bows just the number
        // of entries is checked.
        Assert.Equal(new[] { 0, 1, 2 }, rig.Game.Prefs.GetIntArray(GamePlayVariable.outfitBoss));
        rig.Tap("BlackList", rig.Ui.mainPanel);
        Assert.Equal(3, rig.Ui.contentParentBlackList!.ChildCount);
    }
}
