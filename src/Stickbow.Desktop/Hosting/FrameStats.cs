namespace Stickbow.Desktop.Hosting;

/// <summary>Frame times of a run, for the one line the log gets at the end.</summary>
internal sealed class FrameStats
{
    private readonly List<float> _times = new();

    public void Add(float seconds) => _times.Add(seconds);

    public float Median()
    {
        if (_times.Count == 0) return 0;
        var sorted = _times.ToArray();
        Array.Sort(sorted);
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2f;
    }
}
