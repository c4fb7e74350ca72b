using Microsoft.Data.Sqlite;
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Preferences;
using Stickbow.Engine.Tests.Support;
using Stickbow.Engine.Timing;

namespace Stickbow.Engine.Tests.Preferences;

/// <summary>A profile folder with a log and a clock, opened and reopened like successive game starts.</summary>
public sealed class ProfileFixture : IDisposable
{
    public const string SigningKey = "test-signing-key";

    public TempFolder Folder { get; } = new();
    public MemoryLogSink Lines { get; } = new();
    public ManualClock Clock { get; } = new(new DateTime(2026, 12, 1, 10, 0, 0));
    public string DatabasePath => Folder.File("profile.db");

    public SqlitePreferences Open(string signingKey = SigningKey) => new(Folder.Path, signingKey, new Log(Lines), Clock);

    /// <summary>Runs SQL on the profile file from outside the game, as a player with a database tool would.</summary>
    public void ExecuteRaw(string sql)
    {
        using var connection = OpenRaw();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The first row a query on the profile file returns, read from outside the game; null when there is none.</summary>
    public object[]? RowRaw(string sql)
    {
        using var connection = OpenRaw();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        if (!reader.Read()) return null;
        var row = new object[reader.FieldCount];
        reader.GetValues(row);
        return row;
    }

    private SqliteConnection OpenRaw()
    {
        var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        return connection;
    }

    public void Dispose() => Folder.Dispose();
}
