/*
 * Decides whether two pieces touch once each is placed by its own pose. Test settles two circles
 * by distance, sends a mixed pair to PolygonCircle, and runs HasSeparatingEdge from both sides for
 * two polygons. Polygons must be counter-clockwise, as PieceList.AddConvex stores them, because
 * both edge tests tell outside from inside by a sign.
 */
using System.Numerics;

namespace Stickbow.Engine.Physics;

/// <summary>
/// Exact overlap of two convex pieces (separating axes for polygons, closest point for circles).
/// The engine computes trigger contacts itself with this, so that they work between bodies of any
/// kind and without allocating. Touching counts as overlapping.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(ShapePiece a, in Pose2D pa, ShapePiece b, in Pose2D pb)
    {
        if (a.IsCircle && b.IsCircle)
        {
            var r = a.Radius + b.Radius;
            return Vector2.DistanceSquared(pa.Apply(a.Center), pb.Apply(b.Center)) <= r * r;
        }
        Span<Vector2> va = stackalloc Vector2[ShapePiece.MaxVertices];
        Span<Vector2> vb = stackalloc Vector2[ShapePiece.MaxVertices];
        if (a.IsCircle) return PolygonCircle(ToWorld(b, pb, vb), pa.Apply(a.Center), a.Radius);
        if (b.IsCircle) return PolygonCircle(ToWorld(a, pa, va), pb.Apply(b.Center), b.Radius);
        var wa = ToWorld(a, pa, va);
        var wb = ToWorld(b, pb, vb);
        return !HasSeparatingEdge(wa, wb) && !HasSeparatingEdge(wb, wa);
    }

    private static ReadOnlySpan<Vector2> ToWorld(ShapePiece p, in Pose2D pose, Span<Vector2> into)
    {
        for (var i = 0; i < p.Count; i++) into[i] = pose.Apply(p.Vertices[i]);
        return into[..p.Count];
    }

    private static bool HasSeparatingEdge(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        for (var i = 0; i < a.Length; i++)
        {
            var e = a[(i + 1) % a.Length] - a[i];
            var n = new Vector2(e.Y, -e.X); // outward for counter-clockwise polygons
            var edge = Vector2.Dot(n, a[i]);
            var separated = true;
            // One point on or behind the edge line rules this edge out. For the edge (0,0) to
            // (1,0), n is (0,-1), so b is separated only if all its points have y below 0.
            for (var k = 0; k < b.Length; k++)
                if (Vector2.Dot(n, b[k]) <= edge) { separated = false; break; }
            if (separated) return true;
        }
        return false;
    }

    public static bool PolygonCircle(ReadOnlySpan<Vector2> poly, Vector2 c, float r)
    {
        var inside = true;
        var best = float.MaxValue;
        for (var i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var e = poly[(i + 1) % poly.Length] - a;
            if ((e.X * (c.Y - a.Y) - e.Y * (c.X - a.X)) < 0) inside = false;
            var len2 = e.LengthSquared();
            // The clamp keeps the nearest point on the edge itself, and a zero-length edge falls
            // back to its start instead of dividing by zero.
            var t = len2 > 0 ? Math.Clamp(Vector2.Dot(c - a, e) / len2, 0f, 1f) : 0f;
            best = MathF.Min(best, Vector2.DistanceSquared(c, a + e * t));
        }
        // The inside flag is needed because a small circle deep within the polygon lies farther
        // than r from every edge.
        return inside || best <= r * r;
    }
}
