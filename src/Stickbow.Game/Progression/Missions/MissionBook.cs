using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Preferences;
using Stickbow.Engine.Randomness;
using Stickbow.Game.Core;

namespace Stickbow.Game.Progression.Missions;

/// <summary>
/// The missions' part of the profile: each cycle day's six states ("Day1" … "Day7"), a drawn week's
/// choices ("Day1Week" … "Day7Week") and the bows it asks for ("CountMission"). Reading repairs what a
/// damaged profile holds, with a warning: a state list of the wrong size or with unknown states opens
/// its day again, a choice outside its pool is drawn again, a bow outside its choice's range too.
/// </summary>
public sealed class MissionBook(IPreferences prefs, Log log, ScriptableObjectMission firstWeek, ScriptableObjectWeekMission laterWeeks)
{
    public const int Open = 0, Completed = 1, Claimed = 2;

    private static readonly string[] StateKeys =
    {
        GamePlayVariable.day1, GamePlayVariable.day2, GamePlayVariable.day3, GamePlayVariable.day4,
        GamePlayVariable.day5, GamePlayVariable.day6, GamePlayVariable.day7,
    };

    private static readonly string[] ChoiceKeys =
    {
        GamePlayVariable.day1Week, GamePlayVariable.day2Week, GamePlayVariable.day3Week, GamePlayVariable.day4Week,
        GamePlayVariable.day5Week, GamePlayVariable.day6Week, GamePlayVariable.day7Week,
    };

    public ScriptableObjectMission FirstWeek => firstWeek;
    public ScriptableObjectWeekMission LaterWeeks => laterWeeks;

    /// <summary>The day whose states a cycle-day index reads: "Day7" also serves any index past the week.</summary>
    private static int Clamp(int dayIndex) => Math.Clamp(dayIndex, 0, MissionCycle.DaysPerWeek - 1);

    public int[] States(int dayIndex)
    {
        var key = StateKeys[Clamp(dayIndex)];
        var states = prefs.GetIntArray(key);
        if (states.Length == MissionCycle.MissionsPerDay && states.All(s => s is >= Open and <= Claimed)) return states;
        log.Warning($"daily missions: \"{key}\" held [{string.Join(",", states)}], not six mission states; the day's missions are open again");
        var open = new int[MissionCycle.MissionsPerDay];
        prefs.SetIntArray(key, open);
        return open;
    }

    public void SetStates(int dayIndex, int[] states) => prefs.SetIntArray(StateKeys[Clamp(dayIndex)], states);

    /// <summary>Opens every mission of the week (a new install or a new drawn week).</summary>
    public void ClearStates()
    {
        foreach (var key in StateKeys) prefs.SetIntArray(key, new int[MissionCycle.MissionsPerDay]);
    }

    /// <summary>True while no drawn week is stored (the repair of a profile past day 8 without one).</summary>
    public bool HasNoDrawnWeek => prefs.GetIntArray(ChoiceKeys[0]).Length == 0;

    /// <summary>
    /// Draws a new week: every day's six choices, and for each day whose position-1 choice asks for a
    /// bow, the bow (0 for the others). The week's states and reward start over.
    /// </summary>
    public void SetNewMission(RandomSource random)
    {
        prefs.SetInt(GamePlayVariable.isRewarded, 0);
        prefs.SetInt(GamePlayVariable.isRewarded300Point, 0);
        ClearStates();
        var bows = new int[MissionCycle.DaysPerWeek];
        for (var day = 0; day < MissionCycle.DaysPerWeek; day++)
        {
            var choices = new int[MissionCycle.MissionsPerDay];
            for (var k = 0; k < MissionCycle.MissionsPerDay; k++) choices[k] = random.Range(0, PoolSize(k));
            bows[day] = DrawBow(random, choices[MissionCycle.BowPosition]);
            prefs.SetIntArray(ChoiceKeys[day], choices);
        }
        prefs.SetIntArray(GamePlayVariable.countMission, bows);
    }

    /// <summary>A drawn day's six choices; a stored choice outside its pool is drawn again and stored.</summary>
    public int[] Choices(int dayIndex, RandomSource random)
    {
        var key = ChoiceKeys[Clamp(dayIndex)];
        var stored = prefs.GetIntArray(key);
        var choices = new int[MissionCycle.MissionsPerDay];
        var repaired = stored.Length != MissionCycle.MissionsPerDay;
        for (var k = 0; k < choices.Length; k++)
        {
            var ok = k < stored.Length && stored[k] >= 0 && stored[k] < PoolSize(k);
            choices[k] = ok ? stored[k] : random.Range(0, PoolSize(k));
            repaired |= !ok;
        }
        if (!repaired) return choices;
        log.Warning($"daily missions: \"{key}\" held [{string.Join(",", stored)}], not a choice in each pool; drawn again as [{string.Join(",", choices)}]");
        prefs.SetIntArray(key, choices);
        return choices;
    }

    /// <summary>The bow a drawn day's bow mission asks for; one outside its choice's range is drawn again and stored.</summary>
    public int DayBow(int dayIndex, int choice, RandomSource random)
    {
        var day = Clamp(dayIndex);
        var bows = prefs.GetIntArray(GamePlayVariable.countMission);
        var stored = day < bows.Length ? bows[day] : -1;
        if (MissionCycle.BowRangeOfChoice(choice) is not { } range) return stored < 0 ? 0 : stored;
        if (stored >= range.First && stored <= range.Last) return stored;
        var fixedBows = new int[MissionCycle.DaysPerWeek];
        Array.Copy(bows, fixedBows, Math.Min(bows.Length, fixedBows.Length));
        fixedBows[day] = DrawBow(random, choice);
        log.Warning($"daily missions: \"CountMission\" held [{string.Join(",", bows)}]; day {day + 1} asks for bow {fixedBows[day]} instead");
        prefs.SetIntArray(GamePlayVariable.countMission, fixedBows);
        return fixedBows[day];
    }

    /// <summary>The mission at a position of a cycle day: the fixed table in the first week, the drawn choice later.</summary>
    public MissionEntry Entry(int dayIndex, int position, bool isFirstWeek, RandomSource random)
        => isFirstWeek
            ? firstWeek.dataMissions[Clamp(dayIndex)].mission[position]
            : laterWeeks.weekMissions[position].contentWeekMissions[Choices(dayIndex, random)[position]];

    /// <summary>The week's score: the points of every claimed mission of the seven days.</summary>
    public int WeekScore(bool isFirstWeek, RandomSource random)
    {
        var score = 0;
        for (var day = 0; day < MissionCycle.DaysPerWeek; day++)
        {
            var states = States(day);
            for (var k = 0; k < MissionCycle.MissionsPerDay; k++)
                if (states[k] == Claimed) score += Entry(day, k, isFirstWeek, random).score;
        }
        return score;
    }

    private int PoolSize(int position) => laterWeeks.weekMissions[position].contentWeekMissions.Count;

    private static int DrawBow(RandomSource random, int choice)
        => MissionCycle.BowRangeOfChoice(choice) is { } r ? random.Range(r.First, r.Last + 1) : 0;
}
