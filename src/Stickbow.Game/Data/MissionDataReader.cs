/*
 * Turns the mission data file into the mission tables and stops at the first broken rule with a
 * DataLoadException. Read splits the root into days and pools; ReadDay and ReadPool pass their
 * inner lists through Nested, which calls ReadEntry for each mission. ReadEntry checks one mission
 * whichever week it belongs to, and MissionFields then shapes the result for that week. Position
 * is the mission's slot in a day: the inner index in the first week, but the pool's own index
 * later. Each object is checked for unknown fields only after its known fields have been read.
 */
using System.Text.RegularExpressions;
using Stickbow.Game.Core;
using Stickbow.Game.Progression.Missions;

namespace Stickbow.Game.Data;

/// <summary>
/// Reads and checks missions.json: the first week's seven days of six missions, and the six pools of
/// later weeks. Every mission has a kind its week can complete, a sensible target, and a text in each
/// language whose placeholders the game knows how to fill.
/// </summary>
internal static partial class MissionDataReader
{
    public const string FileName = "missions.json";

    public static MissionTables Read(DataNode root, int bowCount, int outfitCount)
    {
        // Both lists must be fetched before the unknown-field check, because fetching is what
        // marks a field as read.
        var days = root.Entries("firstWeek", MissionCycle.DaysPerWeek);
        var pools = root.Entries("weekPools", MissionCycle.MissionsPerDay);
        root.RejectUnknownFields();
        // ToArray runs the lazy Select here, so bad entries fail during Read and not when the
        // tables are first used.
        var firstWeek = days.Select(d => ReadDay(d, bowCount, outfitCount)).ToArray();
        var weeks = pools.Select(p => ReadPool(p, bowCount, outfitCount)).ToArray();
        return new MissionTables
        {
            FirstWeek = new ScriptableObjectMission { dataMissions = Array.AsReadOnly(firstWeek) },
            LaterWeeks = new ScriptableObjectWeekMission { weekMissions = Array.AsReadOnly(weeks) },
        };
    }

    private static DataMission ReadDay(DataNode d, int bowCount, int outfitCount)
    {
        // Reads the same field as the next call, but labels the entry with its text, so later
        // errors show the day as well as the index.
        d.Name("day");
        var day = d.Choice<Day>("day");
        if ((int)day != d.Index) throw d.Error("day", $"entry {d.Index} must be \"{DataNode.CamelName((Day)d.Index)}\"; the first week is read in day order");
        // The null choice marks these missions as first week; k, the place in the list, is the
        // position.
        var missions = Nested(d, "missions", MissionCycle.MissionsPerDay, (m, k) => ReadEntry(m, k, null, bowCount, outfitCount).FirstWeek());
        d.RejectUnknownFields();
        return new DataMission { day = day, mission = missions };
    }

    private static WeekMission ReadPool(DataNode p, int bowCount, int outfitCount)
    {
        var position = p.Index;
        // Here the list index is the choice within the pool, while every mission shares the pool's
        // position.
        var pool = Nested(p, "missions", null, (m, choice) => ReadEntry(m, position, choice, bowCount, outfitCount).LaterWeek());
        // Nested was given no expected count, so an empty list gets this far and has to be refused
        // here.
        if (pool.Count == 0) throw p.Error("missions", "must hold at least one mission");
        p.RejectUnknownFields();
        return new WeekMission { contentWeekMissions = pool };
    }

    // Inner lists are labelled with their outer entry too, so a message says "entry 3 (\"day4\") mission 2".
    private static IReadOnlyList<T> Nested<T>(DataNode outer, string field, int? count, Func<DataNode, int, T> read)
    {
        var list = outer.Entries(field, count);
        var result = new T[list.Count];
        for (var i = 0; i < list.Count; i++)
        {
            // Only labels not yet holding " mission " are rewritten, so an already expanded error
            // passes through unchanged.
            try { result[i] = read(list[i], i); }
            catch (DataLoadException e) when (e.Entry is not null && !e.Entry.Contains(" mission ", StringComparison.Ordinal))
            {
                var outerLabel = outer.EntryLabel ?? $"entry {outer.Index}";
                // The field becomes a path from the outer entry: "text.german" in inner entry 2
                // turns into "missions[2].text.german".
                throw new DataLoadException(e.File, $"{outerLabel} mission {i}", e.Field is null ? field : $"{field}[{i}].{e.Field}", e.Problem, e);
            }
        }
        return Array.AsReadOnly(result);
    }

