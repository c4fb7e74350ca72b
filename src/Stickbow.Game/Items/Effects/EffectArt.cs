using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Art;

namespace Stickbow.Game.Items.Effects;

/// <summary>
/// Pictures of the effects, drawn by code. Particle pictures fit a unit box centred on the origin
/// and are mostly white so the emitter's colour tints them; the coin and the shield keep their own colours.
/// </summary>
public static class EffectArt
{
    /// <summary>A rounded plus sign with a soft halo: the heal cross.</summary>
    public static VectorSprite Cross()
    {
        var s = new VectorSprite();
        s.Circle(Vector2.Zero, 0.5f, Color.White.WithAlpha(0.18f));
        s.Capsule(new Vector2(0, -0.3f), new Vector2(0, 0.3f), 0.22f, Color.White);
        s.Capsule(new Vector2(-0.3f, 0), new Vector2(0.3f, 0), 0.22f, Color.White);
        return s;
    }

    /// <summary>A tongue of flame pointing up, with a brighter heart: flames read as fire rather than dots.</summary>
    public static VectorSprite Flame()
    {
        var s = new VectorSprite();
        s.Polygon(Color.White, Teardrop(0.32f, -0.18f));
        s.Polygon(Color.White.WithAlpha(0.55f), Teardrop(0.17f, -0.27f));
        return s;
    }

    /// <summary>A circle drawn out into a point straight above it, twice its radius from the centre (tangent there).</summary>
    private static Vector2[] Teardrop(float radius, float centreY)
    {
        const int n = 13;
        var pts = new Vector2[n + 1];
        for (var i = 0; i < n; i++)
        {
            var a = (150f + 240f * i / (n - 1)) * MathF.PI / 180f;
            pts[i] = new Vector2(MathF.Cos(a) * radius, centreY + MathF.Sin(a) * radius);
        }
        pts[n] = new Vector2(0f, centreY + 2f * radius);
        return pts;
    }

    /// <summary>A four-pointed twinkle for sparkles.</summary>
    public static VectorSprite Twinkle()
    {
        var s = new VectorSprite();
        s.Polygon(Color.White,
            new Vector2(0, 0.5f), new Vector2(0.09f, 0.09f), new Vector2(0.5f, 0), new Vector2(0.09f, -0.09f),
            new Vector2(0, -0.5f), new Vector2(-0.09f, -0.09f), new Vector2(-0.5f, 0), new Vector2(-0.09f, 0.09f));
        s.Circle(Vector2.Zero, 0.12f, Color.White);
        return s;
    }

    /// <summary>A six-armed ice crystal.</summary>
    public static VectorSprite Snowflake()
    {
        var s = new VectorSprite();
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.PI / 3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.45f;
            s.Line(-d, d, 0.09f, Color.White);
            foreach (var end in new[] { d, -d })
            {
                var n = Vector2.Normalize(end);
                var side = new Vector2(-n.Y, n.X) * 0.12f;
                var at = end * 0.62f;
                s.Line(at, at + n * 0.14f + side, 0.06f, Color.White);
                s.Line(at, at + n * 0.14f - side, 0.06f, Color.White);
            }
        }
        s.Circle(Vector2.Zero, 0.1f, Color.White);
        return s;
    }

    /// <summary>An irregular chip of rock or wood, lit on one side.</summary>
    public static VectorSprite Debris()
    {
        var s = new VectorSprite();
        s.Polygon(Color.White,
            new Vector2(-0.45f, -0.2f), new Vector2(-0.1f, -0.45f), new Vector2(0.4f, -0.3f),
            new Vector2(0.5f, 0.15f), new Vector2(0.1f, 0.45f), new Vector2(-0.35f, 0.3f));
        s.Polygon(Color.White.WithAlpha(0.45f),
            new Vector2(0.1f, 0.45f), new Vector2(0.5f, 0.15f), new Vector2(0.2f, 0.05f), new Vector2(-0.1f, 0.25f));
        return s;
    }

    /// <summary>A gold coin with a rim, a raised star and a glint, about one unit across.</summary>
    public static VectorSprite Coin()
    {
        var s = new VectorSprite();
        s.Circle(new Vector2(0.03f, -0.04f), 0.5f, Palette.GoldDark);
        s.Circle(Vector2.Zero, 0.48f, Palette.Gold);
        s.Circle(Vector2.Zero, 0.36f, Palette.GoldDark);
        s.Circle(new Vector2(0.015f, 0.015f), 0.34f, Palette.GoldLight);
        s.Circle(Vector2.Zero, 0.32f, Palette.Gold);
        var star = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? 0.22f : 0.09f;
            star[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        s.Polygon(Palette.GoldLight, star);
        s.Arc(Vector2.Zero, 0.42f, 100f, 160f, 0.06f, Color.White.WithAlpha(0.8f));
        return s;
    }

    /// <summary>A glassy blue bubble about two units across: tinted body, bright rim, highlights.</summary>
    public static VectorSprite ShieldBubble()
    {
        var blue = Color.FromHex("#6fd0ff");
        var s = new VectorSprite();
        s.Circle(Vector2.Zero, 1f, blue.WithAlpha(0.16f));
        s.Circle(Vector2.Zero, 0.8f, blue.WithAlpha(0.08f));
        s.Arc(Vector2.Zero, 0.97f, 0f, 360f, 0.07f, blue.WithAlpha(0.85f));
        s.Arc(Vector2.Zero, 0.9f, 0f, 360f, 0.04f, Color.White.WithAlpha(0.35f));
        s.Arc(Vector2.Zero, 0.8f, 105f, 165f, 0.09f, Color.White.WithAlpha(0.7f));
        s.Circle(new Vector2(-0.5f, 0.55f), 0.07f, Color.White.WithAlpha(0.8f));
        s.Arc(Vector2.Zero, 0.82f, 280f, 330f, 0.05f, Color.White.WithAlpha(0.35f));
        return s;
    }
}
