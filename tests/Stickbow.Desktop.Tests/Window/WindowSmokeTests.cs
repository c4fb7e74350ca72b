using Xunit.Abstractions;

namespace Stickbow.Desktop.Tests.Window;

/// <summary>
/// Starts the built game in its own process under a virtual X display, runs it for a while and
/// checks the screenshot. Raylib must never open a window inside the test process itself.
/// </summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly ITestOutputHelper _output;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "stickbow-smoke-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests(ITestOutputHelper output) => _output = output;

    [SkippableFact]
    public void The_game_runs_in_a_window_and_writes_a_real_screenshot()
    {
        var xvfb = GameProcess.FindOnPath("xvfb-run");
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Skip.If(xvfb == null && string.IsNullOrEmpty(display), "no X display and no xvfb-run: the window smoke test needs one of them");
        var game = GameProcess.FindGame();
        Skip.If(game == null, "the built game (Stickbow.dll) was not found next to the tests or in src/Stickbow.Desktop/bin");

        Directory.CreateDirectory(_dir);
        var shot = Path.Combine(_dir, "shot.png");
        var run = GameProcess.Run(game!, ["--frames", "120", "--screenshot", shot, "--profile", Path.Combine(_dir, "profile")], xvfb);
        _output.WriteLine(run.Output);

        Assert.Equal(0, run.ExitCode);
        // A machine without a sound card gets the game's one line about it, not the audio back ends' own chatter.
        Assert.DoesNotContain("ALSA lib", run.Output);
        Assert.DoesNotContain("AUDIO:", run.Output);
        Assert.True(File.Exists(shot), "no screenshot was written");
        var picture = PngPicture.Read(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        var colours = picture.DistinctColours();
        _output.WriteLine($"screenshot: {colours} distinct colours");
        Assert.True(colours >= 8, $"the screenshot is nearly one colour ({colours} colours)");
        Assert.True(File.Exists(Path.Combine(_dir, "profile", "stickbow.log")), "no log file in the profile folder");
    }

    public void Dispose()
    {
        try { if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
    }
}
