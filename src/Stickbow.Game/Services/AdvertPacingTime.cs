using System.Globalization;

namespace Stickbow.Game.Services;

/// <summary>
/// The time of the last result-panel interstitial, as stored in the profile: date, 12-hour clock and
/// AM/PM designator. It is written and read in the invariant culture, so a player whose system culture
/// has other designators or another calendar still gets a text that reads back as the same moment.
/// </summary>
public static class AdvertPacingTime
{
    public const string Pattern = "yyyy-MM-dd hh:mm:ss tt";

    public static string Format(DateTime time) => time.ToString(Pattern, CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateTime time) =>
        DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
}
