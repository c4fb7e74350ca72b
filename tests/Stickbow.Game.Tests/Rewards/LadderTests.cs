/*
 * Checks the advert-bonus ladder below its panel: the random draw, the test for a valid stored
 * ladder, the look of each step's reward and what the grants pay. A ladder is an array of five bow
 * ids, one for each step, and each grant pays the next entry together with items or gold. The draw
 * tests need no game, while the grant tests run on a ShellRig and read the preferences.
 */
using Stickbow.Engine.Randomness;
using Stickbow.Game.Core;
using Stickbow.Game.Progression;
using Stickbow.Game.Tests.Shell;

namespace Stickbow.Game.Tests.Rewards;

public sealed class LadderTests
{
    [Fact]
    public void Every_draw_takes_each_step_from_its_pool_and_never_repeats_step_two_in_step_three()
    {
        // A fixed seed gives the same 2000 draws on each run, so a failure can be repeated.
        var random = new RandomSource(7);
        var seenThird = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var ladder = LadderDraw.Draw(random);
            Assert.True(LadderDraw.IsValid(ladder), string.Join(",", ladder));
            seenThird.Add(ladder[3]);
        }
        // The ids seen must equal the whole pool, so a bow that is never drawn fails as surely as
        // one from outside. Both sides are sorted because a set has no order.
        Assert.Equal(WatchAdsLadder.BowPools[3].OrderBy(b => b), seenThird.OrderBy(b => b));
    }

    /// <summary>
    /// The rows are a ladder with bow 12 at both index 2 and index 3, one with 8 in place of 6 at
    /// index 1, and one with four entries instead of five.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 6, 12, 12, 18 })]
    [InlineData(new[] { 0, 8, 12, 13, 18 })]
    [InlineData(new[] { 0, 6, 12, 13 })]
    public void A_stored_ladder_that_no_draw_could_give_is_not_a_ladder(int[] ladder) => Assert.False(LadderDraw.IsValid(ladder));

    [Theory]
    [InlineData(0, true, "+35", false, "x1")]
    [InlineData(1, false, "x1", true, "+50")]
    [InlineData(2, false, "x1", false, "x1")]
    [InlineData(3, false, "x2", false, "x2")]
    [InlineData(4, false, "x3", true, "+200")]
    public void The_reward_panel_shows_each_steps_items_and_gold(int step, bool firstCoin, string first, bool secondCoin, string second)
        => Assert.Equal(new LadderRewardLook(firstCoin, first, secondCoin, second), LadderRewardLook.Of(step));

    [Fact]
    public void Five_granted_steps_pay_their_bows_items_and_gold_then_the_icons_go()
    {
        using var rig = new ShellRig();
        var ui = rig.Ui;
        var gc = rig.Gc;
        var prefs = rig.Game.Prefs;
        var (heal, shield, gold) = (gc.heal, gc.shield, gc.gold);
        Assert.True(ui.watchAdsBonusIcon!.ActiveSelf);
        for (var step = 0; step < WatchAdsLadder.Steps; step++)
        {
            ui.GetVideoRewardWatchAdsBonusPanel(false);
            rig.Game.RunSeconds(0.5f);
        }
        // Read after the loop, so that it is the ladder that was paid even if a grant had to draw
        // it.
        var ladder = prefs.GetIntArray(GamePlayVariable.idBowBonusWatAdsBonusPanel);
        Assert.True(LadderDraw.IsValid(ladder));
        // Bow 0 is owned from the start, and the granted bows follow it in step order.
        Assert.Equal(new[] { 0 }.Concat(ladder), prefs.GetIntArray(GamePlayVariable.bowUnlocked));
        Assert.Equal(heal + 4, prefs.GetInt(GamePlayVariable.heal));
        Assert.Equal(shield + 7, prefs.GetInt(GamePlayVariable.shield));
        // The gold is 35 + 50 + 200 = 285, from steps 0, 1 and 4. The item counts of the five
        // steps add up to 11, here 4 heals and 7 shields.
        Assert.Equal(gold + 285, prefs.GetObscuredInt(GamePlayVariable.gold));
        Assert.Equal(5, prefs.GetInt(GamePlayVariable.countWatchAdsBonus));
        Assert.False(ui.watchAdsBonusIcon.ActiveSelf);
        Assert.False(ui.watchAdsBonusIconWinPanel!.ActiveSelf);
        Assert.False(ui.watchAdsBonusIconLosePanel!.ActiveSelf);

        // A sixth grant has no step left to pay.
        ui.GetVideoRewardWatchAdsBonusPanel(false);
        Assert.Equal(6, prefs.GetIntArray(GamePlayVariable.bowUnlocked).Length);
    }

    [Fact]
    public void A_damaged_stored_ladder_is_drawn_again_with_a_warning()
    {
        // This ladder is too short and holds 99. The grant has to replace it before paying from
        // it.
        using var rig = new ShellRig(p => p.SetIntArray(GamePlayVariable.idBowBonusWatAdsBonusPanel, new[] { 0, 6, 99 }));
        rig.Ui.GetVideoRewardWatchAdsBonusPanel(false);
        Assert.True(LadderDraw.IsValid(rig.Game.Prefs.GetIntArray(GamePlayVariable.idBowBonusWatAdsBonusPanel)));
        Assert.True(rig.Game.LogLines.Contains(Engine.Diagnostics.LogLevel.Warning, "advert-bonus ladder"));
    }
}
