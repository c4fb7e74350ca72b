using System.Numerics;

namespace Stickbow.Engine.Rendering;

/// <summary>
/// A thick polyline through points in world space or in the object's local space. The width is in world units and
/// ignores the object's scale; round caps put a circle on each end.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector2[] _points = new Vector2[4];
    private Vector2[] _pixels = new Vector2[4];
    private int _count;

    public bool UseWorldSpace { get; set; } = true;
    public float Width { get; set; } = 0.1f;
    public Color Color { get; set; } = Color.White;
    public bool RoundCaps { get; set; }

    /// <summary>Number of points; growing keeps the existing ones and adds points at the origin.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            value = Math.Max(0, value);
            Ensure(value);
            for (var i = _count; i < value; i++) _points[i] = Vector2.Zero;
            _count = value;
        }
    }

    public Vector2 GetPosition(int index) => _points[CheckIndex(index)];

    public void SetPosition(int index, Vector2 point) => _points[CheckIndex(index)] = point;

    public void SetPositions(ReadOnlySpan<Vector2> points)
    {
        Ensure(points.Length);
        points.CopyTo(_points);
        _count = points.Length;
    }

    public override void Draw(DrawContext context)
    {
        if (_count < 2 || Color.A <= 0 || Width <= 0) return;
        var m = Transform.LocalToWorld;
        for (var i = 0; i < _count; i++)
            _pixels[i] = context.WorldToPixel(UseWorldSpace ? _points[i] : Vector2.Transform(_points[i], m));
        var w = Width * context.PixelsPerUnit;
        if (_count == 2) context.List.Line(_pixels[0], _pixels[1], w, Color);
        else context.List.Polyline(_pixels.AsSpan(0, _count), w, Color);
        if (!RoundCaps) return;
        context.List.Circle(_pixels[0], w / 2, Color);
        context.List.Circle(_pixels[_count - 1], w / 2, Color);
    }

    private int CheckIndex(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return index;
    }

    private void Ensure(int n)
    {
        if (_points.Length >= n) return;
        var size = Math.Max(n, _points.Length * 2);
        Array.Resize(ref _points, size);
        _pixels = new Vector2[size];
    }
}
