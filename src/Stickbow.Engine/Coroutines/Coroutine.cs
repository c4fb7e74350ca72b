using Stickbow.Engine.Core;

namespace Stickbow.Engine.Coroutines;

/// <summary>
/// A running routine owned by a behaviour. Nested routines run on its stack, which is only made
/// once a routine actually nests. A handle from StartCoroutine is never reused, so one kept after
/// its routine ended stays finished; only the scheduler's own records of timed calls, which no
/// caller ever sees, are recycled.
/// </summary>
public sealed class Coroutine
{
    private IEnumerator<object?>? _top;
    private Stack<IEnumerator<object?>>? _parents;
    internal WaitKind Waiting;
    internal float ResumeAt;
    internal Func<bool>? Condition;
    internal Coroutine? Awaited;
    internal int LastFrame;
    /// <summary>What a timed call does once its wait is over; null for a routine.</summary>
    internal PendingCall? Call;
    /// <summary>Counts the reuses of a timed call's record, so a pass that gathered it before it was reused skips it.</summary>
    internal int Generation;

    internal Coroutine(Behaviour owner, IEnumerator<object?> routine)
    {
        Owner = owner;
        _top = routine;
    }

    /// <summary>A record for timed calls.</summary>
    internal Coroutine(Behaviour owner)
    {
        Owner = owner;
        IsCallRecord = true;
    }

    internal bool IsCallRecord { get; }

    public Behaviour Owner { get; private set; }
    public bool IsFinished { get; internal set; }

    /// <summary>The innermost routine, the one that runs next.</summary>
    internal IEnumerator<object?>? Top => _top;

    internal void Push(IEnumerator<object?> nested)
    {
        if (_top != null) (_parents ??= new Stack<IEnumerator<object?>>()).Push(_top);
        _top = nested;
    }

    /// <summary>Drops the innermost routine; false when it was the outermost.</summary>
    internal bool Pop()
    {
        _top = _parents is { Count: > 0 } ? _parents.Pop() : null;
        return _top != null;
    }

    internal void Reset(Behaviour owner, PendingCall call)
    {
        Owner = owner;
        Call = call;
        IsFinished = false;
        Waiting = WaitKind.None;
        Condition = null;
        Awaited = null;
    }

    internal enum WaitKind { None, NextFrame, ScaledTime, RealTime, Until, EndOfFrame, FixedStep, Routine }
}
