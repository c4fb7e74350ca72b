/*
 * Paints the four match backgrounds as vector landscapes, each paired with two sky colours. A
 * scene method fills one new sprite from far to near: sun or moon, mountains or mesas, hills,
 * plants, then the ground, with flowers last in the meadow. That order matters because nearer
 * shapes hide the cut-off bases of those behind them. The helpers only add shapes to the sprite
 * they are given, and their variety comes from sines and remainders rather than random numbers, so
 * a scene comes out the same on each build.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Art;

/// <summary>
/// The backgrounds a match is played in front of. The ground line sits at y = −12; the landscape is
/// drawn wider than a 16:9 screen so wide windows never see its edges.
/// </summary>
public static class BackgroundPictures
{
    public const float GroundY = -12f;
    /// <summary>
    /// Half the drawn width: ground and hills run from x = -48 to 48.
    /// </summary>
    private const float HalfSpan = 48f;

    /// <summary>
    /// Builds the four scenes afresh on each call, so a caller that needs them repeatedly should
    /// hold on to the array.
    /// </summary>
    public static BackgroundPicture[] All() => new[] { Meadow(), Sunset(), Winter(), Canyon() };

    public static BackgroundPicture Meadow()
    {
        var s = new VectorSprite();
        // The translucent halo goes in before the smaller solid disc; the other way round it would
        // tint the disc.
        s.Circle(new Vector2(-19, 10), 3.4f, C("#fff8d6").WithAlpha(0.35f));
        s.Circle(new Vector2(-19, 10), 2.5f, C("#fff4b8"));
        Mountains(s, C("#a9cbe6"), C("#e9f4fb"), baseY: -2, seed: 1);
        Hills(s, C("#8dc26f"), -5.5f, 2.2f, 0.11f, 0.3f);
        Hills(s, C("#6fae4f"), -8f, 1.6f, 0.17f, 1.9f);
        // Sines of x vary the trees without random numbers: feet lie between -9.2 and -8.0 and
        // scales between 0.85 and 1.15. The positions leave the middle of the field, from -13.5 to
        // 15, free of trunks.
        foreach (var x in new[] { -24f, -13.5f, 15f, 26f, 33f, -33f })
            Tree(s, new Vector2(x, -8.6f + 0.6f * MathF.Sin(x)), 1f + 0.15f * MathF.Cos(x * 3), C("#3f8a3a"), C("#6b4a2b"));
        Ground(s, C("#5d9e3e"), C("#7cc259"), C("#8a5a34"), C("#6f4527"));
        Flowers(s, new[] { C("#ffffff"), C("#ffd84d"), C("#ff7fa8") });
        return new BackgroundPicture { Name = "Meadow", SkyTop = C("#5eb5ee"), SkyBottom = C("#d7f0ff"), Landscape = s };
    }

    public static BackgroundPicture Sunset()
    {
        var s = new VectorSprite();
        // The sun is centred low, at y = -1, and added before the mountains, so their slopes cover
        // its lower part.
        s.Circle(new Vector2(6, -1), 6.5f, C("#ffd27a").WithAlpha(0.35f));
        s.Circle(new Vector2(6, -1), 4.6f, C("#ffe3a0"));
        Mountains(s, C("#b06a8f"), C("#c98aa6"), baseY: -3, seed: 2);
        Hills(s, C("#7a4d73"), -6f, 2.0f, 0.12f, 2.4f);
        Hills(s, C("#4f3a5e"), -8.5f, 1.4f, 0.2f, 0.7f);
        foreach (var x in new[] { -27f, -17f, 19f, 29f })
            Pine(s, new Vector2(x, -9f), 1.2f, C("#2f2942"));
        Ground(s, C("#4a3b53"), C("#6a5373"), C("#3a2c3f"), C("#2c2030"));
        return new BackgroundPicture { Name = "Sunset", SkyTop = C("#ff7e5f"), SkyBottom = C("#feb47b"), Landscape = s };
    }

    public static BackgroundPicture Winter()
    {
        var s = new VectorSprite();
        s.Circle(new Vector2(17, 10.5f), 2.2f, C("#ffffff").WithAlpha(0.85f));
        Mountains(s, C("#8fb3d6"), C("#ffffff"), baseY: -2, seed: 3);
        Hills(s, C("#dfeaf5"), -6f, 1.8f, 0.13f, 1.2f);
        foreach (var x in new[] { -30f, -22f, -15f, 16f, 23f, 31f })
            SnowyPine(s, new Vector2(x, -8.8f + 0.4f * MathF.Sin(x)), 1.1f + 0.1f * MathF.Sin(x * 2));
        Ground(s, C("#f4f8fc"), C("#ffffff"), C("#9fb7cc"), C("#7f98ad"));
        return new BackgroundPicture { Name = "Winter", SkyTop = C("#7aa9d6"), SkyBottom = C("#e6f2fb"), Landscape = s };
    }

    public static BackgroundPicture Canyon()
    {
        var s = new VectorSprite();
        s.Circle(new Vector2(-12, 10), 2.8f, C("#fff1c9"));
        Mesa(s, new Vector2(-26, -6), 9, 9, C("#c96f4a"), C("#e08b5c"));
        Mesa(s, new Vector2(22, -6), 12, 7, C("#b85f3f"), C("#d8794f"));
        Mesa(s, new Vector2(0, -6), 6, 5, C("#d9875a"), C("#eba06f"));
        Hills(s, C("#e3a46a"), -7.5f, 1.2f, 0.15f, 0.5f);
        foreach (var x in new[] { -18f, 12f, 30f })
            Cactus(s, new Vector2(x, -9.5f), C("#4f8a4b"));
        Ground(s, C("#e0b07a"), C("#f0c994"), C("#b9804d"), C("#9a6438"));
        return new BackgroundPicture { Name = "Canyon", SkyTop = C("#f7b267"), SkyBottom = C("#fde7c2"), Landscape = s };
    }

    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Layers from the bottom up: soil from y = -24 to -12, stones in it, turf from -13.3 to -11.8,
    /// then the bright rim and its grass tufts. The turf also hides the flat lower edge of the
    /// hills at -13, so the ground has to be added after them.
    /// </summary>
    private static void Ground(VectorSprite s, Color top, Color rim, Color soil, Color soilDark)
    {
        s.Box(new Vector2(0, GroundY - 6), new Vector2(HalfSpan * 2, 12), soil);
        for (var i = 0; i < 24; i++)
        {
            // Steps of 4 with a remainder added spread the stones from x = -48 to 46. Their
            // different cycles of three and four keep the pattern from repeating quickly, and even
            // the highest stone stays below the turf.
            var x = -HalfSpan + 4 * i + (i % 3);
            s.Circle(new Vector2(x, GroundY - 3.2f - (i % 4) * 0.9f), 0.35f + (i % 3) * 0.15f, soilDark);
        }
        s.Box(new Vector2(0, GroundY - 0.55f), new Vector2(HalfSpan * 2, 1.5f), top);
        s.Box(new Vector2(0, GroundY + 0.1f), new Vector2(HalfSpan * 2, 0.35f), rim);
        // Tufts start inside the rim, so no gap shows under them, and their tips vary between 0.5
        // and 1 above the ground line.
        for (var x = -HalfSpan; x < HalfSpan; x += 1.3f)
            s.Polygon(rim, new Vector2(x, GroundY + 0.2f), new Vector2(x + 0.35f, GroundY + 0.75f + 0.25f * MathF.Sin(x * 7)), new Vector2(x + 0.6f, GroundY + 0.2f));
    }

    private static void Hills(VectorSprite s, Color color, float baseY, float amplitude, float frequency, float phase)
    {
        // The outline starts and ends at y = -13, under the turf, which closes the wave into a
        // filled shape. The 1.5 step divides the 96-unit span exactly, so the last sample falls on
        // the right edge; a step that doesn't would leave a slanted end.
        var pts = new List<Vector2> { new(-HalfSpan, GroundY - 1) };
        for (var x = -HalfSpan; x <= HalfSpan; x += 1.5f)
            pts.Add(new Vector2(x, baseY + amplitude * MathF.Sin(x * frequency + phase) + amplitude * 0.4f * MathF.Sin(x * frequency * 2.7f + phase * 2)));
        pts.Add(new Vector2(HalfSpan, GroundY - 1));
        s.Polygon(color, pts.ToArray());
    }

    private static void Mountains(VectorSprite s, Color rock, Color snow, float baseY, int seed)
    {
        for (var i = 0; i < 7; i++)
        {
            // Integer remainders move the seven peaks 0 to 5 right of their 14-unit spacing and
            // give heights of 7 to 12. Seed 1 with i = 0 gives cx = -42 + 5 = -37, height 7 + 3 =
            // 10 and half 8 + 1 = 9; with baseY -2 the peak is at y = 8 and the feet are at y =
            // -10, 11.7 to either side.
            var cx = -42 + i * 14 + (seed * 5 + i * 7) % 6;
            var hgt = 7 + (seed * 3 + i * 5) % 6;
            var half = 8 + (i + seed) % 4;
            var peak = new Vector2(cx, baseY + hgt);
            var left = new Vector2(cx - half * 1.3f, baseY - 8);
            var right = new Vector2(cx + half * 1.3f, baseY - 8);
            s.Polygon(rock, left, peak, right);
            // Snow covers the top 22% of both slopes. The middle of its lower edge drops only 80%
            // as far, leaving a notch: for a peak 18 above its feet, 3.17 down against 3.96 at the
            // sides.
            var t = 0.22f;
            s.Polygon(snow, peak, Vector2.Lerp(peak, right, t), new Vector2(cx + 0.6f, peak.Y - (peak.Y - left.Y) * t * 0.8f), Vector2.Lerp(peak, left, t));
        }
    }

    private static void Tree(VectorSprite s, Vector2 foot, float scale, Color leaves, Color trunk)
    {
        // The trunk rises to 2.2 times the scale while the main crown begins at 1.5, so the
        // leaves, added later, cover its top.
        s.Box(foot + new Vector2(0, 1.1f * scale), new Vector2(0.45f * scale, 2.2f * scale), trunk);
        s.Circle(foot + new Vector2(0, 3.0f * scale), 1.5f * scale, leaves);
        s.Circle(foot + new Vector2(-1.0f * scale, 2.3f * scale), 1.1f * scale, leaves);
        s.Circle(foot + new Vector2(1.0f * scale, 2.4f * scale), 1.15f * scale, leaves);
        s.Circle(foot + new Vector2(-0.4f * scale, 3.5f * scale), 0.6f * scale, leaves.Lighter(0.2f));
    }

    private static void Pine(VectorSprite s, Vector2 foot, float scale, Color color)
    {
        s.Box(foot + new Vector2(0, 0.5f * scale), new Vector2(0.4f * scale, scale), color.Darker(0.2f));
        for (var k = 0; k < 3; k++)
        {
            // Tiers are 2 tall but start only 1.1 apart, so they overlap by 0.9 and no sky shows
            // between them. Half-widths go 2, 1.5, 1 and the tip ends 5.2 above the foot, all
            // times the scale.
            var y = foot.Y + (1 + k * 1.1f) * scale;
            var w = (2.0f - k * 0.5f) * scale;
            s.Polygon(color, new Vector2(foot.X - w, y), new Vector2(foot.X, y + 2f * scale), new Vector2(foot.X + w, y));
        }
    }

    private static void SnowyPine(VectorSprite s, Vector2 foot, float scale)
    {
        Pine(s, foot, scale, Color.FromHex("#2f6b57"));
        for (var k = 0; k < 3; k++)
        {
            // These two formulas repeat the ones in Pine and must change together with them, or
            // the snow slides off the tiers.
            var y = foot.Y + (1 + k * 1.1f) * scale;
            var w = (2.0f - k * 0.5f) * scale;
            // At 1.1 of its 2 units of height a tier has narrowed to 1 - 0.55 = 0.45 of its base,
            // so this cap meets both slopes exactly.
            s.Polygon(Color.White, new Vector2(foot.X - w * 0.45f, y + 1.1f * scale), new Vector2(foot.X, y + 2f * scale), new Vector2(foot.X + w * 0.45f, y + 1.1f * scale));
        }
    }

    /// <summary>
    /// Here width is half the base: the wall spans foot.X ± width at the bottom and narrows to 1.45
    /// times width at the top. It reaches 3 below the foot so that the hills added afterwards can
    /// cover its base.
    /// </summary>
    private static void Mesa(VectorSprite s, Vector2 foot, float width, float height, Color side, Color top)
    {
        s.Polygon(side, new Vector2(foot.X - width, foot.Y - 3), new Vector2(foot.X - width * 0.7f, foot.Y + height), new Vector2(foot.X + width * 0.75f, foot.Y + height), new Vector2(foot.X + width, foot.Y - 3));
        s.Box(new Vector2(foot.X + 0.02f * width, foot.Y + height - 0.3f), new Vector2(width * 1.45f, 0.6f), top);
        // Three darker strata, narrowing upwards to stay within the sloping wall. For a height of
        // 9 and a foot at y = -6 they lie at y = -4, -2 and 0.
        for (var k = 1; k < 4; k++)
            s.Box(new Vector2(foot.X, foot.Y + height * k / 4.5f), new Vector2(width * (1.7f - k * 0.12f), 0.25f), side.Darker(0.12f));
    }

    private static void Cactus(VectorSprite s, Vector2 foot, Color color)
    {
        s.Capsule(foot, foot + new Vector2(0, 3.2f), 0.8f, color);
        // An arm is a level piece and an upright one sharing an end point, so their round ends
        // join into an elbow.
        s.Capsule(foot + new Vector2(0, 1.6f), foot + new Vector2(-1.1f, 1.6f), 0.55f, color);
        s.Capsule(foot + new Vector2(-1.1f, 1.6f), foot + new Vector2(-1.1f, 2.6f), 0.55f, color);
        s.Capsule(foot + new Vector2(0, 2.1f), foot + new Vector2(0.9f, 2.1f), 0.5f, color);
        s.Capsule(foot + new Vector2(0.9f, 2.1f), foot + new Vector2(0.9f, 2.9f), 0.5f, color);
    }

    private static void Flowers(VectorSprite s, Color[] colors)
    {
        // Runs after Ground so the grass does not cover the blooms. Colours are taken in turn, so
        // the array must hold at least one; an empty one fails on the remainder by zero.
        for (var i = 0; i < 30; i++)
        {
            var x = -HalfSpan + i * 3.3f + (i % 4) * 0.4f;
            s.Circle(new Vector2(x, GroundY + 0.45f + (i % 3) * 0.05f), 0.14f, colors[i % colors.Length]);
        }
    }
}
