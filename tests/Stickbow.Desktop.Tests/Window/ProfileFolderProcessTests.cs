using Xunit.Abstractions;

namespace Stickbow.Desktop.Tests.Window;

/// <summary>The game started as a player starts it, on profile folders it cannot fully use.</summary>
public sealed class ProfileFolderProcessTests : IDisposable
{
    private readonly ITestOutputHelper _output;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "stickbow-folder-" + Guid.NewGuid().ToString("N"));

    public ProfileFolderProcessTests(ITestOutputHelper output) => _output = output;

    public void Dispose()
    {
        try { if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
    }

    [SkippableFact]
    public void A_log_that_cannot_be_written_leaves_the_game_playable_with_a_warning()
    {
        var xvfb = GameProcess.FindOnPath("xvfb-run");
        Skip.If(xvfb == null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display and no xvfb-run");
        var game = GameProcess.FindGame();
        Skip.If(game == null, "the built game (Stickbow.dll) was not found");
        var profile = Path.Combine(_dir, "profile");
        // A folder where the log file should be: it cannot be opened, also for root.
        Directory.CreateDirectory(Path.Combine(profile, "stickbow.log"));

        var run = GameProcess.Run(game!, ["--frames", "20", "--profile", profile], xvfb);
        _output.WriteLine(run.Output);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("warning: cannot write the log", run.Output);
        Assert.True(File.Exists(Path.Combine(profile, "profile.db")));
    }
}
