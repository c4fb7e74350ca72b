/*
 * Wraps a preference store, forwards each call to it and counts the calls that change something.
 * When the count reaches the chosen number, the database files are copied to the snapshot folder
 * while the inner store stays open and goes on working. Callers check Taken afterwards to learn
 * whether that point was reached.
 */
using Stickbow.Engine.Preferences;

namespace Stickbow.Game.Tests.Profile;

/// <summary>
/// A profile that, after a given number of sets, copies the database and its write-ahead log to
/// another folder: exactly what a process killed at that moment leaves on disk.
/// </summary>
public sealed class KillPoint(IPreferences inner, string databasePath, int afterWrites, string snapshotFolder) : IPreferences
{
    private int _writes;

    public bool Taken { get; private set; }

    private void Wrote()
    {
        // Equality makes the copy happen once: with afterWrites at 2, the first write returns
        // here, the second copies and the third, counted as 3, returns again. With 0 no write
        // matches.
        if (++_writes != afterWrites) return;
        Directory.CreateDirectory(snapshotFolder);
        // Changes already committed may still sit in the write-ahead log, so the main file alone
        // could lack them. Either file may be missing and is then skipped.
        foreach (var suffix in new[] { "", "-wal" })
            if (File.Exists(databasePath + suffix))
                File.Copy(databasePath + suffix, Path.Combine(snapshotFolder, Path.GetFileName(databasePath) + suffix));
        // Set last, so it stays false if a copy throws.
        Taken = true;
    }

    public bool HasKey(string key) => inner.HasKey(key);
    /// <summary>
    /// The inner change comes first here and in the setters, so the snapshot is taken after the
    /// write that triggers it.
    /// </summary>
    public void DeleteKey(string key) { inner.DeleteKey(key); Wrote(); }
    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public void SetInt(string key, int value) { inner.SetInt(key, value); Wrote(); }
    public float GetFloat(string key, float defaultValue = 0) => inner.GetFloat(key, defaultValue);
    public void SetFloat(string key, float value) { inner.SetFloat(key, value); Wrote(); }
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public void SetString(string key, string value) { inner.SetString(key, value); Wrote(); }
    public int GetObscuredInt(string key, int defaultValue = 0) => inner.GetObscuredInt(key, defaultValue);
    public bool HasObscuredKey(string key) => inner.HasObscuredKey(key);
    public void SetObscuredInt(string key, int value) { inner.SetObscuredInt(key, value); Wrote(); }
    public int[] GetIntArray(string key) => inner.GetIntArray(key);
    public void SetIntArray(string key, IReadOnlyList<int> values) { inner.SetIntArray(key, values); Wrote(); }
    /// <summary>
    /// Not counted itself, but setters called on this wrapper inside the action are, so a snapshot
    /// can fall in the middle of a group.
    /// </summary>
    public void WriteAtomically(Action writes) => inner.WriteAtomically(writes);
    public bool IsSaving => inner.IsSaving;
}
