/*
 * Starts the built game through GameProcess without a reachable display and checks its exit code
 * and its complete output. The three cases cover no variable set, a dead X display and a dead
 * Wayland display, and each expects its own reason in the message.
 */
namespace Stickbow.Desktop.Tests.Window;

public sealed class NoDisplayProcessTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "stickbow-nodisplay-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
    }

    [SkippableTheory]
    [InlineData(null, null, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData(":4711", null, "nothing answers at DISPLAY=:4711")]
    [InlineData("", "wayland-4711", "nothing answers at WAYLAND_DISPLAY=wayland-4711")]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_1(string? display, string? wayland, string said)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "only Linux starts without asking whether a display is there");
        var game = GameProcess.FindGame();
        Skip.If(game == null, "the built game (Stickbow.dll) was not found");

        // A null value removes the variable from the child's environment, while an empty string
        // stays set. XDG_RUNTIME_DIR points into the test's own folder, so a real Wayland socket
        // of the session is not found there.
        var run = GameProcess.Run(game!, ["--frames", "5", "--profile", Path.Combine(_dir, "profile")], environment: new Dictionary<string, string?>
        {
            ["DISPLAY"] = display,
            ["WAYLAND_DISPLAY"] = wayland,
            ["XDG_RUNTIME_DIR"] = _dir,
        }, timeout: TimeSpan.FromMinutes(1));

        Assert.Equal(1, run.ExitCode);
        // Run joins both output streams and drops empty lines, so this holds only if the game
        // printed one line in total.
        var line = Assert.Single(run.Output.Split('\n'));
        Assert.StartsWith("stickbow: no display: ", line);
        Assert.Contains(said, line);
        Assert.Contains("xvfb-run", line);
    }
}
