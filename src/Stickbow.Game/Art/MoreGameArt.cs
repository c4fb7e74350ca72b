/*
 * Builds one sprite of a game pad from flat shapes laid back to front: a dark silhouette, the
 * cream body over it, then the controls, so the order of the calls decides what stays visible.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Art;

/// <summary>The more-games panel's picture: a chunky game pad, its buttons in the game's own colour.</summary>
public static class MoreGameArt
{
    public static VectorSprite GamePad(Color accent)
    {
        var s = new VectorSprite();
        var body = Palette.Cream;
        s.Capsule(new Vector2(-0.22f, 0f), new Vector2(0.22f, 0f), 0.62f, Palette.Ink);
        s.Circle(new Vector2(-0.3f, -0.16f), 0.24f, Palette.Ink);
        s.Circle(new Vector2(0.3f, -0.16f), 0.24f, Palette.Ink);
        // The silhouette's three shapes repeated smaller: a grip of radius 0.2 over one of 0.24
        // leaves a 0.04 dark rim.
        s.Capsule(new Vector2(-0.22f, 0f), new Vector2(0.22f, 0f), 0.54f, body);
        s.Circle(new Vector2(-0.3f, -0.16f), 0.2f, body);
        s.Circle(new Vector2(0.3f, -0.16f), 0.2f, body);
        // Cross pad on the left, four buttons on the right.
        s.Box(new Vector2(-0.28f, 0f), new Vector2(0.2f, 0.065f), Palette.InkSoft);
        s.Box(new Vector2(-0.28f, 0f), new Vector2(0.065f, 0.2f), Palette.InkSoft);
        // The four buttons sit 0.08 from (0.28, 0) in a diamond, and shades of the one accent tell
        // them apart.
        s.Circle(new Vector2(0.28f, 0.08f), 0.045f, accent);
        s.Circle(new Vector2(0.28f, -0.08f), 0.045f, accent.Darker(0.25f));
        s.Circle(new Vector2(0.2f, 0f), 0.045f, accent.Lighter(0.3f));
        s.Circle(new Vector2(0.36f, 0f), 0.045f, accent.Darker(0.1f));
        s.Box(new Vector2(-0.05f, 0.1f), new Vector2(0.07f, 0.03f), Palette.Steel);
        s.Box(new Vector2(0.05f, 0.1f), new Vector2(0.07f, 0.03f), Palette.Steel);
        return s;
    }
}
