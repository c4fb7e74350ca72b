using System.Diagnostics;
using System.Runtime;

namespace Stickbow.Bench;

/// <summary>
/// Plays frames until the JIT has settled. .NET first compiles methods quickly and without
/// optimisation, then recompiles the busy ones in the background; a game that has run for a few
/// seconds runs the optimised code, so that is what a steady-state figure has to measure.
/// </summary>
public static class WarmUp
{
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(30);

    /// <summary>Runs at least <paramref name="minFrames"/> frames, then until no method was compiled for a second; returns the frames run.</summary>
    public static int Run(Action<int> frame, int minFrames)
    {
        var n = 0;
        for (; n < minFrames; n++) frame(n);
        var clock = Stopwatch.StartNew();
        var lastChange = TimeSpan.Zero;
        var compiled = JitInfo.GetCompiledMethodCount();
        while (clock.Elapsed - lastChange < Quiet && clock.Elapsed < Longest)
        {
            frame(n++);
            var now = JitInfo.GetCompiledMethodCount();
            if (now != compiled)
            {
                compiled = now;
                lastChange = clock.Elapsed;
            }
        }
        return n;
    }
}
