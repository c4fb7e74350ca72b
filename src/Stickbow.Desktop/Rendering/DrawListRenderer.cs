using System.Numerics;
using Raylib_cs;
using Stickbow.Engine.Rendering;
using RlColor = Raylib_cs.Color;

namespace Stickbow.Desktop.Rendering;

/// <summary>
/// Draws the game's draw list with raylib into the virtual screen's render texture. Coordinates
/// arrive in virtual pixels; a camera zoom scales them to the texture's supersampled pixels, and
/// curve tessellation is chosen for those pixels so circles stay round at any size.
/// </summary>
internal sealed class DrawListRenderer
{
    private readonly GameFont _font;
    private readonly Stack<Rectangle> _scissors = new();
    private Vector2[] _strip = new Vector2[256];
    private float _pixelScale = 1f;

    public DrawListRenderer(GameFont font) => _font = font;

    /// <summary>Draws the list; the render texture is bound and cleared, <paramref name="pixelScale"/> is texture pixels per virtual pixel.</summary>
    public void Draw(DrawList list, float pixelScale)
    {
        _pixelScale = pixelScale;
        _scissors.Clear();
        Raylib.BeginMode2D(new Camera2D { Zoom = pixelScale });
        var verts = list.Vertices;
        foreach (ref readonly var c in list.Commands)
        {
            var color = c.Color.ToRaylib();
            switch (c.Kind)
            {
                case DrawKind.Triangles: Triangles(verts.Slice(c.VertexStart, c.VertexCount), color); break;
                case DrawKind.Circle: Disc(c.A, c.Radius, color); break;
                case DrawKind.Ring: Ring(c, color); break;
                case DrawKind.Line: Line(c.A, c.B, c.Thickness, color); break;
                case DrawKind.Polyline: Polyline(verts.Slice(c.VertexStart, c.VertexCount), c.Thickness, color); break;
                case DrawKind.GradientRect: GradientRect(c.A, c.B, color, c.Color2.ToRaylib()); break;
                case DrawKind.RoundedRect: RoundedRect(c, color); break;
                case DrawKind.Text: Text(c, color); break;
                case DrawKind.ScissorBegin: PushScissor(new Rectangle(c.A, c.B)); break;
                case DrawKind.ScissorEnd: PopScissor(); break;
            }
        }
        if (_scissors.Count > 0) Raylib.EndScissorMode();
        Raylib.EndMode2D();
    }

    /// <summary>Segments for an arc of <paramref name="degrees"/> so no chord strays more than a quarter texture pixel.</summary>
    internal static int SegmentsFor(float radiusPixels, float degrees)
    {
        if (radiusPixels <= 0.5f) return 4;
        var step = 2f * MathF.Acos(MathF.Max(-1f, 1f - 0.25f / radiusPixels));
        var full = (int)MathF.Ceiling(2f * MathF.PI / step);
        return Math.Clamp((int)MathF.Ceiling(full * Math.Abs(degrees) / 360f), 4, 512);
    }

    private int Segments(float radius, float degrees) => SegmentsFor(radius * _pixelScale, degrees);

    private static void Triangles(ReadOnlySpan<Vector2> v, RlColor color)
    {
        for (var i = 0; i + 2 < v.Length; i += 3) Triangle(v[i], v[i + 1], v[i + 2], color);
    }

