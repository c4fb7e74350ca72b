/*
 * Draws the pictures used by the floating items as vector sprites. Heal and ArrowRain both begin
 * with Bubble, add their symbol and finish with Shine, so the highlights are added last. Burst
 * stands apart and draws only rays, with no bubble.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Art;

namespace Stickbow.Game.Items;

/// <summary>The two floating bonus items: a glassy bubble holding a heart, or a bundle of falling arrows.</summary>
public static class FloatingItemArt
{
    /// <summary>
    /// FloatingItemTemplate also uses this for the collider and the halo, so changing it changes
    /// the area arrows can hit.
    /// </summary>
    public const float Radius = 1.35f;

    public static VectorSprite Heal()
    {
        var s = Bubble(Color.FromHex("#ffd6dc"));
        var red = Palette.Red;
        // Two overlapping circles make the lobes of the heart and the triangle below them its
        // point; the two white boxes cross over it.
        s.Circle(new Vector2(-0.38f, 0.2f), 0.45f, red);
        s.Circle(new Vector2(0.38f, 0.2f), 0.45f, red);
        s.Polygon(red, new Vector2(-0.8f, 0.05f), new Vector2(0.8f, 0.05f), new Vector2(0, -0.75f));
        s.Box(new Vector2(0, 0.28f), new Vector2(0.55f, 0.16f), Color.White);
        s.Box(new Vector2(0, 0.28f), new Vector2(0.16f, 0.55f), Color.White);
        return Shine(s);
    }

    public static VectorSprite ArrowRain()
    {
        var s = Bubble(Color.FromHex("#d6ecff"));
        for (var i = -1; i <= 1; i++)
        {
            var x = i * 0.45f;
            // The middle arrow reaches 0.7 and the outer two 0.55, while all three heads end at
            // -0.75.
            var top = 0.7f - Math.Abs(i) * 0.15f;
            s.Line(new Vector2(x, top), new Vector2(x, -0.35f), 0.12f, Palette.WoodDark);
            s.Polygon(Palette.InkSoft, new Vector2(x - 0.2f, -0.3f), new Vector2(x + 0.2f, -0.3f), new Vector2(x, -0.75f));
            s.Polygon(Palette.Red, new Vector2(x - 0.18f, top + 0.05f), new Vector2(x, top - 0.2f), new Vector2(x + 0.18f, top + 0.05f), new Vector2(x, top + 0.25f));
        }
        return Shine(s);
    }

    /// <summary>A short-lived sparkle ring left behind when an item bursts.</summary>
    public static VectorSprite Burst(Color color)
    {
        var s = new VectorSprite();
        for (var i = 0; i < 8; i++)
        {
            // Eight rays at steps of 45 degrees; d has length 1, so each runs from 1.2 to 1.9 from
            // the centre.
            var a = i * MathF.PI / 4;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            s.Line(d * 1.2f, d * 1.9f, 0.18f, color);
        }
        return s;
    }

    private static VectorSprite Bubble(Color tint)
    {
        var s = new VectorSprite();
        // The white disc is 0.12 wider than the tinted one added after it, which leaves a pale
        // rim.
        s.Circle(Vector2.Zero, Radius + 0.12f, Color.White.WithAlpha(0.55f));
        s.Circle(Vector2.Zero, Radius, tint.WithAlpha(0.85f));
        return s;
    }

    private static VectorSprite Shine(VectorSprite s)
    {
        // Adds to the sprite it is given and returns that same object.
        s.Arc(Vector2.Zero, Radius - 0.25f, 100, 160, 0.16f, Color.White.WithAlpha(0.8f));
        s.Circle(new Vector2(0.62f, 0.72f), 0.13f, Color.White.WithAlpha(0.9f));
        return s;
    }
}
