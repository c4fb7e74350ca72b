using Microsoft.Data.Sqlite;
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Timing;

namespace Stickbow.Engine.Preferences;

/// <summary>
/// The player profile in profile.db inside the profile folder. Every set is its own committed
/// write before the setter returns (no batching), through prepared commands reused for the life of
/// the profile; keys are always bound as parameters. Plain values (int, float, string, int array)
/// share one table with a kind column, so a key read as another kind reads the default. Obscured
/// ints live apart, signed, so the plain "Gold" of an older profile and the obscured one coexist.
/// Opening never throws: see <see cref="ProfileDatabase"/> for what happens to a damaged file.
/// Reads are served from memory once a key has been read or written (absent keys included), because
/// the game reads counters such as the shot count many times a second; the database stays the
/// one copy that outlives the session, and obscured values are still verified when first loaded.
/// Edits made to the file by something else while the profile is open are seen on the next open.
/// One thread at a time, like the rest of the engine.
/// </summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    private const long KindInt = 1, KindFloat = 2, KindString = 3, KindIntArray = 4;

    private readonly SqliteConnection _connection;
    private readonly ObscuredIntSigner _signer;
    private readonly Log _log;
    private readonly HashSet<string> _reportedTampering = new(StringComparer.Ordinal);
    private readonly SqliteCommand _upsert, _select, _delete, _upsertObscured, _selectObscured;
    private readonly Dictionary<string, StoredValue> _plain = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int?> _obscured = new(StringComparer.Ordinal);

    /// <summary>A plain row as last read or written, the value as SQLite hands it back (long, double, string, blob).</summary>
    private readonly record struct StoredValue(bool Present, long Kind, object? Value);

    /// <param name="profileDirectory">Folder of profile.db; created when missing.</param>
    /// <param name="obscuredSigningKey">Secret that signs obscured ints (from the settings). Must not be empty.</param>
    public SqlitePreferences(string profileDirectory, string obscuredSigningKey, Log log, IClock clock)
    {
        _signer = new ObscuredIntSigner(obscuredSigningKey);
        _log = log;
        DatabasePath = Path.Combine(profileDirectory, ProfileDatabase.FileName);
        (_connection, OpenOutcome) = ProfileDatabase.Open(profileDirectory, log, clock);

        _upsert = Prepare("INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value", "$key", "$kind", "$value");
        _select = Prepare("SELECT kind, value FROM prefs WHERE key = $key", "$key");
        _delete = Prepare("DELETE FROM prefs WHERE key = $key", "$key");
        _upsertObscured = Prepare("INSERT INTO obscured (key, value, mac) VALUES ($key, $value, $mac) ON CONFLICT (key) DO UPDATE SET value = excluded.value, mac = excluded.mac", "$key", "$value", "$mac");
        _selectObscured = Prepare("SELECT value, mac FROM obscured WHERE key = $key", "$key");
    }

    public string DatabasePath { get; }
    public ProfileOpenOutcome OpenOutcome { get; }

    /// <summary>Whether a plain value (of any kind) is stored; the obscured store is separate.</summary>
    public bool HasKey(string key) => Read(key, out _, out _);

    /// <summary>Removes a plain value; obscured values are kept.</summary>
    public void DeleteKey(string key)
    {
        _delete.Parameters[0].Value = key;
        _delete.ExecuteNonQuery();
        _plain[key] = default;
    }

    public int GetInt(string key, int defaultValue = 0)
        => Read(key, out var kind, out var value) && kind == KindInt && value is long l ? unchecked((int)l) : defaultValue;

    public void SetInt(string key, int value) => Write(key, KindInt, (long)value);

    public float GetFloat(string key, float defaultValue = 0f)
        => Read(key, out var kind, out var value) && kind == KindFloat && value is double d ? (float)d : defaultValue;

    public void SetFloat(string key, float value) => Write(key, KindFloat, (double)value);

    public string GetString(string key, string defaultValue = "")
        => Read(key, out var kind, out var value) && kind == KindString && value is string s ? s : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, KindString, value);
    }

    public int[] GetIntArray(string key)
        => Read(key, out var kind, out var value) && kind == KindIntArray && value is byte[] blob
            ? IntArrayCodec.Decode(blob) ?? []
            : [];

    public void SetIntArray(string key, IReadOnlyList<int> values) => Write(key, KindIntArray, IntArrayCodec.Encode(values));

    public int GetObscuredInt(string key, int defaultValue = 0)
    {
        if (!_obscured.TryGetValue(key, out var value))
            _obscured[key] = value = LoadObscured(key);
        return value ?? defaultValue;
    }

    private int? LoadObscured(string key)
    {
        _selectObscured.Parameters[0].Value = key;
        using var reader = _selectObscured.ExecuteReader();
        if (!reader.Read()) return null;
        var stored = reader.GetValue(0);
        var mac = reader.GetValue(1) as byte[];
        if (stored is long l && l is >= int.MinValue and <= int.MaxValue && mac is not null && _signer.Verify(key, (int)l, mac))
            return (int)l;
        if (_reportedTampering.Add(key))
            _log.Warning($"profile: the obscured value of \"{key}\" does not match its signature; reading it as absent");
        return null;
    }

    public void SetObscuredInt(string key, int value)
    {
        _upsertObscured.Parameters[0].Value = key;
        _upsertObscured.Parameters[1].Value = value;
        _upsertObscured.Parameters[2].Value = _signer.Sign(key, value);
        _upsertObscured.ExecuteNonQuery();
        _obscured[key] = value;
    }

    public void Dispose()
    {
        foreach (var command in new[] { _upsert, _select, _delete, _upsertObscured, _selectObscured })
            command.Dispose();
        _connection.Dispose();
    }

    private void Write(string key, long kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _upsert.Parameters[0].Value = key;
        _upsert.Parameters[1].Value = kind;
        _upsert.Parameters[2].Value = value;
        _upsert.ExecuteNonQuery();
        // Cached only once the row is committed, so a failed write never shows in later reads.
        _plain[key] = new StoredValue(true, kind, value);
    }

    private bool Read(string key, out long kind, out object? value)
    {
        if (!_plain.TryGetValue(key, out var stored))
            _plain[key] = stored = Load(key);
        (kind, value) = (stored.Kind, stored.Value);
        return stored.Present;
    }

    private StoredValue Load(string key)
    {
        _select.Parameters[0].Value = key;
        using var reader = _select.ExecuteReader();
        if (!reader.Read()) return default;
        return new StoredValue(true, reader.GetInt64(0), reader.IsDBNull(1) ? null : reader.GetValue(1));
    }

    private SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames)
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }
}
