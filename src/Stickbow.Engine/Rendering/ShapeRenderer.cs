using System.Numerics;

namespace Stickbow.Engine.Rendering;

/// <summary>Draws a <see cref="VectorSprite"/> with the object's world transform, tinted by <see cref="Color"/>.</summary>
public sealed class ShapeRenderer : Renderer
{
    private Vector2[] _scratch = new Vector2[64];

    public VectorSprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    public override void Draw(DrawContext context)
    {
        if (Sprite is null || Color.A <= 0) return;
        var m = Transform.LocalToWorld;
        var scale = Transform.LossyScale;
        var ppu = context.PixelsPerUnit;
        var lengthScale = (MathF.Abs(scale.X) + MathF.Abs(scale.Y)) * 0.5f * ppu;
        var list = context.List;
        var shapes = Sprite.Shapes;
        // Indexed: foreach over the read-only list interface would box an enumerator every frame.
        for (var si = 0; si < shapes.Count; si++)
        {
            var shape = shapes[si];
            var color = shape.Color.Multiply(Color);
            if (color.A <= 0) continue;
            switch (shape.Kind)
            {
                case ShapeKind.Polygon:
                {
                    var pts = shape.Points;
                    var tris = shape.TriangleIndices;
                    if (tris.Length == 0) break;
                    Ensure(pts.Length);
                    for (var i = 0; i < pts.Length; i++) _scratch[i] = context.WorldToPixel(Vector2.Transform(pts[i], m));
                    var dst = list.BeginTriangles(tris.Length, color);
                    for (var i = 0; i < tris.Length; i++) dst[i] = _scratch[tris[i]];
                    break;
                }
                case ShapeKind.Circle:
                    list.Circle(context.WorldToPixel(Vector2.Transform(shape.Center, m)), shape.Radius * lengthScale, color);
                    break;
                case ShapeKind.Line:
                {
                    var pts = shape.Points;
                    Ensure(pts.Length);
                    for (var i = 0; i < pts.Length; i++) _scratch[i] = context.WorldToPixel(Vector2.Transform(pts[i], m));
                    if (pts.Length == 2) list.Line(_scratch[0], _scratch[1], shape.Width * lengthScale, color);
                    else list.Polyline(_scratch.AsSpan(0, pts.Length), shape.Width * lengthScale, color);
                    break;
                }
                case ShapeKind.Arc:
                {
                    // World angles are counter-clockwise with y up; on screen y points down.
                    var rot = Transform.Rotation;
                    float s = shape.StartAngle, e = shape.EndAngle;
                    if (Transform.Handedness < 0) { (s, e) = (180 - e, 180 - s); }
                    var c = context.WorldToPixel(Vector2.Transform(shape.Center, m));
                    var r = shape.Radius * lengthScale;
                    var w = shape.Width * lengthScale;
                    list.Ring(c, r - w / 2, r + w / 2, -(e + rot), -(s + rot), color);
                    break;
                }
            }
        }
    }

    private void Ensure(int n)
    {
        if (_scratch.Length < n) _scratch = new Vector2[Math.Max(n, _scratch.Length * 2)];
    }
}
