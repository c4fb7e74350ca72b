/*
 * Checks timelines on their own and as played by an Animator. Evaluate passes the value for a
 * given time to a track's setter, which the first tests capture directly. The later ones add
 * timelines to an Animator, start one with Play and move time either by Advance or through the
 * runtime's Step. They cover interpolation, events across loops, the end of a one-shot and the
 * transitions driven by parameters.
 */
using System.Numerics;
using Stickbow.Engine.Animation;

namespace Stickbow.Engine.Tests.Animation;

public sealed class TimelineTests
{
    private readonly GameRuntime _runtime = new();

    [Theory]
    [InlineData(-1f, 0f)]     // before the first key the first value holds
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]     // on a key
    [InlineData(2f, 0f)]      // between keys of different spacing
    [InlineData(2.5f, -5f)]
    [InlineData(9f, -10f)]    // after the last key the last value holds
    public void Float_track_interpolates_linearly_between_keys(float time, float expected)
    {
        var value = float.NaN;
        // The keys are given out of order on purpose: they must be sorted before interpolation,
        // and the length follows from the latest key, 3. At 2.5 the value lies three quarters of
        // the way from 10 to -10, which is -5.
        var timeline = new Timeline("t").Float(v => value = v, new(3f, -10f), new(0f, 0f), new(1f, 10f));
        timeline.Evaluate(time);
        Assert.Equal(expected, value, 4);
        Assert.Equal(3f, timeline.Length);
    }

    [Fact]
    public void Step_track_holds_each_value_until_the_next_key()
    {
        var shown = new List<bool>();
        var timeline = new Timeline("hand").Step<bool>(shown.Add, new(0f, false), new(1f, true), new(2f, false));
        // The key at 1 already applies at exactly 1, while 0.99 still shows the value before it.
        foreach (var t in new[] { 0.5f, 0.99f, 1f, 1.5f, 2.5f }) timeline.Evaluate(t);
        Assert.Equal(new[] { false, false, true, true, false }, shown);
    }

    [Theory]
    [InlineData(false, 0.1f, 30, 1)]  // one-shot: each event once, however long it runs on
    [InlineData(true, 0.1f, 35, 4)]   // loop: once per pass
    [InlineData(true, 2.9f, 1, 3)]    // one big step over three passes still raises three times
    public void Events_fire_once_per_pass(bool loop, float step, int steps, int expectedPerEvent)
    {
        var animator = _runtime.Scenes.Persistent.Create("a").AddComponent<Animator>();
        var fired = new Dictionary<string, int>();
        animator.OnEvent += n => fired[n] = fired.GetValueOrDefault(n) + 1;
        var callbackRuns = 0;
        // The event mid has a callback as well as a name, and both routes must fire equally often.
        animator.AddTimeline(new Timeline("pop", 1f, loop).Event(0f, "begin").Event(0.25f, "mid", () => callbackRuns++));
        animator.Play("pop");

        // 30 steps of 0.1 run a one-shot for 3 s, yet its events fire once. 35 steps of a loop
        // reach 3.5 s, so mid fires at 0.25, 1.25, 2.25 and 3.25. One step of 2.9 s covers three
        // passes and must not skip the events in between.
        for (var i = 0; i < steps; i++) animator.Advance(step);

        Assert.Equal(expectedPerEvent, fired["mid"]);
        Assert.Equal(expectedPerEvent, callbackRuns);
        Assert.Equal(expectedPerEvent, fired["begin"]);
    }

    [Fact]
    public void Animator_plays_its_timelines_through_the_frame_loop()
    {
        var go = _runtime.Scenes.Persistent.Create("panel");
        var animator = go.AddComponent<Animator>();
        animator.AddTimeline(new Timeline("popIn").Vector(s => go.Transform.LocalScale = s, new(0f, Vector2.Zero), new(0.5f, Vector2.One)));
        animator.Play("popIn");
        // No step has run yet, so Play itself must apply the first key; otherwise the panel could
        // show at its old scale until the next frame.
        Assert.Equal(Vector2.Zero, go.Transform.LocalScale);

        // The last key at 0.5 sets the length, so 0.3 s is 0.6 of the way, both in scale and in
        // NormalizedTime.
        for (var i = 0; i < 3; i++) _runtime.Step(0.1f);
        Assert.Equal(0.6f, go.Transform.LocalScale.X, 4);
        Assert.Equal(0.6f, animator.NormalizedTime, 4);
        // The time now totals 0.8 s, past the end: the last value stays and playing stops.
        for (var i = 0; i < 5; i++) _runtime.Step(0.1f);
        Assert.Equal(Vector2.One, go.Transform.LocalScale);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void Parameters_drive_transitions_and_triggers_are_used_up()
    {
        var animator = _runtime.Scenes.Persistent.Create("hand").AddComponent<Animator>();
        // A transition with null as its source can start from the current timeline whatever its
        // name, here demo. The one from fire to demo names no parameter and is taken when fire has
        // run out.
        animator.AddTimeline(new Timeline("demo", 2f, loop: true))
            .AddTimeline(new Timeline("end", 0.5f))
            .AddTimeline(new Timeline("fire", 1f))
            .AddTransition(new AnimatorTransition("demo", "end", "End"))
            .AddTransition(new AnimatorTransition(null, "fire", "Shoot"))
            .AddTransition(new AnimatorTransition("fire", "demo"));
        var ended = 0;
        animator.On("EndTutorial", () => ended++);
        animator.Play("demo");

        animator.Advance(0.5f);
        Assert.Equal("demo", animator.CurrentName);
        animator.SetTrigger("Shoot");
        animator.Advance(0.1f);
        Assert.Equal("fire", animator.CurrentName);
        // Taking the transition clears the trigger; left set, it would match the null source again
        // and restart fire.
        Assert.False(animator.GetBool("Shoot"));
        animator.Advance(1f);                       // the one-shot ends and goes back on its own
        Assert.Equal("demo", animator.CurrentName);

        animator.SetBool("End", true);
        animator.Advance(0.1f);
        Assert.Equal("end", animator.CurrentName);
        // A bool, unlike a trigger, keeps its value after the transition it caused.
        Assert.True(animator.GetBool("End"));
        // None of these timelines has an event called EndTutorial, so the handler registered for
        // that name must stay silent; entering the timeline named end does not raise it.
        Assert.Equal(0, ended);
    }
}
