using Microsoft.Data.Sqlite;
using Stickbow.Engine.Diagnostics;
using Stickbow.Game.Hosting;

namespace Stickbow.Game.Tests.Profile;

/// <summary>
/// A profile folder started, closed and restarted as successive runs of the game, with the hands
/// of someone editing its files from outside (a database tool, a text editor, a sync tool).
/// </summary>
public sealed class ProfileFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "stickbow-profile-" + Guid.NewGuid().ToString("N"));

    public ProfileFolder() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);
    public string Database => File("profile.db");
    public string Settings => File("settings.json");

    public HeadlessGame Start(int seed = 1) => HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = Path, Seed = seed });

    /// <summary>Runs one start of the game to its end and hands back what it logged.</summary>
    public MemoryLogSink Run(Action<HeadlessGame>? play = null)
    {
        using var game = Start();
        play?.Invoke(game);
        return game.LogLines;
    }

    public void WriteSettings(string json) => System.IO.File.WriteAllText(Settings, json);

    public void ExecuteRaw(string sql)
    {
        using var connection = OpenRaw();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public object? ScalarRaw(string sql)
    {
        using var connection = OpenRaw();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    public string[] FileNames() => Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

    private SqliteConnection OpenRaw()
    {
        var connection = new SqliteConnection($"Data Source={Database};Pooling=False");
        connection.Open();
        return connection;
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
