using Stickbow.Engine.Preferences;

namespace Stickbow.Game.Core;

/// <summary>The profile's tallies (matches played, adverts watched, shares…): each event adds one.</summary>
public static class ProfileCounters
{
    /// <summary>Adds one to a tally; a tally never counted before starts from 0.</summary>
    public static void Increment(this IPreferences prefs, string key) => prefs.SetInt(key, prefs.GetInt(key) + 1);
}
