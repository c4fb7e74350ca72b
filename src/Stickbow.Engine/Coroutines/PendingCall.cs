namespace Stickbow.Engine.Coroutines;

/// <summary>
/// What a timed call or a kept routine does at each resumption, and what with. Recycled per thread once
/// the call ends, so timed calls and kept routines with a kept delegate cost nothing once warm.
/// </summary>
internal abstract class PendingCall
{
    internal abstract bool Calls(Delegate action);

    /// <summary>Runs up to the next wait: true with the wait to park on, false when the call is over.</summary>
    internal abstract bool Step(out object? wait);

    /// <summary>Hands the call back to its pool.</summary>
    internal abstract void Release();
}

/// <summary>A call after one wait (the wait is given when it is scheduled).</summary>
internal sealed class PendingAction : PendingCall
{
    [ThreadStatic] private static Stack<PendingAction>? s_free;
    private Action? _action;

    internal static PendingAction Rent(Action action)
    {
        var call = s_free is { Count: > 0 } free ? free.Pop() : new PendingAction();
        call._action = action;
        return call;
    }

    internal override bool Calls(Delegate action) => Equals(_action, action);

    internal override bool Step(out object? wait)
    {
        wait = null;
        _action!();
        return false;
    }

    internal override void Release()
    {
        _action = null;
        (s_free ??= new Stack<PendingAction>()).Push(this);
    }
}

/// <summary>A call with a state after one wait.</summary>
internal sealed class PendingCall<T> : PendingCall
{
    [ThreadStatic] private static Stack<PendingCall<T>>? s_free;
    private Action<T>? _action;
    private T _state = default!;

    internal static PendingCall<T> Rent(Action<T> action, T state)
    {
        var call = s_free is { Count: > 0 } free ? free.Pop() : new PendingCall<T>();
        call._action = action;
        call._state = state;
        return call;
    }

    internal override bool Calls(Delegate action) => Equals(_action, action);

    internal override bool Step(out object? wait)
    {
        wait = null;
        _action!(_state);
        return false;
    }

    internal override void Release()
    {
        _action = null;
        _state = default!;
        (s_free ??= new Stack<PendingCall<T>>()).Push(this);
    }
}

/// <summary>A routine kept as a step method and its state.</summary>
internal sealed class PendingRoutine<T> : PendingCall
{
    [ThreadStatic] private static Stack<PendingRoutine<T>>? s_free;
    private RoutineStep<T>? _step;
    private T _state = default!;
    private int _lease;

    internal static PendingRoutine<T> Rent(RoutineStep<T> step, T state)
    {
        var call = s_free is { Count: > 0 } free ? free.Pop() : new PendingRoutine<T>();
        call._step = step;
        call._state = state;
        return call;
    }

    internal override bool Calls(Delegate action) => Equals(_step, action);

    internal override bool Step(out object? wait)
    {
        // The step may end its own routine and start another that takes this object over; its state
        // is written back only while the object still serves the routine that ran.
        var lease = _lease;
        var state = _state;
        var more = _step!(ref state, out wait);
        if (lease == _lease) _state = state;
        return more;
    }

    internal override void Release()
    {
        _lease++;
        _step = null;
        _state = default!;
        (s_free ??= new Stack<PendingRoutine<T>>()).Push(this);
    }
}
