/*
 * Checks the timing, looping, killing and restarting of tweens on a runtime that each test case
 * gets afresh. Tests start tweens on transforms or renderers, and `Run` steps the runtime a number
 * of frames so that values can be compared at known times. The restart tests run a reused tween
 * beside a newly made one and demand the same position on each frame. The allocation tests warm up
 * first and then measure through `Allocations.Of`.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Tests.Support;
using Stickbow.Engine.Tweens;

namespace Stickbow.Engine.Tests.Tweens;

public sealed class TweenTests
{
    private const float Frame = 1f / 60f;
    private readonly GameRuntime _runtime = new();

    private GameObject Create(string name = "obj") => _runtime.Scenes.Persistent.Create(name);

    private void Run(int frames, float dt = Frame)
    {
        for (var i = 0; i < frames; i++) _runtime.Step(dt);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutSine)]
    public void Move_ends_exactly_on_its_last_frame_and_completes_once(Ease ease)
    {
        var t = Create().Transform;
        var completions = 0;
        var tween = t.DOLocalMove(new Vector2(10, -3), 1f).SetEase(ease).OnComplete(() => completions++);

        // 59 of the 60 frames: the tween must still be running and not yet at its target.
        Run(59);
        Assert.True(tween.IsActive);
        Assert.NotEqual(new Vector2(10, -3), t.LocalPosition);

        // Sixty float steps of 1/60 need not add up to exactly 1, yet the tween must finish on
        // this frame and land on the target without rounding error, even with an ease that
        // overshoots.
        Run(1);
        Assert.Equal(new Vector2(10, -3), t.LocalPosition);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);

        // Extra frames would reveal a callback that fires again after the end.
        Run(30);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Linear_move_is_halfway_at_half_time()
    {
        var t = Create().Transform;
        t.DOMoveX(8f, 1f);
        Run(5, 0.1f);
        Assert.Equal(4f, t.Position.X, 3);
    }

    [Theory]
    [InlineData(2, 0.25f, 5f, true)]    // there
    [InlineData(2, 0.5f, 10f, true)]    // at the far end
    [InlineData(2, 0.75f, 5f, true)]    // on the way back
    [InlineData(2, 1.0f, 0f, false)]    // an even count ends where it began
    [InlineData(3, 1.5f, 10f, false)]   // an odd count ends at the far end
    [InlineData(-1, 10.25f, 5f, true)]  // forever: still running, mid-way
    public void Yoyo_loops_go_there_and_back(int loops, float seconds, float expectedX, bool stillActive)
    {
        var t = Create().Transform;
        // One loop is a single 0.5 s leg, so two loops make a round trip. At 10.25 s, 20 legs are
        // done and the 21st, an outward one, is halfway: x = 5.
        var tween = t.DOLocalMoveX(10f, 0.5f).SetLoops(loops, LoopType.Yoyo);
        // Rounds because the float quotient may fall just below a whole number, and a plain cast
        // would then lose a step.
        Run((int)MathF.Round(seconds / 0.05f), 0.05f);
        Assert.Equal(expectedX, t.LocalPosition.X, 3);
        Assert.Equal(stillActive, tween.IsActive);
    }

    [Fact]
    public void Restart_loops_jump_back_to_the_start_value()
    {
        var t = Create().Transform;
        t.DOLocalMoveX(10f, 1f).SetLoops(3, LoopType.Restart);
        // 1.2 s is 0.2 s into the second loop, so x is 2 and not 8 as it would be on a way back.
        Run(12, 0.1f);
        Assert.Equal(2f, t.LocalPosition.X, 3);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_tweens_but_not_unscaled_ones()
    {
        var scaled = Create("scaled").Transform;
        var unscaled = Create("unscaled").Transform;
        scaled.DOLocalMoveX(10f, 1f);
        // `SetUpdate(true)` puts this tween on unscaled time.
        unscaled.DOLocalMoveX(10f, 1f).SetUpdate(true);
        Run(3, 0.1f);
        _runtime.Time.TimeScale = 0f;

        Run(5, 0.1f);

        // The scaled tween stops after its first 3 steps, while the other one goes on for all 8.
        Assert.Equal(3f, scaled.LocalPosition.X, 3);
        Assert.Equal(8f, unscaled.LocalPosition.X, 3);
    }

    [Fact]
    public void Kill_by_target_stops_all_and_only_that_targets_tweens()
    {
        var a = Create("a").Transform;
        var b = Create("b").Transform;
        var aDone = 0;
        a.DOLocalMoveX(10f, 1f).OnComplete(() => aDone++);
        a.DOScale(2f, 1f).OnComplete(() => aDone++);
        var other = b.DOLocalMoveX(10f, 1f);
        Run(2, 0.1f);
        var frozen = a.LocalPosition;

        // The move and the scale both belong to `a`, so two are killed. A plain kill leaves the
        // value where it is and does not call `OnComplete`.
        Assert.Equal(2, _runtime.Tweens.Kill(a));
        Run(20, 0.1f);

        Assert.Equal(frozen, a.LocalPosition);
        Assert.Equal(0, aDone);
        Assert.True(other.IsComplete);
        Assert.False(_runtime.Tweens.IsTweening(a));
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_calls_back()
    {
        var t = Create().Transform;
        var done = 0;
        // The 1 s delay has barely begun when the tween is killed, so completing must work even
        // before the tween has started to move.
        var tween = t.DOScale(new Vector2(0.2f, 0.2f), 1.5f).SetDelay(1f).OnComplete(() => done++);
        Run(1);

        t.DOKill(complete: true);
        // The tween is already complete here, so this second kill must not call back again.
        tween.Kill(complete: true);

        Assert.Equal(new Vector2(0.2f, 0.2f), t.LocalScale);
        Assert.Equal(1, done);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_stop_silently()
    {
        var go = Create();
        var renderer = go.AddComponent<ShapeRenderer>();
        var called = 0;
        // The update callback counts only if it runs after the object is destroyed, so ordinary
        // updates leave `called` at zero.
        go.Transform.DOLocalMoveX(5f, 1f).OnComplete(() => called++).OnUpdate(() => { if (go.IsDestroyed) called++; });
        renderer.DOFade(0f, 1f).OnComplete(() => called++);
        Run(3);

        _runtime.Destroy(go);
        Run(120);

        Assert.Equal(0, called);
        Assert.Equal(0, _runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void Rotating_to_minus_360_makes_a_full_turn_through_minus_180()
    {
        var t = Create().Transform;
        // The target is taken as a plain number. Turning by the shortest way would not move at
        // all, since -360 and 0 are the same direction.
        t.DOLocalRotate(-360f, 0.5f);
        Run(5, 0.05f);
        Assert.Equal(-180f, t.LocalRotation, 2);
        Run(5, 0.05f);
        Assert.Equal(-360f, t.LocalRotation);
    }

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.25f)]
    [InlineData(2, 0.75f)]
    public void A_jump_peaks_at_its_power_above_the_straight_path(int jumps, float peakAt)
    {
        var t = Create().Transform;
        t.LocalPosition = new Vector2(-10f, 4f);
        t.DOLocalJump(Vector2.Zero, 10f, jumps, 1f);

        Run((int)MathF.Round(peakAt / 0.05f), 0.05f);
        // The straight path falls from 4 to 0. At 0.25 it is at 3, so the peak is at y = 13 and x
        // = -7.5. With two jumps, each lasts half the time and peaks in its middle.
        var straightY = 4f - 4f * peakAt;
        Assert.Equal(straightY + 10f, t.LocalPosition.Y, 3);
        Assert.Equal(-10f + 10f * peakAt, t.LocalPosition.X, 3);

        Run(40, 0.05f);
        Assert.Equal(Vector2.Zero, t.LocalPosition);
    }

    [Fact]
    public void Start_value_is_read_when_the_delay_ends()
    {
        var t = Create().Transform;
        var tween = t.DOLocalMoveX(10f, 1f);
        tween.SetDelay(0.5f);
        Run(2, 0.1f);
        // Moves the object during the delay. The tween must start from this 6, not from the 0 it
        // had when it was made.
        t.LocalPosition = new Vector2(6f, 0f);

        Run(3, 0.1f);
        Assert.Equal(6f, tween.StartValue);
        Run(5, 0.1f);
        // Half of the way from 6 to 10 is 8.
        Assert.Equal(8f, t.LocalPosition.X, 3);
    }

    [Fact]
    public void A_tween_made_in_a_completion_callback_chains_on()
    {
        var t = Create().Transform;
        t.DOLocalMoveX(1f, 0.5f).OnComplete(() => t.DOLocalMoveX(3f, 0.5f));
        // The first tween takes five of these steps and the chained one needs the other five, so
        // it must not lose a frame when it starts.
        Run(10, 0.1f);
        Assert.Equal(3f, t.LocalPosition.X, 3);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        for (var i = 0; i < 200; i++)
        {
            var t = Create("t" + i).Transform;
            // Durations run from 0.3 to 2.29 s. The longest trip there and back takes 4.58 s,
            // which fits in the 300 warm-up frames, or 5 s.
            t.DOLocalMove(new Vector2(i, 1), 0.3f + i * 0.01f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutQuad);
            t.DOLocalRotate(360f, 1f).SetLoops(-1).SetUpdate(true);
            var r = t.GameObject.AddComponent<ShapeRenderer>();
            r.DOColor(Color.Red, 0.7f).SetLoops(-1, LoopType.Yoyo);
        }
        // Warm up past every first loop turn and yoyo reversal, so no code path runs for the first time while measured.
        for (var i = 0; i < 300; i++) _runtime.Tweens.Advance(Frame, Frame);

        var allocated = Allocations.Of(() =>
        {
            // Advances the tweens directly, so the figure leaves out the rest of a runtime step.
            for (var i = 0; i < 120; i++) _runtime.Tweens.Advance(Frame, Frame);
        });

        Assert.Equal(0, allocated);
        // 200 objects with three endless tweens each; a lower number would mean that some had
        // dropped out of the measurement.
        Assert.Equal(600, _runtime.Tweens.ActiveCount);
    }

    [Theory]
    [InlineData("finished")]
    [InlineData("running")]
    [InlineData("killed")]
    [InlineData("restarted twice")]
    public void A_restarted_tween_plays_exactly_as_a_new_one_would(string before)
    {
        var kept = Create("kept").Transform;
        var keptDone = 0;
        var tween = kept.DOLocalMoveX(4f, 0.5f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.OutQuad).SetDelay(0.1f).OnComplete(() => keptDone++);
        // Delay and two legs take 0.1 + 2 * 0.5 = 1.1 s, or 66 frames, so 80 frames finish the
        // tween and 20 leave it running.
        Run(before == "finished" ? 80 : 20);
        if (before == "killed") tween.Kill();
        kept.LocalPosition = new Vector2(1f, 0f);
        // The second restart must replace this target and duration completely.
        if (before == "restarted twice") ((Tween<float>)tween).Restart(-3f, 0.2f);
        ((Tween<float>)tween).Restart(6f, 0.4f);
        // In the finished case the callback has already fired once, so only calls after this point
        // are counted.
        var keptDoneBefore = keptDone;

        var fresh = Create("fresh").Transform;
        fresh.LocalPosition = new Vector2(1f, 0f);
        var freshDone = 0;
        fresh.DOLocalMoveX(6f, 0.4f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.OutQuad).SetDelay(0.1f).OnComplete(() => freshDone++);

        // One entry for each tween: a restart while running must not enter the kept one twice.
        Assert.Equal(2, _runtime.Tweens.ActiveCount);
        // The new run takes 0.1 + 2 * 0.4 = 0.9 s, or 54 frames, so 70 also cover what happens
        // after the end.
        for (var i = 0; i < 70; i++)
        {
            Run(1);
            Assert.Equal(fresh.LocalPosition.X, kept.LocalPosition.X);
        }
        Assert.Equal(1, freshDone);
        Assert.Equal(1, keptDone - keptDoneBefore);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_tween_restarted_in_a_completion_callback_joins_on_the_next_frame_like_a_new_one()
    {
        var kept = Create("kept").Transform;
        var fresh = Create("fresh").Transform;
        var again = kept.DOLocalMoveX(2f, 0.3f);
        Run(30);
        kept.LocalPosition = fresh.LocalPosition = Vector2.Zero;
        // The clock tween ends while the tweens are being advanced, so the restart and the new
        // tween both happen in the middle of that pass. If either moved one frame early, the
        // comparison below would fail.
        Create("clock").Transform.DOLocalMoveX(1f, 0.25f).OnComplete(() =>
        {
            again.Restart();
            fresh.DOLocalMoveX(2f, 0.3f);
        });
        for (var i = 0; i < 60; i++)
        {
            Run(1);
            Assert.Equal(fresh.LocalPosition.X, kept.LocalPosition.X);
        }
        Assert.Equal(2f, kept.LocalPosition.X);
    }

    [Fact]
    public void Restarting_a_kept_tween_allocates_nothing()
    {
        var t = Create().Transform;
        var tween = t.DOLocalMoveY(1f, 0.1f);
        // Three frames are 0.05 s of a 0.1 s tween, so it is still running when the next round
        // kills and restarts it.
        void Round(int i)
        {
            t.DOKill();
            tween.Restart(i, 0.1f);
            Run(3);
        }
        for (var i = 0; i < 20; i++) Round(i);

        var allocated = Allocations.Of(() => { for (var i = 0; i < 100; i++) Round(i); });

        Assert.Equal(0, allocated);
        // After all those rounds a single entry is left, so killed and restarted tweens do not
        // pile up.
        Assert.Equal(1, _runtime.Tweens.ActiveCount);
    }
}
