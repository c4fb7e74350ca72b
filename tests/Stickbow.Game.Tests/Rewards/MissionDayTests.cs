/*
 * Checks how launches move the mission day on and what a new day or a new week resets. The mission
 * day grows by one on a launch with a later calendar date, and its place in a seven-day cycle
 * picks the stored states Day1 to Day7. The first week uses a fixed table, and from day 8 on each
 * cycle starts by drawing a new week into the preferences. The tests plant values, relaunch with
 * the clock moved, and then read the preferences and the logged warnings, since damaged data is
 * repaired and reported.
 */
using Stickbow.Game.Core;
using Stickbow.Game.Progression;
using Stickbow.Game.Progression.Missions;

namespace Stickbow.Game.Tests.Rewards;

public sealed class MissionDayTests
{
    /// <summary>
    /// The cycle day is the remainder of the day before, by 7, plus 1: day 13 gives 12 % 7 + 1 = 6,
    /// and day 15 gives 14 % 7 + 1 = 1. Day 1 also starts a cycle but draws nothing, because the
    /// first week is fixed.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(7, 7, false)]
    [InlineData(8, 1, true)]
    [InlineData(13, 6, false)]
    [InlineData(14, 7, false)]
    [InlineData(15, 1, true)]
    [InlineData(22, 1, true)]
    public void The_cycle_day_and_the_days_that_draw_a_week(int dayMission, int cycleDay, bool draws)
    {
        Assert.Equal(cycleDay, MissionCycle.CycleDay(dayMission));
        Assert.Equal(draws, MissionCycle.StartsDrawnWeek(dayMission));
    }

    [Fact]
    public void The_first_launch_is_mission_day_one_with_every_mission_open_and_the_day_counters_at_zero()
    {
        using var rig = new MissionRig();
        Assert.Equal(1, rig.DayMission);
        Assert.Equal(1, rig.Prefs.GetInt(GamePlayVariable.isFirstMission));
        for (var d = 0; d < 7; d++) Assert.Equal(new int[6], rig.States(d));
        foreach (var key in DailyBonusManager.DailyKeys) Assert.Equal(0, rig.Prefs.GetInt(key));
        Assert.Empty(rig.Prefs.GetIntArray(GamePlayVariable.idBowBonusWatAdsBonusPanel));
        Assert.Equal(Array.Empty<string>(), rig.Warnings);
        Assert.False(rig.Daily.haveGiftMission!.ActiveSelf);
        // The advert-bonus panel opens on later days, not on the very first launch.
        Assert.False(rig.Ui.watchAdsBonusPanel!.ActiveSelf);
        // Day 1 is open, every later day of the week is covered.
        Assert.Equal(new[] { false, true, true, true, true, true, true }, rig.Daily.notDay.Select(c => c.ActiveSelf));
    }

    [Fact]
    public void Launches_advance_the_mission_day_once_per_calendar_day_played_and_restart_the_counters()
    {
        using var rig = new MissionRig();
        // Two launches on the same date must leave the mission day at 1.
        rig.Relaunch();
        rig.Relaunch();
        Assert.Equal(1, rig.DayMission);

        // Values other than 0 are planted so that the resets below can be seen.
        rig.Prefs.SetInt(GamePlayVariable.countUseHeal, 4);
        rig.Prefs.SetInt(GamePlayVariable.countWatchAdsBonus, 3);
        rig.Prefs.SetInt(GamePlayVariable.isFreeRefresh, 1);
        rig.Relaunch(days: 5);
        // Five days away count as one, because the day goes up by one per launch on a new date and
        // not by the days between.
        Assert.Equal(2, rig.DayMission);
        Assert.Equal(0, rig.Prefs.GetInt(GamePlayVariable.countUseHeal));
        Assert.Equal(0, rig.Prefs.GetInt(GamePlayVariable.countWatchAdsBonus));
        Assert.Equal(0, rig.Prefs.GetInt(GamePlayVariable.isFreeRefresh));
        Assert.Equal(0, rig.Gc.countWatchAdsBonus);

        // A clock set back is the same day: nothing advances, nothing resets.
        rig.Prefs.SetInt(GamePlayVariable.countUseHeal, 2);
        rig.Relaunch(days: -3);
        Assert.Equal(2, rig.DayMission);
        Assert.Equal(2, rig.Prefs.GetInt(GamePlayVariable.countUseHeal));
    }

