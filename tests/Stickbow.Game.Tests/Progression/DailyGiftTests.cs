/*
 * Drives the daily gift through a headless game: a match is played, game time runs until the panel
 * opens, and the stored day count, date and gold are compared. Each test builds its own RewardRig;
 * moving the clock by hand and calling Restart gives a new launch on the same profile. The gift
 * follows a finished match, so PlayAMatch comes after each restart, and TakeDailyGift itself waits
 * for the take button. That no gift is due is shown by letting time run past the moment the panel
 * would open.
 */
using Stickbow.Engine.Diagnostics;
using Stickbow.Game.Core;
using Stickbow.Game.Progression;

namespace Stickbow.Game.Tests.Progression;

public sealed class DailyGiftTests
{
    [Fact]
    public void The_first_match_of_the_first_launch_offers_gift_one_and_taking_it_pays_its_gold()
    {
        using var rig = new RewardRig();
        rig.PlayAMatch();

        // The panel opens between 0.4 and 0.6 seconds after the match, and the take button comes
        // later still, so the order of these checks matters.
        rig.Game.RunSeconds(0.4f);
        Assert.False(rig.Daily.dailyBonusPanel!.ActiveSelf);
        rig.Game.RunSeconds(0.2f);
        Assert.True(rig.Daily.dailyBonusPanel.ActiveSelf);
        Assert.False(rig.Daily.okBtn!.ActiveSelf);
        Assert.Equal(rig.Daily.selectedColor, rig.Daily.gift[0].Color);
        Assert.All(rig.Daily.gift.Skip(1), g => Assert.Equal(rig.Daily.defaultColor, g.Color));
        Assert.Equal(new[] { true, false, false, false, false }, rig.Daily.check.Select(c => c.ActiveSelf));
        // Count and date are already stored while the panel is still open, before the gift is
        // taken.
        Assert.Equal(1, rig.Game.Prefs.GetInt(GamePlayVariable.day));
        Assert.Equal(StoredDate.Format(rig.Game.Clock.Now.Date), rig.Game.Prefs.GetString(GamePlayVariable.lastOpenDay));

        rig.TakeDailyGift();
        Assert.False(rig.Daily.dailyBonusPanel.ActiveSelf);
        Assert.Equal(rig.Daily.goldBonus[0], rig.Gold);

        // A second match of the same launch offers nothing.
        rig.PlayAMatch();
        rig.Game.RunSeconds(3);
        Assert.False(rig.Daily.dailyBonusPanel.ActiveSelf);
    }

    [Fact]
    public void One_gift_per_calendar_day_of_play_and_none_when_the_clock_goes_back()
    {
        using var rig = new RewardRig();
        rig.PlayAMatch();
        rig.TakeDailyGift();

        rig.Restart();                       // the same day
        rig.PlayAMatch();
        rig.Game.RunSeconds(1.5f);
        Assert.False(rig.Daily.dailyBonusPanel!.ActiveSelf);

        rig.Game.Clock.Now = rig.Game.Clock.Now.AddDays(3).Date.AddHours(1);   // days without play do not break the series
        rig.Restart();
        rig.PlayAMatch();
        rig.TakeDailyGift();
        Assert.Equal(2, rig.Game.Prefs.GetInt(GamePlayVariable.day));
        Assert.Equal(rig.Daily.goldBonus[0] + rig.Daily.goldBonus[1], rig.Gold);

        // Now one day after the first gift but two days before the second. The stored date is the
        // later one, so nothing is due and the count stays at 2.
        rig.Game.Clock.Now = rig.Game.Clock.Now.AddDays(-2);
        rig.Restart();
        rig.PlayAMatch();
        rig.Game.RunSeconds(1.5f);
        Assert.False(rig.Daily.dailyBonusPanel.ActiveSelf);
        Assert.Equal(2, rig.Game.Prefs.GetInt(GamePlayVariable.day));
    }

    [Fact]
    public void The_fifth_gift_is_a_bow_from_one_to_five_and_then_the_series_is_over()
    {
        using var rig = new RewardRig(p =>
        {
            // Four gifts taken makes the fifth the next one. The stored date has to lie before the
            // rig's clock, or no gift would be due.
            p.SetInt(GamePlayVariable.day, 4);
            p.SetInt(GamePlayVariable.isFirstGetGift, 1);
            p.SetString(GamePlayVariable.lastOpenDay, StoredDate.Format(new DateTime(2026, 11, 30)));
        });
        rig.PlayAMatch();
        rig.Game.RunUntil(() => rig.Daily.okBtn!.ActiveSelf, 3);
        Assert.True(rig.Daily.bowDailyBonus!.ActiveSelf);
        // Read before the gift is taken, so the checks below hold for whichever bow was drawn.
        var bow = rig.Daily.rdBowDailyBonus;
        Assert.InRange(bow, 1, 5);

        rig.TakeDailyGift();
        Assert.True(rig.Ui.IsNewWeaponPanelOpen);   // announced on the new-item panel
        Assert.Equal(bow, rig.Ui.idCurrentBowUnlock);
        // Bow 0 is already in the list of unlocked bows; the gift adds its own behind it and pays
        // no gold.
        Assert.Equal(new[] { 0, bow }, rig.Game.Prefs.GetIntArray(GamePlayVariable.bowUnlocked));
        Assert.Equal(0, rig.Gold);
        Assert.Equal(5, rig.Game.Prefs.GetInt(GamePlayVariable.day));

        // By the date a gift would be due again, so it is the finished series that holds it back.
        rig.Game.Clock.Now = rig.Game.Clock.Now.AddDays(1);
        rig.Restart();
        rig.PlayAMatch();
        rig.Game.RunSeconds(1.5f);
        Assert.False(rig.Daily.dailyBonusPanel!.ActiveSelf);
        Assert.Equal(5, rig.Game.Prefs.GetInt(GamePlayVariable.day));
    }

    [Theory]
    [InlineData("LastOpenDay", "yesterday-ish", "is not a date")]
    [InlineData("Day", "9", "\"Day\" = 9 is out of bounds")]
    public void A_damaged_stored_value_is_read_safely_with_a_warning(string key, string value, string warning)
    {
        using var rig = new RewardRig(p =>
        {
            p.SetInt(GamePlayVariable.isFirstGetGift, 1);
            // The day is stored as an integer and the date as text, so each damaged value is
            // written in the type the game reads.
            if (key == "Day") p.SetInt(key, int.Parse(value));
            else p.SetString(key, value);
        });
        rig.PlayAMatch();
        rig.Game.RunSeconds(1.5f);

        Assert.False(rig.Daily.dailyBonusPanel!.ActiveSelf);   // read as today / the series is over
        Assert.True(rig.Game.LogLines.Contains(LogLevel.Warning, warning));
        // A stored 9 must have been brought back within the bounds, not just ignored while
        // reading.
        Assert.InRange(rig.Game.Prefs.GetInt(GamePlayVariable.day), 0, DailyGiftCalendar.Days);
    }
}
