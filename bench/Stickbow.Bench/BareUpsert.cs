using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Stickbow.Bench;

/// <summary>
/// The floor the profile is measured against: the same row, pragmas and table shape, written the
/// leanest way SQLite allows (one statement prepared once, bound by position, stepped and reset),
/// which is also how the profile writes; nothing else.
/// </summary>
internal sealed class BareUpsert : IDisposable
{
    private const int SqliteDone = 101;
    private readonly SqliteConnection _connection;
    private readonly sqlite3_stmt _upsert;

    private BareUpsert(SqliteConnection connection, sqlite3_stmt upsert) => (_connection, _upsert) = (connection, upsert);

    public static BareUpsert Open(string path)
    {
        var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using (var setup = connection.CreateCommand())
        {
            setup.CommandText = """
                PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;
                CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;
                """;
            setup.ExecuteNonQuery();
        }
        SqliteException.ThrowExceptionForRC(raw.sqlite3_prepare_v2(connection.Handle,
            "INSERT INTO prefs (key, kind, value) VALUES (?1, 1, ?2) ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
            out var upsert), connection.Handle);
        return new BareUpsert(connection, upsert);
    }

    public void Write(string key, int value)
    {
        var db = _connection.Handle;
        SqliteException.ThrowExceptionForRC(raw.sqlite3_bind_text(_upsert, 1, key), db);
        SqliteException.ThrowExceptionForRC(raw.sqlite3_bind_int64(_upsert, 2, value), db);
        var rc = raw.sqlite3_step(_upsert);
        raw.sqlite3_reset(_upsert);
        if (rc != SqliteDone) SqliteException.ThrowExceptionForRC(rc, db);
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _connection.Dispose();
    }
}
