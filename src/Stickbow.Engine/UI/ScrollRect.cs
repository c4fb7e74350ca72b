using System.Numerics;
using Stickbow.Engine.Core;

namespace Stickbow.Engine.UI;

/// <summary>
/// A horizontal scroll view: dragging inside it slides <see cref="Content"/> (a direct child of
/// <see cref="Viewport"/>) left and right, clamped so the content never leaves a gap at either end,
/// then lets it coast when <see cref="Inertia"/> is on. The viewport clips its subtree.
/// Drags start once a pointer travels the UI's drag threshold, which cancels a button press under it.
/// </summary>
public sealed class ScrollRect : Behaviour
{
    private RectTransform? _viewport;
    private float _velocity;

    public RectTransform? Content { get; set; }

    /// <summary>The clipping window; this object's own rect when not set. It gets a <see cref="RectMask"/>.</summary>
    public RectTransform Viewport
    {
        get => _viewport ??= WithMask(RectTransform.Of(GameObject));
        set => _viewport = WithMask(value);
    }

    public bool Inertia { get; set; } = true;
    /// <summary>Fraction of the coasting speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    public bool IsDragging { get; private set; }
    /// <summary>Coasting speed in content units per second.</summary>
    public float Velocity => _velocity;

    public event Action<PointerEvent>? DragBegan;
    public event Action<PointerEvent>? Dragged;
    public event Action<PointerEvent>? DragEnded;
    /// <summary>Raised with the normalised position whenever the content moves.</summary>
    public event Action<float>? PositionChanged;

    /// <summary>The content's anchored x, in content units.</summary>
    public float ContentPosition
    {
        get => Content?.AnchoredPosition.X ?? 0f;
        set
        {
            if (Content == null) return;
            Content.AnchoredPosition = Content.AnchoredPosition with { X = value };
            Clamp();
        }
    }

    /// <summary>0 shows the content's left end, 1 its right end; 0 when the content fits the viewport.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            var (cMin, cW, vMin, vW) = Extents();
            return cW <= vW ? 0f : Math.Clamp((vMin - cMin) / (cW - vW), 0f, 1f);
        }
        set
        {
            if (Content == null) return;
            var (cMin, cW, vMin, vW) = Extents();
            var wantMin = vMin - Math.Clamp(value, 0f, 1f) * MathF.Max(0f, cW - vW);
            Shift(wantMin - cMin);
        }
    }

    /// <summary>Has content and is not inside a non-interactable canvas group.</summary>
    internal bool CanDrag => Content != null && CanvasGroup.AllowInteraction(Transform);

    /// <summary>Stops coasting, for code that snaps the content itself.</summary>
    public void StopMovement() => _velocity = 0f;

    internal void BeginDrag(in PointerEvent e)
    {
        IsDragging = true;
        _velocity = 0f;
        DragBegan?.Invoke(e);
    }

    internal void Drag(in PointerEvent e, float unscaledDelta)
    {
        if (Content != null)
        {
            var dx = LocalDeltaX(e.Position - e.Delta, e.Position);
            var moved = Shift(dx);
            if (unscaledDelta > 0) _velocity += ((moved / unscaledDelta) - _velocity) * MathF.Min(1f, unscaledDelta * 10f);
        }
        Dragged?.Invoke(e);
    }

    internal void EndDrag(in PointerEvent e)
    {
        IsDragging = false;
        if (!Inertia) _velocity = 0f;
        DragEnded?.Invoke(e);
    }

    protected internal override void Update()
    {
        if (IsDragging || _velocity == 0f) return;
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        var want = _velocity * dt;
        var moved = Shift(want);
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(_velocity) < 1f || MathF.Abs(moved) < MathF.Abs(want) * 0.5f) _velocity = 0f;
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        _velocity = 0f;
    }

    private static RectTransform WithMask(RectTransform rt)
    {
        if (rt.GameObject.GetComponent<RectMask>() == null) rt.GameObject.AddComponent(new RectMask());
        return rt;
    }

    /// <summary>Moves the content by dx viewport units within its limits; returns how far it went.</summary>
    private float Shift(float dx)
    {
        if (Content == null) return 0f;
        var (cMin, cW, vMin, vW) = Extents();
        var lo = MathF.Min(vMin, vMin + vW - cW);
        var target = Math.Clamp(cMin + dx, lo, vMin);
        var applied = target - cMin;
        if (applied == 0f) return 0f;
        var sx = Content.Transform.Parent?.LossyScale.X ?? 1f;
        var vx = Viewport.Transform.LossyScale.X;
        Content.AnchoredPosition += new Vector2(applied * (sx == 0 ? 1f : vx / sx), 0f);
        PositionChanged?.Invoke(HorizontalNormalizedPosition);
        return applied;
    }

    private void Clamp() => Shift(0f);

    /// <summary>Content's left edge and width, and the viewport's, in viewport units.</summary>
    private (float CMin, float CW, float VMin, float VW) Extents()
    {
        var vp = Viewport;
        var vr = vp.Rect;
        if (Content == null) return (vr.X, 0f, vr.X, vr.Width);
        Content.ApplyChain();
        Span<Vector2> corners = stackalloc Vector2[4];
        Content.GetWorldCorners(corners);
        var a = vp.Transform.InverseTransformPoint(corners[0]).X;
        var b = vp.Transform.InverseTransformPoint(corners[2]).X;
        return (MathF.Min(a, b), MathF.Abs(b - a), vr.X, vr.Width);
    }

    private float LocalDeltaX(Vector2 fromScreen, Vector2 toScreen)
    {
        var vp = Viewport;
        if (!vp.ScreenPointToLocal(fromScreen, out var a) || !vp.ScreenPointToLocal(toScreen, out var b)) return 0f;
        return b.X - a.X;
    }
}
