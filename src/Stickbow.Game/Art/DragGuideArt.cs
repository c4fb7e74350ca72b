using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Art;

/// <summary>
/// The drag guide's two markers, in the aiming hint's look (white with a soft halo), ringed in the
/// player's headband colour so two players tell their guides apart. World units.
/// </summary>
public static class DragGuideArt
{
    public const float LineWidth = 0.16f;
    public static readonly Color LineColor = Color.White.WithAlpha(0.7f);

    /// <summary>Where the finger went down: an open ring, the anchor the pull is measured from.</summary>
    public static VectorSprite StartMarker(Color accent)
    {
        var s = new VectorSprite();
        s.Circle(Vector2.Zero, 1f, Color.White.WithAlpha(0.18f));
        s.Arc(Vector2.Zero, 0.8f, 0f, 360f, 0.28f, Palette.Ink.WithAlpha(0.3f));
        s.Arc(Vector2.Zero, 0.8f, 0f, 360f, 0.17f, Color.White.WithAlpha(0.95f));
        s.Arc(Vector2.Zero, 0.6f, 0f, 360f, 0.08f, accent.WithAlpha(0.9f));
        s.Circle(Vector2.Zero, 0.16f, Color.White.WithAlpha(0.95f));
        return s;
    }

    /// <summary>Where the finger is now: a solid knob at the end of the pull.</summary>
    public static VectorSprite EndMarker(Color accent)
    {
        var s = new VectorSprite();
        s.Circle(Vector2.Zero, 0.7f, Color.White.WithAlpha(0.3f));
        s.Circle(Vector2.Zero, 0.5f, Palette.Ink.WithAlpha(0.3f));
        s.Circle(Vector2.Zero, 0.43f, Color.White.WithAlpha(0.97f));
        s.Circle(Vector2.Zero, 0.22f, accent);
        return s;
    }
}
