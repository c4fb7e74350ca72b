using System.Diagnostics;

namespace Stickbow.Desktop.Hosting;

/// <summary>Time since the operating system started the process, for the start-up line of the log and the first-frame benchmark.</summary>
internal static class StartupClock
{
    public static double MillisecondsSinceProcessStart()
    {
        using var p = Process.GetCurrentProcess();
        return (DateTime.Now - p.StartTime).TotalMilliseconds;
    }
}
