using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Preferences;

namespace Stickbow.Game.Core.Profile;

/// <summary>
/// What a stored value under one key may be. <see cref="Repair"/> leaves a value within bounds (or
/// absent) alone; anything else it replaces, writing the repaired value and a warning naming the key.
/// </summary>
public abstract record StoredBound(string Key)
{
    /// <summary>Returns whether the value had to be replaced.</summary>
    public abstract bool Repair(IPreferences prefs, Log log);

    protected bool Replaced(Log log, string stored, string replacement)
    {
        log.Warning($"profile: \"{Key}\" = {stored} is out of bounds; {replacement}");
        return true;
    }

    /// <summary>Stored text shown in a log line: quoted, and cut short when long.</summary>
    protected static string Shown(string text) => text.Length <= 40 ? $"\"{text}\"" : $"\"{text[..40]}…\" ({text.Length} characters)";
}

/// <summary>A whole number within Min … Max; outside it is clamped, or set to <see cref="Fallback"/> when one is given (switches, choices).</summary>
public sealed record IntBound(string Key, int Min, int Max, int? Fallback = null) : StoredBound(Key)
{
    public override bool Repair(IPreferences prefs, Log log)
    {
        if (!prefs.HasKey(Key)) return false;
        // A row of another kind reads as the sentinel, which no bound admits.
        var value = prefs.GetInt(Key, int.MinValue);
        if (value >= Min && value <= Max) return false;
        var repaired = Fallback ?? (value == int.MinValue ? Min : Math.Clamp(value, Min, Max));
        prefs.SetInt(Key, repaired);
        return Replaced(log, value == int.MinValue ? "a value that is not a whole number" : value.ToString(System.Globalization.CultureInfo.InvariantCulture), $"set to {repaired} (bounds {Min}…{Max})");
    }
}

/// <summary>A finite number within Min … Max (seconds on a timer); outside it is clamped.</summary>
public sealed record FloatBound(string Key, float Min, float Max) : StoredBound(Key)
{
    public override bool Repair(IPreferences prefs, Log log)
    {
        if (!prefs.HasKey(Key)) return false;
        var value = prefs.GetFloat(Key, float.NaN);
        if (value >= Min && value <= Max) return false;
        var repaired = float.IsFinite(value) ? Math.Clamp(value, Min, Max) : Min;
        prefs.SetFloat(Key, repaired);
        return Replaced(log, float.IsNaN(value) ? "a value that is not a number" : value.ToString(System.Globalization.CultureInfo.InvariantCulture), $"set to {repaired} (bounds {Min}…{Max})");
    }
}

/// <summary>A date in the form the game writes it; anything else is removed, so it reads as its default (in practice: today).</summary>
public sealed record DateBound(string Key, Func<string, bool> Reads) : StoredBound(Key)
{
    public override bool Repair(IPreferences prefs, Log log)
    {
        if (!prefs.HasKey(Key)) return false;
        var text = prefs.GetString(Key, "\0");
        if (text.Length == 0 || Reads(text)) return false;
        prefs.DeleteKey(Key);
        return Replaced(log, text == "\0" ? "a value that is not text" : Shown(text), "removed, so it reads as its default");
    }
}

/// <summary>A list of at most MaxLength entries, each within Min … Max; entries outside are dropped, and an emptied list takes <see cref="Fallback"/>.</summary>
public sealed record IntArrayBound(string Key, int MaxLength, int Min, int Max, int[]? Fallback = null) : StoredBound(Key)
{
    public override bool Repair(IPreferences prefs, Log log)
    {
        if (!prefs.HasKey(Key)) return false;
        var values = prefs.GetIntArray(Key);
        if (values.Length <= MaxLength && values.All(v => v >= Min && v <= Max)) return false;
        var kept = values.Where(v => v >= Min && v <= Max).Take(MaxLength).ToArray();
        if (kept.Length == 0 && Fallback is not null) kept = Fallback;
        prefs.SetIntArray(Key, kept);
        return Replaced(log, $"a list of {values.Length} entries", $"kept the {kept.Length} within {Min}…{Max} (at most {MaxLength})");
    }
}
