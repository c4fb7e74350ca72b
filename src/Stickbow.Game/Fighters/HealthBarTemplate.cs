using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Templates;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;

namespace Stickbow.Game.Fighters;

/// <summary>
/// The floating health bar, built for a world-space canvas: a dark frame with the fill image as its
/// first child (the fighter drains that one) and a shine on top. Canvas units; the fighter scales it.
/// </summary>
public sealed class HealthBarTemplate(string name, Color fill) : Template(name)
{
    public static readonly Vector2 Size = new(6.4f, 1.1f);

    protected override GameObject Build(Scene scene)
    {
        var root = scene.Create(Name);
        root.Rect().SizeDelta = Size;
        root.AddComponent(new Image
        {
            Shape = ImageShape.RoundedRectangle,
            CornerRadius = 0.5f,
            Color = Palette.Ink.WithAlpha(0.85f),
            OutlineColor = Palette.Cream,
            OutlineWidth = 0.12f,
            RaycastTarget = false,
        });
        root.AddComponent<HeathBar>();

        var bar = root.CreateUiChild("Fill", Size - new Vector2(0.4f, 0.4f));
        bar.GameObject.AddComponent(new Image
        {
            Shape = ImageShape.RoundedRectangle,
            CornerRadius = 0.3f,
            Color = fill,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 1f,
            RaycastTarget = false,
        });

        var shine = root.CreateUiChild("Shine", new Vector2(Size.X - 0.9f, 0.16f));
        shine.AnchoredPosition = new Vector2(0, 0.16f);
        shine.GameObject.AddComponent(new Image { Color = Color.White.WithAlpha(0.35f), RaycastTarget = false });
        return root;
    }
}
