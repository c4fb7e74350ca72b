using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Art;

/// <summary>
/// The Christmas gifts: wrapped boxes drawn in two parts (the box and its lid with the bow, so the lid
/// can spring open), the light of a ready box, and the gift that floats down into a match under a
/// little parachute. Unit size: a box is about one unit wide.
/// </summary>
public static class NoelArt
{
    public static readonly Color WrapRed = Color.FromHex("#d63a3a");
    public static readonly Color WrapGreen = Color.FromHex("#2e9e5b");
    public static readonly Color WrapBlue = Color.FromHex("#3b73c8");
    public static readonly Color Ribbon = Palette.Gold;

    /// <summary>The wrap colours of the small, medium and large box.</summary>
    public static Color Wrap(int box) => box switch { 1 => WrapGreen, 2 => WrapBlue, _ => WrapRed };

    /// <summary>The box without its lid, standing on y = −0.5.</summary>
    public static VectorSprite Box(Color wrap)
    {
        var s = new VectorSprite();
        s.Box(new Vector2(0, -0.17f), new Vector2(0.84f, 0.7f), Palette.Ink);
        s.Box(new Vector2(0, -0.17f), new Vector2(0.74f, 0.6f), wrap);
        s.Box(new Vector2(-0.25f, -0.17f), new Vector2(0.1f, 0.6f), wrap.Lighter(0.18f));
        Dots(s, wrap.Lighter(0.45f), -0.17f, 0.27f);
        s.Box(new Vector2(0, -0.17f), new Vector2(0.16f, 0.6f), Ribbon);
        s.Box(new Vector2(0.04f, -0.17f), new Vector2(0.04f, 0.6f), Ribbon.Darker(0.15f));
        s.Box(new Vector2(0, 0.15f), new Vector2(0.74f, 0.05f), wrap.Darker(0.35f));
        return Framed(s);
    }

    /// <summary>The lid with its bow; its hinge (the lid's bottom edge) is at y = 0.14.</summary>
    public static VectorSprite Lid(Color wrap)
    {
        var s = new VectorSprite();
        var ribbon = Ribbon;
        var dark = ribbon.Darker(0.22f);
        // The bow: two loops and their tails over the knot.
        s.Polygon(Palette.Ink, new(0, 0.34f), new(-0.42f, 0.6f), new(-0.44f, 0.3f));
        s.Polygon(Palette.Ink, new(0, 0.34f), new(0.42f, 0.6f), new(0.44f, 0.3f));
        s.Polygon(ribbon, new(0, 0.35f), new(-0.37f, 0.55f), new(-0.39f, 0.33f));
        s.Polygon(ribbon, new(0, 0.35f), new(0.37f, 0.55f), new(0.39f, 0.33f));
        s.Polygon(dark, new(0, 0.35f), new(-0.3f, 0.42f), new(-0.39f, 0.33f));
        s.Polygon(dark, new(0, 0.35f), new(0.3f, 0.42f), new(0.39f, 0.33f));
        s.Box(new Vector2(0, 0.26f), new Vector2(0.98f, 0.24f), Palette.Ink);
        s.Box(new Vector2(0, 0.26f), new Vector2(0.9f, 0.16f), wrap.Lighter(0.08f));
        s.Box(new Vector2(0, 0.3f), new Vector2(0.9f, 0.04f), wrap.Lighter(0.3f));
        s.Box(new Vector2(0, 0.26f), new Vector2(0.18f, 0.16f), ribbon);
        s.Circle(new Vector2(0, 0.37f), 0.09f, Palette.Ink);
        s.Circle(new Vector2(0, 0.37f), 0.065f, ribbon.Lighter(0.3f));
        return Framed(s);
    }

    /// <summary>Light pouring from an open box.</summary>
    public static VectorSprite Light()
    {
        var s = new VectorSprite();
        var glow = Palette.GoldLight;
        s.Polygon(glow.WithAlpha(0.35f), new(-0.34f, 0.12f), new(0.34f, 0.12f), new(0.5f, 0.5f), new(-0.5f, 0.5f));
        s.Polygon(glow.WithAlpha(0.5f), new(-0.2f, 0.12f), new(0.2f, 0.12f), new(0.3f, 0.48f), new(-0.3f, 0.48f));
        for (var i = 0; i < 5; i++)
            s.Circle(new Vector2(-0.3f + i * 0.15f, 0.32f + (i % 2) * 0.1f), 0.03f + (i % 3) * 0.01f, Palette.Cream);
        return Framed(s);
    }

    /// <summary>The parachute a gift falls into a match under: white and red panels, the strings meeting at the bow (0, 0.4).</summary>
    public static VectorSprite Parachute()
    {
        var s = new VectorSprite();
        var strings = Palette.Cream.WithAlpha(0.9f);
        s.Line(new Vector2(-0.95f, 1.35f), new Vector2(-0.05f, 0.4f), 0.05f, strings);
        s.Line(new Vector2(0.95f, 1.35f), new Vector2(0.05f, 0.4f), 0.05f, strings);
        s.Line(new Vector2(0, 1.55f), new Vector2(0, 0.45f), 0.05f, strings);
        // Canopy: a dome of alternating panels with a scalloped hem.
        s.Polygon(Palette.Ink, new(-1.12f, 1.3f), new(-0.95f, 1.9f), new(-0.45f, 2.25f), new(0.45f, 2.25f), new(0.95f, 1.9f), new(1.12f, 1.3f));
        var panels = new[] { Palette.Cream, Palette.Red, Palette.Cream, Palette.Red };
        var xs = new[] { -1.04f, -0.52f, 0f, 0.52f, 1.04f };
        for (var i = 0; i < 4; i++)
        {
            var topA = new Vector2(xs[i] * 0.82f, 1.72f + 0.42f * (1 - MathF.Abs(xs[i]) / 1.04f));
            var topB = new Vector2(xs[i + 1] * 0.82f, 1.72f + 0.42f * (1 - MathF.Abs(xs[i + 1]) / 1.04f));
            s.Polygon(panels[i], new(xs[i], 1.36f), topA, topB, new(xs[i + 1], 1.36f));
        }
        for (var i = 0; i < 4; i++)
            s.Circle(new Vector2((xs[i] + xs[i + 1]) / 2, 1.36f), 0.26f, panels[i]);
        s.Polygon(Color.White.WithAlpha(0.35f), new(-0.7f, 1.75f), new(-0.35f, 2.05f), new(-0.2f, 1.95f), new(-0.5f, 1.62f));
        return s;
    }

    // Every part is drawn in the same unit box, so pictures of the parts line up when each is fitted to the same size.
    private static VectorSprite Framed(VectorSprite s) =>
        s.Circle(new Vector2(-0.5f, -0.5f), 0.001f, Color.White.WithAlpha(0f)).Circle(new Vector2(0.5f, 0.5f), 0.001f, Color.White.WithAlpha(0f));

    private static void Dots(VectorSprite s, Color color, float y, float spread)
    {
        for (var i = 0; i < 4; i++)
            s.Circle(new Vector2(i < 2 ? -0.2f - 0.1f * (i % 2) : 0.2f + 0.1f * (i % 2), y + (i % 2 == 0 ? spread * 0.5f : -spread * 0.6f)), 0.035f, color);
    }
}
