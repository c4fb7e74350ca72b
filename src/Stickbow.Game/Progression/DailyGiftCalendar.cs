using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Preferences;
using Stickbow.Game.Core;

namespace Stickbow.Game.Progression;

/// <summary>
/// The daily gift's calendar: whole days since the stored date of the last gift, by the engine's
/// clock. Days are compared at midnight, so the hour of play does not matter.
/// </summary>
public static class DailyGiftCalendar
{
    /// <summary>Gifts in the series: four of gold, the fifth a bow.</summary>
    public const int Days = 5;
    public const int BowDay = 5;
    /// <summary>The fifth gift's bow is one of ids 1 … 5.</summary>
    public const int FirstGiftBow = 1, LastGiftBow = 5;
    /// <summary>Gold of the fifth day when it shows no bow.</summary>
    public const int BowDayGold = 200;

    /// <summary>
    /// Whole days from the date stored under <paramref name="key"/> to <paramref name="today"/>: 0 for a missing
    /// date, and 0 with a warning for one that does not read as a date (both read as today).
    /// </summary>
    public static int DaysSince(IPreferences prefs, string key, DateTime today, Log log)
    {
        if (!prefs.HasKey(key)) return 0;
        var text = prefs.GetString(key);
        if (!StoredDate.TryParse(text, out var last))
        {
            log.Warning($"profile: \"{key}\" = \"{text}\" is not a date; read as today");
            return 0;
        }
        return (today.Date - last.Date).Days;
    }

    /// <summary>"Day" as stored; the start-up's profile bounds keep it within 0 … 5.</summary>
    public static int ReadDay(IPreferences prefs) => Math.Clamp(prefs.GetInt(GamePlayVariable.day), 0, Days);
}
