using System.Numerics;

namespace Stickbow.Engine.Physics;

/// <summary>The convex pieces of one collider, with the clean-up every collider shape needs.</summary>
internal sealed class PieceList
{
    private const float MinArea = 1e-6f;
    private readonly List<ShapePiece> _pieces = new();

    public int Count { get; private set; }
    public ShapePiece this[int index] => _pieces[index];

    public void Clear() => Count = 0;

    /// <summary>Widens <paramref name="min"/> and <paramref name="max"/> to take in every piece placed at <paramref name="pose"/>.</summary>
    public void Enclose(in Pose2D pose, ref Vector2 min, ref Vector2 max)
    {
        for (var i = 0; i < Count; i++)
        {
            _pieces[i].Aabb(pose, out var a, out var b);
            min = Vector2.Min(min, a);
            max = Vector2.Max(max, b);
        }
    }

    public void AddCircle(Vector2 center, float radius)
    {
        if (!(radius > 1e-5f)) return;
        var p = Next();
        p.IsCircle = true;
        p.Center = center;
        p.Radius = radius;
        p.Count = 0;
    }

    /// <summary>Adds a convex polygon in either winding (a mirrored frame reverses it); degenerate ones are dropped.</summary>
    public void AddConvex(ReadOnlySpan<Vector2> points)
    {
        var n = Math.Min(points.Length, ShapePiece.MaxVertices);
        if (n < 3) return;
        var area = Rendering.Triangulator.SignedArea(points[..n]);
        if (MathF.Abs(area) < MinArea) return;
        var p = Next();
        p.IsCircle = false;
        p.Count = n;
        for (var i = 0; i < n; i++) p.Vertices[i] = area > 0 ? points[i] : points[n - 1 - i];
    }

    /// <summary>Adds any simple polygon: convex ones with few vertices as one piece, others as triangles.</summary>
    public void AddPolygon(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3) return;
        if (points.Length <= ShapePiece.MaxVertices && IsConvex(points)) { AddConvex(points); return; }
        var tris = Rendering.Triangulator.Triangulate(points);
        Span<Vector2> tri = stackalloc Vector2[3];
        for (var i = 0; i + 2 < tris.Length; i += 3)
        {
            tri[0] = points[tris[i]];
            tri[1] = points[tris[i + 1]];
            tri[2] = points[tris[i + 2]];
            AddConvex(tri);
        }
    }

    private ShapePiece Next()
    {
        if (Count == _pieces.Count) _pieces.Add(new ShapePiece());
        return _pieces[Count++];
    }

    private static bool IsConvex(ReadOnlySpan<Vector2> p)
    {
        var sign = 0;
        for (var i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            var c = p[(i + 2) % p.Length];
            var cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            if (MathF.Abs(cross) < 1e-9f) continue;
            var s = cross > 0 ? 1 : -1;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }
}
