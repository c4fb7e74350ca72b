using System.Diagnostics;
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
        var xvfb = FindOnPath("xvfb-run");
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Skip.If(xvfb == null && string.IsNullOrEmpty(display), "no X display and no xvfb-run: the window smoke test needs one of them");
        var game = FindGame();
        Skip.If(game == null, "the built game (Stickbow.dll) was not found next to the tests or in src/Stickbow.Desktop/bin");

        Directory.CreateDirectory(_dir);
        var shot = Path.Combine(_dir, "shot.png");
        var gameArgs = new[] { game!, "--frames", "120", "--screenshot", shot, "--profile", Path.Combine(_dir, "profile") };
        var psi = xvfb != null ? new ProcessStartInfo(xvfb) : new ProcessStartInfo("dotnet");
        if (xvfb != null)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" }) psi.ArgumentList.Add(a);
        }
        foreach (var a in gameArgs) psi.ArgumentList.Add(a);
        psi.RedirectStandardError = true;
        psi.RedirectStandardOutput = true;

        using var p = Process.Start(psi)!;
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail("the game did not finish 120 frames within three minutes");
        }
        p.WaitForExit();
        foreach (var line in (stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult()).Split('\n'))
            if (!line.StartsWith("ALSA lib", StringComparison.Ordinal) && line.Length > 0) _output.WriteLine(line);

        Assert.Equal(0, p.ExitCode);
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

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var full = Path.Combine(dir, name);
            if (File.Exists(full)) return full;
        }
        return null;
    }

    /// <summary>The game next to the tests (it is a project reference), else the desktop project's own output.</summary>
    private static string? FindGame()
    {
        var here = AppContext.BaseDirectory;
        if (File.Exists(Path.Combine(here, "Stickbow.dll")) && File.Exists(Path.Combine(here, "Stickbow.runtimeconfig.json")))
            return Path.Combine(here, "Stickbow.dll");
        var output = new DirectoryInfo(here.TrimEnd(Path.DirectorySeparatorChar));
        var tfm = output.Name;
        var config = output.Parent?.Name ?? "Debug";
        for (var d = new DirectoryInfo(here); d != null; d = d.Parent)
        {
            if (!File.Exists(Path.Combine(d.FullName, "Stickbow.slnx"))) continue;
            var dll = Path.Combine(d.FullName, "src", "Stickbow.Desktop", "bin", config, tfm, "Stickbow.dll");
            return File.Exists(dll) ? dll : null;
        }
        return null;
    }
}
