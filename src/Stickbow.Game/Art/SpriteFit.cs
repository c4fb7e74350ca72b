using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Art;

/// <summary>Copies of pictures moved, turned and scaled, for icons cut from the game's own art.</summary>
public static class SpriteFit
{
    /// <summary>The picture turned by <paramref name="degrees"/> and scaled to fit a box of <paramref name="size"/> centred on the origin.</summary>
    public static VectorSprite IntoBox(VectorSprite sprite, float size, float degrees = 0f)
    {
        var turned = Transform(sprite, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f), degrees, 1f);
        var b = SpriteBounds.Of(turned);
        var scale = size / MathF.Max(1e-4f, MathF.Max(b.Size.X, b.Size.Y));
        return Transform(turned, Matrix3x2.CreateTranslation(-b.Center) * Matrix3x2.CreateScale(scale), 0f, scale);
    }

    /// <summary>The picture moved by <paramref name="by"/>.</summary>
    public static VectorSprite Moved(VectorSprite sprite, Vector2 by) => Transform(sprite, Matrix3x2.CreateTranslation(by), 0f, 1f);

    /// <summary>The picture turned by <paramref name="degrees"/> about its origin, then moved to <paramref name="at"/>.</summary>
    public static VectorSprite Placed(VectorSprite sprite, Vector2 at, float degrees)
        => Transform(sprite, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(at), degrees, 1f);

    private static VectorSprite Transform(VectorSprite sprite, Matrix3x2 m, float degrees, float scale)
    {
        var s = new VectorSprite();
        foreach (var shape in sprite.Shapes)
        {
            switch (shape.Kind)
            {
                case ShapeKind.Circle: s.Circle(Vector2.Transform(shape.Center, m), shape.Radius * scale, shape.Color); break;
                case ShapeKind.Arc: s.Arc(Vector2.Transform(shape.Center, m), shape.Radius * scale, shape.StartAngle + degrees, shape.EndAngle + degrees, shape.Width * scale, shape.Color); break;
                case ShapeKind.Line: s.Stroke(shape.Width * scale, shape.Color, shape.Points.Select(p => Vector2.Transform(p, m)).ToArray()); break;
                default: s.Polygon(shape.Color, shape.Points.Select(p => Vector2.Transform(p, m)).ToArray()); break;
            }
        }
        return s;
    }
}
