using System.Numerics;
using Microsoft.Data.Sqlite;
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Preferences;
using Stickbow.Engine.Timing;
using Stickbow.Game.Core;
using Stickbow.Game.Hosting;
using Stickbow.Game.Services.Cloud;
using Stickbow.Game.Tests.Profile;
using Xunit.Abstractions;

namespace Stickbow.Game.Tests.Play;

/// <summary>
/// A cat on the mouse: random presses, drags and releases all over the screen, through every panel
/// they happen to open, with the calendar jumping now and then. The game must never throw or log an
/// error, must keep stepping, and must leave a profile that reopens exactly as it was left.
/// </summary>
public sealed class RandomInputSoakTests : IDisposable
{
    private const int EventsPerSeed = 10_000;
    private const int EventsPerFrame = 4;
    private readonly ProfileFolder _folder = new();
    private readonly ITestOutputHelper _output;

    public RandomInputSoakTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(7)]
    [InlineData(2026)]
    public void Ten_thousand_random_events_break_nothing_and_the_profile_reopens_as_left(int seed)
    {
        var dice = new Random(seed);
        Dictionary<string, object> left;
        using (var game = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = _folder.Path, Seed = seed, RecordSound = false }))
        {
            var frames = game.Runtime.Time.FrameCount;
            var down = false;
            for (var i = 0; i < EventsPerSeed; i++)
            {
                var at = new Vector2(dice.NextSingle() * 1280f, dice.NextSingle() * 720f);
                if (!down) { game.Pointer.Down(at); down = true; }
                else if (dice.Next(10) < 7) game.Pointer.Move(at);
                else { game.Pointer.Up(at); down = false; }
                if (dice.Next(500) == 0) game.Clock.Now = game.Clock.Now.AddHours(dice.Next(1, 30));
                if (i % EventsPerFrame == 0) game.RunFrames(1);
            }
            if (down) game.Pointer.Up(Vector2.Zero);
            game.RunFrames(30);
            // Play-time counts reach the file each whole second and when the clock stops: stop it, so
            // that what closing writes is already in the file that is read from outside.
            game.Runtime.Time.TimeScale = 0f;
            game.RunFrames(1);

            // The default install has no cloud services and says so once at start; nothing else may be an error.
            Assert.DoesNotContain(game.LogLines.Lines, l => l.Level == LogLevel.Error && !l.Line.StartsWith(CloudServicesControl.MissingLine, StringComparison.Ordinal));
            Assert.True(game.Runtime.Time.FrameCount >= frames + EventsPerSeed / EventsPerFrame);
            Assert.NotNull(GameController.instance);
            left = Rows();
            _output.WriteLine($"seed {seed}: {left.Count} stored values; shots {game.Prefs.GetInt(GamePlayVariable.arrowShootedCount)}, campaign matches {game.Prefs.GetInt(GamePlayVariable.countPlayModeCampain)}, two-player matches {game.Prefs.GetInt(GamePlayVariable.countPlayMode2Player)}, level {game.Prefs.GetInt(GamePlayVariable.level)}");
        }

        Assert.NotEmpty(left);
        Assert.Equal(left, Rows());
        using var reopened = new SqlitePreferences(_folder.Path, new GameSettings().ProfileSigningKey, new Log(), new ManualClock(new DateTime(2026, 12, 1)));
        Assert.Equal(ProfileOpenOutcome.Opened, reopened.OpenOutcome);
        Assert.Equal(left.Where(r => r.Key.StartsWith("prefs.", StringComparison.Ordinal)), Rows().Where(r => r.Key.StartsWith("prefs.", StringComparison.Ordinal)));
        Assert.Equal(StoredGold(left), reopened.GetObscuredInt(GamePlayVariable.gold, -1));
    }

    private static int StoredGold(Dictionary<string, object> rows) => rows.TryGetValue("obscured.Gold", out var gold) ? Convert.ToInt32(gold) : -1;

    /// <summary>Every stored value, read from the file from outside the game.</summary>
    private Dictionary<string, object> Rows()
    {
        var rows = new Dictionary<string, object>();
        using var connection = new SqliteConnection($"Data Source={_folder.Database};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT 'prefs.' || key, kind || ':' || quote(value) FROM prefs UNION ALL SELECT 'obscured.' || key, value FROM obscured";
        using var reader = command.ExecuteReader();
        while (reader.Read()) rows[reader.GetString(0)] = reader.GetValue(1);
        return rows;
    }
}
