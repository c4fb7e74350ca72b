namespace Stickbow.Engine.Coroutines;

/// <summary>A routine kept as a step method and its state.</summary>
internal sealed class PendingRoutine<T> : PendingCall
{
    private RoutineStep<T>? _step;
    private T _state = default!;
    private int _lease;

    internal static PendingRoutine<T> Rent(RoutineStep<T> step, T state)
    {
        var call = Recycled<PendingRoutine<T>>.Take();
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
        Recycled<PendingRoutine<T>>.Return(this);
    }
}
