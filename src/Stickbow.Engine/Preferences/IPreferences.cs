namespace Stickbow.Engine.Preferences;

/// <summary>
/// The saved profile: int, float and string values by key, an obscured store for tamper-resistant
/// ints and int arrays under one key. Every set is written at once. Absent ints and floats read as
/// the default given (0 unless said), absent arrays as empty.
/// </summary>
public interface IPreferences
{
    bool HasKey(string key);
    void DeleteKey(string key);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    int GetObscuredInt(string key, int defaultValue = 0);
    /// <summary>Whether an obscured value is stored under the key, also one that does not verify.</summary>
    bool HasObscuredKey(string key);
    void SetObscuredInt(string key, int value);
    int[] GetIntArray(string key);
    /// <summary>
    /// Runs <paramref name="writes"/> so that its sets reach the file together or not at all: a
    /// process killed half-way leaves none of them. For the few writes that only make sense as a
    /// whole (the first-run profile); everything else is still written the moment it changes.
    /// </summary>
    void WriteAtomically(Action writes);
    /// <summary>Whether what is set reaches lasting storage; false while writes fail (the game then says progress is not being saved).</summary>
    bool IsSaving { get; }
    void SetIntArray(string key, IReadOnlyList<int> values);
}
