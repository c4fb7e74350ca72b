using System.Numerics;

namespace Stickbow.Engine.Rendering;

public enum ShapeKind { Polygon, Circle, Line, Arc }

/// <summary>
/// One piece of vector art in the sprite's local units: a filled polygon, a filled circle, a thick
/// line or an arc stroke (angles in degrees, counter-clockwise, world convention).
/// </summary>
public sealed class Shape
{
    internal int[]? Triangles;

    public ShapeKind Kind { get; init; }
    public Vector2[] Points { get; init; } = Array.Empty<Vector2>();
    public Vector2 Center { get; init; }
    public float Radius { get; init; }
    public float Width { get; init; }
    public float StartAngle { get; init; }
    public float EndAngle { get; init; }
    public Color Color { get; set; } = Color.White;

    internal int[] TriangleIndices => Triangles ??= Triangulator.Triangulate(Points);
}

/// <summary>A picture made of shapes, drawn in order. Sprites are shared between renderers and never change after building.</summary>
public sealed class VectorSprite
{
    private readonly List<Shape> _shapes = new();

    public IReadOnlyList<Shape> Shapes => _shapes;

    public VectorSprite Polygon(Color color, params Vector2[] points) { _shapes.Add(new Shape { Kind = ShapeKind.Polygon, Points = points, Color = color }); return this; }

    public VectorSprite Circle(Vector2 center, float radius, Color color) { _shapes.Add(new Shape { Kind = ShapeKind.Circle, Center = center, Radius = radius, Color = color }); return this; }

    public VectorSprite Line(Vector2 a, Vector2 b, float width, Color color) { _shapes.Add(new Shape { Kind = ShapeKind.Line, Points = new[] { a, b }, Width = width, Color = color }); return this; }

    /// <summary>A thick stroke through the points.</summary>
    public VectorSprite Stroke(float width, Color color, params Vector2[] points) { _shapes.Add(new Shape { Kind = ShapeKind.Line, Points = points, Width = width, Color = color }); return this; }

    public VectorSprite Arc(Vector2 center, float radius, float startAngle, float endAngle, float width, Color color) { _shapes.Add(new Shape { Kind = ShapeKind.Arc, Center = center, Radius = radius, StartAngle = startAngle, EndAngle = endAngle, Width = width, Color = color }); return this; }

    /// <summary>A filled rectangle centred at <paramref name="center"/>.</summary>
    public VectorSprite Box(Vector2 center, Vector2 size, Color color)
    {
        var h = size / 2;
        return Polygon(color, center + new Vector2(-h.X, -h.Y), center + new Vector2(h.X, -h.Y), center + new Vector2(h.X, h.Y), center + new Vector2(-h.X, h.Y));
    }

    /// <summary>A capsule (stadium) from a to b: the usual stick-figure limb.</summary>
    public VectorSprite Capsule(Vector2 a, Vector2 b, float width, Color color)
    {
        Line(a, b, width, color);
        Circle(a, width / 2, color);
        return Circle(b, width / 2, color);
    }

    public VectorSprite Add(VectorSprite other) { _shapes.AddRange(other._shapes); return this; }
}
