/*
 * Draws pictures of a coin, heart, shield, arrow rain, video screen and star from flat vector
 * shapes. Each public method fills a new VectorSprite and returns it, so no state is shared
 * between calls and they can run in any order. Within a method the order matters, because later
 * shapes cover earlier ones: dark rims and frames go in first, then faces, then highlights.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Art;

namespace Stickbow.Game.UI.Theme;

/// <summary>Icons of the things a player collects and spends, in a unit box centred on the origin (y up).</summary>
public static class ItemIcons
{
    public static VectorSprite Coin()
    {
        var s = new VectorSprite();
        // Lowered by 0.03, this rim reaches y -0.5 at the bottom but only 0.44 at the top, where
        // the 0.45 face hides it, so the coin looks thick from below.
        s.Circle(new Vector2(0, -0.03f), 0.47f, Palette.GoldDark);
        s.Circle(Vector2.Zero, 0.45f, Palette.Gold);
        s.Circle(Vector2.Zero, 0.33f, Palette.GoldDark);
        s.Circle(Vector2.Zero, 0.29f, Palette.GoldLight);
        s.Box(Vector2.Zero, new Vector2(0.1f, 0.34f), Palette.GoldDark);
        s.Arc(new Vector2(-0.12f, 0.12f), 0.28f, 100f, 170f, 0.05f, Color.White.WithAlpha(0.7f));
        return s;
    }

    public static VectorSprite Heart()
    {
        var s = new VectorSprite();
        var red = Palette.Red;
        var dark = Color.FromHex("#a93226");
        AddHeart(s, new Vector2(0, -0.03f), 1.06f, dark);
        AddHeart(s, Vector2.Zero, 1f, red);
        s.Circle(new Vector2(-0.2f, 0.17f), 0.07f, Color.White.WithAlpha(0.75f));
        // A white cross says "heal" rather than "life".
        s.Box(new Vector2(0, -0.02f), new Vector2(0.26f, 0.08f), Color.White);
        s.Box(new Vector2(0, -0.02f), new Vector2(0.08f, 0.26f), Color.White);
        return s;
    }

    /// <summary>
    /// Two round lobes and a triangle make the heart. Here k scales the offsets and radii but not
    /// c, so the dark copy can be enlarged and shifted independently. The lobes overlap by 0.02
    /// past the middle, and the triangle covers the gap below them.
    /// </summary>
    private static void AddHeart(VectorSprite s, Vector2 c, float k, Color color)
    {
        s.Circle(c + new Vector2(-0.2f, 0.12f) * k, 0.22f * k, color);
        s.Circle(c + new Vector2(0.2f, 0.12f) * k, 0.22f * k, color);
        s.Polygon(color, c + new Vector2(-0.41f, 0.07f) * k, c + new Vector2(0.41f, 0.07f) * k, c + new Vector2(0, -0.42f) * k);
    }

    public static VectorSprite Shield()
    {
        var s = new VectorSprite();
        var blue = Palette.Blue;
        var rim = Color.FromHex("#1b4f72");
        s.Polygon(rim, new(-0.4f, 0.4f), new(0.4f, 0.4f), new(0.38f, -0.02f), new(0, -0.46f), new(-0.38f, -0.02f));
        s.Polygon(blue, new(-0.32f, 0.33f), new(0.32f, 0.33f), new(0.3f, -0.01f), new(0, -0.37f), new(-0.3f, -0.01f));
        // The lighter half reuses the left corners of the blue face; move both together or the
        // edges part.
        s.Polygon(Color.FromHex("#85c1e9"), new(-0.32f, 0.33f), new(0, 0.33f), new(0, -0.37f), new(-0.3f, -0.01f));
        s.Polygon(Palette.GoldLight, new(0, 0.2f), new(0.06f, 0.05f), new(0.2f, 0.05f), new(0.09f, -0.04f), new(0.13f, -0.19f), new(0, -0.1f), new(-0.13f, -0.19f), new(-0.09f, -0.04f), new(-0.2f, 0.05f), new(-0.06f, 0.05f));
        return s;
    }

    /// <summary>Three arrows falling at a slant: the arrow-rain item.</summary>
    public static VectorSprite ArrowRain()
    {
        var s = new VectorSprite();
        for (var i = 0; i < 3; i++)
        {
            var x = -0.28f + i * 0.28f;
            var y = 0.08f - (i % 2) * 0.14f;
            var tail = new Vector2(x + 0.16f, y + 0.36f);
            var tip = new Vector2(x - 0.08f, y - 0.3f);
            var dir = Vector2.Normalize(tip - tail);
            // A unit vector at right angles to the shaft, so head and feathers keep their shape if
            // the slant changes.
            var side = new Vector2(-dir.Y, dir.X);
            s.Line(tail, tip, 0.06f, Palette.WoodDark);
            s.Polygon(Palette.Steel, tip + dir * 0.13f, tip + side * 0.08f, tip - side * 0.08f);
            // Subtracting dir times -0.1 moves the corner towards the tip, not away from it.
            s.Polygon(Palette.Red, tail, tail + side * 0.08f - dir * -0.1f, tail + dir * 0.14f);
            s.Polygon(Palette.Red, tail, tail - side * 0.08f - dir * -0.1f, tail + dir * 0.14f);
        }
        return s;
    }

    /// <summary>A video screen with a play mark: "watch an advert for this".</summary>
    public static VectorSprite Video()
    {
        var s = new VectorSprite();
        s.Box(new Vector2(0, 0), new Vector2(0.9f, 0.64f), Palette.Ink);
        s.Box(new Vector2(0, 0), new Vector2(0.78f, 0.52f), Color.FromHex("#9b59b6"));
        s.Polygon(Color.White, new(-0.12f, 0.16f), new(0.18f, 0), new(-0.12f, -0.16f));
        return s;
    }

    public static VectorSprite Star()
    {
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up and steps 36 degrees, so pts[0] is the top point (0, 0.48) and
            // odd indices are the inner notches.
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? 0.48f : 0.2f;
            pts[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        var s = new VectorSprite();
        // ConvertAll returns a new array, leaving pts intact for the next two shapes. The enlarged
        // top lands at 0.48 * 1.08 - 0.02, about 0.498, just inside the box.
        s.Polygon(Palette.GoldDark, Array.ConvertAll(pts, p => p * 1.08f + new Vector2(0, -0.02f)));
        s.Polygon(Palette.Gold, pts);
        s.Polygon(Palette.GoldLight, Vector2.Zero, pts[9], pts[0], pts[1]);
        return s;
    }
}
