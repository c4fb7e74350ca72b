namespace Stickbow.Engine.Coroutines;

/// <summary>A call after one wait (the wait is given when it is scheduled).</summary>
internal sealed class PendingAction : PendingCall
{
    private Action? _action;

    internal static PendingAction Rent(Action action)
    {
        var call = Recycled<PendingAction>.Take();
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
        Recycled<PendingAction>.Return(this);
    }
}
