/*
 * Keeps a profile in two dictionaries that last only as long as the object: one holds plain values
 * boxed under their runtime type, the other obscured ints. Setters overwrite what the key held,
 * and the plain getters check the stored type before returning it. Snapshot sorts the plain values
 * by that same type.
 */
namespace Stickbow.Engine.Preferences;

/// <summary>A profile that lives only in memory (benchmarks and engine tests).</summary>
public sealed class MemoryPreferences : IPreferences, IProfileSnapshotSource
{
    /// <summary>
    /// A key holds one value of one type: after SetInt("a", 1), SetFloat("a", 2f) replaces it and
    /// GetInt("a", 7) returns 7.
    /// </summary>
    private readonly Dictionary<string, object> _values = new();
    /// <summary>
    /// Separate from _values, so one key can hold a plain and an obscured value at once.
    /// </summary>
    private readonly Dictionary<string, int> _obscured = new();

    public bool HasKey(string key) => _values.ContainsKey(key);
    public void DeleteKey(string key) => _values.Remove(key);
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public void SetInt(string key, int value) => _values[key] = value;
    public float GetFloat(string key, float defaultValue = 0) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public void SetFloat(string key, float value) => _values[key] = value;
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public void SetString(string key, string value) => _values[key] = value;
    public int GetObscuredInt(string key, int defaultValue = 0) => _obscured.TryGetValue(key, out var v) ? v : defaultValue;
    public bool IsSaving => true;
    public void WriteAtomically(Action writes) => writes();
    public bool HasObscuredKey(string key) => _obscured.ContainsKey(key);
    public void SetObscuredInt(string key, int value) => _obscured[key] = value;
    /// <summary>
    /// Returns a copy, so a caller changing the result cannot alter the stored array.
    /// </summary>
    public int[] GetIntArray(string key) => _values.TryGetValue(key, out var v) && v is int[] a ? (int[])a.Clone() : Array.Empty<int>();
    public void SetIntArray(string key, IReadOnlyList<int> values) => _values[key] = values.ToArray();

    public ProfileSnapshot Snapshot()
    {
        var s = new ProfileSnapshot();
        foreach (var (k, v) in _values)
            switch (v)
            {
                case int i: s.Ints[k] = i; break;
                case float f: s.Floats[k] = f; break;
                case string t: s.Strings[k] = t; break;
                // Cloned so that edits to the snapshot's array do not reach the profile.
                case int[] a: s.IntArrays[k] = (int[])a.Clone(); break;
            }
        foreach (var (k, v) in _obscured) s.Obscured[k] = v;
        return s;
    }
}
