using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Art;

/// <summary>Shape builders the bow, arrow and outfit art share.</summary>
internal static class BowShapes
{
    /// <summary>A band along <paramref name="line"/> that narrows from <paramref name="startWidth"/> to <paramref name="endWidth"/>.</summary>
    public static Vector2[] Ribbon(IReadOnlyList<Vector2> line, float startWidth, float endWidth)
    {
        var left = new Vector2[line.Count];
        var right = new Vector2[line.Count];
        for (var i = 0; i < line.Count; i++)
        {
            var a = line[Math.Max(0, i - 1)];
            var b = line[Math.Min(line.Count - 1, i + 1)];
            var d = b - a;
            var n = d.LengthSquared() > 0 ? Curves.Left(Vector2.Normalize(d)) : Vector2.UnitX;
            var w = (startWidth + (endWidth - startWidth) * i / (line.Count - 1f)) / 2;
            left[i] = line[i] + n * w;
            right[i] = line[i] - n * w;
        }
        // Down the left edge, back up the right one.
        var outline = new Vector2[2 * line.Count];
        for (var i = 0; i < line.Count; i++)
        {
            outline[i] = left[i];
            outline[outline.Length - 1 - i] = right[i];
        }
        return outline;
    }

    /// <summary>A pointed leaf shape from <paramref name="from"/> along <paramref name="direction"/>.</summary>
    public static Vector2[] Leaf(Vector2 from, Vector2 direction, float length, float width)
    {
        var n = Curves.Left(direction);
        return new[]
        {
            from,
            from + direction * length * 0.35f + n * width / 2,
            from + direction * length,
            from + direction * length * 0.35f - n * width / 2,
        };
    }

    /// <summary>A flame tongue rising from <paramref name="from"/> toward <paramref name="direction"/>, leaning sideways.</summary>
    public static Vector2[] Flame(Vector2 from, Vector2 direction, float size)
    {
        var n = Curves.Left(direction);
        return new[]
        {
            from - n * size * 0.32f,
            from + direction * size * 0.45f - n * size * 0.3f,
            from + direction * size * 0.8f - n * size * 0.05f,
            from + direction * size + n * size * 0.22f,
            from + direction * size * 0.55f + n * size * 0.22f,
            from + n * size * 0.32f,
        };
    }

    /// <summary>A six-sided crystal shard standing on <paramref name="from"/>.</summary>
    public static Vector2[] Shard(Vector2 from, Vector2 direction, float length, float width)
    {
        var n = Curves.Left(direction);
        return new[]
        {
            from - n * width * 0.35f,
            from + direction * length * 0.7f - n * width / 2,
            from + direction * length,
            from + direction * length * 0.7f + n * width / 2,
            from + n * width * 0.35f,
        };
    }

    public static Vector2[] Diamond(Vector2 center, float halfWidth, float halfHeight)
        => new[] { center + new Vector2(0, halfHeight), center + new Vector2(-halfWidth, 0), center + new Vector2(0, -halfHeight), center + new Vector2(halfWidth, 0) };

    /// <summary>A box with cut corners: reads as rounded at game size and triangulates safely.</summary>
    public static Vector2[] Rounded(Vector2 center, Vector2 size, float corner)
    {
        var h = size / 2;
        var c = MathF.Min(corner, MathF.Min(h.X, h.Y));
        return new[]
        {
            center + new Vector2(-h.X + c, -h.Y), center + new Vector2(h.X - c, -h.Y), center + new Vector2(h.X, -h.Y + c),
            center + new Vector2(h.X, h.Y - c), center + new Vector2(h.X - c, h.Y), center + new Vector2(-h.X + c, h.Y),
            center + new Vector2(-h.X, h.Y - c), center + new Vector2(-h.X, -h.Y + c),
        };
    }

    /// <summary>A gem: a coloured stone with a dark rim and a glint.</summary>
    public static void Gem(VectorSprite s, Vector2 center, float radius, Color color)
    {
        s.Polygon(color.Darker(0.55f), Diamond(center, radius * 0.8f, radius * 1.15f));
        s.Polygon(color, Diamond(center, radius * 0.58f, radius * 0.9f));
        s.Circle(center + new Vector2(-radius * 0.18f, radius * 0.3f), radius * 0.2f, Color.White.WithAlpha(0.85f));
    }
}
