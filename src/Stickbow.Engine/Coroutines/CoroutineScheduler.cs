using Stickbow.Engine.Collections;
using Stickbow.Engine.Core;
using Stickbow.Engine.Timing;

namespace Stickbow.Engine.Coroutines;

/// <summary>
/// Runs coroutines, timed calls, kept routines and delayed calls. A routine runs synchronously up to its first
/// yield when started; afterwards it resumes in the frame phase its wait asks for. A timed call (a wait, then a
/// call) and a kept routine (a step method and a state in place of an iterator) wait and resume exactly as the
/// same iterator routine would, in its place among the routines, but cost no allocation once warm. Stopping a
/// routine (or its owner going inactive or being destroyed) drops it at once, even mid-wait; the same goes for
/// timed calls and kept routines.
/// </summary>
public sealed class CoroutineScheduler
{
    private readonly GameTime _time;
    private readonly List<Coroutine> _running = new();
    private readonly List<(Coroutine Co, int Generation)> _batch = new();
    private readonly Stack<Coroutine> _spareCalls = new();
    private readonly List<Delayed> _delayed = new();
    private readonly List<Delayed> _delayedBatch = new();

    internal CoroutineScheduler(GameTime time) => _time = time;

    public int RunningCount => _running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator<object?> routine)
    {
        var co = new Coroutine(owner, routine);
        if (!CanStart(owner)) { co.IsFinished = true; return co; }
        _running.Add(co);
        owner.RunningRoutines++;
        Advance(co);
        return co;
    }

    /// <summary>
    /// Calls <paramref name="action"/> once <paramref name="wait"/> is over, as a routine that yields
    /// <paramref name="wait"/> and then calls it would: anything a routine may yield except another routine
    /// to run nested. The action should be a delegate the caller keeps; a fresh lambda would cost its
    /// allocation on every call.
    /// </summary>
    public void CallAfter(Behaviour owner, object? wait, Action action) => Schedule(owner, wait, PendingAction.Rent(action));

    /// <summary>As <see cref="CallAfter(Behaviour, object?, Action)"/>, handing <paramref name="state"/> to the action.</summary>
    public void CallAfter<T>(Behaviour owner, object? wait, Action<T> action, T state) => Schedule(owner, wait, PendingCall<T>.Rent(action, state));

    /// <summary>
    /// Starts a routine kept as <paramref name="step"/> and <paramref name="state"/>: the first step runs at once,
    /// each later one once the wait the step before set is over, until a step returns false.
    /// </summary>
    public void StartRoutine<T>(Behaviour owner, RoutineStep<T> step, T state)
    {
        var call = PendingRoutine<T>.Rent(step, state);
        if (!CanStart(owner)) { call.Release(); return; }
        Continue(Enlist(owner, call));
    }

    /// <summary>Drops the owner's timed calls and kept routines of <paramref name="action"/>, and returns how many.</summary>
    public int StopCalls(Behaviour owner, Delegate action)
    {
        var n = 0;
        if (owner.RunningRoutines == 0) return n;
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var co = _running[i];
            if (co.Owner != owner || co.Call?.Calls(action) != true) continue;
            _running.RemoveAt(i);
            Finish(co);
            n++;
        }
        return n;
    }

    /// <summary>True while a timed call or kept routine of <paramref name="action"/> by the owner runs.</summary>
    public bool IsCallPending(Behaviour owner, Delegate action)
    {
        foreach (var co in _running)
            if (co.Owner == owner && co.Call?.Calls(action) == true) return true;
        return false;
    }

    public void Stop(Coroutine co)
    {
        if (co.IsFinished) return;
        _running.RemoveLatest(co);
        Finish(co);
    }

    public void StopAll(Behaviour owner)
    {
        if (owner.RunningRoutines == 0) return;
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var co = _running[i];
            if (co.Owner != owner) continue;
            _running.RemoveAt(i);
            Finish(co);
            if (owner.RunningRoutines == 0) return;
        }
    }

    public void Invoke(Behaviour owner, Action action, float seconds)
        => _delayed.Add(new Delayed(owner, action, _time.Time + seconds));

    public void CancelInvokes(Behaviour owner)
    {
        for (var i = _delayed.Count - 1; i >= 0; i--)
            if (_delayed[i].Owner == owner) _delayed.RemoveAt(i);
    }

    /// <summary>Resumes routines waiting for a frame, for time or for a condition; then fires due delayed calls.</summary>
    internal void RunFramePhase()
    {
        Resume(static (co, t) => co.Waiting switch
        {
            Coroutine.WaitKind.NextFrame => co.LastFrame < t.FrameCount,
            Coroutine.WaitKind.ScaledTime => t.Time >= co.ResumeAt,
            Coroutine.WaitKind.RealTime => t.UnscaledTime >= co.ResumeAt,
            Coroutine.WaitKind.Until => co.LastFrame < t.FrameCount && co.Condition!(),
            Coroutine.WaitKind.Routine => co.Awaited!.IsFinished,
            _ => false,
        });

        if (_delayed.Count == 0) return;
        _delayedBatch.Clear();
        foreach (var d in _delayed) if (_time.Time >= d.At) _delayedBatch.Add(d);
        foreach (var d in _delayedBatch)
        {
            // An earlier call of the batch may have cancelled this one.
            if (!_delayed.Remove(d)) continue;
            if (d.Owner.Destroyed) continue;
            d.Action();
        }
        _delayedBatch.Clear();
    }

    internal void RunEndOfFramePhase() => Resume(static (co, _) => co.Waiting == Coroutine.WaitKind.EndOfFrame);

    internal void RunFixedPhase() => Resume(static (co, _) => co.Waiting == Coroutine.WaitKind.FixedStep);

    private bool CanStart(Behaviour owner)
    {
        if (owner.GameObject.ActiveInHierarchy) return true;
        owner.Runtime.Log.Warning($"coroutine not started: '{owner.Name}' is inactive");
        return false;
    }

    private void Schedule(Behaviour owner, object? wait, PendingCall call)
    {
        if (wait is IEnumerator<object?>)
        {
            call.Release();
            throw new ArgumentException("a timed call waits on a wait, not on a routine to run", nameof(wait));
        }
        if (!CanStart(owner)) { call.Release(); return; }
        var co = Enlist(owner, call);
        co.LastFrame = _time.FrameCount;
        if (!Park(co, wait)) Continue(co);
    }

    private Coroutine Enlist(Behaviour owner, PendingCall call)
    {
        var co = _spareCalls.Count > 0 ? _spareCalls.Pop() : new Coroutine(owner);
        co.Reset(owner, call);
        _running.Add(co);
        owner.RunningRoutines++;
        return co;
    }

    private void Resume(Func<Coroutine, GameTime, bool> due)
    {
        if (_running.Count == 0) return;
        _batch.Clear();
        foreach (var co in _running) if (due(co, _time)) _batch.Add((co, co.Generation));
        foreach (var (co, generation) in _batch)
        {
            // Finished by an earlier entry of the batch, or a recycled timed call that now does something else.
            if (co.IsFinished || co.Generation != generation) continue;
            if (co.Call != null) Continue(co);
            else Advance(co);
        }
        _batch.Clear();
    }

    /// <summary>Runs a timed call or kept routine up to its next wait, as <see cref="Advance"/> does a routine.</summary>
    private void Continue(Coroutine co)
    {
        var generation = co.Generation;
        co.LastFrame = _time.FrameCount;
        while (true)
        {
            bool more;
            object? wait;
            try { more = co.Call!.Step(out wait); }
            catch (Exception e)
            {
                co.Owner.Runtime.Log.Error($"timed call of '{co.Owner.Name}' failed: {e}");
                if (co.Generation == generation) Stop(co);
                return;
            }
            if (co.Generation != generation) return; // stopped from inside its own step
            if (!more) { Stop(co); return; }
            if (wait is IEnumerator<object?>)
            {
                co.Owner.Runtime.Log.Error($"kept routine of '{co.Owner.Name}' yielded a routine to nest, which only iterator routines can");
                Stop(co);
                return;
            }
            if (Park(co, wait)) return;
        }
    }

    private void Finish(Coroutine co)
    {
        co.IsFinished = true;
        co.Owner.RunningRoutines--;
        if (!co.IsCallRecord) return;
        // A timed call's record: nobody outside holds it, so it serves the next call.
        co.Call?.Release();
        co.Call = null;
        co.Condition = null;
        co.Awaited = null;
        co.Generation++;
        _spareCalls.Push(co);
    }

    private void Advance(Coroutine co)
    {
        co.LastFrame = _time.FrameCount;
        while (!co.IsFinished)
        {
            var top = co.Top!;
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                co.Owner.Runtime.Log.Error($"coroutine of '{co.Owner.Name}' failed: {e}");
                Stop(co);
                return;
            }
            if (co.IsFinished) return; // stopped from inside its own step
            if (!more)
            {
                if (!co.Pop()) { Stop(co); return; }
                continue; // the parent routine resumes in the same frame
            }
            if (top.Current is IEnumerator<object?> nested) { co.Push(nested); continue; }
            if (Park(co, top.Current)) return;
        }
    }

    /// <summary>Sets what <paramref name="co"/> waits for; false when the wait is already over and it goes on at once.</summary>
    private bool Park(Coroutine co, object? wait)
    {
        switch (wait)
        {
            case null:
                co.Waiting = Coroutine.WaitKind.NextFrame; return true;
            case WaitSeconds w:
                co.Waiting = w.Realtime ? Coroutine.WaitKind.RealTime : Coroutine.WaitKind.ScaledTime;
                co.ResumeAt = (w.Realtime ? _time.UnscaledTime : _time.Time) + w.Duration;
                return true;
            case WaitUntil u:
                if (u.Condition()) return false;
                co.Waiting = Coroutine.WaitKind.Until; co.Condition = u.Condition; return true;
            case Coroutine other:
                if (other.IsFinished) return false;
                co.Waiting = Coroutine.WaitKind.Routine; co.Awaited = other; return true;
            default:
                if (ReferenceEquals(wait, Wait.EndOfFrame)) co.Waiting = Coroutine.WaitKind.EndOfFrame;
                else if (ReferenceEquals(wait, Wait.FixedUpdate)) co.Waiting = Coroutine.WaitKind.FixedStep;
                else co.Waiting = Coroutine.WaitKind.NextFrame;
                return true;
        }
    }

    /// <summary>Moves every pending wait of scaled time and every delayed call by <paramref name="seconds"/>, as the clock is moved.</summary>
    internal void ShiftScaledTime(float seconds)
    {
        foreach (var co in _running)
            if (co.Waiting == Coroutine.WaitKind.ScaledTime) co.ResumeAt += seconds;
        for (var i = 0; i < _delayed.Count; i++) _delayed[i] = _delayed[i] with { At = _delayed[i].At + seconds };
    }

    private readonly record struct Delayed(Behaviour Owner, Action Action, float At);
}
