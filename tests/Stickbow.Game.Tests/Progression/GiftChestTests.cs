/*
 * Checks the gift chest from its arithmetic up to its behaviour in a running game. The first two
 * tests feed GiftTimer and the time label with plain numbers; the others run a RewardRig and
 * compare the counter in the UI, its label and the stored preferences. The counter also advances
 * while the rig starts, so tests either read it first or allow a small margin.
 */
using Stickbow.Engine.Diagnostics;
using Stickbow.Game.Core;
using Stickbow.Game.Progression;

namespace Stickbow.Game.Tests.Progression;

public sealed class GiftChestTests
{
    /// <summary>
    /// The steps are 5, 10, 15, 20 and then 20 again; a length outside the series, such as 7, also
    /// leads to 20.
    /// </summary>
    [Theory]
    [InlineData(5, 10)]
    [InlineData(10, 15)]
    [InlineData(15, 20)]
    [InlineData(20, 20)]
    [InlineData(7, 20)]
    public void Intervals_grow_to_twenty_minutes(int minutes, int next) => Assert.Equal(next, GiftTimer.NextInterval(minutes));

    /// <summary>
    /// Part seconds are cut off, not rounded: 5 minutes less 0.02 seconds leaves 299.98, shown as
    /// 04 59. Likewise 15 minutes less 295 seconds leaves 605, shown as 10 05.
    /// </summary>
    [Theory]
    [InlineData(5, 0f, "05 00")]
    [InlineData(5, 0.02f, "04 59")]
    [InlineData(5, 1f, "04 59")]
    [InlineData(15, 295f, "10 05")]
    [InlineData(10, 540.5f, "00 59")]
    public void The_label_shows_minutes_and_seconds_left(int minutes, float counted, string label) =>
        Assert.Equal(label, Stickbow.Game.UI.UIManager.TimeLabel(GiftTimer.SecondsLeft(minutes, counted)));

    [Fact]
    public void The_chest_counts_down_five_minutes_of_play_then_opens_and_pays_thirty_to_forty_nine()
    {
        using var rig = new RewardRig();
        var ui = rig.Ui;
        Assert.False(ui.giftMainPanel!.Interactable);
        // Start-up has already used a little of the interval; taking it off below puts the counter
        // at 299 of 300 seconds.
        var start = ui.GiftSecondsCounted;

        rig.Game.RunSeconds(299 - start);
        Assert.Equal("00 01", ui.timeGiftTxt!.Value);
        Assert.Equal(StateGift.Idle, ui.stateGift);
        // Slightly more than the one second left, so that rounding in the frame steps cannot leave
        // the chest just short of opening.
        rig.Game.RunSeconds(1.05f);
        Assert.Equal("00 00", ui.timeGiftTxt.Value);
        Assert.Equal(StateGift.Open, ui.stateGift);
        Assert.True(ui.isRunGiftAnim);
        Assert.True(ui.giftReadyMainPanel!.ActiveSelf);

        rig.Tap("DailyGift", ui.mainPanel);
        rig.Game.RunSeconds(2);
        // InRange includes both ends, so the exclusive maximum is lowered by one.
        Assert.InRange(rig.Gold, GiftTimer.MinGold, GiftTimer.MaxGoldExclusive - 1);
        Assert.Equal(10, rig.Game.Prefs.GetInt(GamePlayVariable.timeOfGift));
        var counted = ui.GiftSecondsCounted;
        Assert.InRange(counted, 2f, 2.2f);   // the new interval counts from the tap
        Assert.Equal(Stickbow.Game.UI.UIManager.TimeLabel(GiftTimer.SecondsLeft(10, counted)), ui.timeGiftTxt.Value);
        Assert.Equal(StateGift.Idle, ui.stateGift);

        // A tap on the shut chest does nothing.
        var gold = rig.Gold;
        // The handler is called directly, so it is the handler that has to refuse and not the
        // button in front of it.
        ui.PressedGiftBtnMainPanel();
        rig.Game.RunSeconds(2);
        Assert.Equal(gold, rig.Gold);
    }

    [Fact]
    public void Play_time_survives_a_restart_and_stops_while_paused()
    {
        using var rig = new RewardRig();
        // The half second keeps the counter away from a whole second: about 239.5 seconds are
        // left, and the short start after the restart can pass without changing the label 03 59.
        rig.Game.RunSeconds(60.5f);
        var counted = rig.Ui.GiftSecondsCounted;
        var label = rig.Ui.timeGiftTxt!.Value;
        // Stored at each whole second: a crash would lose less than one.
        var stored = rig.Game.Prefs.GetFloat(GamePlayVariable.timeGift);
        Assert.True(stored <= counted && stored > counted - 1f, $"stored {stored}, counted {counted}");
        Assert.Equal(MathF.Floor(counted), MathF.Floor(stored));

        // Closing the game stores the count to the step; the next start goes on from it.
        rig.Restart();
        Assert.Equal(counted, rig.Game.Prefs.GetFloat(GamePlayVariable.timeGift));
        Assert.InRange(rig.Ui.GiftSecondsCounted, counted, counted + 0.2f);
        Assert.Equal(label, rig.Ui.timeGiftTxt!.Value);
        Assert.Equal("03 59", label);

        rig.Ui.PressedModeCampainBtnMainPanel();
        // Read after the campaign has been started, so the ten seconds measured below are spent in
        // the match and not in the menu.
        var before = rig.Ui.GiftSecondsCounted;
        rig.Game.RunSeconds(10);
        rig.Ui.PreessedPausePanel();
        // One frame is needed for the counter to notice the stopped clock and store its value.
        rig.Game.RunFrames(1);
        // The stopped clock stores the count to the step too.
        var paused = rig.Game.Prefs.GetFloat(GamePlayVariable.timeGift);
        Assert.Equal(rig.Ui.GiftSecondsCounted, paused);
        rig.Game.RunSeconds(30);
        Assert.Equal(paused, rig.Game.Prefs.GetFloat(GamePlayVariable.timeGift));
        Assert.Equal(paused, rig.Ui.GiftSecondsCounted);
        Assert.InRange(paused, before + 9.9f, before + 10.2f);   // matches count too
    }

    [Fact]
    public void Damaged_chest_values_are_repaired_with_a_warning()
    {
        using var rig = new RewardRig(p =>
        {
            // A negative count starts again from zero, and 900 minutes is cut to the longest
            // interval, 20. The fraction counted during start-up then makes the label 19 59.
            p.SetFloat(GamePlayVariable.timeGift, -40f);
            p.SetInt(GamePlayVariable.timeOfGift, 900);
        });
        Assert.InRange(rig.Game.Prefs.GetFloat(GamePlayVariable.timeGift), 0f, 0.5f);
        Assert.Equal(20, rig.Game.Prefs.GetInt(GamePlayVariable.timeOfGift));
        Assert.Equal("19 59", rig.Ui.timeGiftTxt!.Value);
        Assert.True(rig.Game.LogLines.Contains(LogLevel.Warning, "\"TimeGift\""));
        Assert.True(rig.Game.LogLines.Contains(LogLevel.Warning, "\"TimeOfGift\""));
    }
}
