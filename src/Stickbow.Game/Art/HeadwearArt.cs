/*
 * Draws what a figure wears on its head as vector shapes placed relative to the head centre c and
 * scaled by its radius r. Hat, Hood and Face each fill a new sprite and can be layered over the
 * drawn head; Crown adds the raised part of a hat to a sprite that Hat is building. Shapes added
 * later cover earlier ones, so the order of calls decides what is hidden. Solid pieces are mostly
 * drawn twice, first as a darker, slightly larger shape and then as the fill, which leaves an
 * outline.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Data;

namespace Stickbow.Game.Art;

/// <summary>Hats, hoods and what is worn on the face, around a head of centre c and radius r looking along +x.</summary>
public static class HeadwearArt
{
    /// <summary>
    /// The accessory picks the hat, and a value without its own case gets the felt hat, so the
    /// result is never null. Eyepatch has a case both here and in Face: this one draws the tricorn,
    /// the other the patch itself.
    /// </summary>
    public static VectorSprite Hat(OutfitLook look, Vector2 c, float r)
    {
        var s = new VectorSprite();
        var m = look.MainColor;
        var a = look.AccentColor;
        var edge = m.Darker(0.5f);
        switch (look.Accessory)
        {
            case OutfitAccessory.Feather:
                // A cavalier's wide brim with a long plume sweeping back.
                var plume = Curves.Smooth(new[] { c + new Vector2(r * 0.1f, r * 1.1f), c + new Vector2(-r * 0.7f, r * 1.75f), c + new Vector2(-r * 1.7f, r * 1.5f), c + new Vector2(-r * 2.1f, r * 0.8f) });
                // The plume goes in before the crown, which then hides its root. The dark stroke
                // is 0.5r wide and the coloured one 0.3r, leaving a rim of 0.1r on either side.
                s.Stroke(r * 0.5f, a.Darker(0.25f), plume);
                s.Stroke(r * 0.3f, a, plume);
                Crown(s, c, r, m, edge, 1.05f, 0.75f);
                s.Polygon(edge, c + new Vector2(-r * 1.75f, r * 0.62f), c + new Vector2(r * 1.8f, r * 0.72f), c + new Vector2(r * 1.6f, r * 0.5f), c + new Vector2(-r * 1.55f, r * 0.42f));
                s.Polygon(m, c + new Vector2(-r * 1.7f, r * 0.6f), c + new Vector2(r * 1.72f, r * 0.68f), c + new Vector2(r * 1.55f, r * 0.53f), c + new Vector2(-r * 1.5f, r * 0.46f));
                // The band comes last because it covers the seam between crown and brim: the
                // crown's lower edge is near 0.725r, and this line spans about 0.66r to 0.82r at
                // its middle.
                s.Line(c + new Vector2(-r * 0.9f, r * 0.72f), c + new Vector2(r * 0.9f, r * 0.76f), r * 0.16f, a);
                break;
            case OutfitAccessory.Eyepatch:
                // A tricorn: the brim turned up into a point at front and back, edged in braid.
                var tricorn = new[]
                {
                    c + new Vector2(-r * 1.55f, r * 1.15f), c + new Vector2(-r * 0.9f, r * 0.45f), c + new Vector2(r * 0.9f, r * 0.45f), c + new Vector2(r * 1.6f, r * 1.05f),
                    c + new Vector2(r * 0.8f, r * 1.0f), c + new Vector2(r * 0.4f, r * 1.65f), c + new Vector2(-r * 0.5f, r * 1.65f), c + new Vector2(-r * 0.85f, r * 1.0f),
                };
                // The growth of 0.05 is not multiplied by r, so the outline keeps its thickness
                // when the head size changes.
                s.Polygon(edge, ArmourArt.Grow(tricorn, 0.05f));
                s.Polygon(m, tricorn);
                s.Stroke(r * 0.12f, a, c + new Vector2(-r * 1.5f, r * 1.1f), c + new Vector2(-r * 0.9f, r * 0.52f), c + new Vector2(r * 0.9f, r * 0.52f), c + new Vector2(r * 1.55f, r * 1.02f));
                s.Circle(c + new Vector2(0, r * 1.12f), r * 0.2f, Palette.Cream);
                s.Circle(c + new Vector2(-r * 0.07f, r * 1.15f), r * 0.05f, Palette.Ink);
                s.Circle(c + new Vector2(r * 0.07f, r * 1.15f), r * 0.05f, Palette.Ink);
                break;
            default:
                // A woodsman's felt hat with a turned brim and a feather tucked in the band.
                s.Polygon(a, BowShapes.Leaf(c + new Vector2(-r * 0.5f, r * 0.85f), Vector2.Normalize(new Vector2(-0.6f, 1)), r * 1.1f, r * 0.35f));
                // Drawn after the feather so that the crown covers the feather's foot at 0.85r and
                // only its upper part sticks out.
                Crown(s, c, r, m, edge, 0.95f, 0.65f);
                s.Polygon(edge, c + new Vector2(-r * 1.35f, r * 0.6f), c + new Vector2(r * 1.4f, r * 0.55f), c + new Vector2(r * 1.25f, r * 0.38f), c + new Vector2(-r * 1.2f, r * 0.42f));
                s.Polygon(m.Lighter(0.1f), c + new Vector2(-r * 1.3f, r * 0.57f), c + new Vector2(r * 1.35f, r * 0.52f), c + new Vector2(r * 1.2f, r * 0.42f), c + new Vector2(-r * 1.15f, r * 0.46f));
                s.Line(c + new Vector2(-r * 0.82f, r * 0.66f), c + new Vector2(r * 0.85f, r * 0.64f), r * 0.14f, a.Darker(0.2f));
                break;
        }
        return s;
    }

    /// <summary>A hood over the back of the head, open at the face, with a point at the crown.</summary>
    public static VectorSprite Hood(OutfitLook look, Vector2 c, float r)
    {
        var s = new VectorSprite();
        var m = look.MainColor;
        var outer = new List<Vector2>();
        var inner = new List<Vector2>();
        for (var i = 0; i <= 14; i++)
        {
            // Fifteen directions run from 62 degrees, above the brow, over the back of the head to
            // 252 degrees, below the nape. The arc between 252 and 62 degrees is left open for the
            // face, which looks along 0 degrees.
            var ang = (62f + i * 190f / 14f) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(ang), MathF.Sin(ang));
            outer.Add(c + new Vector2(-r * 0.05f, 0) + dir * r * 1.22f);
            inner.Add(c + new Vector2(r * 0.22f, -r * 0.02f) + dir * r * 0.86f);
        }
        // The point of the hood goes between the samples at about 116 and 130 degrees. Index 5
        // depends on the loop's start angle and step, so changing either means choosing the index
        // again, or the outline will double back on itself.
        outer.Insert(5, c + new Vector2(-r * 0.75f, r * 1.5f));
        // The outline runs back along the inner edge after following the outer one, so the inner
        // points must be in reverse order; otherwise the joined polygon would cross itself.
        inner.Reverse();
        var hood = new Vector2[outer.Count + inner.Count];
        outer.CopyTo(hood, 0);
        inner.CopyTo(hood, outer.Count);
        s.Polygon(m.Darker(0.5f), ArmourArt.Grow(hood, 0.05f));
        s.Polygon(m, hood);
        // Two points are dropped at each end, 11 of 15 remaining, so the light trim stops short of
        // the hood's tips.
        s.Stroke(r * 0.08f, m.Lighter(0.25f), inner.GetRange(2, inner.Count - 4).ToArray());
        if (look.Accessory == OutfitAccessory.Flame)
            s.Polygon(look.AccentColor, BowShapes.Flame(c + new Vector2(-r * 0.7f, r * 0.55f), Vector2.Normalize(new Vector2(-0.3f, 1)), r * 0.6f));
        return s;
    }

    /// <summary>What the accessory puts on the face itself (a mask, an eyepatch, a beard), or null.</summary>
    public static VectorSprite? Face(OutfitLook look, Vector2 c, float r)
    {
        var s = new VectorSprite();
        // Accessories without a case give null rather than an empty sprite, so a caller must check
        // the result before adding it.
        switch (look.Accessory)
        {
            case OutfitAccessory.Mask:
                // The top edge sits at -0.02r to leave the eyes visible: FighterArt.Head centres
                // them at 0.12r with a radius of 0.13r, so they reach down to -0.01r.
                var mask = new[] { c + new Vector2(-r * 0.2f, -r * 0.02f), c + new Vector2(r * 1.02f, -r * 0.02f), c + new Vector2(r * 0.85f, -r * 0.72f), c + new Vector2(r * 0.2f, -r * 0.95f) };
                s.Polygon(look.AccentColor.Darker(0.45f), ArmourArt.Grow(mask, 0.04f));
                s.Polygon(look.AccentColor, mask);
                s.Line(c + new Vector2(r * 0.3f, -r * 0.3f), c + new Vector2(r * 0.8f, -r * 0.25f), r * 0.05f, look.AccentColor.Darker(0.3f));
                break;
            case OutfitAccessory.Eyepatch:
                s.Line(c + new Vector2(-r * 0.9f, r * 0.45f), c + new Vector2(r * 0.98f, r * 0.02f), r * 0.07f, Palette.Ink);
                // The patch shares its centre with the front eye in FighterArt.Head and is larger
                // than it (0.2r against about 0.12r), so it covers the eye fully. The strap's line
                // passes through the same point. Moving the eye there means moving both here.
                s.Circle(c + new Vector2(r * 0.55f, r * 0.12f), r * 0.2f, Palette.Ink);
                break;
            case OutfitAccessory.Beard:
                var beard = new[] { c + new Vector2(-r * 0.1f, -r * 0.15f), c + new Vector2(r * 0.3f, -r * 0.05f), c + new Vector2(r * 0.95f, -r * 0.2f), c + new Vector2(r * 0.75f, -r * 0.8f), c + new Vector2(r * 0.35f, -r * 1.2f), c + new Vector2(0, -r * 0.8f) };
                var hair = Color.Lerp(look.AccentColor, Palette.WoodDark, 0.4f);
                s.Polygon(hair.Darker(0.3f), ArmourArt.Grow(beard, 0.03f));
                s.Polygon(hair, beard);
                // The beard covers the mouth drawn by FighterArt.Head, so a mouth is drawn again
                // on top of it.
                s.Arc(c + new Vector2(r * 0.45f, -r * 0.25f), r * 0.2f, 200f, 340f, r * 0.07f, Palette.Cream);
                break;
            default:
                return null;
        }
        return s;
    }

    /// <summary>
    /// Here bottom is roughly the height of the crown's lower edge above c, in units of r, and
    /// width scales its breadth. With 1.05 and 0.75 the box is 1.722r wide and centred at 1.2r, so
    /// it spans about 0.725r to 1.675r.
    /// </summary>
    private static void Crown(VectorSprite s, Vector2 c, float r, Color main, Color edge, float width, float bottom)
    {
        var crown = BowShapes.Rounded(c + new Vector2(0, r * (bottom + 0.45f)), new Vector2(r * 2 * width * 0.82f, r * 0.95f), r * 0.3f);
        s.Polygon(edge, ArmourArt.Grow(crown, 0.04f));
        s.Polygon(main, crown);
    }
}
