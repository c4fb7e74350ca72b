using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Engine.Tweens;

/// <summary>
/// Runs the runtime's tweens once per frame, after coroutines. Tweens created while the tweens run (in a
/// completion callback) join on the next frame. Running tweens cost no allocation per frame.
/// </summary>
public sealed class TweenManager
{
    private static readonly Func<float, float, float, float> s_lerpFloat = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector2, Vector2, float, Vector2> s_lerpVector = static (a, b, t) => a + (b - a) * t;
    // Unclamped so overshooting easings overshoot colours too; the renderer clamps on output.
    private static readonly Func<Color, Color, float, Color> s_lerpColor = static (a, b, t) =>
        new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    private readonly GameRuntime _runtime;
    // A restarted tween leaves a null behind in the list it was in and joins the end of the added ones.
    private readonly List<Tween?> _active = new();
    private readonly List<Tween?> _added = new();
    private bool _advancing;

    internal TweenManager(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Tweens that are still running or waiting to start.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _active) if (t is { IsActive: true }) n++;
            foreach (var t in _added) if (t is { IsActive: true }) n++;
            return n;
        }
    }

    public static Func<float, float, float, float> LerpFloat => s_lerpFloat;
    public static Func<Vector2, Vector2, float, Vector2> LerpVector2 => s_lerpVector;
    public static Func<Color, Color, float, Color> LerpColor => s_lerpColor;

    /// <summary>Tweens a property of <paramref name="target"/> from its value at the start to <paramref name="endValue"/>.</summary>
    public Tween<T> To<T>(object target, Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = new Tween<T>(this, target, getter, setter, endValue, duration, lerp, _runtime.Time.FrameCount);
        tween.Listed = true;
        _added.Add(tween);
        return tween;
    }

    public Tween<float> To(object target, Func<float> getter, Action<float> setter, float endValue, float duration)
        => To(target, getter, setter, endValue, duration, s_lerpFloat);

    public Tween<Vector2> To(object target, Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => To(target, getter, setter, endValue, duration, s_lerpVector);

    public Tween<Color> To(object target, Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => To(target, getter, setter, endValue, duration, s_lerpColor);

    /// <summary>Kills every tween of <paramref name="target"/> (matched by reference) and returns how many.</summary>
    public int Kill(object target, bool complete = false) => KillWhere(target, complete);

    public int KillAll(bool complete = false) => KillWhere(null, complete);

    public bool IsTweening(object target)
    {
        foreach (var t in _active) if (t is { IsActive: true } && ReferenceEquals(t.Target, target)) return true;
        foreach (var t in _added) if (t is { IsActive: true } && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    /// <summary>A restarted tween starts over as if created now, after every tween created before.</summary>
    internal void Replay(Tween tween)
    {
        if (tween.Listed)
        {
            var i = _active.IndexOf(tween);
            if (i >= 0) _active[i] = null;
            else if ((i = _added.IndexOf(tween)) >= 0) _added[i] = null;
        }
        tween.CreatedFrame = _runtime.Time.FrameCount;
        tween.Listed = true;
        _added.Add(tween);
    }

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (_added.Count > 0)
        {
            _active.AddRange(_added);
            _added.Clear();
        }
        var frame = _runtime.Time.FrameCount;
        _advancing = true;
        try
        {
            var count = _active.Count;
            for (var i = 0; i < count; i++)
            {
                var t = _active[i];
                if (t is not { IsActive: true }) continue;
                if (t.IsTargetGone) { t.Stop(); continue; }
                var dt = t.CreatedFrame == frame ? 0f : t.IsUnscaled ? unscaledDelta : scaledDelta;
                try
                {
                    t.Step(dt);
                }
                catch (Exception e)
                {
                    // A throwing setter would throw again every frame; drop the tween and keep the game going.
                    t.Stop();
                    _runtime.Log.Error($"tween on {t.Target} failed: {e}");
                }
            }
        }
        finally
        {
            _advancing = false;
            Compact();
        }
    }

    private int KillWhere(object? target, bool complete)
    {
        var n = KillIn(_active, target, complete);
        n += KillIn(_added, target, complete);
        if (!_advancing) Compact();
        return n;
    }

    private static int KillIn(List<Tween?> list, object? target, bool complete)
    {
        var n = 0;
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var t = list[i];
            if (t is not { IsActive: true } || (target != null && !ReferenceEquals(t.Target, target))) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _active.Count; r++)
        {
            var t = _active[r];
            if (t == null) continue;
            if (t.IsActive) _active[w++] = t;
            else t.Listed = false;
        }
        if (w < _active.Count) _active.RemoveRange(w, _active.Count - w);
    }
}
