/*
 * Follows a change of gold from the stored total to the label that counts towards it.
 * RunEffectGold saves the new total at once, and the label then catches up in the steps
 * GoldCountUp.Steps returns, with a coin sound for each. The tests therefore read the preferences
 * straight after the call and the label only after some frames. FieldGame is enough for the
 * counter itself, while ShellRig is used where a heal is paid for or the game is paused.
 */
using Stickbow.Game.Core;
using Stickbow.Game.Tests.Items;
using Stickbow.Game.UI;

namespace Stickbow.Game.Tests.UI;

public sealed class GoldCountUpTests
{
    /// <summary>
    /// From ten upwards the amount is split into ten steps of a tenth, rounded towards zero, and
    /// the last step takes the rest: 75 gives nine steps of 7, which is 63, and then 12. Smaller
    /// amounts go one by one, negative ones mirror this, and zero gives no steps.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(75, new[] { 7, 7, 7, 7, 7, 7, 7, 7, 7, 12 })]
    [InlineData(10, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(-75, new[] { -7, -7, -7, -7, -7, -7, -7, -7, -7, -12 })]
    [InlineData(-5, new[] { -1, -1, -1, -1, -1 })]
    [InlineData(0, new int[0])]
    public void The_label_counts_in_ten_even_steps_or_single_units(int amount, int[] steps)
    {
        Assert.Equal(steps, GoldCountUp.Steps(amount));
    }

    [Fact]
    public void Gold_is_stored_at_once_and_the_label_counts_up_to_it_with_a_coin_sound_per_step()
    {
        using var f = new FieldGame();
        var ui = UIManager.instance!;
        var label = ui.goldTxtMainPanel!;
        Assert.Equal("0", label.Value);

        ui.RunEffectGold(75, false);
        // Read before a frame has run, so the total must be saved by the call itself and not by
        // the count-up.
        Assert.Equal(75, f.Game.Prefs.GetObscuredInt(GamePlayVariable.gold));
        Assert.Equal(75, f.Game.Prefs.GetInt(GamePlayVariable.maxGold));

        // The list opens with 7 and not 0, because the first step is already taken inside the
        // call. Repeated values are left out, since the label may stand still for some frames.
        var seen = new List<int> { int.Parse(label.Value) };
        for (var i = 0; i < 30; i++)
        {
            f.Game.RunFrames(1);
            var shown = int.Parse(label.Value);
            if (shown != seen[^1]) seen.Add(shown);
        }
        Assert.Equal(new[] { 7, 14, 21, 28, 35, 42, 49, 56, 63, 75 }, seen);
        Assert.Equal(10, f.Game.Audio.Played.Count(n => n == "coinAdd"));

        ui.RunEffectGold(-30, false);
        f.Game.RunSeconds(0.5f);
        Assert.Equal(45, GameController.instance!.gold);
        Assert.Equal(45, f.Game.Prefs.GetObscuredInt(GamePlayVariable.gold));
        // Spending lowers the gold to 45, but maxGold keeps the highest total reached.
        Assert.Equal(75, f.Game.Prefs.GetInt(GamePlayVariable.maxGold));
        Assert.Equal("45", label.Value);
    }

    [Theory]
    [InlineData(9, 1)]
    [InlineData(5, 20)]
    [InlineData(-4, 30)]
    public void Overlapping_count_ups_end_on_the_total(int first, int second)
    {
        using var f = new FieldGame();
        var ui = UIManager.instance!;
        ui.RunEffectGold(100, false);
        f.Game.RunSeconds(0.5f);

        ui.RunEffectGold(first, false);
        f.Game.RunFrames(1);
        // Only one frame has passed, so the first count-up still has steps to go. With -4 and 30
        // the two even run in opposite directions, and the label must still end on 126.
        ui.RunEffectGold(second, false);
        f.Game.RunSeconds(0.6f);

        var total = 100 + first + second;
        Assert.Equal(total, f.Game.Prefs.GetObscuredInt(GamePlayVariable.gold));
        Assert.Equal(total.ToString(), ui.goldTxtMainPanel!.Value);
    }

    [Fact]
    public void The_counter_shows_the_saved_gold_when_the_game_opens()
    {
        using var f = new FieldGame();
        UIManager.instance!.RunEffectGold(340, false);
        // No frame runs between the credit and the restart, so the count-up can't have finished
        // and the 340 must come from the saved gold.
        f.Game.Restart();
        f.Game.RunFrames(1);

        Assert.Equal("340", UIManager.instance!.goldTxtMainPanel!.Value);
    }

    [Fact]
    public void Paying_100_gold_for_a_heal_counts_the_label_down_with_the_coin_sound()
    {
        // With no heals in stock, pressing the button has to buy one from the 250 gold.
        using var rig = new Stickbow.Game.Tests.Shell.ShellRig(p => { p.SetObscuredInt(GamePlayVariable.gold, 250); p.SetInt(GamePlayVariable.heal, 0); }, realServices: true);
        rig.Tap("ModeCampain", rig.Ui.mainPanel);
        rig.Game.RunSeconds(0.5f);
        var player = Manager.instance!.player1!;
        player.curHp = player.hp / 2;
        Assert.Equal(0, rig.Gc.heal);
        var label = rig.Ui.goldTxtMainPanel!;
        var coins = rig.Game.Audio.Played.Count(n => n == "coinAdd");

        var seen = new List<string> { label.Value };
        rig.Ui.PressedHealBtnModeCampain();
        for (var i = 0; i < 40; i++)
        {
            // The label is read before the frame is stepped, so a change made by the press itself
            // is caught. The payment runs in ten steps of -10, which with the starting 250 makes
            // 11 values.
            if (label.Value != seen[^1]) seen.Add(label.Value);
            rig.Game.RunFrames(1);
        }

        Assert.Equal(150, rig.Game.Prefs.GetObscuredInt(GamePlayVariable.gold));
        Assert.Equal("250", seen[0]);
        Assert.Equal(11, seen.Count);
        Assert.Equal("150", seen[^1]);
        Assert.Equal(10, rig.Game.Audio.Played.Count(n => n == "coinAdd") - coins);
    }

    [Fact]
    public void Gold_credited_while_paused_counts_up_at_once_and_wakes_the_item_buttons()
    {
        // 30 gold doesn't cover the 100 a heal costs and none is in stock, so the button starts
        // out disabled.
        using var rig = new Stickbow.Game.Tests.Shell.ShellRig(p => { p.SetObscuredInt(GamePlayVariable.gold, 30); p.SetInt(GamePlayVariable.heal, 0); p.SetInt(GamePlayVariable.shield, 0); }, realServices: true);
        rig.Tap("ModeCampain", rig.Ui.mainPanel);
        rig.Game.RunSeconds(0.5f);
        Assert.False(rig.Ui.healBtnModeCampainPanel!.Interactable);
        rig.Tap("Pause", rig.Ui.modeCampainPanel);
        Assert.Equal(0f, rig.Game.Runtime.Time.TimeScale);

        rig.Ui.RunGoldGift(70);
        // Time scale is 0 here, so the gift and the count-up must run without scaled time. The
        // extra second leaves room for the label to finish.
        rig.Game.RunSeconds(Stickbow.Game.Scenes.Panels.GoldGiftBuilder.Seconds + 1f);

        Assert.Equal(0f, rig.Game.Runtime.Time.TimeScale);
        Assert.Equal(100, rig.Gc.gold);
        Assert.Equal("100", rig.Ui.goldTxtMainPanel!.Value);
        // 30 + 70 is exactly the price of a heal, so having just enough must already enable the
        // button.
        Assert.True(rig.Ui.healBtnModeCampainPanel.Interactable);
        Assert.True(rig.Ui.shieldBtnModeCampainPanel!.Interactable);
    }
}
