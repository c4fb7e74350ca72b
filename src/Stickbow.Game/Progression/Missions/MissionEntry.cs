using Stickbow.Game.Core;

namespace Stickbow.Game.Progression.Missions;

/// <summary>
/// One mission as the designers wrote it: its kind, target, the week score and gold it pays, and its
/// text in English, Russian and German (indexed by the language value). A text is a template:
/// <c>{n}</c> is the target, <c>{bow}</c> a bow's name, <c>{day}</c> the day of the cycle, and
/// braced groups such as <c>{coin|coins}</c> pick the noun form for the target.
/// </summary>
public abstract record MissionEntry
{
    public required DailyMission dailyMission { get; init; }
    public required int countMission { get; init; }
    public required int score { get; init; }
    public required int gold { get; init; }
    public required IReadOnlyList<string> mission { get; init; }

    /// <summary>The template a player of <paramref name="language"/> reads; an unknown value reads as English.</summary>
    public string TextIn(TypeLanguage language) => mission[(int)language is >= 0 and <= 2 ? (int)language : 0];
}
