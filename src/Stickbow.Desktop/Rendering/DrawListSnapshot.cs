using System.Numerics;
using Raylib_cs;
using Stickbow.Engine.Rendering;
using Color = Stickbow.Engine.Rendering.Color;

namespace Stickbow.Desktop.Rendering;

/// <summary>
/// A copy of the last drawn list, to tell whether a new frame would draw the same picture. A still
/// screen (a panel waiting for a click) is then shown again from the texture instead of redrawn, which
/// on a software GL is the difference between a core and a few hundredths of one. Only what the
/// renderer draws is compared: the commands from the last opaque full-screen rectangle on (see
/// <see cref="DrawListRenderer.FirstVisible"/>). The main panel covers the field, whose clouds and
/// breathing archers keep moving under it; they cannot change a pixel, so they cost no redraw.
/// </summary>
internal sealed class DrawListSnapshot
{
    private DrawCommand[] _commands = new DrawCommand[1024];
    private Vector2[] _vertices = new Vector2[8192];
    private int _count = -1;
    private int _vertexCount;
    private Color _background;
    private int _width;
    private int _height;

    /// <summary>Whether <paramref name="list"/> at this size draws exactly what was taken last.</summary>
    public bool Matches(DrawList list, int width, int height)
    {
        if (!SameFrame(list, width, height, out var first)) return false;
        var commands = list.Commands;
        var vertices = list.Vertices;
        for (var i = first; i < commands.Length; i++)
            if (!Same(commands[i], _commands[i - first]) || !SameVertices(commands[i], vertices, _commands[i - first])) return false;
        return true;
    }

    /// <summary>
    /// Where <paramref name="list"/> can differ from the picture taken: false when it must be drawn whole
    /// (another structure, size, clear colour or clip, or changes over too much of the screen), else up
    /// to <see cref="MaxRegions"/> rectangles in virtual pixels that cover every changed command as it
    /// was and as it is now. Outside them the two pictures are the same pixels, so only they need
    /// drawing again.
    /// </summary>
    public bool TryChangedRegions(DrawList list, int width, int height, Func<string, float, float> lineWidth, List<Rectangle> regions)
    {
        regions.Clear();
        if (!SameFrame(list, width, height, out var first)) return false;
        var commands = list.Commands;
        var vertices = list.Vertices;
        var kept = _vertices.AsSpan(0, _vertexCount);
        _boxes.Clear();
        for (var i = first; i < commands.Length; i++)
        {
            ref readonly var now = ref commands[i];
            ref readonly var was = ref _commands[i - first];
            if (now.Kind != was.Kind) return false;
            if (Same(now, was) && SameVertices(now, vertices, was)) continue;
            if (now.Kind is DrawKind.ScissorBegin or DrawKind.ScissorEnd) return false;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            CommandBounds.Grow(now, vertices, lineWidth, ref min, ref max);
            CommandBounds.Grow(was, kept, lineWidth, ref min, ref max);
            min = Vector2.Max(min, Vector2.Zero);
            max = Vector2.Min(max, new Vector2(width, height));
            if (max.X > min.X && max.Y > min.Y) Add(new Box(min, max));
            if (_boxes.Count > 64) return false;
        }
        if (_boxes.Count == 0) return false;
        // Merge the boxes whose union wastes least until a few remain: each is a pass over the batch.
        while (_boxes.Count > MaxRegions)
        {
            var (bi, bk, best) = (0, 1, float.MaxValue);
            for (var i = 0; i < _boxes.Count; i++)
                for (var k = i + 1; k < _boxes.Count; k++)
                {
                    var waste = _boxes[i].Union(_boxes[k]).Area - _boxes[i].Area - _boxes[k].Area;
                    if (waste < best) (bi, bk, best) = (i, k, waste);
                }
            _boxes[bi] = _boxes[bi].Union(_boxes[bk]);
            _boxes.RemoveAt(bk);
        }
        var area = 0f;
        foreach (var b in _boxes) area += b.Area;
        // Past half the screen the passes cost about what a whole redraw saves.
        if (area > 0.5f * width * height) return false;
        foreach (var b in _boxes) regions.Add(new Rectangle(b.Min.X, b.Min.Y, b.Max.X - b.Min.X, b.Max.Y - b.Min.Y));
        return true;
    }

    /// <summary>At most this many rectangles are drawn again; more changes are merged into them.</summary>
    public const int MaxRegions = 3;

    private readonly List<Box> _boxes = new();

    // Overlapping boxes are one: their union is drawn once.
    private void Add(Box box)
    {
        for (var i = 0; i < _boxes.Count; i++)
        {
            if (!_boxes[i].Overlaps(box)) continue;
            var merged = _boxes[i].Union(box);
            _boxes.RemoveAt(i);
            Add(merged);
            return;
        }
        _boxes.Add(box);
    }

    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public float Area => (Max.X - Min.X) * (Max.Y - Min.Y);
        public Box Union(Box o) => new(Vector2.Min(Min, o.Min), Vector2.Max(Max, o.Max));
        public bool Overlaps(Box o) => Min.X < o.Max.X && o.Min.X < Max.X && Min.Y < o.Max.Y && o.Min.Y < Max.Y;
    }

    // By content: hidden commands before it may have grown or shrunk and moved where its vertices start.
    private bool SameVertices(in DrawCommand now, ReadOnlySpan<Vector2> vertices, in DrawCommand was) =>
        now.VertexCount == 0 || vertices.Slice(now.VertexStart, now.VertexCount).SequenceEqual(_vertices.AsSpan(was.VertexStart, was.VertexCount));

    /// <summary>Remembers what <paramref name="list"/> draws (its visible commands) as the picture now in the texture.</summary>
    public void Take(DrawList list, int width, int height)
    {
        var first = DrawListRenderer.FirstVisible(list.Commands, width, height);
        var visible = list.Commands[first..];
        if (_commands.Length < visible.Length) _commands = new DrawCommand[Math.Max(visible.Length, _commands.Length * 2)];
        if (_vertices.Length < list.VertexCount) _vertices = new Vector2[Math.Max(list.VertexCount, _vertices.Length * 2)];
        visible.CopyTo(_commands);
        list.Vertices.CopyTo(_vertices);
        _count = visible.Length;
        _vertexCount = list.VertexCount;
        _background = list.Background;
        _width = width;
        _height = height;
    }

    // The same size, clear colour and number of visible commands; they are then compared one by one.
    private bool SameFrame(DrawList list, int width, int height, out int first)
    {
        first = 0;
        if (_count < 0 || width != _width || height != _height || !_background.Equals(list.Background)) return false;
        first = DrawListRenderer.FirstVisible(list.Commands, width, height);
        return list.Count - first == _count;
    }

    /// <summary>Forgets the picture, so the next frame is drawn whatever it holds (the texture was lost or resized).</summary>
    public void Invalidate() => _count = -1;

    // Everything that reaches the pixels but the vertices (compared apart); the source and layer are
    // only for tests and do not.
    private static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && a.Color.Equals(b.Color) && a.Color2.Equals(b.Color2) && a.A == b.A && a.B == b.B
        && a.Radius == b.Radius && a.Radius2 == b.Radius2 && a.StartAngle == b.StartAngle && a.EndAngle == b.EndAngle
        && a.Thickness == b.Thickness && a.VertexCount == b.VertexCount
        && a.FontSize == b.FontSize && a.Align == b.Align && string.Equals(a.Text, b.Text, StringComparison.Ordinal)
        && ReferenceEquals(a.Texture, b.Texture);
}
