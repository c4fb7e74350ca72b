/*
 * Turns each shape of a sprite into draw-list commands by mapping its points through one matrix
 * and its radii and widths through one averaged scale. Draw walks the shapes in order, so later
 * ones are added on top, and uses the caller's scratch array for mapped points, grown by Ensure
 * when too short. PixelAngle serves the arcs. Bounds works apart from this, in sprite units with
 * no matrix.
 */
using System.Numerics;

namespace Stickbow.Engine.Rendering;

/// <summary>
/// Draws a <see cref="VectorSprite"/> through any affine map from sprite units to draw-space pixels,
/// so UI images and world renderers share one way of turning shapes into commands.
/// </summary>
internal static class VectorSpriteDrawer
{
    public static void Draw(VectorSprite sprite, in Matrix3x2 toPixel, Color tint, DrawList list, ref Vector2[] scratch)
    {
        var ex = new Vector2(toPixel.M11, toPixel.M12);
        var ey = new Vector2(toPixel.M21, toPixel.M22);
        // Mean length of the two mapped axes. Under a 2 by 4 scale a radius of 1 becomes 3:
        // circles stay round and strokes keep one width even when the map stretches unevenly.
        var lengthScale = (ex.Length() + ey.Length()) * 0.5f;
        var det = (ex.X * ey.Y) - (ex.Y * ey.X);
        var shapes = sprite.Shapes;
        // Indexed: foreach over the read-only list interface would box an enumerator every frame.
        for (var si = 0; si < shapes.Count; si++)
        {
            var shape = shapes[si];
            var color = shape.Color.Multiply(tint);
            if (color.A <= 0) continue;
            switch (shape.Kind)
            {
                case ShapeKind.Polygon:
                {
                    var pts = shape.Points;
                    // Triangulated on first use and cached on the shape, so points edited in place
                    // later would still be drawn with the old indices.
                    var tris = shape.TriangleIndices;
                    // Fewer than three points give no triangles; this leaves the switch and goes
                    // on to the next shape.
                    if (tris.Length == 0) break;
                    Ensure(ref scratch, pts.Length);
                    for (var i = 0; i < pts.Length; i++) scratch[i] = Vector2.Transform(pts[i], toPixel);
                    var dst = list.BeginTriangles(tris.Length, color);
                    for (var i = 0; i < tris.Length; i++) dst[i] = scratch[tris[i]];
                    break;
                }
                case ShapeKind.Circle:
                    list.Circle(Vector2.Transform(shape.Center, toPixel), shape.Radius * lengthScale, color);
                    break;
                case ShapeKind.Line:
                {
                    var pts = shape.Points;
                    Ensure(ref scratch, pts.Length);
                    // Scratch may be longer than this shape and hold points of an earlier one, so
                    // only the first pts.Length entries are valid.
                    for (var i = 0; i < pts.Length; i++) scratch[i] = Vector2.Transform(pts[i], toPixel);
                    if (pts.Length == 2) list.Line(scratch[0], scratch[1], shape.Width * lengthScale, color);
                    else list.Polyline(scratch.AsSpan(0, pts.Length), shape.Width * lengthScale, color);
                    break;
                }
                case ShapeKind.Arc:
                {
                    // Sprite angles run counter-clockwise; ring angles run clockwise on screen. A map with a
                    // negative determinant (the usual y flip) reverses the sweep, a mirrored one keeps it.
                    var c = Vector2.Transform(shape.Center, toPixel);
                    var r = shape.Radius * lengthScale;
                    var w = shape.Width * lengthScale;
                    var sweep = shape.EndAngle - shape.StartAngle;
                    // With a y flip, an arc from 0 to 90 starts at the mapped 90, which is -90,
                    // and sweeps 90 up to 0, the mapped start angle. The sweep itself is not
                    // mapped, so it is exact only where the map keeps angles.
                    var start = det < 0 ? PixelAngle(shape.EndAngle, toPixel) : PixelAngle(shape.StartAngle, toPixel);
                    list.Ring(c, r - w / 2, r + w / 2, start, start + sweep, color);
                    break;
                }
            }
        }
    }

    /// <summary>Bounds of the sprite's shapes in sprite units, including stroke widths and radii.</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(VectorSprite sprite)
    {
        // Inverted limits, so the first point replaces both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var s in sprite.Shapes)
        {
            switch (s.Kind)
            {
                case ShapeKind.Polygon:
                    foreach (var p in s.Points) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
                    break;
                case ShapeKind.Line:
                    // Half the width is added on both axes whatever the line's direction, so the
                    // box may be looser than the stroke.
                    var h = new Vector2(s.Width / 2);
                    foreach (var p in s.Points) { min = Vector2.Min(min, p - h); max = Vector2.Max(max, p + h); }
                    break;
                case ShapeKind.Circle:
                case ShapeKind.Arc:
                    // An arc is bounded as its full circle; its angles are ignored.
                    var r = new Vector2(s.Radius + (s.Kind == ShapeKind.Arc ? s.Width / 2 : 0));
                    min = Vector2.Min(min, s.Center - r);
                    max = Vector2.Max(max, s.Center + r);
                    break;
            }
        }
        // Still inverted means no shape added a point: an empty sprite gets a zero box at the
        // origin.
        return min.X > max.X ? (Vector2.Zero, Vector2.Zero) : (min, max);
    }

    /// <summary>
    /// Maps the direction rather than the number, so rotation and mirroring in the matrix are
    /// included; TransformNormal leaves out the translation. The result lies within -180 to 180.
    /// </summary>
    private static float PixelAngle(float degrees, in Matrix3x2 m)
    {
        var a = degrees * MathF.PI / 180f;
        var d = Vector2.TransformNormal(new Vector2(MathF.Cos(a), MathF.Sin(a)), m);
        return MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }

    /// <summary>
    /// Replaces the caller's array through the ref, so the larger one is kept for later draws. At
    /// least doubling keeps regrowth rare: 64 entries asked for 65 become 128.
    /// </summary>
    private static void Ensure(ref Vector2[] scratch, int n)
    {
        if (scratch.Length < n) Array.Resize(ref scratch, Math.Max(n, scratch.Length * 2));
    }
}
