/*
 * Adds a bow's ornament to its sprite in two passes, because shapes added later cover earlier
 * ones: BowArt.Build calls Behind before it draws the limbs and Front after the grip. Both passes
 * walk the two limbs and switch on the same ornament, which may have a case in either pass or,
 * like Crystals, in both; without a case it draws nothing there. At supplies the local axes that
 * let the same offsets serve both limbs.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Data;

namespace Stickbow.Game.Art;

/// <summary>The ornaments drawn along a bow's limbs: behind the limb (wings, spikes, flames, shards) and on it.</summary>
internal static class BowDecor
{
    public static void Behind(VectorSprite s, BowFrame f, BowLook look)
    {
        var accent = look.LimbAccentColor;
        // Without a glow colour the flames burn in the plain accent; Front lightens it instead.
        var glow = look.GlowColor ?? accent;
        foreach (var limb in Limbs(f))
        {
            switch (look.Ornament)
            {
                case BowOrnament.Spikes:
                    foreach (var t in new[] { 0.28f, 0.46f, 0.64f, 0.82f })
                    {
                        var (p, d, back) = At(limb, t);
                        var tipDir = Vector2.Normalize(back + d * 0.6f);
                        // Spikes shorten along the limb, from about 0.27 at t = 0.28 to 0.2 at t =
                        // 0.82.
                        s.Polygon(accent.Darker(0.3f), p - d * 0.1f, p + tipDir * (0.3f - t * 0.12f), p + d * 0.12f);
                    }
                    break;
                case BowOrnament.Flames:
                    for (var i = 0; i < 5; i++)
                    {
                        var t = 0.18f + i * 0.17f;
                        var (p, d, back) = At(limb, t);
                        var up = Vector2.Normalize(back + d * 0.9f);
                        // Even flames are larger, and size falls off toward the tip: the first is
                        // 0.42 * 1.028, about 0.43, the second 0.3 * 0.96, about 0.29.
                        var size = (i % 2 == 0 ? 0.42f : 0.3f) * (1.1f - t * 0.4f);
                        s.Polygon(glow.WithAlpha(0.85f), BowShapes.Flame(p, up, size));
                        s.Polygon(Color.Lerp(glow, Color.Yellow, 0.6f), BowShapes.Flame(p + up * 0.02f, up, size * 0.55f));
                    }
                    break;
                case BowOrnament.Crystals:
                    foreach (var (t, len) in new[] { (0.35f, 0.3f), (0.55f, 0.42f), (0.75f, 0.3f) })
                    {
                        var (p, d, back) = At(limb, t);
                        var dir = Vector2.Normalize(back + d * 0.35f);
                        s.Polygon(accent.WithAlpha(0.9f), BowShapes.Shard(p, dir, len, 0.16f));
                        s.Polygon(Color.White.WithAlpha(0.55f), BowShapes.Shard(p + dir * 0.04f, dir, len * 0.6f, 0.06f));
                    }
                    break;
                case BowOrnament.Wings:
                    for (var i = 0; i < 5; i++)
                    {
                        var (p, d, back) = At(limb, 0.42f + i * 0.1f);
                        // The share of d changes sign across the fan: -0.4 leans the first feather
                        // toward the grip, +0.48 leans the fifth toward the tip.
                        var dir = Vector2.Normalize(back * 1.2f - d * (0.4f - i * 0.22f));
                        var colour = i % 2 == 0 ? accent : Color.Lerp(accent, look.LimbColor, 0.4f);
                        s.Polygon(colour.Darker(0.25f), BowShapes.Leaf(p, dir, 0.5f + i * 0.05f, 0.2f));
                        s.Polygon(colour, BowShapes.Leaf(p + dir * 0.03f, dir, 0.42f + i * 0.05f, 0.12f));
                    }
                    break;
            }
        }
    }

    public static void Front(VectorSprite s, BowFrame f, BowLook look)
    {
        var accent = look.LimbAccentColor;
        var glow = look.GlowColor ?? accent.Lighter(0.3f);
        foreach (var limb in Limbs(f))
        {
            switch (look.Ornament)
            {
                case BowOrnament.Wraps:
                    foreach (var t in new[] { 0.3f, 0.36f, 0.66f, 0.72f })
                    {
                        var (p, d, back) = At(limb, t);
                        // Each wrap spans 1.5 grip widths, more than the limb's own width, so its
                        // ends stick out on both sides.
                        s.Line(p - back * f.GripWidth * 0.75f, p + back * f.GripWidth * 0.75f + d * 0.03f, 0.06f, accent);
                    }
                    break;
                case BowOrnament.Gems:
                    BowShapes.Gem(s, At(limb, 0.55f).Point, 0.09f, glow);
                    break;
                case BowOrnament.Bone:
                    // Knuckled joints and knobbed ends, like a bow carved from a spine.
                    foreach (var t in new[] { 0.25f, 0.45f, 0.65f, 0.85f })
                    {
                        var p = At(limb, t).Point;
                        s.Circle(p, f.GripWidth * 0.62f, accent.Darker(0.35f));
                        s.Circle(p, f.GripWidth * 0.48f, accent);
                    }
                    break;
                case BowOrnament.Runes:
                    for (var i = 0; i < 4; i++)
                    {
                        var (p, d, back) = At(limb, 0.26f + i * 0.17f);
                        s.Line(p - d * 0.06f - back * 0.03f, p + d * 0.06f + back * 0.03f, 0.035f, glow);
                        s.Circle(p + back * 0.05f, 0.025f, Color.White.WithAlpha(0.9f));
                    }
                    break;
                case BowOrnament.Crystals:
                    // Sits on the very tip, nudged 0.05 outward along the side sampled just short
                    // of the end.
                    BowShapes.Gem(s, limb[^1] + At(limb, 0.97f).Back * 0.05f, 0.1f, accent);
                    break;
            }
        }
        if (look.Ornament is BowOrnament.Gems or BowOrnament.Runes)
            BowShapes.Gem(s, f.Grip + new Vector2(0.02f, f.GripHalfHeight + 0.2f), 0.11f, glow);
        // Subtracting -0.02 keeps the lower gem at the same x as the upper one, so only y is
        // mirrored.
        if (look.Ornament == BowOrnament.Gems)
            BowShapes.Gem(s, f.Grip - new Vector2(-0.02f, f.GripHalfHeight + 0.2f), 0.11f, glow);
    }

    private static Vector2[][] Limbs(BowFrame f) => new[] { f.UpperLimb, f.LowerLimb };

    /// <summary>A point along the limb, its direction toward the tip and the side facing away from the archer.</summary>
    private static (Vector2 Point, Vector2 Direction, Vector2 Back) At(Vector2[] limb, float t)
    {
        var (p, d) = Curves.Along(limb, t);
        var n = Curves.Left(d);
        // Both limbs run from grip to tip, so the same normal falls on opposite sides of them;
        // flipping it to positive x picks the side the bow faces. A limb going straight up has the
        // left normal (-1, 0), which becomes (1, 0).
        return (p, d, n.X < 0 ? -n : n);
    }
}
