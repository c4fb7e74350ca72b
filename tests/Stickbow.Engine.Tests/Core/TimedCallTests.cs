/*
 * Runs timed calls and step routines beside iterator coroutines on the same owner and compares
 * frame numbers and order. Other tests cover stopping by delegate or handle, the owner's end,
 * failures, shared waits, and allocation. A step routine keeps its state in a ref argument; it
 * returns true to wait on the value it has set, or false to end. Its first step runs inside
 * StartRoutine, while a timed call only runs once its wait is over.
 */
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Tests.Support;

namespace Stickbow.Engine.Tests.Core;

/// <summary>
/// Timed calls and kept routines stand in for iterator routines in hot code: they must wait, resume and
/// end exactly as the iterator they replace, and their recycled records must never show through.
/// </summary>
public sealed class TimedCallTests
{
    public static TheoryData<string> Waits => new() { "frame", "seconds", "real seconds", "end of frame", "fixed update", "until" };

    /// <summary>
    /// Names without an arm of their own fall through to the until wait, so a new name in Waits
    /// needs a new arm here.
    /// </summary>
    private static object? WaitOf(string kind, Func<bool> until) => kind switch
    {
        "frame" => null,
        "seconds" => Wait.Seconds(0.25f),
        "real seconds" => Wait.RealSeconds(0.25f),
        "end of frame" => Wait.EndOfFrame,
        "fixed update" => Wait.FixedUpdate,
        _ => Wait.Until(until),
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_timed_call_fires_on_the_frame_and_in_the_phase_the_iterator_it_replaces_would(string kind)
    {
        var f = new EngineFixture();
        var p = f.Create().AddComponent<Probe>();
        var log = new List<string>();
        var open = false;
        // One wait object serves both the routine and the call, which therefore must not disturb
        // each other's timing.
        var wait = WaitOf(kind, () => open);
        IEnumerator<object?> Routine()
        {
            yield return wait;
            log.Add($"routine {f.Runtime.Time.FrameCount} {p.Calls.Count}");
        }
        p.StartCoroutine(Routine());
        p.CallAfter(wait, () => log.Add($"call {f.Runtime.Time.FrameCount} {p.Calls.Count}"));
        // Forty frames cover the quarter second waits, which take about 15; the loop stops early
        // once both have logged.
        for (var i = 0; i < 40 && log.Count < 2; i++)
        {
            // Only the until kind reads this flag. Opening it after five frames proves that the
            // wait really held.
            if (i == 5) open = true;
            f.Frames(1);
        }
        Assert.Equal(2, log.Count);
        // The same frame and the same point of it (the probe's callback count), routine first as it started first.
        Assert.Equal(log[0].Replace("routine", "call"), log[1]);
    }

    [Fact]
    public void Calls_and_routines_due_together_run_in_the_order_they_started()
    {
        var f = new EngineFixture();
        var p = f.Create().AddComponent<Probe>();
        var log = new List<string>();
        IEnumerator<object?> Routine(string name)
        {
            yield return Wait.Seconds(0.1f);
            log.Add(name);
        }
        p.CallAfter(Wait.Seconds(0.1f), () => log.Add("a"));
        p.StartCoroutine(Routine("b"));
        p.CallAfter(Wait.Seconds(0.1f), s => log.Add(s), "c");
        // Ends in its very first step and logs nothing; it sits between the others to show that it
        // does not upset their order.
        p.StartRoutine((ref int _, out object? w) => { w = null; return false; }, 0);
        p.StartCoroutine(Routine("d"));
        f.Seconds(0.2f);
        Assert.Equal(new[] { "a", "b", "c", "d" }, log);
    }

