/*
 * Builds the vector pictures worn on the torso: the armour body with its trim and emblem, a cape,
 * and a scarf. Torso, Cape and Scarf take the outfit's look and the spine's span and return a new
 * sprite, sharing no state between calls. Points are measured from the hip (spine start) and neck
 * (spine end) along the span's direction and forward axes, so the shapes follow the spine however
 * it is placed or turned. Shapes are added from back to front, which is why the larger dark copy
 * made by Grow goes in before the fill it surrounds.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Data;

namespace Stickbow.Game.Art;

/// <summary>What an outfit wears on the torso: tunic, vest, mail or cuirass, and the cape and scarf.</summary>
internal static class ArmourArt
{
    /// <summary>
    /// Layers go on in a fixed order: outline, body, the trim of the armour kind, then the emblem,
    /// so the emblem is never hidden by trim. An accessory other than cross, crown or flame adds
    /// nothing here.
    /// </summary>
    public static VectorSprite Torso(OutfitLook look, LimbSpan spine)
    {
        var s = new VectorSprite();
        var m = look.MainColor;
        var a = look.AccentColor;
        var hip = spine.Start;
        var neck = spine.End;
        var up = spine.Direction;
        var f = spine.Forward;
        var len = spine.Length;
        // How far the skirt hangs below the hip; cloth and chain share the 0.4 of the default arm.
        // The chain trim reads this value too, so changing it moves the rings and the cloth panel
        // as well as the body's edge.
        var hem = look.Armour switch { ArmourKind.Leather => 0.2f, ArmourKind.Plate => 0.15f, _ => 0.4f };
        var flare = look.Armour == ArmourKind.Plate ? 0.32f : 0.38f;
        // The points run down the front from neck to hem, then up the back, and must keep that
        // order or the polygon crosses itself. Offsets multiplied by len stretch with the spine;
        // the rest are fixed distances.
        var body = new[]
        {
            neck - up * 0.02f + f * 0.1f, neck - up * len * 0.1f + f * 0.33f, hip + up * len * 0.35f + f * 0.31f, hip + f * 0.29f,
            hip - up * hem + f * flare, hip - up * hem - f * flare, hip - f * 0.29f, hip + up * len * 0.35f - f * 0.3f,
            neck - up * len * 0.1f - f * 0.32f, neck - up * 0.02f - f * 0.12f,
        };
        s.Polygon(m.Darker(0.45f), Grow(body, 0.05f));
        s.Polygon(m, body);
        switch (look.Armour)
        {
            case ArmourKind.Cloth:
                s.Polygon(a, neck - up * 0.02f + f * 0.1f, neck - up * 0.35f + f * 0.18f, neck - up * 0.02f + f * 0.26f);
                s.Line(hip - f * 0.3f, hip + f * 0.3f, 0.1f, a);
                break;
            case ArmourKind.Leather:
                s.Line(neck - up * 0.12f + f * 0.28f, hip + up * 0.1f - f * 0.26f, 0.09f, a.Darker(0.2f));
                foreach (var t in new[] { 0.35f, 0.55f, 0.75f })
                    s.Circle(Vector2.Lerp(hip, neck, t) + f * 0.2f, 0.035f, a.Lighter(0.4f));
                // The belt overlaps the lower end of the strap, and the buckle sits on the belt,
                // so these two follow the strap in this order.
                s.Line(hip + up * 0.03f - f * 0.31f, hip + up * 0.03f + f * 0.31f, 0.11f, a);
                s.Polygon(Palette.GoldLight, BowShapes.Rounded(hip + up * 0.03f + f * 0.12f, new Vector2(0.13f, 0.12f), 0.03f));
                break;
            case ArmourKind.Chain:
                // Thirty rings in six rows of five, starting 0.3 below the hip. Odd rows shift by
                // 0.055, half the 0.11 column pitch, so rings interlock like mail. With a spine
                // length of 1.2 the rows are (1.2 + 0.4 - 0.2) / 6 = 0.233 apart and the top one
                // lies about 0.87 above the hip.
                for (var row = 0; row < 6; row++)
                    for (var col = -2; col <= 2; col++)
                        s.Circle(hip - up * (hem - 0.1f) + up * row * (len + hem - 0.2f) / 6f + f * (col * 0.11f + (row % 2) * 0.055f), 0.03f, m.Lighter(0.35f));
                s.Polygon(a, neck - up * 0.2f + f * 0.06f, neck - up * 0.2f - f * 0.12f, hip - up * (hem + 0.04f) - f * 0.14f, hip - up * (hem + 0.04f) + f * 0.1f);
                s.Line(hip - f * 0.3f, hip + f * 0.3f, 0.09f, a.Darker(0.35f));
                break;
            case ArmourKind.Plate:
                // Breastplate ridge and shine, faulds at the waist.
                s.Stroke(0.08f, m.Lighter(0.5f), neck - up * len * 0.2f + f * 0.18f, hip + up * len * 0.45f + f * 0.24f, hip + up * len * 0.2f + f * 0.2f);
                s.Line(neck - up * 0.15f, hip + up * 0.1f, 0.04f, m.Darker(0.25f));
                // Two bands, 0.02 and 0.11 below the hip, the lower one slightly wider. Both fit
                // inside the plate hem of 0.15, so a shorter hem would leave the lower band
                // sticking out.
                for (var i = 0; i < 2; i++)
                    s.Line(hip - up * (0.02f + i * 0.09f) - f * (0.31f + i * 0.01f), hip - up * (0.02f + i * 0.09f) + f * (0.31f + i * 0.01f), 0.06f, i == 0 ? a : m.Darker(0.3f));
                break;
        }
        if (look.Accessory == OutfitAccessory.Cross)
        {
            // The crossing point is 62% of the way from hip to neck, and the upright reaches 0.3
            // down but 0.22 up, giving the longer lower arm.
            var c = Vector2.Lerp(hip, neck, 0.62f) + f * 0.02f;
            s.Line(c - up * 0.3f, c + up * 0.22f, 0.11f, a);
            s.Line(c - f * 0.18f, c + f * 0.18f, 0.11f, a);
        }
        if (look.Accessory == OutfitAccessory.Crown)
            BowShapes.Gem(s, Vector2.Lerp(hip, neck, 0.6f) + f * 0.05f, 0.1f, Palette.Red);
        if (look.Accessory == OutfitAccessory.Flame)
        {
            var c = Vector2.Lerp(hip, neck, 0.55f) + f * 0.03f;
            s.Polygon(a, BowShapes.Flame(c - up * 0.14f, up, 0.32f));
        }
        return s;
    }

    /// <summary>A cape falling from the shoulders behind the figure, swept back a little as if in wind.</summary>
    public static VectorSprite Cape(OutfitLook look, LimbSpan spine)
    {
        var s = new VectorSprite();
        // An outfit without a cape colour of its own gets a cape in its main colour.
        var c = look.CapeColor ?? look.MainColor;
        var up = spine.Direction;
        var f = spine.Forward;
        var neck = spine.End;
        var hip = spine.Start;
        var len = spine.Length;
        // The hem points alternate between lower and higher (0.9, 0.78, then 0.95 below the hip),
        // which makes the ragged edge; the farthest sweep is 0.95 behind the hip.
        var cape = new[]
        {
            neck - up * 0.05f + f * 0.12f, neck - up * 0.08f - f * 0.3f, hip + up * len * 0.3f - f * 0.55f, hip - up * 0.6f - f * 0.95f,
            hip - up * 0.9f - f * 0.7f, hip - up * 0.78f - f * 0.45f, hip - up * 0.95f - f * 0.2f, hip - up * 0.4f + f * 0.05f,
        };
        s.Polygon(c.Darker(0.4f), Grow(cape, 0.04f));
        s.Polygon(c, cape);
        s.Stroke(0.06f, c.Darker(0.2f), neck - up * 0.3f - f * 0.25f, hip - up * 0.2f - f * 0.6f, hip - up * 0.7f - f * 0.75f);
        s.Circle(neck - up * 0.1f + f * 0.08f, 0.08f, look.AccentColor);
        return s;
    }

    /// <summary>A scarf round the neck whose ends stream out behind.</summary>
    public static VectorSprite Scarf(OutfitLook look, LimbSpan spine)
    {
        var s = new VectorSprite();
        var up = spine.Direction;
        var f = spine.Forward;
        var neck = spine.End;
        var colour = look.AccentColor;
        s.Line(neck - up * 0.12f - f * 0.2f, neck - up * 0.12f + f * 0.2f, 0.2f, colour);
        // The darker tail reaches farther back, and the lighter one after it hangs lower and
        // overlaps it near the neck.
        s.Polygon(colour.Darker(0.2f), neck - up * 0.05f - f * 0.15f, neck - up * 0.2f - f * 0.7f, neck - up * 0.38f - f * 0.62f, neck - up * 0.22f - f * 0.12f);
        s.Polygon(colour, neck - up * 0.1f - f * 0.15f, neck - up * 0.42f - f * 0.5f, neck - up * 0.55f - f * 0.38f, neck - up * 0.22f - f * 0.05f);
        return s;
    }

    /// <summary>The outline behind a filled shape: the same points pushed out from their centre.</summary>
    public static Vector2[] Grow(Vector2[] points, float amount)
    {
        // The centre is the average of the corners, not of the area. An empty array gives an
        // undefined centre, but nothing then uses it and the result is empty.
        var c = Vector2.Zero;
        foreach (var p in points) c += p;
        c /= points.Length;
        var r = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var d = points[i] - c;
            var l = d.Length();
            // Corners move along their own line from the centre, so the rim is not equally wide
            // along the edges: a corner at (1, 1) of a square about zero, grown by 0.05, goes to
            // about (1.035, 1.035). A corner exactly on the centre stays put, as it has no
            // direction and dividing by its zero length would give NaN.
            r[i] = l > 0 ? points[i] + d / l * amount : points[i];
        }
        return r;
    }
}
