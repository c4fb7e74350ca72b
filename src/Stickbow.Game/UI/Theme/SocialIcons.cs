/*
 * Builds the social buttons' marks as fresh vector sprites on each call, and turns a network's
 * colour into the three shades that the button builder paints as shine, face and lip.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.UI.Theme;

/// <summary>Simple marks for the social buttons, drawn in white for a coloured button face.</summary>
public static class SocialIcons
{
    /// <summary>
    /// White here, unlike the palette's dark ink, because the marks sit on coloured faces.
    /// </summary>
    private static readonly Color Ink = Color.White;

    public static readonly Color FacebookBlue = Color.FromHex("#3b5998");
    public static readonly Color InstagramPink = Color.FromHex("#c13584");
    public static readonly Color YoutubeRed = Color.FromHex("#e52d27");

    /// <summary>A button face in a network's own colour, lit at the top and shaded at the lip.</summary>
    public static ButtonColors Colors(Color brand) => new(brand.Lighter(0.25f), brand, brand.Darker(0.35f));

    public static VectorSprite Facebook()
    {
        var s = new VectorSprite();
        s.Line(new Vector2(0.05f, -0.45f), new Vector2(0.05f, 0.22f), 0.15f, Ink);
        // The quarter arc runs from (0.27, 0.44) to (0.05, 0.22), so its ends meet the hook's tip
        // and the stem; move one of the three and the others must follow.
        s.Arc(new Vector2(0.27f, 0.22f), 0.22f, 90f, 180f, 0.15f, Ink);
        s.Line(new Vector2(0.27f, 0.44f), new Vector2(0.38f, 0.44f), 0.15f, Ink);
        s.Line(new Vector2(-0.16f, 0.02f), new Vector2(0.3f, 0.02f), 0.13f, Ink);
        return s;
    }

    public static VectorSprite Instagram()
    {
        var s = new VectorSprite();
        // The first point is repeated at the end to close the outline; each corner is cut by 0.08.
        s.Stroke(0.09f, Ink, new(-0.32f, -0.4f), new(0.32f, -0.4f), new(0.4f, -0.32f), new(0.4f, 0.32f), new(0.32f, 0.4f), new(-0.32f, 0.4f), new(-0.4f, 0.32f), new(-0.4f, -0.32f), new(-0.32f, -0.4f));
        s.Arc(Vector2.Zero, 0.18f, 0, 360, 0.09f, Ink);
        s.Circle(new Vector2(0.24f, 0.24f), 0.05f, Ink);
        return s;
    }

    public static VectorSprite Youtube()
    {
        var s = new VectorSprite();
        s.Box(Vector2.Zero, new Vector2(0.9f, 0.6f), Ink);
        // Painted in the brand colour to look like a hole, which works only on a face built from
        // YoutubeRed.
        s.Polygon(YoutubeRed, new(-0.12f, 0.16f), new(0.18f, 0), new(-0.12f, -0.16f));
        return s;
    }
}
