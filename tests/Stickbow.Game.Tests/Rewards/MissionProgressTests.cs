using Stickbow.Engine.Preferences;
using Stickbow.Game.Core;
using Stickbow.Game.Progression.Missions;

namespace Stickbow.Game.Tests.Rewards;

public sealed class MissionProgressTests
{
    private static MissionEntry Mission(DailyMission kind, int target) =>
        new ContentWeekMission { dailyMission = kind, countMission = target, score = 10, gold = 10, mission = new[] { "a", "б", "c" } };

    [Theory]
    [InlineData(DailyMission.Earngold, GamePlayVariable.maxGold, true, false)]
    [InlineData(DailyMission.ReachLevel, GamePlayVariable.level, true, false)]
    [InlineData(DailyMission.PlayModeCampainNTime, GamePlayVariable.countPlayModeCampain, true, false)]
    [InlineData(DailyMission.PlayMode2PlayerNTime, GamePlayVariable.countPlayMode2Player, true, false)]
    [InlineData(DailyMission.WinAbsoluteNTime, GamePlayVariable.countWinAbsolute, true, true)]
    [InlineData(DailyMission.UseNShield, GamePlayVariable.countUseShield, true, true)]
    [InlineData(DailyMission.UseNHeal, GamePlayVariable.countUseHeal, true, true)]
    [InlineData(DailyMission.ShareGameNTime, GamePlayVariable.countShareGame, true, false)]
    [InlineData(DailyMission.PassNLevel, GamePlayVariable.countPassLevel, false, true)]
    [InlineData(DailyMission.WatchAdsNTimes, GamePlayVariable.countWatchAds, false, true)]
    public void A_counting_mission_completes_at_its_target_only_in_the_weeks_that_evaluate_it(DailyMission kind, string key, bool firstWeek, bool laterWeeks)
    {
        var prefs = new MemoryPreferences();
        var mission = Mission(kind, 3);
        prefs.SetInt(key, 2);
        Assert.False(MissionProgress.Of(mission, true, 0, new int[6], prefs).Done);
        prefs.SetInt(key, 3);
        Assert.Equal(new MissionProgress(3, 3, firstWeek), MissionProgress.Of(mission, true, 0, new int[6], prefs));
        Assert.Equal(laterWeeks, MissionProgress.Of(mission, false, 0, new int[6], prefs).Done);
    }

    [Fact]
    public void Bows_owned_count_every_copy_and_the_pieces_spent_on_levels()
    {
        var prefs = new MemoryPreferences();
        prefs.SetIntArray(GamePlayVariable.bowUnlocked, new[] { 0, 4, 4 });
        prefs.SetIntArray(GamePlayVariable.bowLevel, new[] { 0, 0, 0, 0, 2, 7 });
        Assert.Equal(3 + 6, MissionProgress.BowCount(prefs));
    }

    [Fact]
    public void Ownership_missions_ask_for_their_bow_or_outfit()
    {
        var prefs = new MemoryPreferences();
        prefs.SetIntArray(GamePlayVariable.bowUnlocked, new[] { 0, 19 });
        prefs.SetIntArray(GamePlayVariable.outfitUnlocked, new[] { 3 });
        var states = new int[6];
        // First week: the target names the bow; a drawn week: the day's drawn bow.
        Assert.True(MissionProgress.Of(Mission(DailyMission.UnlockBow, 19), true, 0, states, prefs).Done);
        Assert.False(MissionProgress.Of(Mission(DailyMission.UnlockBow, 1), false, 20, states, prefs).Done);
        Assert.True(MissionProgress.Of(Mission(DailyMission.UnlockBow, 1), false, 19, states, prefs).Done);
        Assert.Equal(new MissionProgress(1, 1, true), MissionProgress.Of(Mission(DailyMission.UnlockOutfit, 3), true, 0, states, prefs));
        Assert.Equal(new MissionProgress(0, 1, false), MissionProgress.Of(Mission(DailyMission.UnlockOutfit, 4), true, 0, states, prefs));
        // The drawn weeks do not evaluate outfits.
        Assert.False(MissionProgress.Of(Mission(DailyMission.UnlockOutfit, 3), false, 0, states, prefs).Done);
    }

    [Fact]
    public void The_all_missions_mission_counts_the_first_five_that_left_the_open_state()
    {
        var prefs = new MemoryPreferences();
        var all = Mission(DailyMission.CompleteAllMission, 5);
        Assert.Equal(new MissionProgress(4, 5, false), MissionProgress.Of(all, false, 0, new[] { 1, 2, 0, 2, 1, 0 }, prefs));
        Assert.Equal(new MissionProgress(5, 5, true), MissionProgress.Of(all, true, 0, new[] { 1, 2, 2, 2, 1, 0 }, prefs));
    }
}
