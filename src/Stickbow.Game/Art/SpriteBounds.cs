/*
 * Finds a sprite's bounding box in one pass over its shapes, which SpriteFit uses to centre and
 * scale pictures.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Art;

/// <summary>The box a vector sprite covers in its own units, stroke widths and radii included.</summary>
public readonly record struct SpriteBounds(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;

    public bool Contains(Vector2 p, float margin = 0f)
        => p.X >= Min.X - margin && p.X <= Max.X + margin && p.Y >= Min.Y - margin && p.Y <= Max.Y + margin;

    public static SpriteBounds Of(VectorSprite sprite)
    {
        // The corners start inside out, so the first point measured replaces both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var s in sprite.Shapes)
        {
            // A stroke reaches half its width past its path: an arc of radius 2 and width 1
            // extends 2.5 from its centre.
            var grow = s.Kind switch
            {
                ShapeKind.Circle => s.Radius,
                ShapeKind.Arc => s.Radius + s.Width / 2,
                ShapeKind.Line => s.Width / 2,
                _ => 0f,
            };
            // An arc counts as its full circle, so the box can be larger than the part drawn.
            if (s.Kind is ShapeKind.Circle or ShapeKind.Arc)
            {
                min = Vector2.Min(min, s.Center - new Vector2(grow));
                max = Vector2.Max(max, s.Center + new Vector2(grow));
                continue;
            }
            foreach (var p in s.Points)
            {
                min = Vector2.Min(min, p - new Vector2(grow));
                max = Vector2.Max(max, p + new Vector2(grow));
            }
        }
        // With nothing measured the corners are still inside out, and an empty box at the origin
        // is returned.
        return min.X > max.X ? new SpriteBounds(Vector2.Zero, Vector2.Zero) : new SpriteBounds(min, max);
    }
}
