/*
 * Splits a picture between two renderers: the setter hands the landscape to a ShapeRenderer
 * fetched through GetComponent, and Draw paints only the sky gradient.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Art;

/// <summary>Shows a <see cref="BackgroundPicture"/>: the sky fills the screen, the landscape sits in the world.</summary>
public sealed class BackgroundView : Renderer
{
    private BackgroundPicture? _picture;
    private ShapeRenderer? _landscape;

    public BackgroundPicture? Picture
    {
        get => _picture;
        set
        {
            _picture = value;
            // Looked up once and kept; while none is found, each later assignment tries again.
            _landscape ??= GetComponent<ShapeRenderer>();
            if (_landscape != null) _landscape.Sprite = value?.Landscape;
        }
    }

    public override void Draw(DrawContext context)
    {
        if (_picture is null) return;
        context.List.GradientRect(Vector2.Zero, new Vector2(context.ScreenWidth, context.ScreenHeight), _picture.SkyTop, _picture.SkyBottom);
    }
}
