using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Stickbow.Engine.Rendering;
using RlColor = Raylib_cs.Color;

namespace Stickbow.Desktop.Rendering;

/// <summary>
/// Draws the game's draw list into the virtual screen's render texture. Coordinates arrive in virtual
/// pixels and are scaled to the texture's supersampled pixels; curve tessellation is chosen for those
/// pixels so circles stay round at any size. The whole list is tessellated into one batch first
/// (<see cref="TriangleBatch"/>), uploaded once, and replayed as a draw per run of one texture.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private readonly GameFont _font;
    private readonly GlyphWriter _glyphs;
    private readonly TriangleBatch _batch = new();
    private readonly TextureCache _textures = new();
    private readonly Stack<Rectangle> _scissors = new();
    private int _baseClips;
    private Vector2[] _strip = new Vector2[256];
    private (Vector2 Min, Vector2 Max)[] _boxes = new (Vector2, Vector2)[1024];
    private readonly Func<string, float, float> _roughLineWidth;
    private float _pixelScale = 1f;

    public DrawListRenderer(GameFont font)
    {
        _font = font;
        _glyphs = new GlyphWriter(font.Font);
        // For leaving text out of a region it cannot reach: no glyph advances further than the widest.
        _roughLineWidth = (line, size) => line.Length * _glyphs.WidestAdvance(size, font.Spacing(size));
    }

    /// <summary>Triangle vertices and replay steps of the last frame, for the benchmark's report.</summary>
    public (int Vertices, int Steps) LastBatch => (_batch.VertexCount, _batch.StepCount);

    /// <summary>
    /// Draws the list; the render texture is bound and cleared. <paramref name="pixelScale"/> is texture
    /// pixels per virtual pixel, <paramref name="width"/> × <paramref name="height"/> the virtual size.
    /// With <paramref name="regions"/> the texture holds the last picture and only those rectangles (in
    /// virtual pixels) are cleared and drawn again, each with only the commands that reach into it: a
    /// software GL shades and sets up every triangle it is handed, also those its clip then throws away.
    /// </summary>
    public void Draw(DrawList list, float pixelScale, int width, int height, IReadOnlyList<Rectangle>? regions = null)
    {
        _pixelScale = pixelScale;
        var t0 = Stopwatch.GetTimestamp();
        _batch.Clear();
        _batch.Texture = Rlgl.GetTextureIdDefault();
        var first = FirstVisible(list.Commands, width, height);
        if (regions is null || regions.Count == 0)
        {
            for (var i = first; i < list.Count; i++) Tessellate(list, i);
            // Only a whole picture shows which textures are still drawn.
            _textures.EndFrame();
        }
        else TessellateRegions(list, first, regions);
        var t1 = Stopwatch.GetTimestamp();
        _batch.Upload();
        Replay(list, OrthoOver(width, height), regions);
        LastTimes = (Stopwatch.GetElapsedTime(t0, t1), Stopwatch.GetElapsedTime(t1));
    }

    // Each region in turn: its clip, then in list order the commands whose box reaches into it (clips
    // always, so they nest as they do in the list).
    private void TessellateRegions(DrawList list, int first, IReadOnlyList<Rectangle> regions)
    {
        var commands = list.Commands;
        var vertices = list.Vertices;
        if (_boxes.Length < commands.Length) _boxes = new (Vector2, Vector2)[Math.Max(commands.Length, _boxes.Length * 2)];
        for (var i = first; i < commands.Length; i++)
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            CommandBounds.Grow(commands[i], vertices, _roughLineWidth, ref min, ref max);
            _boxes[i] = (min, max);
        }
        for (var r = 0; r < regions.Count; r++)
        {
            var region = regions[r];
            _batch.Mark(BatchStepKind.RegionBegin, r);
            for (var i = first; i < commands.Length; i++)
            {
                var kind = commands[i].Kind;
                var (min, max) = _boxes[i];
                if (kind is DrawKind.ScissorBegin or DrawKind.ScissorEnd
                    || (min.X < region.X + region.Width && max.X > region.X && min.Y < region.Y + region.Height && max.Y > region.Y))
                    Tessellate(list, i);
            }
            _batch.Mark(BatchStepKind.RegionEnd, r);
        }
    }

    /// <summary>How long the last frame spent tessellating and handing the batch to the GL, for the benchmark.</summary>
    public (TimeSpan Tessellate, TimeSpan Submit) LastTimes { get; private set; }

    /// <summary>
    /// The last opaque rectangle over the whole screen, outside any clip: everything before it is hidden
    /// under it (a scene's sky drawn over the loading backdrop). Software GL pays for every pixel filled,
    /// so the hidden layers are not drawn at all.
    /// </summary>
    internal static int FirstVisible(ReadOnlySpan<DrawCommand> commands, int width, int height)
    {
        var first = 0;
        var depth = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (c.Kind == DrawKind.ScissorBegin) depth++;
            else if (c.Kind == DrawKind.ScissorEnd) depth = Math.Max(0, depth - 1);
            else if (depth == 0 && c.Kind == DrawKind.GradientRect && c.Color.A >= 1f && c.Color2.A >= 1f
                     && c.A.X <= 0 && c.A.Y <= 0 && c.A.X + c.B.X >= width && c.A.Y + c.B.Y >= height)
                first = i;
        }
        return first;
    }

    private void Tessellate(DrawList list, int i)
    {
        var verts = list.Vertices;
        ref readonly var c = ref list.Commands[i];
        var rgba = BatchVertex.Pack(c.Color.ToRaylib());
        switch (c.Kind)
        {
            case DrawKind.Triangles: Triangles(verts.Slice(c.VertexStart, c.VertexCount), rgba); break;
            case DrawKind.Circle: Disc(c.A, c.Radius, rgba); break;
            case DrawKind.Ring: Ring(c, rgba); break;
            case DrawKind.Line: Line(c.A, c.B, c.Thickness, rgba); break;
            case DrawKind.Polyline: Polyline(verts.Slice(c.VertexStart, c.VertexCount), c.Thickness, rgba); break;
            case DrawKind.GradientRect: GradientRect(c.A, c.B, rgba, BatchVertex.Pack(c.Color2.ToRaylib())); break;
            case DrawKind.RoundedRect: RoundedRect(c, i, rgba); break;
            case DrawKind.Text: Text(c, rgba); break;
            case DrawKind.Texture when c.Texture != null: TextureQuad(c.Texture, verts.Slice(c.VertexStart, 4), rgba); break;
            case DrawKind.ScissorBegin: _batch.Mark(BatchStepKind.ScissorBegin, i); break;
            case DrawKind.ScissorEnd: _batch.Mark(BatchStepKind.ScissorEnd, i); break;
        }
    }

    private void Replay(DrawList list, in Matrix4x4 mvp, IReadOnlyList<Rectangle>? regions)
    {
        _scissors.Clear();
        _baseClips = 0;
        // Commands left to raylib draw in virtual pixels too.
        Raylib.BeginMode2D(new Camera2D { Zoom = _pixelScale });
        // The art comes wound either way; nothing here is meant to be culled.
        Rlgl.DisableBackfaceCulling();
        var commands = list.Commands;
        foreach (ref readonly var step in _batch.Steps)
        {
            switch (step.Kind)
            {
                case BatchStepKind.Triangles: _batch.Draw(step, mvp); break;
                case BatchStepKind.Command: HairlineRoundedRect(commands[step.CommandIndex]); break;
                case BatchStepKind.ScissorBegin: PushScissor(new Rectangle(commands[step.CommandIndex].A, commands[step.CommandIndex].B)); break;
                case BatchStepKind.ScissorEnd: PopScissor(); break;
                case BatchStepKind.RegionBegin:
                    // The changed rectangle is the outermost clip: cleared, then every clip inside it narrows it.
                    Rlgl.DrawRenderBatchActive();
                    _scissors.Clear();
                    PushScissor(regions![step.CommandIndex]);
                    _baseClips = 1;
                    Raylib.ClearBackground(list.Background.WithAlpha(1f).ToRaylib());
                    break;
                case BatchStepKind.RegionEnd:
                    Rlgl.DrawRenderBatchActive();
                    _scissors.Clear();
                    _baseClips = 0;
                    Raylib.EndScissorMode();
                    break;
            }
        }
        if (_scissors.Count > 0) Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode2D();
    }

    // Virtual pixels (origin top-left, y down) to clip space, as raylib's texture mode projects them, in
    // the GL's column-vector layout that raylib's matrix upload expects.
    private static Matrix4x4 OrthoOver(int width, int height) => new(
        2f / width, 0, 0, -1f,
        0, -2f / height, 0, 1f,
        0, 0, 1f, 0,
        0, 0, 0, 1f);

    /// <summary>Segments for an arc of <paramref name="degrees"/> so no chord strays more than a quarter texture pixel.</summary>
    internal static int SegmentsFor(float radiusPixels, float degrees)
    {
        if (radiusPixels <= 0.5f) return 4;
        var step = 2f * MathF.Acos(MathF.Max(-1f, 1f - 0.25f / radiusPixels));
        var full = (int)MathF.Ceiling(2f * MathF.PI / step);
        return Math.Clamp((int)MathF.Ceiling(full * Math.Abs(degrees) / 360f), 4, 512);
    }

    private int Segments(float radius, float degrees) => SegmentsFor(radius * _pixelScale, degrees);

    private void Triangles(ReadOnlySpan<Vector2> v, uint rgba)
    {
        for (var i = 0; i + 2 < v.Length; i += 3) Triangle(v[i], v[i + 1], v[i + 2], rgba);
    }

    // Triangles with no area cover no pixel; they are left out of the batch.
    private void Triangle(Vector2 a, Vector2 b, Vector2 c, uint rgba)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross != 0) _batch.Triangle(a, b, c, rgba);
    }

    private void Ring(in DrawCommand c, uint rgba)
    {
        var outer = MathF.Max(c.Radius, c.Radius2);
        var inner = MathF.Max(0f, MathF.Min(c.Radius, c.Radius2));
        var segs = Segments(outer, c.EndAngle - c.StartAngle);
        if (inner <= 0f) ShapeTessellator.CircleSector(_batch, c.A, outer, c.StartAngle, c.EndAngle, segs, rgba);
        else ShapeTessellator.Ring(_batch, c.A, inner, outer, c.StartAngle, c.EndAngle, segs, rgba);
    }

    private void Disc(Vector2 center, float radius, uint rgba)
        => ShapeTessellator.CircleSector(_batch, center, radius, 0, 360, Segments(radius, 360), rgba);

    // A stroke never thinner than half a texture pixel, so hairlines do not vanish.
    private float StrokeWidth(float thickness) => MathF.Max(thickness, 0.5f / _pixelScale);

    // Round caps make thick strokes (limbs, bow strings) look drawn rather than cut; translucent
    // strokes keep square ends because an overlapping cap would show as a darker blot.
    private void RoundCaps(Vector2 a, Vector2 b, float width, uint rgba)
    {
        if ((rgba >> 24) != 255 || width * _pixelScale < 3f) return;
        Disc(a, width / 2, rgba);
        Disc(b, width / 2, rgba);
    }

    private void Line(Vector2 a, Vector2 b, float thickness, uint rgba)
    {
        var t = StrokeWidth(thickness);
        ShapeTessellator.Line(_batch, a, b, t, rgba);
        RoundCaps(a, b, t, rgba);
    }

    private void Polyline(ReadOnlySpan<Vector2> p, float thickness, uint rgba)
    {
        if (p.Length < 2) return;
        if (p.Length == 2) { Line(p[0], p[1], thickness, rgba); return; }
        var t = StrokeWidth(thickness);
        var count = PolylineStrip.Build(p, t / 2f, ref _strip);
        // One mitred strip, so translucent trails do not darken where segments meet.
        for (var i = 0; i + 3 < count; i += 2)
        {
            Triangle(_strip[i], _strip[i + 1], _strip[i + 2], rgba);
            Triangle(_strip[i + 1], _strip[i + 3], _strip[i + 2], rgba);
        }
        RoundCaps(p[0], p[^1], t, rgba);
    }

    private void GradientRect(Vector2 pos, Vector2 size, uint top, uint bottom)
    {
        if (size.X <= 0 || size.Y <= 0) return;
        ShapeTessellator.Gradient(_batch, pos, size, top, bottom);
    }

    private static (Rectangle Rect, float Radius, float Roundness) RoundedShape(in DrawCommand c)
    {
        var shortSide = MathF.Min(c.B.X, c.B.Y);
        var radius = Math.Clamp(c.Radius, 0f, shortSide / 2f);
        return (new Rectangle(c.A, c.B), radius, radius * 2f / shortSide);
    }

    private void RoundedRect(in DrawCommand c, int index, uint rgba)
    {
        if (c.B.X <= 0 || c.B.Y <= 0) return;
        var (rect, radius, roundness) = RoundedShape(c);
        var segs = Math.Max(4, Segments(radius, 90));
        if (c.Thickness > 0)
        {
            if (radius <= 0f) ShapeTessellator.RectLines(_batch, rect, c.Thickness, rgba);
            else if (!ShapeTessellator.RoundedRectLines(_batch, rect, roundness, segs, c.Thickness, rgba))
                _batch.Mark(BatchStepKind.Command, index);
        }
        else if (radius <= 0f) ShapeTessellator.Rect(_batch, rect, rgba);
        else ShapeTessellator.RoundedRect(_batch, rect, roundness, segs, rgba);
    }

    // Outlines of a virtual pixel or less are GL lines in raylib; they keep being drawn by it.
    private void HairlineRoundedRect(in DrawCommand c)
    {
        var (rect, radius, roundness) = RoundedShape(c);
        Raylib.DrawRectangleRoundedLinesEx(rect, roundness, Math.Max(4, Segments(radius, 90)), c.Thickness, c.Color.ToRaylib());
    }

    private void Text(in DrawCommand c, uint rgba)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0) return;
        var size = c.FontSize;
        var spacing = _font.Spacing(size);
        var y = c.A.Y;
        foreach (var span in c.Text.AsSpan().EnumerateLines())
        {
            if (!span.IsEmpty)
            {
                var x = c.A.X;
                if (c.Align != TextAlign.Left)
                {
                    var w = _font.LineWidth(TextLayout.Line(c.Text, span), size);
                    x -= c.Align == TextAlign.Center ? w / 2f : w;
                }
                _glyphs.Line(_batch, span, new Vector2(x, y), size, spacing, rgba);
            }
            y += size * TextLayout.LineAdvance;
        }
    }

    private void TextureQuad(Stickbow.Engine.Rendering.Texture texture, ReadOnlySpan<Vector2> corners, uint rgba)
    {
        var shapes = _batch.Texture;
        _batch.Texture = _textures.IdOf(texture);
        var v = _batch.Reserve(6);
        var tl = new BatchVertex { X = corners[0].X, Y = corners[0].Y, U = 0, V = 0, Rgba = rgba };
        var tr = new BatchVertex { X = corners[1].X, Y = corners[1].Y, U = 1, V = 0, Rgba = rgba };
        var br = new BatchVertex { X = corners[2].X, Y = corners[2].Y, U = 1, V = 1, Rgba = rgba };
        var bl = new BatchVertex { X = corners[3].X, Y = corners[3].Y, U = 0, V = 1, Rgba = rgba };
        v[0] = tl; v[1] = bl; v[2] = br;
        v[3] = tl; v[4] = br; v[5] = tr;
        _batch.Texture = shapes;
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
        if (_scissors.Count <= _baseClips) return;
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

    public void Dispose()
    {
        _batch.Dispose();
        _textures.Dispose();
    }
}
