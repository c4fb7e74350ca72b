/*
 * Draws the armour or clothing for one arm, leg or foot segment, using the segment's own span for
 * position, direction and width. Each method that dresses a segment chooses its shapes by armour
 * kind and returns null when that kind has nothing to show, so callers must check. Places along
 * the limb are fractions from the joint (0) to the far end (1), while widths and sideways offsets
 * are mostly fixed distances that don't grow with its length. The private helpers add to the
 * sprite they are given, and later shapes cover earlier ones.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Data;

namespace Stickbow.Game.Art;

/// <summary>Sleeves, pauldrons, bracers, trousers, greaves and boots, cut to the limb they sit on.</summary>
internal static class LimbArmourArt
{
    public static VectorSprite? UpperArm(OutfitLook look, LimbSpan l)
    {
        var s = new VectorSprite();
        var m = look.MainColor;
        switch (look.Armour)
        {
            case ArmourKind.Cloth: Band(s, l, 0, 0.55f, 0.12f, m); break;
            case ArmourKind.Leather:
                Band(s, l, 0, 0.5f, 0.1f, m.Darker(0.15f));
                // The shoulder disc follows the sleeve so that it covers the sleeve's upper end.
                s.Circle(l.Start, l.Width * 0.85f, look.AccentColor);
                break;
            case ArmourKind.Chain:
                Band(s, l, 0, 0.8f, 0.1f, m);
                Rings(s, l, 0.15f, 0.7f, m.Lighter(0.35f));
                break;
            case ArmourKind.Plate:
                Band(s, l, 0.25f, 0.85f, 0.08f, m.Darker(0.1f));
                // Comes after the band, which starts at 0.25, so the shoulder plate overlaps
                // whatever part of it lies beneath.
                Pauldron(s, l, m, look.AccentColor);
                break;
            default: return null;
        }
        return s;
    }

    public static VectorSprite? LowerArm(OutfitLook look, LimbSpan l)
    {
        var s = new VectorSprite();
        var m = look.MainColor;
        switch (look.Armour)
        {
            case ArmourKind.Cloth: Band(s, l, 0.72f, 0.86f, 0.1f, look.AccentColor); break;
            case ArmourKind.Leather:
                Band(s, l, 0.42f, 0.88f, 0.1f, look.AccentColor.Darker(0.25f));
                // Each lace starts on one side and ends 0.06 further along on the other, which
                // gives it a slant.
                foreach (var t in new[] { 0.55f, 0.7f })
                    s.Line(l.At(t) + Side(l) * 0.14f, l.At(t + 0.06f) - Side(l) * 0.14f, 0.025f, look.AccentColor.Lighter(0.4f));
                break;
            case ArmourKind.Chain: Band(s, l, 0, 0.55f, 0.1f, m); Rings(s, l, 0.1f, 0.45f, m.Lighter(0.35f)); break;
            case ArmourKind.Plate:
                Band(s, l, 0.2f, 0.86f, 0.09f, m);
                s.Line(l.At(0.3f) + Side(l) * 0.05f, l.At(0.78f) + Side(l) * 0.05f, 0.04f, m.Lighter(0.5f));
                s.Circle(l.Start, l.Width * 0.75f, m.Darker(0.2f));
                break;
            default: return null;
        }
        return s;
    }

    public static VectorSprite? UpperLeg(OutfitLook look, LimbSpan l)
    {
        if (look.Armour == ArmourKind.None) return null;
        var s = new VectorSprite();
        // Every kind except None gets trousers, with plate laid over them. The range begins at
        // -0.05, before the joint, so that the cloth overlaps the hip.
        Band(s, l, -0.05f, 1f, 0.12f, Trousers(look));
        if (look.Armour == ArmourKind.Plate)
        {
            Band(s, l, 0.05f, 0.8f, 0.08f, look.MainColor);
            s.Line(l.At(0.12f) + Side(l) * 0.06f, l.At(0.7f) + Side(l) * 0.06f, 0.04f, look.MainColor.Lighter(0.5f));
            s.Circle(l.End, l.Width * 0.8f, look.MainColor.Darker(0.15f));
        }
        return s;
    }

    public static VectorSprite? LowerLeg(OutfitLook look, LimbSpan l)
    {
        var s = new VectorSprite();
        switch (look.Armour)
        {
            case ArmourKind.Cloth: Band(s, l, 0, 0.62f, 0.1f, Trousers(look)); break;
            case ArmourKind.Leather:
                Band(s, l, 0, 0.5f, 0.1f, Trousers(look));
                // The boot starts at 0.48, before the trousers end at 0.5, and is wider (0.14
                // extra against 0.1), so it covers their hem without a gap.
                Band(s, l, 0.48f, 1.02f, 0.14f, Boot(look));
                s.Line(l.At(0.5f) - Side(l) * 0.2f, l.At(0.5f) + Side(l) * 0.2f, 0.06f, Boot(look).Lighter(0.25f));
                break;
            case ArmourKind.Chain:
                Band(s, l, 0, 0.6f, 0.1f, look.MainColor);
                Rings(s, l, 0.1f, 0.5f, look.MainColor.Lighter(0.35f));
                Band(s, l, 0.6f, 1.02f, 0.14f, Boot(look));
                break;
            case ArmourKind.Plate:
                Band(s, l, 0.05f, 1.02f, 0.11f, look.MainColor);
                s.Line(l.At(0.15f) + Side(l) * 0.06f, l.At(0.85f) + Side(l) * 0.06f, 0.04f, look.MainColor.Lighter(0.5f));
                break;
            default: return null;
        }
        return s;
    }

    public static VectorSprite? Foot(OutfitLook look, LimbSpan l)
    {
        if (look.Armour == ArmourKind.None) return null;
        var colour = look.Armour == ArmourKind.Plate ? look.MainColor : Boot(look);
        var d = l.Direction;
        // For a foot pointing along +x this is +y, so subtracting it moves towards the sole.
        var up = Curves.Left(d);
        var heel = l.Start - d * 0.12f;
        var toe = l.End + d * 0.1f;
        // The outline goes along the sole from heel to toe, then back over the instep to the
        // ankle. It reaches 0.12 behind the joint and 0.1 past the toe so the limb's rounded ends
        // stay inside.
        var boot = new[] { heel - up * 0.12f, toe - up * 0.12f, toe + up * 0.02f, l.End - d * 0.05f + up * 0.16f, heel + up * 0.2f };
        var s = new VectorSprite();
        s.Polygon(colour.Darker(0.45f), ArmourArt.Grow(boot, 0.04f));
        s.Polygon(colour, boot);
        s.Line(heel - up * 0.1f, toe - up * 0.1f, 0.05f, colour.Darker(0.5f));
        return s;
    }

    /// <summary>
    /// The last arm serves chain and plate, since UpperLeg returns before asking for a colour when
    /// there is no armour.
    /// </summary>
    private static Color Trousers(OutfitLook look) => look.Armour switch
    {
        ArmourKind.Cloth => look.MainColor.Darker(0.3f),
        ArmourKind.Leather => look.MainColor.Darker(0.45f),
        _ => look.MainColor.Darker(0.5f),
    };

    /// <summary>
    /// The blend leans 60% towards dark wood, so boots stay brownish with a tint of the accent
    /// colour.
    /// </summary>
    private static Color Boot(OutfitLook look) => Color.Lerp(look.AccentColor, Palette.WoodDark, 0.6f).Darker(0.2f);

    /// <summary>
    /// For a limb hanging straight down, (0, -1), this gives (1, 0), the side the figure faces.
    /// Highlights add it to sit on that side.
    /// </summary>
    private static Vector2 Side(LimbSpan l) => Curves.Left(l.Direction);

    /// <summary>A sleeve-like band around the limb from fraction t0 to t1, <paramref name="extra"/> wider than the limb.</summary>
    private static void Band(VectorSprite s, LimbSpan l, float t0, float t1, float extra, Color colour)
    {
        var line = new[] { l.At(t0), l.At(t1) };
        var w = l.Width + extra;
        // The outline is 0.05 wider in total, so 0.025 on each side, and this lengthens it by the
        // same amount at each end for an even rim. On a limb 0.26 wide with 0.12 extra, the fill
        // is 0.38 wide and the outline 0.43.
        var reach = l.Direction * 0.025f;
        s.Polygon(colour.Darker(0.45f), BowShapes.Ribbon(new[] { line[0] - reach, line[1] + reach }, w + 0.05f, w + 0.05f));
        s.Polygon(colour, BowShapes.Ribbon(line, w, w));
    }

    private static void Rings(VectorSprite s, LimbSpan l, float t0, float t1, Color colour)
    {
        // Rows are 0.12 of the limb's length apart, with two dots each. From 0.15 to 0.7 they fall
        // at 0.15, 0.27, 0.39, 0.51 and 0.63, so ten dots; the next row would be past the end.
        for (var t = t0; t <= t1; t += 0.12f)
            foreach (var side in new[] { -0.09f, 0.09f })
                s.Circle(l.At(t) + Side(l) * side, 0.025f, colour);
    }

    private static void Pauldron(VectorSprite s, LimbSpan l, Color main, Color trim)
    {
        var r = l.Width * 1.25f;
        s.Circle(l.Start, r + 0.04f, main.Darker(0.45f));
        s.Circle(l.Start, r, main);
        s.Arc(l.Start, r * 0.7f, 60f, 150f, 0.05f, main.Lighter(0.5f));
        // The trim follows the lower edge, pulled in by 0.02 so that its thickness stays within
        // the dark outline, which extends 0.04 beyond the plate.
        s.Arc(l.Start, r - 0.02f, 200f, 340f, 0.05f, trim);
    }
}
