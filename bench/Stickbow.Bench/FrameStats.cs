using System.Diagnostics;

namespace Stickbow.Bench;

/// <summary>Per-frame cost and allocation samples, summarised as median and 99th percentile.</summary>
public sealed class FrameStats
{
    private readonly List<double> _micros;
    private readonly List<long> _bytes;

    // Sized up front: growing the sample lists during the run would count as the frames' allocations.
    private FrameStats(int frames)
    {
        _micros = new List<double>(frames);
        _bytes = new List<long>(frames);
    }

    /// <summary>Plays <paramref name="frames"/> frames, measuring each, and the wall time of the whole run.</summary>
    public static FrameStats Run(Action frame, int frames) => For(frames).Play(frame);

    /// <summary>Sample lists for <paramref name="frames"/> frames, to be played by <see cref="Play"/>.</summary>
    public static FrameStats For(int frames) => new(frames);

    /// <summary>Plays as many frames as the lists were sized for, measuring each, and the wall time of the whole run.</summary>
    public FrameStats Play(Action frame)
    {
        var frames = _micros.Capacity;
        var wall = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) Measure(frame);
        Wall = wall.Elapsed;
        return this;
    }

    public TimeSpan Wall { get; private set; }

    private void Measure(Action frame)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        frame();
        var elapsed = Stopwatch.GetElapsedTime(start);
        _bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        _micros.Add(elapsed.TotalMicroseconds);
    }

    public double MedianMicros => Percentile(_micros, 0.5);
    public double P99Micros => Percentile(_micros, 0.99);
    public double MedianBytes => Percentile(_bytes.Select(b => (double)b).ToList(), 0.5);
    public double MeanBytes => _bytes.Count == 0 ? 0 : _bytes.Average();

    private static double Percentile(List<double> values, double q)
    {
        if (values.Count == 0) return 0;
        var sorted = values.OrderBy(v => v).ToList();
        var i = (int)Math.Clamp(Math.Ceiling(q * sorted.Count) - 1, 0, sorted.Count - 1);
        return sorted[i];
    }
}
