using System.Diagnostics;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Stickbow.Engine.Preferences;

/// <summary>
/// A write prepared once on the profile's connection and run straight through SQLite, binding
/// integers, reals, texts and blobs by position: no parameter objects, boxed values, readers or
/// statement enumerators, so a warm write allocates nothing. It fails as Microsoft.Data.Sqlite's
/// commands do (a <see cref="SqliteException"/> carrying SQLite's message and codes, NaN refused),
/// and a busy database is retried for the connection's timeout the same way.
/// </summary>
internal sealed class NativeStatement : IDisposable
{
    private const int SqliteBusy = 5, SqliteLocked = 6, SqliteLockedSharedCache = 262;
    private const int BusyPauseMilliseconds = 150;

    private readonly SqliteConnection _connection;
    private readonly sqlite3 _database;
    private readonly sqlite3_stmt _statement;
    private readonly Utf8Scratch _text = new();

    public NativeStatement(SqliteConnection connection, string sql)
    {
        _connection = connection;
        _database = connection.Handle ?? throw new InvalidOperationException("the profile's connection is not open");
        var started = Stopwatch.GetTimestamp();
        int rc;
        while (IsBusy(rc = raw.sqlite3_prepare_v2(_database, sql, out _statement)) && StillWaiting(started))
            Thread.Sleep(BusyPauseMilliseconds);
        try
        {
            SqliteException.ThrowExceptionForRC(rc, _database);
        }
        catch
        {
            _statement.Dispose();
            throw;
        }
    }

    /// <summary>Parameters are numbered from 1, as SQLite numbers them.</summary>
    public void BindInteger(int index, long value) => Check(raw.sqlite3_bind_int64(_statement, index, value));

    public void BindReal(int index, double value)
    {
        if (double.IsNaN(value)) throw new InvalidOperationException("Cannot store 'NaN' values.");
        Check(raw.sqlite3_bind_double(_statement, index, value));
    }

    public void BindText(int index, string value) => Check(raw.sqlite3_bind_text(_statement, index, _text.Encode(value)));

    public void BindNull(int index) => Check(raw.sqlite3_bind_null(_statement, index));

    public void BindBlob(int index, ReadOnlySpan<byte> value) => Check(raw.sqlite3_bind_blob(_statement, index, value));

    /// <summary>Runs the statement to its end and readies it for the next binding; throws when SQLite reports an error.</summary>
    public void Run()
    {
        var rc = raw.sqlite3_step(_statement);
        if (IsBusy(rc)) rc = StepWhileBusy();
        try
        {
            Check(rc);
        }
        finally
        {
            // A statement left mid-step would hold its read snapshot and block the WAL checkpoint.
            raw.sqlite3_reset(_statement);
        }
    }

    public void Dispose() => _statement.Dispose();

    private int StepWhileBusy()
    {
        var started = Stopwatch.GetTimestamp();
        int rc;
        do
        {
            raw.sqlite3_reset(_statement);
            Thread.Sleep(BusyPauseMilliseconds);
        }
        while (IsBusy(rc = raw.sqlite3_step(_statement)) && StillWaiting(started));
        return rc;
    }

    // The connection's timeout in seconds, 0 for no limit: what its own commands wait on a busy file.
    private bool StillWaiting(long started)
        => _connection.DefaultTimeout == 0 || Stopwatch.GetElapsedTime(started).TotalSeconds < _connection.DefaultTimeout;

    private static bool IsBusy(int rc) => rc is SqliteBusy or SqliteLocked or SqliteLockedSharedCache;

    private void Check(int rc) => SqliteException.ThrowExceptionForRC(rc, _database);
}
