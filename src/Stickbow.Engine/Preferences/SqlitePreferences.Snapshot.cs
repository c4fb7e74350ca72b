/*
 * Gathers key names from both tables and from the in-memory maps, then looks up each value through
 * Read, GetIntArray or ObscuredValue. The query supplies names only, so values still waiting to be
 * saved are not missed.
 */
namespace Stickbow.Engine.Preferences;

public sealed partial class SqlitePreferences : IProfileSnapshotSource
{
    /// <summary>What the profile holds now: the file's keys and those only in memory while writes fail, read as the game reads them.</summary>
    public ProfileSnapshot Snapshot()
    {
        var snapshot = new ProfileSnapshot();
        var plain = new SortedSet<string>(StringComparer.Ordinal);
        var obscured = new SortedSet<string>(StringComparer.Ordinal);
        using (var command = _connection.CreateCommand())
        {
            command.CommandText = "SELECT key, 0 FROM prefs UNION ALL SELECT key, 1 FROM obscured";
            using var reader = command.ExecuteReader();
            while (reader.Read()) (reader.GetInt64(1) == 0 ? plain : obscured).Add(reader.GetString(0));
        }
        plain.UnionWith(_plain.Keys);
        obscured.UnionWith(_obscured.Keys);
        foreach (var key in plain)
        {
            var stored = Read(key);
            // A row whose kind and storage disagree, such as KindInt over text, matches no case
            // and is left out without an error.
            switch (stored.Kind)
            {
                // Keeps the low 32 bits, so a stored 4294967301 becomes 5 instead of throwing.
                case KindInt when stored.Storage == Storage.Integer: snapshot.Ints[key] = unchecked((int)stored.Integer); break;
                case KindFloat when stored.Storage == Storage.Real: snapshot.Floats[key] = (float)stored.Real; break;
                case KindString when stored.Reference is string s: snapshot.Strings[key] = s; break;
                case KindIntArray when stored.Reference is byte[]: snapshot.IntArrays[key] = GetIntArray(key); break;
            }
        }
        // A null from ObscuredValue leaves the key out, while a value of 0 is kept.
        foreach (var key in obscured)
            if (ObscuredValue(key) is { } v) snapshot.Obscured[key] = v;
        return snapshot;
    }
}
