using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;

namespace Stickbow.Engine.UI;

/// <summary>
/// The root of a UI hierarchy, drawn through the engine's draw list at its sorting layer and order.
/// Children are drawn depth-first in hierarchy order, so later siblings cover earlier ones; the
/// same order decides which element a pointer hits. A nested canvas is skipped here and draws
/// itself at its own sorting order.
/// </summary>
public sealed class Canvas : Renderer
{
    private UiDrawContext? _ctx;
    private bool? _raycasts;

    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;
    public CanvasScaler Scaler { get; } = new();

    /// <summary>Whether pointers hit this canvas's widgets; by default only overlay canvases take input.</summary>
    public bool ReceivesInput
    {
        get => _raycasts ?? RenderMode == RenderMode.ScreenSpaceOverlay;
        set => _raycasts = value;
    }

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>Screen pixels per canvas unit (overlay canvases).</summary>
    public float ScaleFactor => Scaler.ScaleFactor(Runtime.Screen.Width, Runtime.Screen.Height);

    /// <summary>Size of the canvas in its own units: the scaled screen for overlays, the rect for world canvases.</summary>
    public Vector2 Size => RootRect.Size;

    /// <summary>The canvas rect relative to its pivot, in canvas units.</summary>
    public Rect RootRect
    {
        get
        {
            if (RenderMode == RenderMode.ScreenSpaceOverlay)
            {
                var s = ScaleFactor;
                var size = new Vector2(Runtime.Screen.Width / s, Runtime.Screen.Height / s);
                return new Rect(-size.X / 2, -size.Y / 2, size.X, size.Y);
            }
            var rt = RectTransform;
            var sz = rt.SizeDelta;
            return new Rect(-rt.Pivot.X * sz.X, -rt.Pivot.Y * sz.Y, sz.X, sz.Y);
        }
    }

