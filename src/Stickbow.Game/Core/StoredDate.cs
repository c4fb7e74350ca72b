using System.Globalization;

namespace Stickbow.Game.Core;

/// <summary>
/// Calendar dates in the profile. They are written in one fixed culture so a profile stays readable
/// when the system's language or region changes.
/// </summary>
public static class StoredDate
{
    public static string Format(DateTime date) => date.ToString(CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateTime date)
        => DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
}
