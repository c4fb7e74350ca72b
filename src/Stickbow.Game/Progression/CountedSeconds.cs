using Stickbow.Engine.Preferences;

namespace Stickbow.Game.Progression;

/// <summary>
/// Seconds of play counted step by step under one profile key (the gift chest, the Christmas boxes).
/// The count lives here and reaches the profile each time it passes a whole second and whenever its
/// owner saves it (the clock stopped, the scene left, the game closed): a crash loses less than a
/// second of it, and a second of play costs one committed write instead of one for every physics step.
/// </summary>
public sealed class CountedSeconds
{
    private readonly IPreferences _prefs;
    private readonly string _key;
    private float _value;
    private float _saved;

    /// <summary>Starts from the stored count, or from <paramref name="start"/> when given (a repaired count, written at the next save).</summary>
    public CountedSeconds(IPreferences prefs, string key, float? start = null)
    {
        _prefs = prefs;
        _key = key;
        _saved = prefs.GetFloat(key);
        _value = start ?? _saved;
    }

    public float Value
    {
        get
        {
            TakeUpOutsideChange();
            return _value;
        }
    }

    /// <summary>Counts <paramref name="seconds"/> more, in the same float steps as the stored value always took.</summary>
    public void Add(float seconds)
    {
        TakeUpOutsideChange();
        var whole = MathF.Floor(_value);
        _value += seconds;
        if (MathF.Floor(_value) != whole) Write();
    }

    /// <summary>Starts the count again from <paramref name="seconds"/>, stored at once.</summary>
    public void Restart(float seconds = 0f)
    {
        _value = seconds;
        Write();
    }

    /// <summary>Stores the count if it moved since it was last stored.</summary>
    public void Save()
    {
        TakeUpOutsideChange();
        if (_value != _saved) Write();
    }

    private void Write()
    {
        _prefs.SetFloat(_key, _value);
        _saved = _value;
    }

    // The profile stays the truth for whoever else writes the key: a stored value that is no longer
    // the one written here is taken up, not overwritten with the count kept in memory.
    private void TakeUpOutsideChange()
    {
        var stored = _prefs.GetFloat(_key);
        if (stored != _saved) _value = _saved = stored;
    }
}