    // Raylib culls triangles that are clockwise on a y-down screen; the game's art comes in either order.
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, RlColor color)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) Raylib.DrawTriangle(a, c, b, color);
        else if (cross < 0) Raylib.DrawTriangle(a, b, c, color);
    }

    private void Ring(in DrawCommand c, RlColor color)
    {
        var outer = MathF.Max(c.Radius, c.Radius2);
        var inner = MathF.Max(0f, MathF.Min(c.Radius, c.Radius2));
        var segs = Segments(outer, c.EndAngle - c.StartAngle);
        if (inner <= 0f) Raylib.DrawCircleSector(c.A, outer, c.StartAngle, c.EndAngle, segs, color);
        else Raylib.DrawRing(c.A, inner, outer, c.StartAngle, c.EndAngle, segs, color);
    }

    private void Disc(Vector2 center, float radius, RlColor color)
        => Raylib.DrawCircleSector(center, radius, 0, 360, Segments(radius, 360), color);

    // A stroke never thinner than half a texture pixel, so hairlines do not vanish.
    private float StrokeWidth(float thickness) => MathF.Max(thickness, 0.5f / _pixelScale);

    // Round caps make thick strokes (limbs, bow strings) look drawn rather than cut; translucent
    // strokes keep square ends because an overlapping cap would show as a darker blot.
    private void RoundCaps(Vector2 a, Vector2 b, float width, RlColor color)
    {
        if (color.A != 255 || width * _pixelScale < 3f) return;
        Disc(a, width / 2, color);
        Disc(b, width / 2, color);
    }

    private void Line(Vector2 a, Vector2 b, float thickness, RlColor color)
    {
        var t = StrokeWidth(thickness);
        Raylib.DrawLineEx(a, b, t, color);
        RoundCaps(a, b, t, color);
    }

    private void Polyline(ReadOnlySpan<Vector2> p, float thickness, RlColor color)
    {
        if (p.Length < 2) return;
        if (p.Length == 2) { Line(p[0], p[1], thickness, color); return; }
        var t = StrokeWidth(thickness);
        var count = PolylineStrip.Build(p, t / 2f, ref _strip);
        // One mitred strip, so translucent trails do not darken where segments meet.
        for (var i = 0; i + 3 < count; i += 2)
        {
            Triangle(_strip[i], _strip[i + 1], _strip[i + 2], color);
            Triangle(_strip[i + 1], _strip[i + 3], _strip[i + 2], color);
        }
        RoundCaps(p[0], p[^1], t, color);
    }

    private static void GradientRect(Vector2 pos, Vector2 size, RlColor top, RlColor bottom)
    {
        if (size.X <= 0 || size.Y <= 0) return;
        var tex = Raylib.GetShapesTexture();
        var src = Raylib.GetShapesTextureRectangle();
        float u0 = src.X / tex.Width, v0 = src.Y / tex.Height;
        float u1 = (src.X + src.Width) / tex.Width, v1 = (src.Y + src.Height) / tex.Height;
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(pos.X, pos.Y);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, bottom.A);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(pos.X, pos.Y + size.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(pos.X + size.X, pos.Y + size.Y);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(pos.X + size.X, pos.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void RoundedRect(in DrawCommand c, RlColor color)
    {
        if (c.B.X <= 0 || c.B.Y <= 0) return;
        var rect = new Rectangle(c.A, c.B);
        var shortSide = MathF.Min(c.B.X, c.B.Y);
        var radius = Math.Clamp(c.Radius, 0f, shortSide / 2f);
        var roundness = radius * 2f / shortSide;
        var segs = Math.Max(4, Segments(radius, 90));
        if (c.Thickness > 0)
        {
            if (radius <= 0f) Raylib.DrawRectangleLinesEx(rect, c.Thickness, color);
            else Raylib.DrawRectangleRoundedLinesEx(rect, roundness, segs, c.Thickness, color);
        }
        else if (radius <= 0f) Raylib.DrawRectangleRec(rect, color);
        else Raylib.DrawRectangleRounded(rect, roundness, segs, color);
    }

    private void Text(in DrawCommand c, RlColor color)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0) return;
        var size = c.FontSize;
        var spacing = _font.Spacing(size);
        var y = c.A.Y;
        foreach (var span in c.Text.AsSpan().EnumerateLines())
        {
            if (!span.IsEmpty)
            {
                var line = TextLayout.Line(c.Text, span);
                var x = c.A.X;
                if (c.Align != TextAlign.Left)
                {
                    var w = _font.LineWidth(line, size);
                    x -= c.Align == TextAlign.Center ? w / 2f : w;
                }
                Raylib.DrawTextEx(_font.Font, line, new Vector2(x, y), size, spacing, color);
            }
            y += size * TextLayout.LineAdvance;
        }
    }

    private void PushScissor(Rectangle r)
    {
        if (_scissors.Count > 0)
        {
            // A nested clip can only narrow the one around it.
            var o = _scissors.Peek();
            var x0 = MathF.Max(o.X, r.X);
            var y0 = MathF.Max(o.Y, r.Y);
            var x1 = MathF.Min(o.X + o.Width, r.X + r.Width);
            var y1 = MathF.Min(o.Y + o.Height, r.Y + r.Height);
            r = new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }
        _scissors.Push(r);
        ApplyScissor(r);
    }

    private void PopScissor()
    {
        if (_scissors.Count == 0) return;
        _scissors.Pop();
        if (_scissors.Count > 0) ApplyScissor(_scissors.Peek());
        else Raylib.EndScissorMode();
    }

    // Scissor rectangles are in framebuffer pixels; the camera zoom does not apply to them.
    private void ApplyScissor(Rectangle r)
    {
        var s = _pixelScale;
        var x0 = (int)MathF.Floor(r.X * s);
        var y0 = (int)MathF.Floor(r.Y * s);
        var x1 = (int)MathF.Ceiling((r.X + r.Width) * s);
        var y1 = (int)MathF.Ceiling((r.Y + r.Height) * s);
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
