/*
 * Carries an action and its state through one wait; the single step runs it, and release, also on
 * cancellation, pools the object.
 */
namespace Stickbow.Engine.Coroutines;

/// <summary>A call with a state after one wait.</summary>
internal sealed class PendingCall<T> : PendingCall
{
    private Action<T>? _action;
    private T _state = default!;

    internal static PendingCall<T> Rent(Action<T> action, T state)
    {
        var call = Recycled<PendingCall<T>>.Take();
        call._action = action;
        call._state = state;
        return call;
    }

    internal override bool Calls(Delegate action) => Equals(_action, action);

    internal override bool Step(out object? wait)
    {
        wait = null;
        // The action may stop its own call, releasing this object mid-step, so no field is read
        // afterwards.
        _action!(_state);
        return false;
    }

    internal override void Release()
    {
        // Cleared so the pool keeps neither delegate nor state alive.
        _action = null;
        _state = default!;
        Recycled<PendingCall<T>>.Return(this);
    }
}
