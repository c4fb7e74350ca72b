using Stickbow.Engine.Core;

namespace Stickbow.Engine.Tweens;

/// <summary>
/// One property animated from the value it has when the tween starts (after its delay) to an end value.
/// Rules:
/// <list type="bullet">
/// <item>A tween created while a frame runs starts in that frame's tween phase without consuming its time, so a tween of
/// d seconds created in Update ends d seconds later; one created between frames consumes the next frame's time.</item>
/// <item>The last frame of a finite tween sets exactly the end value (the start value for an even yoyo count) and then
/// calls OnComplete once.</item>
/// <item>A tween whose target is a destroyed object, or a component or transform of one, stops without callbacks.</item>
/// </list>
/// All setters return the tween for chaining. Tweens are not recycled, so a reference kept after completion stays
/// harmless: Kill on a finished tween does nothing. A caller that plays the same motion again and again may keep its
/// tween and <see cref="Restart"/> it, which costs no allocation.
/// </summary>
public abstract class Tween
{
    // Absorbs the rounding of summed frame times so a 1 s tween (or delay) stepped 60 times by 1/60 s ends on the 60th step.
    private const float EndTolerance = 1e-5f;

    private float _elapsed;
    private long _completedLoops;
    private float _delayLeft;
    private bool _started;
    private Action? _onComplete;
    private Action? _onUpdate;

    internal Tween(TweenManager manager, object target, float duration, int createdFrame)
    {
        Manager = manager;
        Target = target;
        Duration = Math.Max(0f, duration);
        CreatedFrame = createdFrame;
    }

    public object Target { get; }
    public float Duration { get; private set; }
    public Ease Ease { get; private set; } = Ease.Linear;
    /// <summary>Number of passes; −1 repeats forever.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; } = LoopType.Restart;
    public float Delay { get; private set; }
    /// <summary>True when the tween runs on real time and ignores the time scale.</summary>
    public bool IsUnscaled { get; private set; }
    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;
    /// <summary>True once the tween reached its end, by running out or by <c>Kill(complete: true)</c>.</summary>
    public bool IsComplete { get; private set; }
    /// <summary>Seconds played in the current pass.</summary>
    public float Elapsed => _elapsed;
    public long CompletedLoops => _completedLoops;

    internal int CreatedFrame { get; set; }
    internal TweenManager Manager { get; }
    /// <summary>True while the manager's lists hold the tween.</summary>
    internal bool Listed { get; set; }

    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    /// <summary>Sets the number of passes (−1 forever; 0 counts as 1) and how each pass begins.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Loops = count < 0 ? -1 : Math.Max(1, count);
        LoopType = type;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        if (!_started) { Delay = Math.Max(0f, seconds); _delayLeft = Delay; }
        return this;
    }

    public Tween SetUpdate(bool unscaled) { IsUnscaled = unscaled; return this; }

    /// <summary>Replaces the completion callback.</summary>
    public Tween OnComplete(Action? action) { _onComplete = action; return this; }

    /// <summary>Replaces the callback run after every frame's new value is set.</summary>
    public Tween OnUpdate(Action? action) { _onUpdate = action; return this; }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end state and calls OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (!complete) { IsActive = false; return; }
        if (!_started) { _started = true; Begin(); }
        Finish();
    }

    /// <summary>
    /// Plays the tween again from the beginning, as a new tween with the same settings, callbacks and target would:
    /// it reads its start value anew once its delay is over and runs after the tweens created before the call.
    /// Works on a running, finished or killed tween.
    /// </summary>
    public Tween Restart()
    {
        _elapsed = 0f;
        _completedLoops = 0;
        _delayLeft = Delay;
        _started = false;
        IsActive = true;
        IsComplete = false;
        Manager.Replay(this);
        return this;
    }

    /// <summary>As <see cref="Restart()"/> with a new length.</summary>
    protected void Restart(float duration)
    {
        Duration = Math.Max(0f, duration);
        Restart();
    }

    /// <summary>Reads the start value from the target.</summary>
    protected abstract void Begin();

    /// <summary>Sets the value at eased progress <paramref name="t"/> (0 start, 1 end; easings may overshoot).</summary>
    protected abstract void ApplyProgress(float t);

    /// <summary>Sets exactly the start or the end value.</summary>
    protected abstract void ApplyEdge(bool atEnd);

    internal bool IsTargetGone => Target switch
    {
        Component c => c.IsAttached && c.GameObject.IsDestroyed,
        GameObject g => g.IsDestroyed,
        Transform t => t.GameObject.IsDestroyed,
        _ => false,
    };

    internal void Stop() => IsActive = false;

    internal void Step(float dt)
    {
        if (!IsActive) return;
        if (!_started)
        {
            if (_delayLeft > 0f)
            {
                _delayLeft -= dt;
                if (_delayLeft > EndTolerance) return;
                dt = Math.Max(0f, -_delayLeft);
                _delayLeft = 0f;
            }
            _started = true;
            Begin();
            if (!IsActive) return;
        }
        if (Duration <= 0f) { Finish(); return; }

        _elapsed += dt;
        if (_elapsed + EndTolerance >= Duration)
        {
            var passes = (long)Math.Min((_elapsed + EndTolerance) / Duration, 1e12);
            if (Loops >= 0 && _completedLoops + passes >= Loops) { Finish(); return; }
            _completedLoops += passes;
            _elapsed = Math.Max(0f, _elapsed - passes * Duration);
        }
        var p = _elapsed / Duration;
        if (LoopType == LoopType.Yoyo && (_completedLoops & 1) == 1) p = 1f - p;
        ApplyProgress(Easing.Evaluate(Ease, p));
        _onUpdate?.Invoke();
    }

    private void Finish()
    {
        if (Loops >= 0) _completedLoops = Loops;
        var backAtStart = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
        ApplyEdge(!backAtStart);
        IsActive = false;
        IsComplete = true;
        _onUpdate?.Invoke();
        _onComplete?.Invoke();
    }
}
