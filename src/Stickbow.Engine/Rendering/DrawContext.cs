using System.Numerics;

namespace Stickbow.Engine.Rendering;

/// <summary>What a renderer needs to draw: the list and the mapping from world units to screen pixels.</summary>
public sealed class DrawContext
{
    internal DrawContext(DrawList list) => List = list;

    public DrawList List { get; }
    public Camera? Camera { get; internal set; }
    public int ScreenWidth { get; internal set; }
    public int ScreenHeight { get; internal set; }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Camera?.PixelsPerUnit ?? 1f;

    /// <summary>World point to draw-space pixel (origin top-left, y down).</summary>
    public Vector2 WorldToPixel(Vector2 world)
    {
        if (Camera is null) return world;
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, ScreenHeight - s.Y);
    }

    /// <summary>The same map as one matrix (the camera's map is affine), to take whole sprites to pixels at once.</summary>
    internal Matrix3x2 WorldToPixelMatrix()
    {
        var o = WorldToPixel(Vector2.Zero);
        var ex = WorldToPixel(Vector2.UnitX) - o;
        var ey = WorldToPixel(Vector2.UnitY) - o;
        return new Matrix3x2(ex.X, ex.Y, ey.X, ey.Y, o.X, o.Y);
    }

    /// <summary>Unity-style screen point (origin bottom-left, y up) to draw-space pixel.</summary>
    public Vector2 ScreenToPixel(Vector2 screen) => new(screen.X, ScreenHeight - screen.Y);
}
