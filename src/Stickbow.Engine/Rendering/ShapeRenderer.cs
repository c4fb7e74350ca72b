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
        VectorSpriteDrawer.Draw(Sprite, Transform.LocalToWorld * context.WorldToPixelMatrix(), Color, context.List, ref _scratch);
    }
}
