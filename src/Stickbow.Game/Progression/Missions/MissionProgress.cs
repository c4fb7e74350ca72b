using Stickbow.Engine.Preferences;
using Stickbow.Game.Core;

namespace Stickbow.Game.Progression.Missions;

/// <summary>
/// How far a mission has come, read from the profile: a value against a goal ("3/5"). Ownership
/// missions count 0 or 1 of 1; the all-missions mission counts the day's other five that left state 0.
/// </summary>
public readonly record struct MissionProgress(int Value, int Goal, bool Done)
{
    /// <param name="dayBow">The bow a drawn day's bow mission asks for.</param>
    /// <param name="states">The day's six states, for the all-missions mission.</param>
    public static MissionProgress Of(MissionEntry entry, bool isFirstWeek, int dayBow, IReadOnlyList<int> states, IPreferences prefs)
    {
        var (value, goal) = Measure(entry, isFirstWeek, dayBow, states, prefs);
        return new MissionProgress(value, goal, MissionCycle.IsEvaluated(entry.dailyMission, isFirstWeek) && value >= goal);
    }

    private static (int Value, int Goal) Measure(MissionEntry entry, bool isFirstWeek, int dayBow, IReadOnlyList<int> states, IPreferences prefs)
    {
        var target = entry.countMission;
        switch (entry.dailyMission)
        {
            case DailyMission.UnlockBow:
                var bow = isFirstWeek ? target : dayBow;
                return (prefs.GetIntArray(GamePlayVariable.bowUnlocked).Contains(bow) ? 1 : 0, 1);
            case DailyMission.UnlockOutfit:
                return (prefs.GetIntArray(GamePlayVariable.outfitUnlocked).Contains(target) ? 1 : 0, 1);
            case DailyMission.CompleteAllMission:
                var done = 0;
                for (var k = 0; k < MissionCycle.AllMissionsPosition && k < states.Count; k++)
                    if (states[k] > MissionBook.Open) done++;
                return (done, MissionCycle.AllMissionsPosition);
            default:
                return (Counter(entry.dailyMission, prefs), target);
        }
    }

    /// <summary>The counter a counting kind is measured by; the reserved kind counts nothing.</summary>
    public static int Counter(DailyMission kind, IPreferences prefs) => kind switch
    {
        DailyMission.Earngold => prefs.GetInt(GamePlayVariable.maxGold),
        DailyMission.UnlockNBow => BowCount(prefs),
        DailyMission.UnlockNOutfit => prefs.GetIntArray(GamePlayVariable.outfitUnlocked).Length,
        DailyMission.ReachLevel => prefs.GetInt(GamePlayVariable.level),
        DailyMission.PlayModeCampainNTime => prefs.GetInt(GamePlayVariable.countPlayModeCampain),
        DailyMission.PlayMode2PlayerNTime => prefs.GetInt(GamePlayVariable.countPlayMode2Player),
        DailyMission.WinAbsoluteNTime => prefs.GetInt(GamePlayVariable.countWinAbsolute),
        DailyMission.UseNShield => prefs.GetInt(GamePlayVariable.countUseShield),
        DailyMission.UseNHeal => prefs.GetInt(GamePlayVariable.countUseHeal),
        DailyMission.ShareGameNTime => prefs.GetInt(GamePlayVariable.countShareGame),
        DailyMission.PassNLevel => prefs.GetInt(GamePlayVariable.countPassLevel),
        DailyMission.WatchAdsNTimes => prefs.GetInt(GamePlayVariable.countWatchAds),
        _ => 0,
    };

    /// <summary>
    /// Bows owned counting every copy, and the copies spent on upgrades: each bow level 1–6 took
    /// three pieces a level from the list, so it adds them back.
    /// </summary>
    public static int BowCount(IPreferences prefs)
    {
        var count = prefs.GetIntArray(GamePlayVariable.bowUnlocked).Length;
        foreach (var level in prefs.GetIntArray(GamePlayVariable.bowLevel))
            if (level is >= 1 and <= 6) count += 3 * level;
        return count;
    }
}
