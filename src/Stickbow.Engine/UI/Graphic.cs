using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;

namespace Stickbow.Engine.UI;

/// <summary>A visible UI element drawn into its object's rect.</summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointers hit this element (and so stop at it instead of reaching what lies beneath).</summary>
    public virtual bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => _rect ??= RectTransform.Of(GameObject);

    /// <summary>Draws into <paramref name="rect"/> (local units) mapped to pixels by <paramref name="toPixel"/>, tinted by the walk.</summary>
    internal abstract void Render(UiDrawContext ctx, in Matrix3x2 toPixel, Rect rect, Color tint);

    /// <summary>True when the map is a scale and translation only, so rects stay axis-aligned on screen.</summary>
    internal static bool IsAxisAligned(in Matrix3x2 m) => MathF.Abs(m.M12) < 1e-4f && MathF.Abs(m.M21) < 1e-4f;

    /// <summary>Draw-space rect (top-left X/Y) of an axis-aligned local rect.</summary>
    internal static Rect ToPixels(in Matrix3x2 m, Rect r)
    {
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Average length of a local unit on screen.</summary>
    internal static float PixelScale(in Matrix3x2 m) => (new Vector2(m.M11, m.M12).Length() + new Vector2(m.M21, m.M22).Length()) * 0.5f;
}
