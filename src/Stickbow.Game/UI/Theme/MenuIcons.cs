/*
 * Builds the single-colour button symbols, such as gear, home, arrows and sound, from lines, arcs
 * and polygons. Each method fills a new VectorSprite and returns it; the only things they share
 * are the two constants for colour and stroke width. Shapes are mostly one white, so overlapping
 * them merges parts into one silhouette. Where a hole is wanted, translucent black is painted
 * last, over the white, instead of cutting the shape.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.UI.Theme;

/// <summary>
/// Line icons for buttons, in a unit box centred on the origin (y up), drawn in white so the
/// button's image colour tints them.
/// </summary>
public static class MenuIcons
{
    private static readonly Color Ink = Color.White;
    /// <summary>
    /// Base stroke width in box units. Icons multiply it by 0.6 (globe lines) up to 1.6 (chevrons),
    /// so a change here reaches those strokes, while the gear teeth, pause bars and fingers keep
    /// their own literal widths.
    /// </summary>
    private const float W = 0.11f;

    public static VectorSprite Gear()
    {
        var s = new VectorSprite();
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Eight teeth, 45 degrees apart. Their inner ends lie under the 0.33 disc added next,
            // so only the outer 0.12 of each shows.
            s.Line(d * 0.2f, d * 0.45f, 0.16f, Ink);
        }
        s.Circle(Vector2.Zero, 0.33f, Ink);
        s.Circle(Vector2.Zero, 0.13f, Color.Black.WithAlpha(0.35f));
        return s;
    }

    public static VectorSprite Home()
    {
        var s = new VectorSprite();
        s.Polygon(Ink, new(-0.47f, 0.02f), new(0, 0.45f), new(0.47f, 0.02f), new(0.36f, 0.02f), new(0.36f, -0.42f), new(-0.36f, -0.42f), new(-0.36f, 0.02f));
        // The door's lower edge, -0.25 - 0.17 = -0.42, sits exactly on the floor line of the
        // house.
        s.Box(new Vector2(0, -0.25f), new Vector2(0.2f, 0.34f), Color.Black.WithAlpha(0.35f));
        return s;
    }

    /// <summary>A circular arrow: play again.</summary>
    public static VectorSprite Replay()
    {
        var s = new VectorSprite();
        s.Arc(Vector2.Zero, 0.34f, 60f, 350f, W * 1.2f, Ink);
        // The arrowhead sits on the arc's 60-degree end, at about (0.17, 0.29). Arc takes degrees
        // but Cos and Sin need radians, so this repeats the 60; change both together or the head
        // leaves the line.
        var a = 60f * MathF.PI / 180f;
        var end = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.34f;
        s.Polygon(Ink, end + new Vector2(0.2f, 0.06f), end + new Vector2(-0.1f, 0.17f), end + new Vector2(-0.04f, -0.16f));
        return s;
    }

    public static VectorSprite Share()
    {
        var s = new VectorSprite();
        var a = new Vector2(-0.28f, 0);
        var b = new Vector2(0.26f, 0.28f);
        var c = new Vector2(0.26f, -0.28f);
        s.Line(a, b, W * 0.8f, Ink);
        s.Line(a, c, W * 0.8f, Ink);
        s.Circle(a, 0.15f, Ink);
        s.Circle(b, 0.15f, Ink);
        s.Circle(c, 0.15f, Ink);
        return s;
    }

    public static VectorSprite Pause()
    {
        var s = new VectorSprite();
        // Bars 0.18 wide centred at 0.15 either side leave a gap of 0.12 between them.
        s.Box(new Vector2(-0.15f, 0), new Vector2(0.18f, 0.7f), Ink);
        s.Box(new Vector2(0.15f, 0), new Vector2(0.18f, 0.7f), Ink);
        return s;
    }

    public static VectorSprite Play()
    {
        var s = new VectorSprite();
        // Shifted 0.05 right of a centred triangle, which brings its centre of mass from -0.11 to
        // -0.06.
        s.Polygon(Ink, new(-0.28f, 0.38f), new(0.38f, 0), new(-0.28f, -0.38f));
        return s;
    }

    public static VectorSprite ChevronLeft()
    {
        var s = new VectorSprite();
        s.Stroke(W * 1.6f, Ink, new(0.15f, 0.35f), new(-0.18f, 0), new(0.15f, -0.35f));
        return s;
    }

    public static VectorSprite ChevronRight()
    {
        var s = new VectorSprite();
        // The same points as ChevronLeft with x negated; edit the two together to keep them a
        // matching pair.
        s.Stroke(W * 1.6f, Ink, new(-0.15f, 0.35f), new(0.18f, 0), new(-0.15f, -0.35f));
        return s;
    }

    /// <summary>A back arrow for leaving a panel.</summary>
    public static VectorSprite Back()
    {
        var s = new VectorSprite();
        // The shaft starts at -0.25, inside the head, which spans -0.42 to -0.1, so no seam shows
        // between them.
        s.Line(new Vector2(-0.25f, 0), new Vector2(0.38f, 0), W * 1.4f, Ink);
        s.Polygon(Ink, new(-0.42f, 0), new(-0.1f, 0.3f), new(-0.1f, -0.3f));
        return s;
    }

    public static VectorSprite Close()
    {
        var s = new VectorSprite();
        s.Line(new Vector2(-0.3f, -0.3f), new Vector2(0.3f, 0.3f), W * 1.5f, Ink);
        s.Line(new Vector2(-0.3f, 0.3f), new Vector2(0.3f, -0.3f), W * 1.5f, Ink);
        return s;
    }

    public static VectorSprite MusicNote()
    {
        var s = new VectorSprite();
        s.Circle(new Vector2(-0.2f, -0.28f), 0.14f, Ink);
        s.Circle(new Vector2(0.24f, -0.18f), 0.14f, Ink);
        // Each stem stands 0.12 right of its note head's centre and ends inside the slanted beam,
        // which hides the stem tops.
        s.Line(new Vector2(-0.08f, -0.28f), new Vector2(-0.08f, 0.38f), W * 0.8f, Ink);
        s.Line(new Vector2(0.36f, -0.18f), new Vector2(0.36f, 0.46f), W * 0.8f, Ink);
        s.Polygon(Ink, new(-0.12f, 0.44f), new(0.4f, 0.52f), new(0.4f, 0.36f), new(-0.12f, 0.28f));
        return s;
    }

    public static VectorSprite Speaker()
    {
        var s = new VectorSprite();
        s.Polygon(Ink, new(-0.42f, 0.13f), new(-0.22f, 0.13f), new(0.02f, 0.36f), new(0.02f, -0.36f), new(-0.22f, -0.13f), new(-0.42f, -0.13f));
        // Both sound waves are centred on the cone's mouth at x 0.02 and open 50 degrees above and
        // below the horizontal.
        s.Arc(new Vector2(0.02f, 0), 0.2f, -50f, 50f, W * 0.7f, Ink);
        s.Arc(new Vector2(0.02f, 0), 0.36f, -50f, 50f, W * 0.7f, Ink);
        return s;
    }

    /// <summary>A hand with a pointing finger: the control side.</summary>
    public static VectorSprite Hand()
    {
        var s = new VectorSprite();
        // The fingers start below the palm's top edge at 0.08, so they join it. This one rises to
        // 0.42 while the others stop at 0.18 and 0.14, which makes it the pointing finger.
        s.Capsule(new Vector2(-0.05f, 0.02f), new Vector2(-0.05f, 0.42f), 0.16f, Ink);
        s.Polygon(Ink, new(-0.2f, 0.08f), new(0.3f, 0.08f), new(0.3f, -0.3f), new(0.12f, -0.45f), new(-0.14f, -0.45f), new(-0.3f, -0.2f));
        s.Capsule(new Vector2(0.1f, 0.05f), new Vector2(0.1f, 0.18f), 0.14f, Ink);
        s.Capsule(new Vector2(0.23f, 0.03f), new Vector2(0.23f, 0.14f), 0.13f, Ink);
        return s;
    }

    /// <summary>A globe: the language.</summary>
    public static VectorSprite Globe()
    {
        var s = new VectorSprite();
        s.Arc(Vector2.Zero, 0.42f, 0, 360, W * 0.8f, Ink);
        s.Line(new Vector2(-0.42f, 0), new Vector2(0.42f, 0), W * 0.6f, Ink);
        s.Line(new Vector2(0, -0.42f), new Vector2(0, 0.42f), W * 0.6f, Ink);
        // A meridian as a thin ellipse, drawn as a polyline so it stays inside the globe's box.
        var meridian = new Vector2[25];
        for (var i = 0; i < meridian.Length; i++)
        {
            // Dividing by 24 for 25 points makes the last point repeat the first, so the polyline
            // closes itself. The 0.42 height matches the outline's radius, so the ellipse meets it
            // at the poles.
            var a = i * MathF.Tau / (meridian.Length - 1);
            meridian[i] = new Vector2(MathF.Cos(a) * 0.2f, MathF.Sin(a) * 0.42f);
        }
        s.Stroke(W * 0.6f, Ink, meridian);
        return s;
    }

    public static VectorSprite Lock()
    {
        var s = new VectorSprite();
        s.Arc(new Vector2(0, 0.12f), 0.2f, 0, 180, W, Ink);
        // The legs carry the half-circle's ends down to y 0, below the body's top edge at 0.04, so
        // shackle and body overlap.
        s.Line(new Vector2(-0.2f, 0.12f), new Vector2(-0.2f, 0), W, Ink);
        s.Line(new Vector2(0.2f, 0.12f), new Vector2(0.2f, 0), W, Ink);
        s.Box(new Vector2(0, -0.18f), new Vector2(0.6f, 0.44f), Ink);
        s.Circle(new Vector2(0, -0.16f), 0.07f, Color.Black.WithAlpha(0.4f));
        return s;
    }
}
