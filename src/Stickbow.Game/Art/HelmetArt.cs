/*
 * Draws one helmet per call, as vector shapes placed around the head centre c and scaled by its
 * radius r. Helmet looks at the accessory twice. The first switch holds helmets that are complete
 * in themselves and return at once; everything else goes on to a shared bowl and browband, and the
 * second switch adds the details that tell those helmets apart. Bowl draws the dome for both
 * routes. Later shapes cover earlier ones, so each piece must be added after whatever it should
 * overlap.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Data;

namespace Stickbow.Game.Art;

/// <summary>Helmets, around a head of centre c and radius r that looks along +x. The accessory picks the kind.</summary>
public static class HelmetArt
{
    /// <summary>
    /// The result is never null: an accessory without a case in either switch gets the brimmed
    /// helmet at the end.
    /// </summary>
    public static VectorSprite Helmet(OutfitLook look, Vector2 c, float r)
    {
        var s = new VectorSprite();
        var m = look.MainColor;
        var a = look.AccentColor;
        var edge = m.Darker(0.45f);
        switch (look.Accessory)
        {
            case OutfitAccessory.Cross:
                // A great helm: the whole head in a flat-topped pot with an eye slit and a cross on the face.
                var pot = BowShapes.Rounded(c + new Vector2(0, r * 0.05f), new Vector2(r * 2.25f, r * 2.3f), r * 0.35f);
                s.Polygon(edge, ArmourArt.Grow(pot, 0.05f));
                s.Polygon(m, pot);
                // The pot hides the drawn face completely, so the eye slit is a dark line painted
                // on it, not an opening. It ends at 1.12r, just inside the pot's front edge at
                // 1.125r.
                s.Line(c + new Vector2(-r * 0.1f, r * 0.18f), c + new Vector2(r * 1.12f, r * 0.18f), r * 0.14f, Palette.Ink);
                s.Line(c + new Vector2(r * 0.62f, r * 0.9f), c + new Vector2(r * 0.62f, -r * 0.95f), r * 0.16f, a);
                s.Line(c + new Vector2(r * 0.15f, -r * 0.25f), c + new Vector2(r * 1.1f, -r * 0.25f), r * 0.16f, a);
                s.Line(c + new Vector2(-r * 0.85f, r * 0.7f), c + new Vector2(-r * 0.85f, -r * 0.7f), r * 0.1f, m.Lighter(0.45f));
                return s;
            case OutfitAccessory.Kabuto:
                // Flared neck guard in lacquered bands, a low bowl and a golden crest.
                for (var i = 2; i >= 0; i--)
                {
                    // The loop counts down so that each higher band overlaps the one below it.
                    // Band 2 is lowest, at -0.51r, and flares furthest back; band 0 is at 0.05r.
                    // Even bands take the main colour and the odd one a darker shade.
                    var y = c.Y + r * (0.05f - i * 0.28f);
                    s.Polygon(i % 2 == 0 ? m : m.Darker(0.25f), new Vector2(c.X + r * 0.2f, y + r * 0.2f), new Vector2(c.X - r * (1.2f + i * 0.15f), y + r * 0.1f),
                        new Vector2(c.X - r * (1.35f + i * 0.18f), y - r * 0.22f), new Vector2(c.X + r * 0.1f, y - r * 0.05f));
                }
                // Drawn after the neck guard so the dome covers the top of the upper band.
                Bowl(s, c, r, m, edge, 1.08f);
                s.Line(c + new Vector2(-r * 1.1f, r * 0.2f), c + new Vector2(r * 1.15f, r * 0.2f), r * 0.16f, look.AccentColor);
                s.Polygon(Palette.Gold, c + new Vector2(r * 0.55f, r * 0.5f), c + new Vector2(r * 0.25f, r * 1.75f), c + new Vector2(r * 0.75f, r * 0.7f), c + new Vector2(r * 1.35f, r * 1.65f), c + new Vector2(r * 0.85f, r * 0.45f));
                s.Circle(c + new Vector2(r * 0.7f, r * 0.55f), r * 0.14f, Palette.GoldDark);
                return s;
        }

        // Cross and Kabuto have already returned, so a new case in the first switch must also
        // return if it should not get this bowl and browband.
        Bowl(s, c, r, m, edge, 1.12f);
        s.Arc(c + new Vector2(-r * 0.05f, r * 0.08f), r * 0.85f, 100f, 150f, r * 0.1f, m.Lighter(0.5f));
        // The dark line is 0.18r thick and 0.05r longer at each end than the 0.1r accent line over
        // it, which leaves an outline around the browband.
        s.Line(c + new Vector2(-r * 1.2f, r * 0.12f), c + new Vector2(r * 1.2f, r * 0.12f), r * 0.18f, edge);
        s.Line(c + new Vector2(-r * 1.15f, r * 0.12f), c + new Vector2(r * 1.15f, r * 0.12f), r * 0.1f, a);
        switch (look.Accessory)
        {
            case OutfitAccessory.Horns:
                s.Line(c + new Vector2(r * 0.72f, r * 0.15f), c + new Vector2(r * 0.8f, -r * 0.42f), r * 0.17f, m.Darker(0.2f));
                foreach (var side in new[] { -1f, 1f })
                {
                    // Multiplying only the x offsets by side mirrors one set of points into both
                    // horns, with tips at 1.42r to either side and 1.65r up. Mirroring also
                    // reverses the direction of the outline, so ArmourArt.Grow receives one horn
                    // in each winding.
                    var root = c + new Vector2(side * r * 0.7f, r * 0.6f);
                    var horn = new[]
                    {
                        root + new Vector2(-r * 0.15f * side, -r * 0.12f), root + new Vector2(side * r * 0.55f, r * 0.05f), root + new Vector2(side * r * 0.85f, r * 0.55f),
                        root + new Vector2(side * r * 0.72f, r * 1.05f), root + new Vector2(side * r * 0.5f, r * 0.45f), root + new Vector2(-r * 0.05f * side, r * 0.2f),
                    };
                    s.Polygon(Palette.Cream.Darker(0.35f), ArmourArt.Grow(horn, 0.04f));
                    s.Polygon(Palette.Cream, horn);
                }
                break;
            case OutfitAccessory.Plume:
                // A crest from brow to nape, with cheek guards that leave only the eyes.
                s.Polygon(m, c + new Vector2(r * 0.2f, r * 0.15f), c + new Vector2(r * 1.1f, r * 0.1f), c + new Vector2(r * 0.95f, -r * 0.55f), c + new Vector2(r * 0.55f, -r * 0.6f), c + new Vector2(r * 0.45f, -r * 0.1f));
                s.Line(c + new Vector2(r * 0.3f, r * 0.0f), c + new Vector2(r * 1.02f, r * 0.0f), r * 0.1f, Palette.Ink);
                var crest = Curves.Smooth(new[] { c + new Vector2(r * 0.8f, r * 0.95f), c + new Vector2(r * 0.1f, r * 1.65f), c + new Vector2(-r * 0.9f, r * 1.45f), c + new Vector2(-r * 1.45f, r * 0.6f) });
                s.Stroke(r * 0.5f, a.Darker(0.3f), crest);
                s.Stroke(r * 0.36f, a, crest);
                // Smooth turns the four control points into 19 (three spans of six samples, plus
                // the end), so this draws nine light strands at the odd indices 1 to 17. Each
                // points away from the head centre, and both ends of the crest stay bare.
                for (var i = 1; i < crest.Length - 1; i += 2)
                    s.Line(crest[i], crest[i] + Vector2.Normalize(crest[i] - c) * r * 0.22f, r * 0.06f, a.Lighter(0.3f));
                break;
            case OutfitAccessory.Crown:
                var baseY = c.Y + r * 0.95f;
                // The base corners go left to right and the loop then adds the spikes right to
                // left, which keeps the outline from crossing itself.
                var crown = new List<Vector2> { new(c.X - r * 0.8f, baseY - r * 0.1f), new(c.X + r * 0.8f, baseY - r * 0.1f) };
                for (var i = 4; i >= 0; i--)
                {
                    var x = c.X - r * 0.8f + i * r * 0.4f;
                    crown.Add(new Vector2(x, baseY + r * (i % 2 == 0 ? 0.75f : 0.45f)));
                    // There is one valley to the left of each spike except the last, so five
                    // spikes and four valleys make 11 points with the two base corners. A valley
                    // after the leftmost spike would fall outside the base.
                    if (i > 0) crown.Add(new Vector2(x - r * 0.2f, baseY + r * 0.25f));
                }
                s.Polygon(Palette.GoldDark, ArmourArt.Grow(crown.ToArray(), 0.04f));
                s.Polygon(Palette.Gold, crown.ToArray());
                foreach (var x in new[] { -0.4f, 0f, 0.4f }) BowShapes.Gem(s, new Vector2(c.X + x * r, baseY + r * 0.1f), r * 0.13f, x == 0 ? Palette.Red : Palette.Blue);
                break;
            case OutfitAccessory.Frost:
                // Each pair is a shard's sideways position and its length, both in units of r.
                foreach (var (x, h) in new[] { (-0.7f, 0.55f), (-0.3f, 0.85f), (0.15f, 1.0f), (0.55f, 0.7f) })
                {
                    var foot = c + new Vector2(r * x, r * 0.85f);
                    // Adding r to the height makes the shards fan out gently. The one at -0.7
                    // leans about 21 degrees from upright; pointing straight away from the centre
                    // it would lean about 39.
                    var dir = Vector2.Normalize(foot - c + new Vector2(0, r));
                    s.Polygon(a.WithAlpha(0.95f), BowShapes.Shard(foot, dir, r * h, r * 0.3f));
                    s.Polygon(Color.White.WithAlpha(0.6f), BowShapes.Shard(foot + dir * 0.02f, dir, r * h * 0.6f, r * 0.1f));
                }
                s.Polygon(m, c + new Vector2(r * 0.3f, r * 0.12f), c + new Vector2(r * 1.12f, r * 0.12f), c + new Vector2(r * 1.05f, -r * 0.2f), c + new Vector2(r * 0.35f, -r * 0.1f));
                break;
            default:
                // A kettle hat's brim and rivets: the plain soldier's helmet.
                s.Polygon(m.Darker(0.1f), c + new Vector2(-r * 1.35f, r * 0.2f), c + new Vector2(r * 1.4f, r * 0.2f), c + new Vector2(r * 1.2f, r * 0.02f), c + new Vector2(-r * 1.15f, r * 0.02f));
                // The rivets sit at 0.13r, on the browband drawn earlier, so they have to come
                // after it.
                foreach (var x in new[] { -0.6f, 0f, 0.6f }) s.Circle(c + new Vector2(r * x, r * 0.13f), r * 0.06f, m.Lighter(0.6f));
                break;
        }
        return s;
    }

    // The dome over the top half of the head, from brow to nape.
    private static void Bowl(VectorSprite s, Vector2 c, float r, Color main, Color edge, float size)
    {
        var dome = new List<Vector2>();
        for (var i = 0; i <= 12; i++)
        {
            // Thirteen points run from -8 to 188 degrees, so both ends dip a little below the
            // head's centre line: with size 1.12, by about 0.16r. Since size is relative to the
            // head radius, a value above 1 keeps the dome outside the head's ring.
            var ang = (-8f + i * 196f / 12f) * MathF.PI / 180f;
            dome.Add(c + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * r * size);
        }
        // Squares off the nape before the outline closes straight across to the brow.
        dome.Add(c + new Vector2(-r * size, -r * 0.1f));
        s.Polygon(edge, ArmourArt.Grow(dome.ToArray(), 0.05f));
        s.Polygon(main, dome.ToArray());
    }
}
