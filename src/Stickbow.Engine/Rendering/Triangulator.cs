/*
 * Splits a polygon into index triples by cutting off one corner at a time. Triangulate takes the
 * winding from SignedArea, then clips a corner that IsConvex accepts and whose triangle holds no
 * other remaining vertex by InTriangle. The last three vertices, or whatever is left when no
 * corner qualifies, are fanned.
 */
using System.Numerics;

namespace Stickbow.Engine.Rendering;

/// <summary>Ear-clipping triangulation of a simple polygon (either winding).</summary>
public static class Triangulator
{
    /// <summary>Returns vertex indices, three per triangle.</summary>
    public static int[] Triangulate(ReadOnlySpan<Vector2> poly)
    {
        var n = poly.Length;
        if (n < 3) return Array.Empty<int>();
        var idx = new List<int>(n);
        for (var i = 0; i < n; i++) idx.Add(i);
        var ccw = SignedArea(poly) > 0;
        // A clip emits one triangle and drops one vertex, and the fan covers the rest, so n points
        // give n - 2 triangles: 5 points, 9 indices.
        var result = new List<int>((n - 2) * 3);
        var guard = 0;
        while (idx.Count > 3 && guard++ < n * n)
        {
            var clipped = false;
            for (var i = 0; i < idx.Count; i++)
            {
                var a = idx[(i + idx.Count - 1) % idx.Count];
                var b = idx[i];
                var c = idx[(i + 1) % idx.Count];
                if (!IsConvex(poly[a], poly[b], poly[c], ccw)) continue;
                var inside = false;
                foreach (var p in idx)
                {
                    // Compares indices, not positions, so a duplicate point lying on a corner
                    // still blocks the ear.
                    if (p == a || p == b || p == c) continue;
                    if (InTriangle(poly[p], poly[a], poly[b], poly[c])) { inside = true; break; }
                }
                if (inside) continue;
                result.Add(a); result.Add(b); result.Add(c);
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) break; // degenerate input: fan the rest
        }
        for (var i = 1; i + 1 < idx.Count; i++) { result.Add(idx[0]); result.Add(idx[i]); result.Add(idx[i + 1]); }
        return result.ToArray();
    }

    public static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        float a = 0;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) a += (p[j].X * p[i].Y) - (p[i].X * p[j].Y);
        return a / 2;
    }

    /// <summary>
    /// The winding flips the sign test; a collinear corner fails for both windings, so no zero-area
    /// ear is clipped.
    /// </summary>
    private static bool IsConvex(Vector2 a, Vector2 b, Vector2 c, bool ccw)
    {
        var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        return ccw ? cross > 1e-9f : cross < -1e-9f;
    }

    /// <summary>
    /// A point on an edge has a zero sign and counts as inside.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Sign(p, a, b), d2 = Sign(p, b, c), d3 = Sign(p, c, a);
        var neg = d1 < 0 || d2 < 0 || d3 < 0;
        var pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    private static float Sign(Vector2 p1, Vector2 p2, Vector2 p3) => ((p1.X - p3.X) * (p2.Y - p3.Y)) - ((p2.X - p3.X) * (p1.Y - p3.Y));
}