    [Fact]
    public void A_kept_routine_steps_like_the_iterator_it_replaces()
    {
        var f = new EngineFixture();
        var p = f.Create().AddComponent<Probe>();
        var fromIterator = new List<string>();
        var fromSteps = new List<string>();
        IEnumerator<object?> Iterator()
        {
            for (var i = 0; i < 3; i++)
            {
                fromIterator.Add($"{i}@{f.Runtime.Time.FrameCount}");
                yield return i == 1 ? Wait.EndOfFrame : Wait.Seconds(0.1f);
            }
            fromIterator.Add($"end@{f.Runtime.Time.FrameCount}");
        }
        // The iterator written as a step function, with i carrying the position between steps.
        // States 0 to 2 log, choose a wait, advance i and return true; state 3 logs the end and
        // returns false.
        bool Step(ref int i, out object? wait)
        {
            wait = null;
            if (i == 3) { fromSteps.Add($"end@{f.Runtime.Time.FrameCount}"); return false; }
            fromSteps.Add($"{i}@{f.Runtime.Time.FrameCount}");
            wait = i == 1 ? Wait.EndOfFrame : Wait.Seconds(0.1f);
            i++;
            return true;
        }
        p.StartCoroutine(Iterator());
        p.StartRoutine<int>(Step, 0);
        Assert.Equal(new[] { "0@1" }, fromSteps); // the first step runs at once, as an iterator's does
        f.Seconds(1f);
        // Three numbered entries and the end make four, which rules out two equally incomplete
        // logs passing as alike.
        Assert.Equal(4, fromSteps.Count);
        Assert.Equal(fromIterator, fromSteps);
        Assert.Equal(0, f.Runtime.Coroutines.RunningCount);
    }

    [Fact]
    public void Calls_die_with_their_owner_like_routines_and_stop_by_their_delegate()
    {
        var f = new EngineFixture();
        var fired = new List<string>();
        Action a = () => fired.Add("a"), b = () => fired.Add("b");
        var kept = f.Create("kept").AddComponent<Probe>();
        var hidden = f.Create("hidden").AddComponent<Probe>();
        var gone = f.Create("gone").AddComponent<Probe>();
        var stopped = f.Create("stopped").AddComponent<Probe>();
        kept.CallAfter(Wait.Seconds(0.1f), a);
        kept.CallAfter(Wait.Seconds(0.1f), b);
        hidden.CallAfter(Wait.Seconds(0.1f), () => fired.Add("hidden"));
        gone.CallAfter(Wait.Seconds(0.1f), () => fired.Add("gone"));
        // Logs once as it starts and would log again every 0.05 seconds, so a single "stopped"
        // entry proves that it was ended.
        stopped.StartRoutine((ref int _, out object? w) => { w = Wait.Seconds(0.05f); fired.Add("stopped"); return true; }, 0);

        // Stopping goes by delegate, so b stays pending although it has the same owner and the
        // same wait.
        kept.StopCalls(a);
        Assert.False(kept.IsCallPending(a));
        Assert.True(kept.IsCallPending(b));
        hidden.GameObject.SetActive(false);
        f.Runtime.Destroy(gone.GameObject);
        stopped.StopAllCoroutines();
        f.Seconds(0.5f);
        // Showing the object again must not revive the call that ended when it was hidden.
        hidden.GameObject.SetActive(true);
        f.Seconds(0.5f);

        Assert.Equal(new[] { "stopped", "b" }, fired);
        Assert.Equal(0, f.Runtime.Coroutines.RunningCount);
    }

    [Fact]
    public void A_recycled_record_does_not_run_in_the_pass_that_found_its_predecessor_due()
    {
        var f = new EngineFixture();
        var p = f.Create().AddComponent<Probe>();
        var log = new List<string>();
        Action second = () => log.Add("second");
        // The frame count stands at 1 here, so both calls with a null wait fall due in frame 2.
        p.CallAfter(null, () =>
        {
            log.Add($"first {f.Runtime.Time.FrameCount}");
            // Drops the call due beside this one; the new call takes over its record and must wait its frame.
            p.StopCalls(second);
            p.CallAfter(null, () => log.Add($"third {f.Runtime.Time.FrameCount}"));
        });
        // Started second, so it is still ahead in the pass when the first call stops it.
        p.CallAfter(null, second);
        f.Frames(1);
        Assert.Equal(new[] { "first 2" }, log);
        f.Frames(1);
        Assert.Equal(new[] { "first 2", "third 3" }, log);
    }

    [Fact]
    public void A_routine_that_ends_itself_and_starts_anew_keeps_the_new_state()
    {
        var f = new EngineFixture();
        var p = f.Create().AddComponent<Probe>();
        var seen = new List<int>();
        // Declared before it is assigned so that the lambda can refer to itself.
        RoutineStep<int>? step = null;
        step = (ref int n, out object? wait) =>
        {
            wait = null;
            seen.Add(n);
            // The first routine logs 0, then 1 in the next frame, where it stops itself. The new
            // routine's first step runs inside StartRoutine, logs 10 and leaves its state at 11.
            // Back here n goes from 1 to 2, which must not overwrite that 11. One frame later the
            // new routine logs 11, reaches 12 and ends.
            if (n == 1)
            {
                p.StopCalls(step!);
                p.StartRoutine(step!, 10);
            }
            n++; // written to the ended routine's state, not to the new one's
            return n < 12;
        };
        p.StartRoutine(step, 0);
        f.Frames(5);
        Assert.Equal(new[] { 0, 1, 10, 11 }, seen);
    }

