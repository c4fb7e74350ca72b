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
    private const float Tip = HalfLength;
    private const float Nock = -HalfLength;

    public static VectorSprite Shaft(BowLook look)
    {
        var s = new VectorSprite();
        var feather = look.FletchingColor;
        // Two vanes seen edge-on above and below, swept back, with a stripe; the shaft runs over them.
        foreach (var side in new[] { 1f, -1f })
        {
            s.Polygon(feather.Darker(0.3f), new Vector2(Nock + 0.06f, 0), new Vector2(Nock - 0.06f, 0.17f * side), new Vector2(Nock + 0.2f, 0.15f * side), new Vector2(Nock + 0.42f, 0));
            s.Polygon(feather, new Vector2(Nock + 0.1f, 0), new Vector2(Nock, 0.13f * side), new Vector2(Nock + 0.2f, 0.12f * side), new Vector2(Nock + 0.38f, 0));
            s.Line(new Vector2(Nock + 0.12f, 0.02f * side), new Vector2(Nock + 0.08f, 0.12f * side), 0.035f, feather.Lighter(0.55f));
        }
        s.Line(new Vector2(Nock, 0), new Vector2(Tip - 0.2f, 0), 0.075f, look.ArrowShaftColor.Darker(0.3f));
        s.Line(new Vector2(Nock, 0.005f), new Vector2(Tip - 0.2f, 0.005f), 0.045f, look.ArrowShaftColor);
        s.Box(new Vector2(Nock + 0.03f, 0), new Vector2(0.07f, 0.1f), look.FletchingColor.Darker(0.45f));
        return s;
    }

    /// <summary>The plain steel head.</summary>
    public static VectorSprite Head(BowLook look) => Head(look, SpecialArrow.None);

    /// <summary>The head of the bow's arrows: plain steel, or a burning, frozen or bomb head with the bow's glow.</summary>
    public static VectorSprite Head(BowLook look, SpecialArrow kind)
    {
        var s = new VectorSprite();
        var glow = look.GlowColor ?? look.ArrowHeadColor;
        switch (kind)
        {
            case SpecialArrow.Fire:
                s.Circle(new Vector2(Tip - 0.18f, 0), 0.26f, glow.WithAlpha(0.3f));
                foreach (var (y, len) in new[] { (0.07f, 0.42f), (-0.06f, 0.36f), (0f, 0.5f) })
                    s.Polygon(glow.WithAlpha(0.9f), BowShapes.Flame(new Vector2(Tip - 0.12f, y), -Vector2.UnitX, len));
                s.Polygon(Color.Lerp(glow, Color.Yellow, 0.7f), BowShapes.Flame(new Vector2(Tip - 0.12f, 0), -Vector2.UnitX, 0.28f));
                Point(s, look.ArrowHeadColor);
                break;
            case SpecialArrow.Ice:
                s.Circle(new Vector2(Tip - 0.16f, 0), 0.22f, glow.WithAlpha(0.3f));
                s.Polygon(look.ArrowHeadColor, BowShapes.Shard(new Vector2(Tip - 0.36f, 0), Vector2.UnitX, 0.42f, 0.24f));
                s.Polygon(Color.White.WithAlpha(0.7f), BowShapes.Shard(new Vector2(Tip - 0.3f, 0.02f), Vector2.UnitX, 0.26f, 0.07f));
                s.Polygon(look.ArrowHeadColor.Lighter(0.3f), BowShapes.Shard(new Vector2(Tip - 0.32f, 0.04f), Vector2.Normalize(new Vector2(-0.6f, 1)), 0.16f, 0.08f));
                s.Polygon(look.ArrowHeadColor.Lighter(0.3f), BowShapes.Shard(new Vector2(Tip - 0.32f, -0.04f), Vector2.Normalize(new Vector2(-0.6f, -1)), 0.16f, 0.08f));
                break;
            case SpecialArrow.Bomb:
                var c = new Vector2(Tip - 0.17f, 0);
                s.Line(c + new Vector2(0.1f, 0.1f), c + new Vector2(0.2f, 0.2f), 0.04f, look.ArrowShaftColor.Darker(0.3f));
                s.Circle(c + new Vector2(0.22f, 0.22f), 0.07f, glow.WithAlpha(0.6f));
                s.Circle(c + new Vector2(0.22f, 0.22f), 0.035f, Color.Yellow);
                s.Circle(c, 0.19f, look.ArrowHeadColor.Darker(0.5f));
                s.Circle(c, 0.16f, look.ArrowHeadColor);
                s.Circle(c + new Vector2(-0.05f, 0.06f), 0.045f, Color.White.WithAlpha(0.6f));
                s.Box(c + new Vector2(0.1f, 0.1f), new Vector2(0.06f, 0.06f), look.ArrowHeadColor.Darker(0.3f));
                break;
            default:
                Point(s, look.ArrowHeadColor);
                break;
        }
        return s;
    }

    // A barbed broadhead: darker edge, lighter face, a ferrule where it meets the shaft.
    private static void Point(VectorSprite s, Color steel)
    {
        s.Polygon(steel.Darker(0.4f), new Vector2(Tip - 0.34f, 0.14f), new Vector2(Tip + 0.02f, 0), new Vector2(Tip - 0.34f, -0.14f), new Vector2(Tip - 0.26f, 0));
        s.Polygon(steel, new Vector2(Tip - 0.3f, 0.1f), new Vector2(Tip - 0.03f, 0), new Vector2(Tip - 0.3f, -0.1f), new Vector2(Tip - 0.24f, 0));
        s.Line(new Vector2(Tip - 0.28f, 0.015f), new Vector2(Tip - 0.06f, 0.005f), 0.03f, steel.Lighter(0.5f));
        s.Box(new Vector2(Tip - 0.24f, 0), new Vector2(0.1f, 0.09f), steel.Darker(0.25f));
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
