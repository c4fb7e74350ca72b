/*
 * Runs CrashReport.Run once with a game delegate that throws and once with one that returns,
 * checking the exit code, the log file and the terminal text.
 */
using Stickbow.Desktop.Hosting;
using Stickbow.Engine.Diagnostics;

namespace Stickbow.Desktop.Tests.Hosting;

public sealed class CrashReportTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "stickbow-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // DirectoryNotFoundException is an IOException, so the test that never creates the folder
        // also gets through here.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void A_crash_is_logged_with_its_stack_and_ends_with_a_clear_message()
    {
        var logPath = Path.Combine(_dir, "stickbow.log");
        var terminal = new StringWriter();
        int code;
        // The sink must be disposed before the log is read back below, which is why code is
        // declared outside the block.
        using (var file = new FileLogSink(logPath))
            code = CrashReport.Run(new Log(file), file.Path, () => SnapTheString(), terminal);

        Assert.Equal(CrashReport.ExitCode, code);
        var logged = File.ReadAllText(logPath);
        Assert.Contains("error: the game stopped on an unexpected error: System.InvalidOperationException: the bow string snapped", logged);
        // The throwing method's own frame has to be there, so logging just the exception's message
        // would fail.
        Assert.Contains($"at {typeof(CrashReportTests).FullName}.{nameof(SnapTheString)}", logged);
        Assert.Equal($"stickbow: the game stopped on an unexpected error (InvalidOperationException: the bow string snapped); the details are in {logPath}", terminal.ToString().Trim());
    }

    [Fact]
    public void A_game_that_ends_normally_keeps_its_exit_code()
    {
        Assert.Equal(2, CrashReport.Run(new Log(), null, () => 2, new StringWriter()));
    }

    private static int SnapTheString() => throw new InvalidOperationException("the bow string snapped");
}