    [Fact]
    public void A_failing_call_is_logged_and_dropped()
    {
        var f = new EngineFixture();
        var p = f.Create().AddComponent<Probe>();
        p.CallAfter(null, () => throw new InvalidOperationException("boom"));
        // The exception must not escape from the frame, nor leave the call counted as running.
        f.Frames(2);
        Assert.Equal(0, f.Runtime.Coroutines.RunningCount);
        // An iterator is not accepted as a wait here, though a coroutine may yield one to nest it.
        Assert.Throws<ArgumentException>(() => p.CallAfter(Empty(), () => { }));

        static IEnumerator<object?> Empty() { yield break; }
    }

    [Fact]
    public void Timed_calls_kept_routines_and_delayed_calls_allocate_nothing_once_warm()
    {
        var f = new EngineFixture();
        var p = f.Create().AddComponent<Quiet>(); // a probe would log every callback
        var n = 0;
        Action call = () => n++;
        Action<int> withState = k => n += k;
        RoutineStep<int> step = (ref int left, out object? wait) => { wait = null; return left-- > 0; };
        // Adds 4 to n: one from call, two from withState and one from Invoke; the step routine
        // adds nothing. Five frames let all four finish, so no round leaves work for the next.
        void Round()
        {
            p.CallAfter(Wait.Seconds(0.02f), call);
            p.CallAfter(Wait.EndOfFrame, withState, 2);
            p.StartRoutine(step, 3);
            p.Invoke(call, 0.02f);
            f.Frames(5);
        }
        // Warms up whatever is reused, so that the measured rounds see only the steady state. With
        // the 50 that follow, this makes the 70 rounds in the final count.
        for (var i = 0; i < 20; i++) Round();

        var allocated = Allocations.Of(() => { for (var i = 0; i < 50; i++) Round(); });

        Assert.Equal(0, allocated);
        Assert.Equal(70 * 4, n);
    }

    [Fact]
    public void A_shared_wait_kept_and_yielded_again_waits_its_full_time_again()
    {
        var f = new EngineFixture();
        var p = f.Create().AddComponent<Probe>();
        // Equal waits are one shared object, so a routine's progress cannot be kept in the wait
        // itself. Scaled and real waits of the same length stay separate.
        Assert.Same(Wait.Seconds(0.5f), Wait.Seconds(0.5f));
        Assert.NotSame(Wait.Seconds(0.5f), Wait.RealSeconds(0.5f));
        var resumed = new List<int>();
        IEnumerator<object?> Twice()
        {
            var half = Wait.Seconds(0.5f);
            yield return half;
            resumed.Add(f.Runtime.Time.FrameCount);
            yield return half;
            resumed.Add(f.Runtime.Time.FrameCount);
        }
        p.StartCoroutine(Twice());
        f.Seconds(2f);
        Assert.Equal(2, resumed.Count);
        // Half a second is about 30 frames; a wait that remembered its first use would resume much
        // sooner.
        Assert.InRange(resumed[1] - resumed[0], 30, 31); // summed frame times round either way
    }

    [Fact]
    public void A_kept_handle_of_an_ended_routine_cannot_stop_what_runs_after_it()
    {
        var f = new EngineFixture();
        var p = f.Create().AddComponent<Probe>();
        var log = new List<string>();
        IEnumerator<object?> Once() { yield return null; }
        var stale = p.StartCoroutine(Once());
        f.Frames(2);
        Assert.True(stale.IsFinished);
        p.CallAfter(null, () => log.Add("call"));
        var fresh = p.StartCoroutine(Once());
        // The handle's routine has already ended, so stopping it must touch neither the pending
        // call nor the fresh routine, which both began later on the same owner.
        p.StopCoroutine(stale);
        Assert.NotSame(stale, fresh);
        Assert.True(stale.IsFinished);
        Assert.False(fresh.IsFinished);
        f.Frames(1);
        Assert.Equal(new[] { "call" }, log);
        Assert.True(fresh.IsFinished);
    }

    private sealed class Quiet : Engine.Core.Behaviour;
}
