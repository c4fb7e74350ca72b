using Stickbow.Engine.Collections;
using Stickbow.Engine.Core;
using Stickbow.Engine.Timing;

namespace Stickbow.Engine.Coroutines;

/// <summary>
/// Runs coroutines and delayed calls. A routine runs synchronously up to its first yield when
/// started; afterwards it resumes in the frame phase its wait asks for. Stopping a routine (or
/// its owner going inactive or being destroyed) drops it at once, even mid-wait.
/// </summary>
public sealed class CoroutineScheduler
{
    private readonly GameTime _time;
    private readonly List<Coroutine> _running = new();
    private readonly List<Coroutine> _batch = new();
    private readonly List<Delayed> _delayed = new();
    private readonly List<Delayed> _delayedBatch = new();

    internal CoroutineScheduler(GameTime time) => _time = time;

    public int RunningCount => _running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator<object?> routine)
    {
        var co = new Coroutine(owner, routine);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            owner.Runtime.Log.Warning($"coroutine not started: '{owner.Name}' is inactive");
            co.IsFinished = true;
            return co;
        }
        _running.Add(co);
        Advance(co);
        return co;
    }

    public void Stop(Coroutine co)
    {
        if (co.IsFinished) return;
        co.IsFinished = true;
        _running.RemoveLatest(co);
    }

    public void StopAll(Behaviour owner)
    {
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            if (_running[i].Owner != owner) continue;
            _running[i].IsFinished = true;
            _running.RemoveAt(i);
        }
    }

    public void Invoke(Behaviour owner, Action action, float seconds)
        => _delayed.Add(new Delayed(owner, action, _time.Time + seconds));

    public void CancelInvokes(Behaviour owner) => _delayed.RemoveAll(d => d.Owner == owner);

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
            if (!_delayed.Remove(d)) continue;
            if (d.Owner.Destroyed) continue;
            d.Action();
        }
    }

    internal void RunEndOfFramePhase() => Resume(static (co, _) => co.Waiting == Coroutine.WaitKind.EndOfFrame);

    internal void RunFixedPhase() => Resume(static (co, _) => co.Waiting == Coroutine.WaitKind.FixedStep);

    private void Resume(Func<Coroutine, GameTime, bool> due)
    {
        if (_running.Count == 0) return;
        _batch.Clear();
        foreach (var co in _running) if (due(co, _time)) _batch.Add(co);
        foreach (var co in _batch)
        {
            if (co.IsFinished) continue;
            Advance(co);
        }
    }

    private void Advance(Coroutine co)
    {
        co.LastFrame = _time.FrameCount;
        while (!co.IsFinished)
        {
            var top = co.Stack.Peek();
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
                co.Stack.Pop();
                if (co.Stack.Count == 0) { Stop(co); return; }
                continue; // the parent routine resumes in the same frame
            }
            switch (top.Current)
            {
                case null:
                    co.Waiting = Coroutine.WaitKind.NextFrame; return;
                case WaitSeconds w:
                    co.Waiting = w.Realtime ? Coroutine.WaitKind.RealTime : Coroutine.WaitKind.ScaledTime;
                    co.ResumeAt = (w.Realtime ? _time.UnscaledTime : _time.Time) + w.Duration;
                    return;
                case WaitUntil u:
                    if (u.Condition()) continue;
                    co.Waiting = Coroutine.WaitKind.Until; co.Condition = u.Condition; return;
                case IEnumerator<object?> nested:
                    co.Stack.Push(nested); continue;
                case Coroutine other:
                    if (other.IsFinished) continue;
                    co.Waiting = Coroutine.WaitKind.Routine; co.Awaited = other; return;
                default:
                    if (ReferenceEquals(top.Current, Wait.EndOfFrame)) { co.Waiting = Coroutine.WaitKind.EndOfFrame; return; }
                    if (ReferenceEquals(top.Current, Wait.FixedUpdate)) { co.Waiting = Coroutine.WaitKind.FixedStep; return; }
                    co.Waiting = Coroutine.WaitKind.NextFrame; return;
            }
        }
    }

    private sealed record Delayed(Behaviour Owner, Action Action, float At);
}
