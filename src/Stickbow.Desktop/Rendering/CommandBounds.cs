using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Desktop.Rendering;

/// <summary>
/// A box in virtual pixels that holds every pixel a draw command can touch. The snapshot joins the
/// boxes of changed commands into the regions drawn again; the renderer leaves out of a region's pass
/// every command whose box misses it, as it cannot change a pixel there.
/// </summary>
internal static class CommandBounds
{
    // A generous box: strokes, round caps, mitres and glyph overhang all stay inside it.
    public static void Grow(in DrawCommand c, ReadOnlySpan<Vector2> vertices, Func<string, float, float> lineWidth, ref Vector2 min, ref Vector2 max)
    {
        const float Pad = 3f;
        switch (c.Kind)
        {
            case DrawKind.Triangles:
            case DrawKind.Polyline:
            case DrawKind.Texture:
            {
                var reach = new Vector2(Pad + c.Thickness * 2.5f);
                foreach (var v in vertices.Slice(c.VertexStart, c.VertexCount)) { min = Vector2.Min(min, v - reach); max = Vector2.Max(max, v + reach); }
                break;
            }
            case DrawKind.Circle:
            case DrawKind.Ring:
            {
                var r = new Vector2(MathF.Max(c.Radius, c.Radius2) + Pad);
                min = Vector2.Min(min, c.A - r);
                max = Vector2.Max(max, c.A + r);
                break;
            }
            case DrawKind.Line:
            {
                var reach = new Vector2(Pad + c.Thickness);
                min = Vector2.Min(min, Vector2.Min(c.A, c.B) - reach);
                max = Vector2.Max(max, Vector2.Max(c.A, c.B) + reach);
                break;
            }
            case DrawKind.GradientRect:
            case DrawKind.RoundedRect:
            {
                var reach = new Vector2(Pad + MathF.Max(0, c.Thickness));
                min = Vector2.Min(min, c.A - reach);
                max = Vector2.Max(max, c.A + c.B + reach);
                break;
            }
            case DrawKind.Text when c.Text is { } text:
            {
                var lines = 0;
                var widest = 0f;
                foreach (var line in text.AsSpan().EnumerateLines())
                {
                    lines++;
                    if (!line.IsEmpty) widest = MathF.Max(widest, lineWidth(TextLayout.Line(text, line), c.FontSize));
                }
                var left = c.Align switch { TextAlign.Center => c.A.X - widest / 2, TextAlign.Right => c.A.X - widest, _ => c.A.X };
                var reach = Pad + c.FontSize * 0.5f;
                min = Vector2.Min(min, new Vector2(left - reach, c.A.Y - reach));
                max = Vector2.Max(max, new Vector2(left + widest + reach, c.A.Y + TextLayout.Height(lines, c.FontSize) + reach));
                break;
            }
        }
    }
}
