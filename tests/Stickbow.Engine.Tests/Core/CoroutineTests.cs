/*
 * Pins down when coroutines resume and what ends them. Each test builds its own fixture, starts
 * routines or delayed calls on Probe components and advances the frames by hand. The shared Steps
 * iterator writes to a log as it goes, and the asserts read that log to see how far a routine has
 * come.
 */
using Stickbow.Engine.Coroutines;

namespace Stickbow.Engine.Tests.Core;

public sealed class CoroutineTests
{
    /// <summary>
    /// Logs on both sides of each wait, so Steps(log, "a", Wait.EndOfFrame) writes a start, an
    /// after and an end entry. The body is lazy: nothing is logged until the runner first advances
    /// it.
    /// </summary>
    private static IEnumerator<object?> Steps(List<string> log, string name, params object?[] waits)
    {
        log.Add(name + ":start");
        foreach (var w in waits)
        {
            yield return w;
            log.Add(name + ":after " + (w?.ToString() ?? "frame"));
        }
        log.Add(name + ":end");
    }

    [Fact]
    public void Runs_to_the_first_yield_at_once_and_resumes_next_frame()
    {
        var f = new EngineFixture();
        var p = f.Create().AddComponent<Probe>();
        var log = new List<string>();
        p.StartCoroutine(Steps(log, "a", null, null));
        Assert.Equal(new[] { "a:start" }, log);
        f.Frames(1);
        Assert.Equal(2, log.Count);
        f.Frames(1);
        Assert.Equal("a:end", log[^1]);
    }

    [Fact]
    public void Scaled_waits_freeze_with_time_scale_and_real_waits_do_not()
    {
        var f = new EngineFixture();
        var p = f.Create().AddComponent<Probe>();
        var log = new List<string>();
        p.StartCoroutine(Steps(log, "scaled", Wait.Seconds(0.5f)));
        p.StartCoroutine(Steps(log, "real", Wait.RealSeconds(0.5f)));
        f.Runtime.Time.TimeScale = 0;
        f.Frames(60);
        Assert.Contains("real:end", log);
        Assert.DoesNotContain("scaled:end", log);
        f.Runtime.Time.TimeScale = 1;
        // The frozen wait still owes its whole half second, about 30 frames; one more leaves room
        // for rounding.
        f.Frames(31);
        Assert.Contains("scaled:end", log);
    }

    [Fact]
    public void Wait_seconds_resumes_on_the_frame_the_time_is_reached()
    {
        var f = new EngineFixture();
        var p = f.Create().AddComponent<Probe>();
        var log = new List<string>();
        p.StartCoroutine(Steps(log, "w", Wait.Seconds(1f)));
        // One second is about 60 frames, so 59 must fall short and 61 must be enough.
        f.Frames(59);
        Assert.DoesNotContain("w:end", log);
        f.Frames(2);
        Assert.Contains("w:end", log);
    }

    [Fact]
    public void Nested_routines_run_inside_their_parent()
    {
        var f = new EngineFixture();
        var p = f.Create().AddComponent<Probe>();
        var log = new List<string>();
        IEnumerator<object?> Outer()
        {
            log.Add("outer:start");
            // The inner iterator runs to its own first yield at once, before a frame is stepped,
            // and the outer one goes on in the frame the inner one ends. The explicit array
            // matters: a bare null would become the params array itself and make the foreach
            // throw.
            yield return Steps(log, "inner", new object?[] { null });
            log.Add("outer:end");
        }
        p.StartCoroutine(Outer());
        f.Frames(1);
        Assert.Equal(new[] { "outer:start", "inner:start", "inner:after frame", "inner:end", "outer:end" }, log);
    }

    [Fact]
    public void Stopping_deactivating_or_destroying_the_owner_ends_routines()
    {
        var f = new EngineFixture();
        var log = new List<string>();
        var a = f.Create("a").AddComponent<Probe>();
        var b = f.Create("b").AddComponent<Probe>();
        var c = f.Create("c").AddComponent<Probe>();
        var ra = a.StartCoroutine(Steps(log, "a", Wait.Seconds(0.1f)));
        b.StartCoroutine(Steps(log, "b", Wait.Seconds(0.1f)));
        c.StartCoroutine(Steps(log, "c", Wait.Seconds(0.1f)));
        // Three ways to end a routine: by its handle, by switching its object off and by
        // destroying it. Twenty frames go well past the 0.1 second wait, so a routine left alive
        // would have logged more than its start.
        a.StopCoroutine(ra);
        b.GameObject.SetActive(false);
        f.Runtime.Destroy(c.GameObject);
        f.Frames(20);
        Assert.Equal(new[] { "a:start", "b:start", "c:start" }, log);
        Assert.Equal(0, f.Runtime.Coroutines.RunningCount);
    }

    [Fact]
    public void End_of_frame_waits_run_after_drawing_and_fixed_waits_after_physics()
    {
        var f = new EngineFixture();
        var p = f.Create().AddComponent<Probe>();
        var log = new List<string>();
        p.StartCoroutine(Steps(log, "eof", Wait.EndOfFrame));
        Assert.Single(log);
        f.Frames(1);
        Assert.Equal("eof:end", log[^1]);
        log.Clear();
        p.StartCoroutine(Steps(log, "fx", Wait.FixedUpdate));
        // No physics step runs at time scale zero, so the routine stays at its start entry. Two
        // frames at normal speed last longer than one 0.02 second step, which is enough to resume
        // it.
        f.Runtime.Time.TimeScale = 0;
        f.Frames(3);
        Assert.Single(log);
        f.Runtime.Time.TimeScale = 1;
        f.Frames(2);
        Assert.Equal("fx:end", log[^1]);
    }

    [Fact]
    public void Delayed_calls_fire_once_and_die_with_the_owner()
    {
        var f = new EngineFixture();
        var a = f.Create("a").AddComponent<Probe>();
        var b = f.Create("b").AddComponent<Probe>();
        int fired = 0, dead = 0;
        a.Invoke(() => fired++, 0.5f);
        b.Invoke(() => dead++, 0.5f);
        f.Runtime.Destroy(b.GameObject);
        // Four times the delay, so a call that repeated would raise the count above one.
        f.Seconds(2);
        Assert.Equal(1, fired);
        Assert.Equal(0, dead);
    }
}
