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
        // The camera map is affine, so one matrix takes sprite units straight to pixels.
        var o = context.WorldToPixel(Vector2.Zero);
        var ex = context.WorldToPixel(Vector2.UnitX) - o;
        var ey = context.WorldToPixel(Vector2.UnitY) - o;
        var toPixel = Transform.LocalToWorld * new Matrix3x2(ex.X, ex.Y, ey.X, ey.Y, o.X, o.Y);
        VectorSpriteDrawer.Draw(Sprite, toPixel, Color, context.List, ref _scratch);
    }
}