    /// <summary>Converts a screen point (origin bottom-left, y up) to canvas units relative to the canvas centre.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        Matrix3x2.Invert(Transform.LocalToWorld * WorldToPixel(), out var inv);
        return Vector2.Transform(new Vector2(screen.X, Runtime.Screen.Height - screen.Y), inv);
    }

    /// <summary>The map from world space to draw-space pixels for this canvas's elements.</summary>
    internal Matrix3x2 WorldToPixel()
    {
        var h = Runtime.Screen.Height;
        if (RenderMode == RenderMode.WorldSpace)
        {
            var cam = Runtime.MainCamera;
            if (cam == null) return new Matrix3x2(1, 0, 0, -1, 0, h);
            var o = cam.WorldToScreenPoint(Vector2.Zero);
            var ex = cam.WorldToScreenPoint(Vector2.UnitX) - o;
            var ey = cam.WorldToScreenPoint(Vector2.UnitY) - o;
            return new Matrix3x2(ex.X, -ex.Y, ey.X, -ey.Y, o.X, h - o.Y);
        }
        // Overlay: undo the canvas object's own placement, then canvas units (centre origin) to pixels.
        Matrix3x2.Invert(Transform.LocalToWorld, out var inv);
        var s = ScaleFactor;
        var half = RootRect.Size / 2;
        return inv * new Matrix3x2(s, 0, 0, -s, half.X * s, h - half.Y * s);
    }

    /// <summary>Axis-aligned bounds in draw-space pixels (X/Y = top-left) of a local rect under a map.</summary>
    internal static Rect PixelRectOf(in Matrix3x2 m, Rect r)
    {
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    public override void Draw(DrawContext context)
    {
        _ctx ??= new UiDrawContext(context.List);
        _ctx.Reset();
        _ctx.Measurer = Runtime.UI.TextMeasurer;
        _ctx.UnscaledDeltaTime = Runtime.Time.UnscaledDeltaTime;
        var walk = new Walk(WorldToPixel(), Color.White, Vector2.Zero, null);
        VisitChildren(Transform, walk, Matrix3x2.Identity, _ctx, RootRect);
    }

    /// <summary>The topmost raycast target under a draw-space pixel, or null.</summary>
    internal Graphic? Raycast(Vector2 pixel)
    {
        var walk = new Walk(WorldToPixel(), Color.White, pixel, null);
        var hit = (Graphic?)null;
        RaycastChildren(Transform, walk, Matrix3x2.Identity, ref hit, RootRect);
        return hit;
    }

    protected internal override void OnEnable() => Runtime.UI.Register(this);
    protected internal override void OnDisable() => Runtime.UI.Unregister(this);

    private readonly record struct Walk(Matrix3x2 WorldToPixel, Color Tint, Vector2 Point, Rect? Clip);

    // The parent's rect is handed down the walk: it is what each child's layout is computed in (an
    // object without a rect transform gives its children an empty one, as RectTransform itself does).
    private void VisitChildren(Transform parent, Walk walk, Matrix3x2 post, UiDrawContext ctx, Rect parentRect)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var go = parent.GetChild(i).GameObject;
            if (!go.ActiveSelf || go.GetComponent<Canvas>() != null) continue;
            var rt = go.GetComponent<RectTransform>();
            rt?.ApplyIn(parentRect);
            var (m, childPost, tint, _) = Enter(go, rt, walk, post);
            var local = rt?.RectIn(parentRect) ?? default;
            var masked = false;
            var components = go.Components;
            for (var ci = 0; ci < components.Count; ci++)
            {
                var c = components[ci];
                if (c is Graphic g && g.IsActiveAndEnabled) g.Render(ctx, m, local, tint);
                else if (c is RectMask mask && mask.IsActiveAndEnabled && rt != null) { ctx.PushScissor(PixelRectOf(m, local)); masked = true; }
            }
            VisitChildren(go.Transform, walk with { Tint = tint }, childPost, ctx, local);
            if (masked) ctx.PopScissor();
        }
    }

    private void RaycastChildren(Transform parent, Walk walk, Matrix3x2 post, ref Graphic? hit, Rect parentRect)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var go = parent.GetChild(i).GameObject;
            if (!go.ActiveSelf || go.GetComponent<Canvas>() != null) continue;
            var rt = go.GetComponent<RectTransform>();
            rt?.ApplyIn(parentRect);
            var (m, childPost, tint, blocks) = Enter(go, rt, walk, post);
            if (!blocks) continue;
            var local = rt?.RectIn(parentRect) ?? default;
            var clip = walk.Clip;
            var inside = clip is not { } cl || cl.Contains(walk.Point);
            if (inside && rt != null && Matrix3x2.Invert(m, out var inv) && local.Contains(Vector2.Transform(walk.Point, inv)))
                for (var ci = 0; ci < go.Components.Count; ci++)
                    if (go.Components[ci] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } g) hit = g;
            var mask = go.GetComponent<RectMask>();
            if (mask is { IsActiveAndEnabled: true } && rt != null)
            {
                var px = PixelRectOf(m, local);
                clip = clip is { } outer ? outer.Intersect(px) : px;
            }
            RaycastChildren(go.Transform, walk with { Tint = tint, Clip = clip }, childPost, ref hit, local);
        }
    }

    /// <summary>
    /// Works out the pixel map and tint of one object: canvas groups fade and block their subtree,
    /// a button's press scale shrinks its subtree about the button's centre.
    /// </summary>
    private static (Matrix3x2 M, Matrix3x2 ChildPost, Color Tint, bool Blocks) Enter(GameObject go, RectTransform? rt, Walk walk, Matrix3x2 post)
    {
        var world = go.Transform.LocalToWorld;
        var tint = walk.Tint;
        var blocks = true;
        var group = go.GetComponent<CanvasGroup>();
        if (group is { IsActiveAndEnabled: true })
        {
            tint = tint with { A = tint.A * group.Alpha };
            blocks = group.BlocksRaycasts;
        }
        var button = go.GetComponent<Button>();
        if (button is { IsActiveAndEnabled: true })
        {
            var (scale, buttonTint) = button.Visual();
            tint = tint.Multiply(buttonTint);
            if (scale != 1f && rt != null)
            {
                var extra = Matrix3x2.CreateScale(scale, rt.Rect.Center);
                var childPostWith = InverseOr(world) * extra * world * post;
                return (extra * world * post * walk.WorldToPixel, childPostWith, tint, blocks);
            }
        }
        return (world * post * walk.WorldToPixel, post, tint, blocks);
    }

    private static Matrix3x2 InverseOr(Matrix3x2 m) => Matrix3x2.Invert(m, out var inv) ? inv : Matrix3x2.Identity;
}