    /// <param name="choice">The entry's place in its later-week pool; null for the first week.</param>
    private static MissionFields ReadEntry(DataNode m, int position, int? choice, int bowCount, int outfitCount)
    {
        var firstWeek = choice is null;
        var kind = m.Choice<DailyMission>("kind");
        // Only the first five choices of position 1 draw the bow a later-week bow mission asks for.
        if (!firstWeek && kind == DailyMission.UnlockBow && (position != MissionCycle.BowPosition || MissionCycle.BowRangeOfChoice(choice!.Value) is null))
            throw m.Error("kind", $"\"unlockBow\" may only be one of the first five missions of pool {MissionCycle.BowPosition}, whose choice draws the bow it asks for");
        // Refuses a kind that the cycle does not evaluate for this week, since players could never
        // finish it.
        if (!MissionCycle.IsEvaluated(kind, firstWeek))
            throw m.Error("kind", $"\"{DataNode.CamelName(kind)}\" never completes in {(firstWeek ? "the first week" : "later weeks")}");
        var isAll = kind == DailyMission.CompleteAllMission;
        // Comparing the two booleans catches both mistakes: the all-missions kind in another slot,
        // and another kind in its slot.
        if (isAll != (position == MissionCycle.AllMissionsPosition))
            throw m.Error("kind", $"\"completeAllMission\" is the sixth mission of every day (position {MissionCycle.AllMissionsPosition}) and only that one");
        // The guarded UnlockBow arm must stay above the plain one. With 20 bows the first week
        // accepts targets 0 to 19, while later weeks accept only 1 because the choice settles the
        // bow.
        var target = kind switch
        {
            DailyMission.CompleteAllMission => m.Int("target", 5, 5),
            DailyMission.UnlockBow when firstWeek => m.Int("target", 0, bowCount - 1),
            DailyMission.UnlockBow => m.Int("target", 1, 1),
            DailyMission.UnlockOutfit => m.Int("target", 1, outfitCount),
            DailyMission.UnlockNOutfit => m.Int("target", 1, outfitCount),
            _ => m.Int("target", 1, 1_000_000),
        };
        var entry = new MissionFields(kind, target, m.Int("score", 0, MissionCycle.WeekGoal), m.Int("gold", 0, 100_000), ReadTexts(m.Object("text"), kind, firstWeek));
        m.RejectUnknownFields();
        return entry;
    }

    private static IReadOnlyList<string> ReadTexts(DataNode t, DailyMission kind, bool firstWeek)
    {
        // Slots are indexed by the numeric value of TypeLanguage, so a value above 2 would overrun
        // this array; enlarge it when adding a language.
        var texts = new string[3];
        foreach (var language in Enum.GetValues<TypeLanguage>())
        {
            var field = DataNode.CamelName(language);
            var text = t.String(field);
            CheckTemplate(t, field, text, kind, firstWeek);
            texts[(int)language] = text;
        }
        t.RejectUnknownFields();
        return Array.AsReadOnly(texts);
    }

    /// <summary>
    /// Checks both directions: no placeholder the mission cannot fill, and none missing that its
    /// kind requires.
    /// </summary>
    private static void CheckTemplate(DataNode t, string field, string text, DailyMission kind, bool firstWeek)
    {
        // The game appends its own colour tags for the progress, so a text must not open one of its own.
        if (text.Contains('<') || text.Contains('>')) throw t.Error(field, "must not hold '<' or '>' (the progress is coloured by the game)");
        foreach (Match g in Placeholder().Matches(text))
        {
            var inner = g.Groups[1].Value;
            // Placeholder content with a '|' is accepted without comparing it to the names below.
            if (inner.Contains('|')) continue;
            // Matching is exact and case-sensitive, so "{Bow}" and "{}" are refused for every
            // kind.
            var allowed = inner switch
            {
                "n" => true,
                "bow" => kind == DailyMission.UnlockBow,
                "day" => kind == DailyMission.CompleteAllMission && !firstWeek,
                _ => false,
            };
            if (!allowed) throw t.Error(field, $"\"{{{inner}}}\" is not a placeholder this mission fills");
        }
        if (kind == DailyMission.UnlockBow && !text.Contains("{bow}", StringComparison.Ordinal))
            throw t.Error(field, "must name the bow with {bow}");
        if (kind == DailyMission.CompleteAllMission && !firstWeek && !text.Contains("{day}", StringComparison.Ordinal))
            throw t.Error(field, "must name the day with {day}");
    }

    /// <summary>
    /// Holds the checked values once, so both weeks share ReadEntry although their table types
    /// differ.
    /// </summary>
    private readonly record struct MissionFields(DailyMission Kind, int Target, int Score, int Gold, IReadOnlyList<string> Texts)
    {
        public MissionConvertlanguage FirstWeek() => new() { dailyMission = Kind, countMission = Target, score = Score, gold = Gold, mission = Texts };
        public ContentWeekMission LaterWeek() => new() { dailyMission = Kind, countMission = Target, score = Score, gold = Gold, mission = Texts };
    }

    /// <summary>
    /// Group 1 is the text between the braces and cannot itself hold a brace, so "{a{n}}" matches
    /// only "{n}".
    /// </summary>
    [GeneratedRegex(@"\{([^{}]*)\}")]
    private static partial Regex Placeholder();
}
