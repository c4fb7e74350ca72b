/*
 * Records drawing calls as a flat array of commands plus one shared vertex array, in call order.
 * Each drawing method takes a slot from Next, which stamps the current layer and source, then
 * fills in the fields its kind uses. Shapes with a variable number of points copy them into the
 * vertex array and keep only a start index and a count. Clear begins a new recording, and readers
 * then walk Commands and look up points through VerticesOf.
 */
using System.Numerics;

namespace Stickbow.Engine.Rendering;

/// <summary>
/// The frame's drawing, rebuilt each frame from the renderers in sorting order. The desktop host
/// draws it; tests read it. Buffers are reused between frames so steady-state drawing allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[1024];
    private Vector2[] _vertices = new Vector2[8192];

    public int Count { get; private set; }
    public int VertexCount { get; private set; }
    /// <summary>
    /// The span views the live array, so take it again after adding commands: growth moves them to
    /// a new array.
    /// </summary>
    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, Count);
    public ReadOnlySpan<Vector2> Vertices => _vertices.AsSpan(0, VertexCount);
    public Color Background { get; set; } = new(0.5f, 0.75f, 0.95f);

    /// <summary>Sorting layer and source stamped on the commands that follow.</summary>
    internal int CurrentLayer;
    internal object? CurrentSource;

    /// <summary>
    /// Only the counts are reset; both arrays keep their grown size and old contents, which later
    /// calls overwrite. The background, layer and source carry over.
    /// </summary>
    public void Clear() { Count = 0; VertexCount = 0; }

    /// <summary>Drops what was added after <see cref="Count"/> and <see cref="VertexCount"/> read these values: a host's overlay drawn again over an unchanged frame.</summary>
    public void Truncate(int count, int vertexCount)
    {
        // Clamping to the present counts means this can only shrink the list. Pass two counts read
        // at the same moment, or a kept command may refer to vertices that were dropped.
        Count = Math.Clamp(count, 0, Count);
        VertexCount = Math.Clamp(vertexCount, 0, VertexCount);
    }

    /// <summary>
    /// A command that uses no vertices has start and count 0 and gives an empty span.
    /// </summary>
    public ReadOnlySpan<Vector2> VerticesOf(in DrawCommand c) => _vertices.AsSpan(c.VertexStart, c.VertexCount);

    public void Triangles(ReadOnlySpan<Vector2> vertices, Color color)
    {
        if (vertices.Length < 3 || color.A <= 0) return;
        ref var c = ref Next(DrawKind.Triangles, color);
        // Growing the vertex array here leaves the command reference valid, because the commands
        // live in a separate array.
        c.VertexStart = PushVertices(vertices);
        c.VertexCount = vertices.Length;
    }

    /// <summary>Reserves room for <paramref name="count"/> vertices of a triangle list and returns it to be filled.</summary>
    public Span<Vector2> BeginTriangles(int count, Color color)
    {
        ref var c = ref Next(DrawKind.Triangles, color);
        // Room must be ensured before the span is taken, since growth replaces the array. For the
        // same reason the caller should fill the span before adding more vertices. It may hold
        // points from an earlier frame, so every element needs writing.
        EnsureVertices(count);
        c.VertexStart = VertexCount;
        c.VertexCount = count;
        var span = _vertices.AsSpan(VertexCount, count);
        VertexCount += count;
        return span;
    }

    public void Circle(Vector2 center, float radius, Color color)
    {
        if (radius <= 0 || color.A <= 0) return;
        ref var c = ref Next(DrawKind.Circle, color);
        c.A = center; c.Radius = radius;
    }

    public void Ring(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color)
    {
        if (outerRadius <= 0 || color.A <= 0) return;
        ref var c = ref Next(DrawKind.Ring, color);
        c.A = center; c.Radius = outerRadius; c.Radius2 = innerRadius; c.StartAngle = startAngle; c.EndAngle = endAngle;
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        if (color.A <= 0) return;
        ref var c = ref Next(DrawKind.Line, color);
        c.A = a; c.B = b; c.Thickness = thickness;
    }

    public void Polyline(ReadOnlySpan<Vector2> points, float thickness, Color color)
    {
        if (points.Length < 2 || color.A <= 0) return;
        ref var c = ref Next(DrawKind.Polyline, color);
        c.VertexStart = PushVertices(points);
        c.VertexCount = points.Length;
        c.Thickness = thickness;
    }

    public void GradientRect(Vector2 topLeft, Vector2 size, Color top, Color bottom)
    {
        // A transparent top does not skip the command, since the bottom colour may still be
        // visible.
        ref var c = ref Next(DrawKind.GradientRect, top);
        c.A = topLeft; c.B = size; c.Color2 = bottom;
    }

    public void Rect(Vector2 topLeft, Vector2 size, Color color) => GradientRect(topLeft, size, color, color);

    public void RoundedRect(Vector2 topLeft, Vector2 size, float radius, Color color, float outline = 0)
    {
        if (color.A <= 0) return;
        ref var c = ref Next(DrawKind.RoundedRect, color);
        c.A = topLeft; c.B = size; c.Radius = radius; c.Thickness = outline;
    }

    public void Text(string text, Vector2 position, float fontSize, Color color, TextAlign align = TextAlign.Left)
    {
        if (string.IsNullOrEmpty(text) || color.A <= 0) return;
        ref var c = ref Next(DrawKind.Text, color);
        c.Text = text; c.A = position; c.FontSize = fontSize; c.Align = align;
    }

    /// <summary>The whole texture on a quad given corner by corner from the top-left, clockwise on screen.</summary>
    public void TextureQuad(Texture texture, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint)
    {
        if (tint.A <= 0) return;
        ref var c = ref Next(DrawKind.Texture, tint);
        c.Texture = texture;
        ReadOnlySpan<Vector2> corners = [topLeft, topRight, bottomRight, bottomLeft];
        c.VertexStart = PushVertices(corners);
        c.VertexCount = 4;
    }

    public void BeginScissor(Vector2 topLeft, Vector2 size)
    {
        ref var c = ref Next(DrawKind.ScissorBegin, Color.White);
        c.A = topLeft; c.B = size;
    }

    /// <summary>
    /// Takes a place in the list like any drawing call, so its position marks where the clipped
    /// commands stop.
    /// </summary>
    public void EndScissor() => Next(DrawKind.ScissorEnd, Color.White);

    private ref DrawCommand Next(DrawKind kind, Color color)
    {
        // Growth replaces the array, so a reference returned earlier would then point into the old
        // one. Finish filling a command before asking for the next.
        if (Count == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        ref var c = ref _commands[Count++];
        // Slots are reused between frames, so the old fields are wiped; otherwise a circle could
        // keep the text or texture of an earlier command.
        c = default;
        c.Kind = kind;
        c.Color = color;
        c.Layer = CurrentLayer;
        c.Source = CurrentSource;
        return ref c;
    }

    private int PushVertices(ReadOnlySpan<Vector2> v)
    {
        EnsureVertices(v.Length);
        var start = VertexCount;
        v.CopyTo(_vertices.AsSpan(start));
        VertexCount += v.Length;
        return start;
    }

    private void EnsureVertices(int more)
    {
        if (VertexCount + more <= _vertices.Length) return;
        // Doubles until the request fits: with 8000 vertices used and 9000 more wanted, 8192 grows
        // to 16384 and then 32768. Resizing copies the existing points to the same indexes, so the
        // starts stored in earlier commands stay right.
        var n = _vertices.Length;
        while (n < VertexCount + more) n *= 2;
        Array.Resize(ref _vertices, n);
    }
}
