using System.Globalization;
using Stickbow.Game.Core;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.Progression.Missions;

/// <summary>
/// A mission's line on the panel: the template of the player's language filled in (target, noun
/// forms, bow name, day), then today's progress in red or, once done, green: "Use 3 shields (1/3)".
/// </summary>
public static class MissionLine
{
    /// <param name="bowName">The name of the bow a bow mission asks for, in the same language.</param>
    /// <param name="day">The day of the cycle, 1–7, named by a drawn week's all-missions mission.</param>
    public static string Text(MissionEntry entry, TypeLanguage language, string bowName, int day)
        => PluralForms.Format(language, entry.TextIn(language), entry.countMission)
            .Replace("{bow}", bowName, StringComparison.Ordinal)
            .Replace("{day}", day.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>
    /// The text with its progress. A counter past its goal shows the goal ("5/5", not "7/5"): the
    /// mission is done, and the bracket says so.
    /// </summary>
    public static string WithProgress(string text, MissionProgress progress)
    {
        var shown = Math.Min(progress.Value, progress.Goal);
        var colour = progress.Done ? "green" : "red";
        return string.Create(CultureInfo.InvariantCulture, $"{text} <color={colour}>({shown}/{progress.Goal})</color>");
    }
}
