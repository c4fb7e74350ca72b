using Stickbow.Engine.Diagnostics;

namespace Stickbow.Desktop.Hosting;

/// <summary>
/// The last line of defence: an exception nothing else caught is written with its stack to the log
/// (the file in the profile folder as well as the terminal) before the game exits, so a player has
/// something to send and a developer something to read.
/// </summary>
internal static class CrashReport
{
    /// <summary>EX_SOFTWARE: the game itself failed.</summary>
    public const int ExitCode = 70;

    public static int Run(Log log, string? logPath, Func<int> game, TextWriter? terminal = null)
    {
        terminal ??= Console.Error;
        // Threads of the window or audio libraries end the process on their own; their exception is still logged first.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception crash) Report(log, logPath, crash, terminal);
        };
        try
        {
            return game();
        }
        catch (Exception crash)
        {
            Report(log, logPath, crash, terminal);
            return ExitCode;
        }
    }

    private static void Report(Log log, string? logPath, Exception crash, TextWriter terminal)
    {
        log.Error($"the game stopped on an unexpected error: {crash}");
        var where = logPath is null ? "above" : $"in {logPath}";
        terminal.WriteLine($"stickbow: the game stopped on an unexpected error ({crash.GetType().Name}: {crash.Message}); the details are {where}");
    }
}
