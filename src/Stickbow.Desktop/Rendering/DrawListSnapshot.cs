using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Desktop.Rendering;

/// <summary>
/// A copy of the last drawn list, to tell whether a new frame would draw the same picture. A still
/// screen (a panel waiting for a click) is then shown again from the texture instead of redrawn, which
/// on a software GL is the difference between a core and a few hundredths of one.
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

    /// <summary>Whether <paramref name="list"/> at this size is exactly what was taken last.</summary>
    public bool Matches(DrawList list, int width, int height)
    {
        if (_count != list.Count || _vertexCount != list.VertexCount || width != _width || height != _height
            || !_background.Equals(list.Background)) return false;
        if (!list.Vertices.SequenceEqual(_vertices.AsSpan(0, _vertexCount))) return false;
        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
            if (!Same(commands[i], _commands[i])) return false;
        return true;
    }

    public void Take(DrawList list, int width, int height)
    {
        if (_commands.Length < list.Count) _commands = new DrawCommand[Math.Max(list.Count, _commands.Length * 2)];
        if (_vertices.Length < list.VertexCount) _vertices = new Vector2[Math.Max(list.VertexCount, _vertices.Length * 2)];
        list.Commands.CopyTo(_commands);
        list.Vertices.CopyTo(_vertices);
        _count = list.Count;
        _vertexCount = list.VertexCount;
        _background = list.Background;
        _width = width;
        _height = height;
    }

    /// <summary>Forgets the picture, so the next frame is drawn whatever it holds (the texture was lost or resized).</summary>
    public void Invalidate() => _count = -1;

    // Everything that reaches the pixels; the source and layer are only for tests and do not.
    private static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && a.Color.Equals(b.Color) && a.Color2.Equals(b.Color2) && a.A == b.A && a.B == b.B
        && a.Radius == b.Radius && a.Radius2 == b.Radius2 && a.StartAngle == b.StartAngle && a.EndAngle == b.EndAngle
        && a.Thickness == b.Thickness && a.VertexStart == b.VertexStart && a.VertexCount == b.VertexCount
        && a.FontSize == b.FontSize && a.Align == b.Align && string.Equals(a.Text, b.Text, StringComparison.Ordinal);
}
