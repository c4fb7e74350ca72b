using Microsoft.Data.Sqlite;
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Timing;

namespace Stickbow.Engine.Preferences;

/// <summary>
/// The player profile in profile.db inside the profile folder. Every set is its own committed
/// write before the setter returns (no batching; see SqlitePreferences.Writes for the few writes
/// made together and for what a write that fails does), through statements prepared once for the life of
/// the profile and run straight through SQLite, so the shot counter written on every shot costs no
/// garbage; keys are always bound as parameters. Plain values (int, float, string, int array)
/// share one table with a kind column, so a key read as another kind reads the default. Obscured
/// ints live apart, signed, so the plain "Gold" of an older profile and the obscured one coexist;
/// one that fails its signature reads as absent, is reported once, and is copied to
/// obscured_rejected before anything is written over it, so the file never loses it.
/// Opening never throws: see <see cref="ProfileDatabase"/> for what happens to a damaged file.
/// Reads are served from memory once a key has been read or written (absent keys included), because
/// the game reads counters such as the shot count many times a second; the database stays the
/// one copy that outlives the session, and obscured values are still verified when first loaded.
/// Edits made to the file by something else while the profile is open are seen on the next open.
/// One thread at a time, like the rest of the engine.
/// </summary>
public sealed partial class SqlitePreferences : IPreferences, IDisposable
{
    private const long KindInt = 1, KindFloat = 2, KindString = 3, KindIntArray = 4;

    private readonly SqliteConnection _connection;
    private readonly ObscuredIntSigner _signer;
    private readonly Log _log;
    private readonly HashSet<string> _reportedTampering = new(StringComparer.Ordinal);
    private readonly HashSet<string> _unverified = new(StringComparer.Ordinal);
    private readonly NativeStatement _upsert, _delete, _upsertObscured, _keepRejected, _begin, _commit, _rollback;
    private readonly SqliteCommand _select, _selectObscured;
    private readonly Dictionary<string, StoredValue> _plain = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int?> _obscured = new(StringComparer.Ordinal);
    private bool _disposed;

    /// <summary>How SQLite holds a plain value; integers and reals are kept unboxed.</summary>
    private enum Storage { Absent, Null, Integer, Real, Reference }

    /// <summary>A plain row as last read or written: the value as SQLite holds it (integer, real, string or blob).</summary>
    private readonly record struct StoredValue(long Kind, Storage Storage, long Integer = 0, double Real = 0, object? Reference = null)
    {
        public bool Present => Storage != Storage.Absent;

        public static StoredValue FromColumn(long kind, object? value) => value switch
        {
            null => new(kind, Storage.Null),
            long l => new(kind, Storage.Integer, Integer: l),
            double d => new(kind, Storage.Real, Real: d),
            _ => new(kind, Storage.Reference, Reference: value),
        };
    }

    /// <param name="profileDirectory">Folder of profile.db; created when missing.</param>
    /// <param name="obscuredSigningKey">Secret that signs obscured ints (from the settings). Must not be empty.</param>
    public SqlitePreferences(string profileDirectory, string obscuredSigningKey, Log log, IClock clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(obscuredSigningKey);
        _log = log;
        DatabasePath = Path.Combine(profileDirectory, ProfileDatabase.FileName);
        (_connection, OpenOutcome) = ProfileDatabase.Open(profileDirectory, log, clock);
        _signer = ProfileSigningKey.Adopt(_connection, obscuredSigningKey, log);

        _upsert = new NativeStatement(_connection, ProfileDatabase.UpsertPlain);
        _delete = new NativeStatement(_connection, ProfileDatabase.DeletePlain);
        _upsertObscured = new NativeStatement(_connection, ProfileDatabase.UpsertObscured);
        _keepRejected = new NativeStatement(_connection, ProfileDatabase.KeepRejected);
        // Run beside Microsoft.Data.Sqlite's own transaction tracking, so the prepared reads need no transaction object.
        _begin = new NativeStatement(_connection, "BEGIN IMMEDIATE");
        _commit = new NativeStatement(_connection, "COMMIT");
        _rollback = new NativeStatement(_connection, "ROLLBACK");
        _select = Prepare("SELECT kind, value FROM prefs WHERE key = $key", "$key");
        _selectObscured = Prepare("SELECT value, mac FROM obscured WHERE key = $key", "$key");
    }

