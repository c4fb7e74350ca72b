using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Art;

/// <summary>The pieces of the field's celebrations: the leader's crown and the glowing stars that rise beside the win panel. World units.</summary>
public static class CelebrationArt
{
    /// <summary>
    /// A gold crown. Its origin floats where the crown follower puts it, about two units over the neck, so the
    /// band is drawn lower, on the crown of the head.
    /// </summary>
    public static VectorSprite Crown()
    {
        const float band = -0.62f;
        var s = new VectorSprite();
        Vector2[] outline =
        {
            new(-0.62f, band), new(0.62f, band), new(0.72f, band + 0.72f), new(0.34f, band + 0.36f),
            new(0f, band + 0.86f), new(-0.34f, band + 0.36f), new(-0.72f, band + 0.72f),
        };
        s.Polygon(Palette.Ink, Array.ConvertAll(outline, p => p * 1.12f + new Vector2(0, band * -0.12f)));
        s.Polygon(Palette.Gold, outline);
        s.Box(new Vector2(0, band + 0.1f), new Vector2(1.24f, 0.2f), Palette.GoldDark);
        s.Circle(new Vector2(0, band + 0.1f), 0.1f, Palette.Red);
        s.Circle(new Vector2(-0.72f, band + 0.72f), 0.09f, Palette.GoldLight);
        s.Circle(new Vector2(0f, band + 0.86f), 0.1f, Palette.GoldLight);
        s.Circle(new Vector2(0.72f, band + 0.72f), 0.09f, Palette.GoldLight);
        return s;
    }

    /// <summary>A star inside a soft glow, rising beside the win panel.</summary>
    public static VectorSprite RisingStar(Color glow)
    {
        var s = new VectorSprite();
        s.Circle(Vector2.Zero, 1.3f, glow.WithAlpha(0.12f));
        s.Circle(Vector2.Zero, 0.85f, glow.WithAlpha(0.2f));
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            pts[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? 0.62f : 0.26f);
        }
        s.Polygon(Palette.GoldDark, Array.ConvertAll(pts, p => p * 1.1f));
        s.Polygon(Palette.GoldLight, pts);
        return s;
    }
}
