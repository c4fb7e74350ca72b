using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Data;

namespace Stickbow.Game.Art;

/// <summary>
/// Arrows in their local units: the arrow points along +x, its tip at x = +0.8, its nock at x = −0.8.
/// The head is a separate sprite (the arrow's first child) so it can be drawn behind what it hits.
/// </summary>
public static class ArrowArt
{
    public const float HalfLength = 0.8f;

    public static VectorSprite Shaft(BowLook look)
    {
        var s = new VectorSprite();
        s.Line(new Vector2(-HalfLength, 0), new Vector2(HalfLength - 0.2f, 0), 0.07f, look.ArrowShaftColor);
        s.Polygon(look.FletchingColor, new Vector2(-HalfLength, 0), new Vector2(-HalfLength - 0.12f, 0.13f), new Vector2(-HalfLength + 0.25f, 0.13f), new Vector2(-HalfLength + 0.35f, 0));
        s.Polygon(look.FletchingColor, new Vector2(-HalfLength, 0), new Vector2(-HalfLength - 0.12f, -0.13f), new Vector2(-HalfLength + 0.25f, -0.13f), new Vector2(-HalfLength + 0.35f, 0));
        return s;
    }

    public static VectorSprite Head(BowLook look)
    {
        var s = new VectorSprite();
        s.Polygon(look.ArrowHeadColor, new Vector2(HalfLength - 0.25f, 0.11f), new Vector2(HalfLength, 0), new Vector2(HalfLength - 0.25f, -0.11f));
        return s;
    }

    /// <summary>One dot of the aiming hint.</summary>
    public static VectorSprite HintDot()
    {
        var s = new VectorSprite();
        s.Circle(Vector2.Zero, 0.16f, Color.White.WithAlpha(0.35f));
        s.Circle(Vector2.Zero, 0.1f, Color.White.WithAlpha(0.9f));
        return s;
    }
}
