/*
 * Draws the multi-coloured pictures for bosses, outfits, missions, gifts, trophies and similar
 * progression entries. Each method fills a new VectorSprite and returns it, keeping no state
 * between calls; only the gift takes its colours from the caller. Later shapes cover earlier ones,
 * so backing shapes and outlines must be added before the details that sit on them. Neighbouring
 * parts often overlap slightly to avoid gaps, so check the adjoining shape before moving one.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Art;

namespace Stickbow.Game.UI.Theme;

/// <summary>Coloured icons of the progression buttons and read-outs, in a unit box centred on the origin (y up).</summary>
public static class ProgressionIcons
{
    /// <summary>A skull over crossed arrows: the boss black list.</summary>
    public static VectorSprite Skull()
    {
        var s = new VectorSprite();
        // The shafts cross at (0, -0.06), behind the skull. They go in first so that the cranium
        // covers the crossing.
        s.Line(new Vector2(-0.42f, -0.42f), new Vector2(0.42f, 0.3f), 0.07f, Palette.WoodDark);
        s.Line(new Vector2(0.42f, -0.42f), new Vector2(-0.42f, 0.3f), 0.07f, Palette.WoodDark);
        s.Circle(new Vector2(0, 0.08f), 0.3f, Palette.Cream);
        // The jaw's top edge at -0.11 lies inside the cranium, whose lowest point is -0.22, so the
        // two read as one shape.
        s.Box(new Vector2(0, -0.2f), new Vector2(0.3f, 0.18f), Palette.Cream);
        s.Circle(new Vector2(-0.12f, 0.06f), 0.08f, Palette.Ink);
        s.Circle(new Vector2(0.12f, 0.06f), 0.08f, Palette.Ink);
        s.Polygon(Palette.Ink, new(0, -0.04f), new(0.05f, -0.12f), new(-0.05f, -0.12f));
        s.Line(new Vector2(-0.06f, -0.22f), new Vector2(-0.06f, -0.28f), 0.03f, Palette.Ink);
        s.Line(new Vector2(0.06f, -0.22f), new Vector2(0.06f, -0.28f), 0.03f, Palette.Ink);
        return s;
    }

    /// <summary>A tunic: the outfit store.</summary>
    public static VectorSprite Shirt()
    {
        var s = new VectorSprite();
        var cloth = Color.FromHex("#8e44ad");
        var dark = Color.FromHex("#5b2c6f");
        // The outline runs from the left collar round the left sleeve, hem and right sleeve, and
        // ends at the neckline dip (0, 0.3).
        var pts = new Vector2[] { new(-0.14f, 0.4f), new(-0.44f, 0.22f), new(-0.34f, 0f), new(-0.24f, 0.06f), new(-0.24f, -0.42f), new(0.24f, -0.42f), new(0.24f, 0.06f), new(0.34f, 0f), new(0.44f, 0.22f), new(0.14f, 0.4f), new(0, 0.3f) };
        // Scaling about the origin widens the outline more for distant corners. It also lifts the
        // neckline from 0.3 to 0.324, which leaves a dark strip showing in the collar.
        s.Polygon(dark, Array.ConvertAll(pts, p => p * 1.08f));
        s.Polygon(cloth, pts);
        // The belt is 0.48 wide to match the torso, whose sides are at x -0.24 and 0.24.
        s.Box(new Vector2(0, -0.16f), new Vector2(0.48f, 0.08f), Palette.Gold);
        return s;
    }

    /// <summary>A calendar page with a tick: the daily missions.</summary>
    public static VectorSprite Calendar()
    {
        var s = new VectorSprite();
        s.Box(new Vector2(0, -0.04f), new Vector2(0.8f, 0.76f), Palette.Ink);
        s.Box(new Vector2(0, -0.08f), new Vector2(0.7f, 0.6f), Color.White);
        // The header's lower edge at 0.2 overlaps the white page's top at 0.22, so no dark line
        // shows between them.
        s.Box(new Vector2(0, 0.28f), new Vector2(0.8f, 0.16f), Palette.Red);
        s.Line(new Vector2(-0.2f, 0.4f), new Vector2(-0.2f, 0.26f), 0.07f, Palette.Ink);
        s.Line(new Vector2(0.2f, 0.4f), new Vector2(0.2f, 0.26f), 0.07f, Palette.Ink);
        s.Stroke(0.09f, Palette.Green, new(-0.2f, -0.1f), new(-0.05f, -0.25f), new(0.22f, 0.06f));
        return s;
    }

    /// <summary>A wrapped box with a bow on top: gifts.</summary>
    public static VectorSprite Gift(Color box, Color ribbon)
    {
        var s = new VectorSprite();
        // Shades for the edge and lid are derived from the caller's box colour, so a gift needs
        // only two colours.
        s.Box(new Vector2(0, -0.16f), new Vector2(0.72f, 0.56f), box.Darker(0.3f));
        s.Box(new Vector2(0, -0.14f), new Vector2(0.66f, 0.52f), box);
        s.Box(new Vector2(0, 0.16f), new Vector2(0.82f, 0.18f), box.Lighter(0.15f));
        // Added after the lid so that it crosses both lid and body. Its top at 0.3 also fills the
        // gap between the two bow loops.
        s.Box(new Vector2(0, -0.06f), new Vector2(0.14f, 0.72f), ribbon);
        s.Circle(new Vector2(-0.14f, 0.32f), 0.12f, ribbon);
        s.Circle(new Vector2(0.14f, 0.32f), 0.12f, ribbon);
        return s;
    }

    /// <summary>A small fir tree: the Christmas boxes.</summary>
    public static VectorSprite Tree()
    {
        var s = new VectorSprite();
        var green = Color.FromHex("#1e8449");
        s.Box(new Vector2(0, -0.4f), new Vector2(0.12f, 0.14f), Palette.WoodDark);
        // Tiers are stacked from the bottom up. Each higher tier's base lies 0.14 below the tip of
        // the one beneath, for example -0.08 against 0.06, so the tree has no gaps.
        s.Polygon(green, new(-0.42f, -0.32f), new(0.42f, -0.32f), new(0, 0.06f));
        s.Polygon(green, new(-0.34f, -0.08f), new(0.34f, -0.08f), new(0, 0.28f));
        s.Polygon(green, new(-0.24f, 0.14f), new(0.24f, 0.14f), new(0, 0.44f));
        s.Circle(new Vector2(0, 0.46f), 0.06f, Palette.Gold);
        s.Circle(new Vector2(-0.15f, -0.2f), 0.04f, Palette.Red);
        s.Circle(new Vector2(0.12f, 0.02f), 0.04f, Palette.GoldLight);
        return s;
    }

    public static VectorSprite Trophy()
    {
        var s = new VectorSprite();
        // Angles 90 to 270 give the left half of a circle and -90 to 90 the right half, so both
        // handles bulge outwards. The cup is painted afterwards, over their inner parts.
        s.Arc(new Vector2(-0.28f, 0.18f), 0.13f, 90, 270, 0.06f, Palette.GoldDark);
        s.Arc(new Vector2(0.28f, 0.18f), 0.13f, -90, 90, 0.06f, Palette.GoldDark);
        s.Polygon(Palette.Gold, new(-0.3f, 0.38f), new(0.3f, 0.38f), new(0.22f, 0.02f), new(0.06f, -0.12f), new(-0.06f, -0.12f), new(-0.22f, 0.02f));
        // The stem spans -0.32 to -0.12 and meets the cup's bottom and the base's top exactly, so
        // moving any one of them opens a gap.
        s.Box(new Vector2(0, -0.22f), new Vector2(0.1f, 0.2f), Palette.GoldDark);
        s.Box(new Vector2(0, -0.37f), new Vector2(0.42f, 0.1f), Palette.WoodDark);
        s.Polygon(Palette.GoldLight, new(-0.22f, 0.34f), new(-0.1f, 0.34f), new(-0.12f, 0.06f));
        return s;
    }

    public static VectorSprite Flag()
    {
        var s = new VectorSprite();
        s.Line(new Vector2(-0.26f, -0.44f), new Vector2(-0.26f, 0.44f), 0.07f, Palette.WoodDark);
        // The cloth starts at x -0.24, inside the pole's right edge at -0.225, so it stays
        // attached.
        s.Polygon(Palette.Red, new(-0.24f, 0.42f), new(0.36f, 0.28f), new(-0.24f, 0.06f));
        s.Box(new Vector2(-0.26f, -0.44f), new Vector2(0.32f, 0.06f), Palette.InkSoft);
        return s;
    }
}
