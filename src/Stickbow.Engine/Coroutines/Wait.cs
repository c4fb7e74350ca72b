namespace Stickbow.Engine.Coroutines;

/// <summary>
/// Values a coroutine yields to wait. Yielding null waits one frame; yielding another routine
/// (an <see cref="IEnumerator{T}"/> or a started <see cref="Coroutine"/>) waits until it ends.
/// </summary>
public static class Wait
{
    public static readonly object EndOfFrame = new WaitMarker("end of frame");
    public static readonly object FixedUpdate = new WaitMarker("fixed update");

    // Waits are immutable, so one per duration serves every routine; a routine that keeps one and
    // yields it again waits its full time again. Bounded, for routines that wait random times.
    private const int CachedDurations = 256;
    [ThreadStatic] private static Dictionary<float, WaitSeconds>? s_scaled;
    [ThreadStatic] private static Dictionary<float, WaitSeconds>? s_real;

    /// <summary>A wait of scaled time; the same duration gives the same instance (up to a few hundred durations).</summary>
    public static WaitSeconds Seconds(float seconds) => Cached(ref s_scaled, seconds, realtime: false);
    public static WaitSeconds RealSeconds(float seconds) => Cached(ref s_real, seconds, realtime: true);
    public static WaitUntil Until(Func<bool> condition) => new(condition);
    public static WaitUntil While(Func<bool> condition) => new(() => !condition());

    private static WaitSeconds Cached(ref Dictionary<float, WaitSeconds>? cache, float seconds, bool realtime)
    {
        cache ??= new Dictionary<float, WaitSeconds>();
        if (cache.TryGetValue(seconds, out var wait)) return wait;
        wait = new WaitSeconds(seconds, realtime);
        if (cache.Count < CachedDurations) cache[seconds] = wait;
        return wait;
    }

    private sealed record WaitMarker(string Name);
}

/// <summary>Waits a number of seconds of scaled (or, if <see cref="Realtime"/>, real) time. Reusable.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds, bool realtime = false) { Duration = seconds; Realtime = realtime; }
    public float Duration { get; }
    public bool Realtime { get; }
}

public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}
