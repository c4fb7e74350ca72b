namespace Stickbow.Engine.Coroutines;

/// <summary>
/// The action of a timed call and what it is called with. Calls are recycled once run or dropped,
/// per thread, so timed calls with a cached delegate cost nothing once warm.
/// </summary>
internal abstract class PendingCall
{
    internal abstract bool Calls(Delegate action);

    /// <summary>Hands the call back to its pool and then calls its action (which may start a call itself).</summary>
    internal abstract void Run();

    /// <summary>Hands the call back to its pool without calling it.</summary>
    internal abstract void Release();
}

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

    internal override void Run()
    {
        var action = _action!;
        Release();
        action();
    }

    internal override void Release()
    {
        _action = null;
        (s_free ??= new Stack<PendingAction>()).Push(this);
    }
}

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

    internal override void Run()
    {
        var (action, state) = (_action!, _state);
        Release();
        action(state);
    }

    internal override void Release()
    {
        _action = null;
        _state = default!;
        (s_free ??= new Stack<PendingCall<T>>()).Push(this);
    }
}
