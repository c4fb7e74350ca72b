using System.Diagnostics;

namespace Stickbow.Engine.Diagnostics;

/// <summary>
/// Where a frame's time goes, for the benchmark: the runtime marks the end of each part of the frame
/// and the time since the last mark is added to that part. Nobody sets it in play, and then each mark
/// costs one null check.
/// </summary>
internal sealed class FrameSections
{
    private readonly long[] _ticks = new long[Enum.GetValues<FrameSection>().Length];
    private long _last;

    /// <summary>Starts timing from now (the start of a frame).</summary>
    public void Begin() => _last = Stopwatch.GetTimestamp();

    /// <summary>Adds the time since the last mark to <paramref name="section"/>.</summary>
    public void End(FrameSection section)
    {
        var now = Stopwatch.GetTimestamp();
        _ticks[(int)section] += now - _last;
        _last = now;
    }

    public TimeSpan this[FrameSection section] => Stopwatch.GetElapsedTime(0, _ticks[(int)section]);

    public void Clear() => Array.Clear(_ticks);
}
