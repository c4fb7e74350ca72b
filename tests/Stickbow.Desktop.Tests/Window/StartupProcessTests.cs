/*
 * Runs the built game as a child process on damaged input and checks exit code, output and the
 * files left behind. One test breaks a value in a copy of the game's data and expects a stop
 * before the first frame; the other plants an unreadable profile and expects play to go on.
 * Prerequisites skips a test when the game or a display is absent, and the temporary folder holds
 * what the tests create.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace Stickbow.Desktop.Tests.Window;

/// <summary>
/// Start-up faults in the real process: the catalogues and the profile are read on another thread
/// while the window opens, and what goes wrong there must still reach the player as it always did.
/// </summary>
public sealed class StartupProcessTests : IDisposable
{
    private readonly ITestOutputHelper _output;
    /// <summary>
    /// xUnit makes a new instance for each test case, so the tests do not share this folder.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "stickbow-startup-" + Guid.NewGuid().ToString("N"));

    public StartupProcessTests(ITestOutputHelper output) => _output = output;

    /// <summary>
    /// The game copy may contain symbolic links to the built game's folders; the recursive delete
    /// removes the links and leaves their targets alone.
    /// </summary>
    public void Dispose()
    {
        try { if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
    }

    [SkippableFact]
    public void A_broken_catalogue_stops_the_game_naming_file_entry_and_field_with_exit_code_2()
    {
        var (game, xvfb) = Prerequisites();
        // A copy of the built game whose bow catalogue has one bad value.
        var copy = Path.Combine(_dir, "game");
        CopyGame(Path.GetDirectoryName(game)!, copy);
        var bows = Path.Combine(copy, "Data", "bows.json");
        // The catalogue may hold comments and trailing commas, which the parser rejects by
        // default. ToJsonString writes it back without them.
        var root = JsonNode.Parse(File.ReadAllText(bows), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!;
        // The index counts from 0 and so does the game's message, which is why the assertion below
        // expects "entry 12". Reordering bows.json would change both the index and the expected
        // name.
        root["bows"]![12]!["maxForce"] = 0;
        File.WriteAllText(bows, root.ToJsonString());

        var run = GameProcess.Run(Path.Combine(copy, Path.GetFileName(game)), ["--frames", "5", "--profile", Path.Combine(_dir, "profile")], xvfb);
        _output.WriteLine(run.Output);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("error: bows.json: entry 12 (\"Frost Fang\"): field \"maxForce\": must be greater than 0", run.Output);
        // The fault must stop the game before a frame is shown, even though loading runs beside
        // the opening of the window.
        Assert.DoesNotContain("first frame presented", run.Output);
    }

    [SkippableFact]
    public void A_damaged_profile_is_put_aside_with_a_log_line_and_the_game_plays_on_a_fresh_one()
    {
        var (game, xvfb) = Prerequisites();
        var profile = Path.Combine(_dir, "profile");
        Directory.CreateDirectory(profile);
        // These bytes are plain text without a database header, so the existing file cannot be
        // opened as a profile.
        File.WriteAllBytes(Path.Combine(profile, "profile.db"), "this is not a database, it was cut short by a crash"u8.ToArray());

        var run = GameProcess.Run(game, ["--frames", "20", "--profile", profile], xvfb);
        _output.WriteLine(run.Output);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("profile: " + Path.Combine(profile, "profile.db") + " was damaged", run.Output);
        Assert.Contains("first frame presented", run.Output);
        // The damaged file must survive under a new name, exactly once, while a fresh profile.db
        // takes its place.
        Assert.Single(Directory.GetFiles(profile, "profile.db.corrupt-*"));
        Assert.True(File.Exists(Path.Combine(profile, "profile.db")));
    }

    /// <summary>
    /// Skip.If throws when its condition holds, so the returned game path is not null. A null Xvfb
    /// means the game is started directly on the display named by DISPLAY.
    /// </summary>
    private static (string Game, string? Xvfb) Prerequisites()
    {
        var xvfb = GameProcess.FindOnPath("xvfb-run");
        Skip.If(xvfb == null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display and no xvfb-run");
        var game = GameProcess.FindGame();
        Skip.If(game == null, "the built game (Stickbow.dll) was not found");
        return (game!, xvfb);
    }

    // Files are copied; the large native folder is linked, as only Data is changed.
    private static void CopyGame(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from))
        {
            var name = Path.GetFileName(dir);
            // Data needs real copies, since writing bows.json through a link would change the
            // built game itself. Only the files directly inside Data are taken, not subfolders.
            if (name == "Data")
            {
                Directory.CreateDirectory(Path.Combine(to, name));
                foreach (var file in Directory.GetFiles(dir)) File.Copy(file, Path.Combine(to, name, Path.GetFileName(file)));
            }
            else Directory.CreateSymbolicLink(Path.Combine(to, name), dir);
        }
    }
}
