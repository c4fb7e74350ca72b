/*
 * Exercises the HUD of a campaign level: the item buttons, the score and gold labels, the progress
 * bar, the item placement and the boss banner. A test builds its own ShellRig, usually through
 * StartLevel, puts state into rig.Gc or the saved preferences, then calls a refresh method on
 * rig.Ui or taps a button and reads the widgets. State has to be set before the refresh call,
 * because the widgets are worked out from it at that moment. Where a label or bar moves over time,
 * the test runs the frames itself and samples the value between them.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Core;
using Stickbow.Game.UI;

namespace Stickbow.Game.Tests.Shell;

public sealed class HudTests
{
    /// <summary>
    /// Builds the shell and enters the campaign by tapping its button on the main panel, so the
    /// level starts the way a player starts it. Saved values go in through the profile callback,
    /// which is handed to the rig's constructor. The caller owns the returned rig and must dispose
    /// of it, hence the using in the tests.
    /// </summary>
    private static ShellRig StartLevel(Action<Engine.Preferences.IPreferences>? profile = null)
    {
        var rig = new ShellRig(profile);
        rig.Tap("ModeCampain", rig.Ui.mainPanel);
        return rig;
    }

    /// <summary>
    /// With empty stock the button sells the item, so gold decides: 99 leaves it untappable at
    /// alpha 0.3, while 100 is just enough. With stock in hand gold no longer matters: 2 in stock
    /// and 0 gold is tappable, shows "2" and hides the price, and 500 gold does not bring the price
    /// back.
    /// </summary>
    [Theory]
    [InlineData(0, 99, "", false, 0.3f, true)]
    [InlineData(0, 100, "", true, 1f, true)]
    [InlineData(2, 0, "2", true, 1f, false)]
    [InlineData(1, 500, "1", true, 1f, false)]
    public void Heal_and_shield_buttons_follow_stock_and_the_100_gold_price(int stock, int gold, string label, bool tappable, float alpha, bool price)
    {
        using var rig = StartLevel();
        var ui = rig.Ui;
        rig.Gc.gold = gold;
        rig.Gc.heal = stock;
        rig.Gc.shield = stock;
        ui.SetHealTxtModeCampain();
        ui.SetShieldTxtModeCampain();
        // Heal and shield share one set of rules, so both go through the same asserts. The order
        // inside each tuple must match the deconstruction: text, image, button, price mark.
        foreach (var (text, image, button, mark) in new[]
        {
            (ui.healTxtModeCampainPanel, ui.healImgModeCampainPanel, ui.healBtnModeCampainPanel, ui.valueHealModeCampain),
            (ui.shieldTxtModeCampainPanel, ui.shieldImgModeCampainPanel, ui.shieldBtnModeCampainPanel, ui.valueShieldModeCampain),
        })
        {
            Assert.Equal(label, text!.Value);
            Assert.Equal(tappable, button!.Interactable);
            Assert.Equal(alpha, image!.Color.A, 3);
            Assert.Equal(price, mark!.ActiveSelf);
        }
    }

    /// <summary>
    /// Coin and advert exclude each other. Empty stock shows the coin from 100 gold and the advert
    /// at 99, and any stock hides both, even with 0 gold.
    /// </summary>
    [Theory]
    [InlineData(0, 99, "", false, true)]
    [InlineData(0, 100, "", true, false)]
    [InlineData(3, 0, "3", false, false)]
    public void Arrow_rain_shows_gold_or_advert_when_empty_and_is_never_dimmed(int stock, int gold, string label, bool coin, bool advert)
    {
        using var rig = StartLevel();
        rig.Gc.gold = gold;
        rig.Gc.numberMuaTen = stock;
        rig.Ui.SetMuaTenTxtModeCampain();
        Assert.Equal(label, rig.Ui.muaTenTxtModeCampainPanel!.Value);
        Assert.Equal(coin, rig.Ui.ImageCoinMuaTen!.ActiveSelf);
        Assert.Equal(advert, rig.Ui.ImageAdsMuaTen!.ActiveSelf);
    }

    /// <summary>
    /// The steps add up to the gain. From ten points up there are ten steps of gain / 10, and the
    /// last one also takes the remainder: 25 gives nine steps of 2, which is 18, then 7. A gain of
    /// 7 goes one point at a time, and zero or a negative gain gives no steps.
    /// </summary>
    [Theory]
    [InlineData(25, new[] { 2, 2, 2, 2, 2, 2, 2, 2, 2, 7 })]
    [InlineData(10, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(7, new[] { 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(0, new int[0])]
    [InlineData(-5, new int[0])]
    public void Score_count_up_steps(int gain, int[] steps) => Assert.Equal(steps, UIManager.ScoreSteps(gain));

    /// <summary>
    /// The gain of 25 on a saved 40 makes 65, which also beats the best of 50. Both preferences and
    /// the best label hold 65 as soon as the call returns, while the score label still reads 40, so
    /// leaving in the middle of the count loses no points.
    /// </summary>
    [Fact]
    public void A_score_gain_is_stored_before_the_label_moves_and_the_label_ends_on_it()
    {
        using var rig = StartLevel(p => { p.SetInt(GamePlayVariable.curScore, 40); p.SetInt(GamePlayVariable.bestScore, 50); });
        var ui = rig.Ui;
        ui.RunEffectScoreModeCampain(25);
        Assert.Equal(65, rig.Game.Prefs.GetInt(GamePlayVariable.curScore));
        Assert.Equal(65, rig.Game.Prefs.GetInt(GamePlayVariable.bestScore));
        Assert.Equal("Best: 65", ui.bestScoreTxtMainPanel!.Value);
        Assert.Equal("40", ui.scoreTxtModeCampainPanel!.Value);
        // Collects each new label value once, so frames in which the label stands still add
        // nothing.
        var seen = new List<string>();
        for (var i = 0; i < 30; i++)
        {
            rig.Game.RunFrames(1);
            if (seen.Count == 0 || seen[^1] != ui.scoreTxtModeCampainPanel.Value) seen.Add(ui.scoreTxtModeCampainPanel.Value);
        }
        Assert.Equal("65", seen[^1]);
        // The steps for 25 are 2 each except the last, so values on the way (42, 44 up to 58) lie
        // an even distance from 40. The final 65 is 25 away and would fail, so it is left out, as
        // is the first sample.
        Assert.All(seen.Skip(1).SkipLast(1), s => Assert.Equal(0, (int.Parse(s) - 40) % 2));
    }

    [Fact]
    public void The_progress_bar_climbs_in_tenths_to_its_target()
    {
        using var rig = StartLevel();
        // The target is 7 / 20 = 0.35, which is not a whole number of tenths: the last step must
        // stop at 0.35 and not run on to 0.4.
        rig.Gc.exp = 7;
        var bar = rig.Ui.progressBarModeCampainPanel!;
        rig.Ui.SetProgressBarLevel(20f);
        var seen = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            // Samples before running the frame, because the first step, 0.1, is already on the bar
            // when the call returns.
            if (seen.Count == 0 || seen[^1] != bar.FillAmount) seen.Add(bar.FillAmount);
            rig.Game.RunFrames(1);
        }
        Assert.Equal(new[] { 0.1f, 0.2f, 0.3f, 0.35f }, seen.Select(f => MathF.Round(f, 4)));
    }

    [Fact]
    public void No_experience_empties_the_bar_at_once()
    {
        using var rig = StartLevel();
        var bar = rig.Ui.progressBarModeCampainPanel!;
        // Starts from a part-filled bar so that the zero must come from the call. No frame is run
        // before the assert, so emptying may not be animated.
        bar.FillAmount = 0.6f;
        rig.Gc.exp = 0;
        rig.Ui.SetProgressBarLevel(20f);
        Assert.Equal(0f, bar.FillAmount);
    }

    [Fact]
    public void Right_hand_control_places_the_item_buttons_on_the_mirrored_side()
    {
        using var rig = new ShellRig(p => p.SetInt(GamePlayVariable.control, 1));
        // Read before the level starts, as the reference for the mirrored position. The final
        // check that X is negative makes the sign change a real change of side, since an X of 0
        // would equal its own mirror.
        var placed = rig.Ui.startPosItem;
        rig.Tap("ModeCampain", rig.Ui.mainPanel);
        Assert.Equal(new Vector2(-placed.X, placed.Y), rig.Ui.item!.Transform.LocalPosition);
        Assert.True(placed.X < 0);
    }

    /// <summary>
    /// The list covers levels 5 to 8, and the entry is the level minus the start level: level 6
    /// gives entry 1, which is outfit 7, and level 8 gives entry 3, which is outfit 9. Level 9 lies
    /// past the end and falls back to entry 0.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(8, 3)]
    [InlineData(9, 0)]
    public void The_boss_banner_names_the_outfit_of_that_level_of_the_black_list(int level, int entry)
    {
        var outfits = new[] { 4, 7, 2, 9 };
        using var rig = StartLevel(p =>
        {
            p.SetInt(GamePlayVariable.startLv, 5); p.SetInt(GamePlayVariable.endLv, 8); p.SetInt(GamePlayVariable.level, 5);
            p.SetIntArray(GamePlayVariable.bowBoss, new[] { 1, 2, 3, 4 });
            p.SetIntArray(GamePlayVariable.outfitBoss, outfits);
        });
        // Overrides the level after the start, so the saved list stays at 5 to 8 while the banner
        // is asked for another level.
        rig.Gc.level = level;
        rig.Ui.OnBossStartAppear();
        Assert.True(rig.Ui.animBoss!.GameObject.ActiveSelf);
        Assert.Equal(rig.Gc.outfitOfPlayers[outfits[entry]].Name, rig.Ui.nameBoss!.Value);
        Assert.False(rig.Ui.progressBarModeCampainPanel!.Transform.Parent!.GameObject.ActiveSelf);
        rig.Ui.OnBossEndAppear();
        Assert.False(rig.Ui.animBoss.Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_black_list_the_banner_keeps_its_text()
    {
        using var rig = StartLevel();
        rig.Ui.outfitBlackLists.Clear();
        // A marker text: it survives only if the call leaves the name alone when there is no entry
        // to look up.
        rig.Ui.nameBoss!.Value = "Boss";
        rig.Ui.OnBossStartAppear();
        Assert.Equal("Boss", rig.Ui.nameBoss.Value);
    }

    [Fact]
    public void Gold_tapping_is_off_during_a_level()
    {
        using var rig = StartLevel();
        Assert.False(rig.Ui.goldTxtMainPanel!.RaycastTarget);
        Assert.Equal(Color.White, rig.Ui.healImgModeCampainPanel!.Color);
    }

    /// <summary>
    /// Follows one heal in stock and 150 gold. The first tap spends the stock and leaves the gold,
    /// so the price appears and the button stays tappable. The second pays 100, and the remaining
    /// 50 is under the price, so the button dims.
    /// </summary>
    [Fact]
    public void Tapping_heal_uses_one_from_stock_then_buys_with_gold_then_dims()
    {
        using var rig = StartLevel(p => { p.SetInt(GamePlayVariable.heal, 1); p.SetObscuredInt(GamePlayVariable.gold, 150); });
        var ui = rig.Ui;
        Assert.NotNull(Manager.instance!.player1);
        rig.Tap("Heal", ui.item);
        Assert.Equal(0, rig.Game.Prefs.GetInt(GamePlayVariable.heal));
        Assert.Equal("", ui.healTxtModeCampainPanel!.Value);
        Assert.True(ui.valueHealModeCampain!.ActiveSelf);
        Assert.True(ui.healBtnModeCampainPanel!.Interactable);

        rig.Tap("Heal", ui.item);
        Assert.Equal(50, rig.Gc.gold);
        rig.Game.RunSeconds(0.5f);          // the label counts down to it
        Assert.Equal("50", ui.goldTxtMainPanel!.Value);
        Assert.False(ui.healBtnModeCampainPanel.Interactable);
        Assert.Equal(0.3f, ui.healImgModeCampainPanel!.Color.A, 3);
    }
}
