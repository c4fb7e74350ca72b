using System.Numerics;

namespace Stickbow.Engine.Rendering;

/// <summary>
/// Text in the world: one line whose height is <see cref="FontSize"/> world units (times the object's vertical scale),
/// vertically centred on the object and aligned horizontally around it.
/// </summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 1f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public override void Draw(DrawContext context)
    {
        if (string.IsNullOrEmpty(Text) || Color.A <= 0) return;
        var size = FontSize * MathF.Abs(Transform.LossyScale.Y) * context.PixelsPerUnit;
        if (size <= 0) return;
        var p = context.WorldToPixel(Transform.Position);
        context.List.Text(Text, new Vector2(p.X, p.Y - size / 2), size, Color, Alignment);
    }
}
