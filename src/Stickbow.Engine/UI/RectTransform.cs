using System.Numerics;
using Stickbow.Engine.Core;

namespace Stickbow.Engine.UI;

/// <summary>
/// The layout rectangle of a UI object, Unity-style: anchors are fractions of the parent rect,
/// the pivot is a fraction of this rect, offsets are in the parent's units with y up.
/// <list type="bullet">
/// <item>The rect is kept relative to the pivot; the object's <see cref="Transform.LocalPosition"/> is the
/// pivot's place in the parent's rect space, written whenever layout runs, so scale, rotation and the
/// world position of the transform all work on UI objects.</item>
/// <item>Moving the transform directly (a world position for a floating text) is adopted into
/// <see cref="AnchoredPosition"/> at the next layout.</item>
/// <item>A canvas object's own rect is its canvas's; its transform is never written.</item>
/// <item>An object whose parent has no RectTransform is placed relative to the parent's origin.</item>
/// </list>
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2? _written;

    /// <summary>The RectTransform on <paramref name="go"/>, added if it has none.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent(new RectTransform());

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; Apply(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; Apply(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; Apply(); } }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get { Adopt(); return _anchoredPosition; }
        set { Adopt(); _anchoredPosition = value; Apply(); }
    }

    /// <summary>Size beyond the distance between the anchors (the plain size when the anchors meet).</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; Apply(); } }

    /// <summary>Lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var d = value - OffsetMin;
            _sizeDelta -= d;
            _anchoredPosition += d * (Vector2.One - _pivot);
            Apply();
        }
    }

    /// <summary>Upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var d = value - OffsetMax;
            _sizeDelta += d;
            _anchoredPosition += d * _pivot;
            Apply();
        }
    }

    /// <summary>This object's rect in its own local units, relative to the pivot.</summary>
    public Rect Rect => OwnCanvas is { } canvas ? canvas.RootRect : SizedIn(ParentRect);

    /// <summary>
    /// <see cref="Rect"/> for a caller that already knows the parent's rect: a canvas walking its tree
    /// top-down, where asking each node to climb to the canvas would cost the depth again per node.
    /// </summary>
    internal Rect RectIn(Rect parentRect) => OwnCanvas is { } canvas ? canvas.RootRect : SizedIn(parentRect);

    private Rect SizedIn(Rect parentRect)
    {
        var size = parentRect.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
    }

    public Vector2 Size => Rect.Size;

    /// <summary>The canvas this object belongs to (its own or the nearest above).</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>Places anchors and pivot together and sets a size, the common way to lay out a widget.</summary>
    public RectTransform Set(Vector2 anchor, Vector2 pivot, Vector2 anchoredPosition, Vector2 size)
    {
        _anchorMin = anchor; _anchorMax = anchor; _pivot = pivot; _sizeDelta = size;
        Adopt();
        _anchoredPosition = anchoredPosition;
        Apply();
        return this;
    }

    /// <summary>Fills the parent rect, inset by the given margins (left, bottom) and (right, top).</summary>
    public RectTransform Stretch(Vector2 insetMin = default, Vector2 insetMax = default)
    {
        _anchorMin = Vector2.Zero; _anchorMax = Vector2.One; _pivot = new Vector2(0.5f);
        _sizeDelta = -(insetMin + insetMax);
        Adopt();
        _anchoredPosition = (insetMin - insetMax) * 0.5f;
        Apply();
        return this;
    }

    /// <summary>Screen rectangle (pixels, origin bottom-left, y up) that bounds this object on screen.</summary>
    public Rect GetScreenRect()
    {
        var canvas = Canvas;
        if (canvas == null) return default;
        ApplyChain();
        var px = Canvas.PixelRectOf(LocalToPixel(canvas), Rect);
        var h = Runtime.Screen.Height;
        return new Rect(px.X, h - px.YMax, px.Width, px.Height);
    }

    /// <summary>Centre of the rect as a screen point (origin bottom-left, y up).</summary>
    public Vector2 GetScreenCenter() => GetScreenRect().Center;

    /// <summary>The world positions of the four corners (bottom-left, top-left, top-right, bottom-right).</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        ApplyChain();
        var r = Rect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector2.Transform(r.Min, m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(r.Max, m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>Converts a screen point (origin bottom-left, y up) to this object's local units.</summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        var canvas = Canvas;
        if (canvas == null) return false;
        ApplyChain();
        if (!Matrix3x2.Invert(LocalToPixel(canvas), out var inv)) return false;
        local = Vector2.Transform(new Vector2(screen.X, Runtime.Screen.Height - screen.Y), inv);
        return true;
    }

    /// <summary>True when the screen point falls inside this rect.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenPointToLocal(screen, out var p) && Rect.Contains(p);

    internal Matrix3x2 LocalToPixel(Canvas canvas) => Transform.LocalToWorld * canvas.WorldToPixel();

    /// <summary>Runs layout for the ancestors first, then for this object.</summary>
    internal void ApplyChain()
    {
        var p = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        p?.ApplyChain();
        Apply();
    }

    /// <summary>Writes the pivot's place in the parent rect into the transform.</summary>
    internal void Apply()
    {
        if (!IsAttached || OwnCanvas != null) return;
        PlaceIn(ParentRect);
    }

    /// <summary><see cref="Apply"/> with the parent's rect already known (see <see cref="RectIn"/>).</summary>
    internal void ApplyIn(Rect parentRect)
    {
        if (!IsAttached || OwnCanvas != null) return;
        PlaceIn(parentRect);
    }

    private void PlaceIn(Rect pr)
    {
        Adopt();
        var anchorRef = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        var pos = pr.Min + pr.Size * anchorRef + _anchoredPosition;
        if (Transform.LocalPosition != pos) Transform.LocalPosition = pos;
        _written = pos;
    }

    private void Adopt()
    {
        if (_written is { } w && IsAttached && Transform.LocalPosition != w)
        {
            _anchoredPosition += Transform.LocalPosition - w;
            _written = Transform.LocalPosition;
        }
    }

    private Canvas? OwnCanvas => IsAttached ? GameObject.GetComponent<Canvas>() : null;

    private Rect ParentRect
    {
        get
        {
            var parent = Transform.Parent;
            var prt = parent?.GameObject.GetComponent<RectTransform>();
            if (prt != null) return prt.Rect;
            var pc = parent?.GameObject.GetComponent<Canvas>();
            return pc?.RootRect ?? default;
        }
    }
}
