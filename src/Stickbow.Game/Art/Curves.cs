using System.Numerics;

namespace Stickbow.Game.Art;

/// <summary>Smooth outlines from a few hand-placed control points.</summary>
public static class Curves
{
    /// <summary>A Catmull-Rom curve through every point, <paramref name="steps"/> samples per span.</summary>
    public static Vector2[] Smooth(IReadOnlyList<Vector2> points, int steps = 6)
    {
        if (points.Count < 3) return points.ToArray();
        var result = new List<Vector2>((points.Count - 1) * steps + 1);
        for (var i = 0; i < points.Count - 1; i++)
        {
            var p0 = points[Math.Max(0, i - 1)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(points.Count - 1, i + 2)];
            for (var s = 0; s < steps; s++)
            {
                var t = s / (float)steps;
                var t2 = t * t;
                var t3 = t2 * t;
                result.Add(0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3));
            }
        }
        result.Add(points[^1]);
        return result.ToArray();
    }

    /// <summary>The points mirrored top to bottom (y → −y), in reverse order.</summary>
    public static Vector2[] MirrorY(IReadOnlyList<Vector2> points)
    {
        var r = new Vector2[points.Count];
        for (var i = 0; i < points.Count; i++) r[points.Count - 1 - i] = new Vector2(points[i].X, -points[i].Y);
        return r;
    }

    /// <summary>A point a fraction <paramref name="t"/> (0..1) of the way along a polyline, with its unit direction.</summary>
    public static (Vector2 Point, Vector2 Direction) Along(IReadOnlyList<Vector2> line, float t)
    {
        var total = 0f;
        for (var i = 1; i < line.Count; i++) total += Vector2.Distance(line[i - 1], line[i]);
        var goal = Math.Clamp(t, 0f, 1f) * total;
        for (var i = 1; i < line.Count; i++)
        {
            var d = Vector2.Distance(line[i - 1], line[i]);
            if (goal <= d || i == line.Count - 1)
            {
                var dir = d > 0 ? (line[i] - line[i - 1]) / d : Vector2.UnitY;
                return (line[i - 1] + dir * MathF.Min(goal, d), dir);
            }
            goal -= d;
        }
        return (line[0], Vector2.UnitY);
    }

    /// <summary>The normal to the left of a direction (counter-clockwise).</summary>
    public static Vector2 Left(Vector2 direction) => new(-direction.Y, direction.X);
}