    public string DatabasePath { get; }
    public ProfileOpenOutcome OpenOutcome { get; }

    /// <summary>Whether a plain value (of any kind) is stored; the obscured store is separate.</summary>
    public bool HasKey(string key) => Read(key).Present;

    /// <summary>Removes a plain value; obscured values are kept.</summary>
    public void DeleteKey(string key) => StorePlain(key, default);

    public int GetInt(string key, int defaultValue = 0)
        => Read(key) is { Kind: KindInt, Storage: Storage.Integer } stored ? unchecked((int)stored.Integer) : defaultValue;

    public void SetInt(string key, int value) => StorePlain(key, new StoredValue(KindInt, Storage.Integer, Integer: value));

    public float GetFloat(string key, float defaultValue = 0f)
        => Read(key) is { Kind: KindFloat, Storage: Storage.Real } stored ? (float)stored.Real : defaultValue;

    public void SetFloat(string key, float value)
    {
        if (float.IsNaN(value)) throw new InvalidOperationException("Cannot store 'NaN' values.");
        StorePlain(key, new StoredValue(KindFloat, Storage.Real, Real: value));
    }

    public string GetString(string key, string defaultValue = "")
        => Read(key) is { Kind: KindString, Reference: string s } ? s : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        StorePlain(key, new StoredValue(KindString, Storage.Reference, Reference: value));
    }

    public int[] GetIntArray(string key)
        => Read(key) is { Kind: KindIntArray, Reference: byte[] blob } ? IntArrayCodec.Decode(blob) ?? [] : [];

    public void SetIntArray(string key, IReadOnlyList<int> values)
    {
        // The encoded copy is also what is remembered, so later edits to the caller's list do not show.
        var blob = IntArrayCodec.Encode(values);
        StorePlain(key, new StoredValue(KindIntArray, Storage.Reference, Reference: blob));
    }

    public int GetObscuredInt(string key, int defaultValue = 0) => ObscuredValue(key) ?? defaultValue;

    /// <summary>Whether an obscured row is stored under the key, whether or not it verifies.</summary>
    public bool HasObscuredKey(string key) => ObscuredValue(key) is not null || _unverified.Contains(key);

    private int? ObscuredValue(string key)
    {
        if (!_obscured.TryGetValue(key, out var value))
            _obscured[key] = value = LoadObscured(key);
        return value;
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
        _unverified.Add(key);
        if (_reportedTampering.Add(key))
            _log.Warning($"profile: the obscured value of \"{key}\" does not match its signature; reading it as absent and keeping it in the file");
        return null;
    }

    public void SetObscuredInt(string key, int value)
    {
        BeginWrite(key);
        ObscuredValue(key); // learns whether a row that does not verify must be kept first
        _obscured[key] = value;
        Save(key, obscured: true);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // Statements go before the connection, which cannot close while one is still prepared on it.
        _upsert.Dispose();
        _delete.Dispose();
        _upsertObscured.Dispose();
        _keepRejected.Dispose();
        _begin.Dispose();
        _commit.Dispose();
        _rollback.Dispose();
        _select.Dispose();
        _selectObscured.Dispose();
        _connection.Dispose();
    }

    private void StorePlain(string key, StoredValue stored)
    {
        BeginWrite(key);
        _plain[key] = stored;
        Save(key, obscured: false);
    }

    private StoredValue Read(string key)
    {
        if (!_plain.TryGetValue(key, out var stored))
            _plain[key] = stored = Load(key);
        return stored;
    }

    private StoredValue Load(string key)
    {
        _select.Parameters[0].Value = key;
        using var reader = _select.ExecuteReader();
        if (!reader.Read()) return default;
        return StoredValue.FromColumn(reader.GetInt64(0), reader.IsDBNull(1) ? null : reader.GetValue(1));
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
