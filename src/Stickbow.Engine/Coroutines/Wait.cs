namespace Stickbow.Engine.Coroutines;

/// <summary>
/// Values a coroutine yields to wait. Yielding null waits one frame; yielding another routine
/// (an <see cref="IEnumerator{T}"/> or a started <see cref="Coroutine"/>) waits until it ends.
/// </summary>
public static class Wait
{
    public static readonly object EndOfFrame = new WaitMarker("end of frame");
    public static readonly object FixedUpdate = new WaitMarker("fixed update");

    public static WaitSeconds Seconds(float seconds) => new(seconds, realtime: false);
    public static WaitSeconds RealSeconds(float seconds) => new(seconds, realtime: true);
    public static WaitUntil Until(Func<bool> condition) => new(condition);
    public static WaitUntil While(Func<bool> condition) => new(() => !condition());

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
