namespace Stickbow.Game.Progression.Missions;

/// <summary>
/// The calendar of the seven-day cycle. Mission day 1–7 is the first week with its fixed table; from
/// day 8 on every seventh day (8, 15, 22, …) starts a drawn week. A cycle day is 1–7, its index 0–6.
/// </summary>
public static class MissionCycle
{
    public const int DaysPerWeek = 7;
    public const int MissionsPerDay = 6;
    /// <summary>The position of the "complete every other mission" mission, which counts positions 0–4.</summary>
    public const int AllMissionsPosition = 5;
    public const int WeekGoal = 1000;

    public static bool IsFirstWeek(int dayMission) => dayMission < 8;

    /// <summary>The day of the cycle, 1–7.</summary>
    public static int CycleDay(int dayMission)
    {
        if (dayMission < 8) return Math.Clamp(dayMission, 1, DaysPerWeek);
        var d = dayMission % DaysPerWeek;
        return d == 0 ? DaysPerWeek : d;
    }

    /// <summary>True on the mission days that draw a new week: 8, 15, 22, …</summary>
    public static bool StartsDrawnWeek(int dayMission) => dayMission > DaysPerWeek && dayMission % DaysPerWeek == 1;

    /// <summary>Whether a kind can complete in the first week or in the drawn weeks; other kinds are shown but never complete.</summary>
    public static bool IsEvaluated(DailyMission kind, bool firstWeek) => kind switch
    {
        DailyMission.UnlockBow or DailyMission.WinAbsoluteNTime or DailyMission.UseNShield
            or DailyMission.UseNHeal or DailyMission.CompleteAllMission => true,
        DailyMission.PassNLevel or DailyMission.WatchAdsNTimes => !firstWeek,
        _ => firstWeek,
    };

    /// <summary>The bow ids that a drawn week's position-1 choice 0–4 asks for; other choices ask for none.</summary>
    public static (int First, int Last)? BowRangeOfChoice(int choice) => choice switch
    {
        0 => (1, 5),
        1 => (6, 11),
        2 => (12, 17),
        3 => (18, 23),
        4 => (24, 29),
        _ => null,
    };

    /// <summary>The position whose choice says which bow a drawn day asks for.</summary>
    public const int BowPosition = 1;
}
