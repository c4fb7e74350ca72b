using System.Runtime.InteropServices;

namespace Stickbow.Desktop.Platform;

/// <summary>
/// Keeps native libraries' own printing off the terminal for the length of one call. The sound
/// library tries every audio back end in turn and each prints its failure (dozens of lines on a
/// machine without a sound card); the game says what matters in one line of its own log instead.
/// </summary>
internal static class NativeOutput
{
    private const int StdOut = 1;
    private const int StdErr = 2;

    public static T Muted<T>(Func<T> call)
    {
        if (OperatingSystem.IsWindows()) return call();
        int savedOut = -1, savedErr = -1, sink = -1;
        try
        {
            sink = Open("/dev/null", 1 /* O_WRONLY */);
            if (sink >= 0)
            {
                Console.Out.Flush();
                Console.Error.Flush();
                savedOut = Dup(StdOut);
                savedErr = Dup(StdErr);
                Dup2(sink, StdOut);
                Dup2(sink, StdErr);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to redirect with: the call just prints as it would.
        }
        try
        {
            return call();
        }
        finally
        {
            if (savedOut >= 0) { Dup2(savedOut, StdOut); Close(savedOut); }
            if (savedErr >= 0) { Dup2(savedErr, StdErr); Close(savedErr); }
            if (sink >= 0) Close(sink);
        }
    }

    [DllImport("libc", EntryPoint = "open")] private static extern int Open([MarshalAs(UnmanagedType.LPStr)] string path, int flags);
    [DllImport("libc", EntryPoint = "dup")] private static extern int Dup(int fd);
    [DllImport("libc", EntryPoint = "dup2")] private static extern int Dup2(int from, int to);
    [DllImport("libc", EntryPoint = "close")] private static extern int Close(int fd);
}