    [Fact]
    public void Day_eight_and_day_fifteen_draw_a_new_week_and_day_fourteen_does_not()
    {
        using var rig = new MissionRig();
        rig.PlayUntilDay(7);
        // Up to day 7 no week is stored, as the fixed table is in use.
        Assert.Empty(rig.Prefs.GetIntArray(GamePlayVariable.day1Week));
        // Claimed states and a taken weekly reward are planted on day 7, to show that day 8 clears
        // both.
        rig.Prefs.SetIntArray(GamePlayVariable.day3, new[] { 2, 2, 1, 0, 0, 0 });
        rig.Prefs.SetInt(GamePlayVariable.isRewarded, 1);

        rig.PlayUntilDay(8);
        Assert.False(rig.Daily.IsFirstWeek);
        var week = rig.Prefs.GetIntArray(GamePlayVariable.day1Week);
        Assert.Equal(6, week.Length);
        Assert.Equal(new int[6], rig.States(2));
        Assert.Equal(0, rig.Prefs.GetInt(GamePlayVariable.isRewarded));
        // One bow for each day of the week, for the mission that asks for a bow.
        Assert.Equal(7, rig.Prefs.GetIntArray(GamePlayVariable.countMission).Length);

        // Planted again in the drawn week. It must survive the launches up to day 14 and be
        // cleared only on day 15.
        rig.Prefs.SetIntArray(GamePlayVariable.day3, new[] { 2, 0, 0, 0, 0, 0 });
        rig.PlayUntilDay(14);
        Assert.Equal(7, rig.Daily.CycleDay);
        Assert.Equal(new[] { 2, 0, 0, 0, 0, 0 }, rig.States(2));

        rig.PlayUntilDay(15);
        Assert.Equal(1, rig.Daily.CycleDay);
        Assert.Equal(new int[6], rig.States(2));
        Assert.Empty(rig.Warnings);
    }

    [Fact]
    public void Each_drawn_week_asks_position_one_for_a_bow_of_its_choices_range()
    {
        using var rig = new MissionRig();
        var book = rig.Daily.Book!;
        var random = new Engine.Randomness.RandomSource(11);
        var seen = new HashSet<int>();
        for (var week = 0; week < 200; week++)
        {
            // Draws a week directly, with no launches, so 200 weeks give 1400 choices to check.
            // The fixed seed makes them the same on each run.
            book.SetNewMission(random);
            var bows = rig.Prefs.GetIntArray(GamePlayVariable.countMission);
            for (var day = 0; day < 7; day++)
            {
                var choice = rig.Prefs.GetIntArray("Day" + (day + 1) + "Week")[MissionCycle.BowPosition];
                seen.Add(choice);
                // A choice without a bow range falls back to 0 and 0, so the stored bow for that
                // day must then be 0.
                var (first, last) = MissionCycle.BowRangeOfChoice(choice) ?? (0, 0);
                Assert.InRange(bows[day], first, last);
            }
        }
        // Makes sure that choice 3 did come up, as otherwise its range would have passed the loop
        // untested.
        Assert.Contains(3, seen);
        Assert.Equal((18, 23), MissionCycle.BowRangeOfChoice(3));
    }

    [Fact]
    public void A_profile_past_day_eight_without_a_drawn_week_starts_the_week_again_at_day_eight()
    {
        // Day 11 needs a drawn week and none is stored, so the launch goes back to day 8, where a
        // week is drawn.
        using var rig = new MissionRig(p => p.SetInt(GamePlayVariable.dayMission, 11));
        Assert.Equal(8, rig.DayMission);
        Assert.Equal(6, rig.Prefs.GetIntArray(GamePlayVariable.day1Week).Length);
        Assert.True(rig.Warned("without a drawn week"));
    }

    /// <summary>
    /// The first row has too few entries and the second holds 7, which is not a mission state.
    /// Either way the whole day goes back to six open missions, including the entries that could be
    /// read.
    /// </summary>
    [Theory]
    [InlineData("Day1", "[2,1]")]
    [InlineData("Day1", "[0,0,7,0,0,0]")]
    public void A_damaged_day_opens_its_missions_again_with_a_warning(string key, string stored)
    {
        using var rig = new MissionRig(p => p.SetIntArray(key, System.Text.Json.JsonSerializer.Deserialize<int[]>(stored)!));
        rig.Daily.PressedBtnMissionMainPanel();
        Assert.Equal(new int[6], rig.Prefs.GetIntArray(key));
        Assert.True(rig.Warned($"\"{key}\" held"));
    }

    [Fact]
    public void A_week_choice_outside_its_pool_and_a_date_that_does_not_read_are_repaired_with_warnings()
    {
        using var rig = new MissionRig();
        rig.PlayUntilDay(8);
        // Positions 2 and 4 are out of range, one above its pool and one below 0. The others hold
        // usable choices.
        rig.Prefs.SetIntArray(GamePlayVariable.day1Week, new[] { 0, 0, 99, 0, -1, 0 });
        rig.Prefs.SetString(GamePlayVariable.lastOpenDayMission, "the day after tomorrow");
        rig.Relaunch(days: 1);
        // The day stays at 8 although the clock moved on by one, because a stored date that cannot
        // be read gives nothing to compare with.
        Assert.Equal(8, rig.DayMission);
        Assert.True(rig.Warned("\"LastOpenDayMission\" held"));

        rig.Daily.PressedBtnMissionMainPanel();
        var pools = rig.Daily.scriptableObjectWeekMission!.weekMissions;
        var choices = rig.Prefs.GetIntArray(GamePlayVariable.day1Week);
        for (var k = 0; k < 6; k++) Assert.InRange(choices[k], 0, pools[k].contentWeekMissions.Count - 1);
        // The first two choices were usable, so the repair must leave them as they were.
        Assert.Equal(new[] { 0, 0 }, new[] { choices[0], choices[1] });
        Assert.True(rig.Warned("\"Day1Week\" held"));
    }
}
