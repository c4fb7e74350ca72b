using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Stickbow.Bench;

/// <summary>
/// CPU time of the calling thread and of the whole process. A software GL renderer draws on worker
/// threads, so the main thread's share and the cores in use are two different figures.
/// </summary>
internal static partial class CpuTime
{
    private const int ClockThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec { public long Seconds; public long Nanoseconds; }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    private static readonly bool s_threadClock = OperatingSystem.IsLinux();

    /// <summary>Seconds of CPU the calling thread has used; the wall clock where the system has no per-thread clock.</summary>
    public static double Thread()
    {
        if (s_threadClock && ClockGetTime(ClockThreadCpuTime, out var t) == 0) return t.Seconds + t.Nanoseconds * 1e-9;
        return Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
    }

    /// <summary>Seconds of CPU all the process's threads have used.</summary>
    public static double Process()
    {
        using var p = System.Diagnostics.Process.GetCurrentProcess();
        return p.TotalProcessorTime.TotalSeconds;
    }
}
