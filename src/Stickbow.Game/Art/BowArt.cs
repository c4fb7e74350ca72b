using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Data;

namespace Stickbow.Game.Art;

/// <summary>
/// Draws a bow of the catalogue from its look: the silhouette comes from the style (long, recurve, compound with
/// cams, crossbow on a stock, ornate double curve), the decoration from the ornament, the halo from the glow.
/// </summary>
public static class BowArt
{
    public static BowPicture Build(BowData bow)
    {
        var look = bow.Look;
        var f = BowFrame.For(look);
        var s = new VectorSprite();
        var upper = f.UpperLimb;
        var lower = f.LowerLimb;
        var outline = look.LimbAccentColor.Darker(0.45f);

        if (look.GlowColor is { } glow)
        {
            s.Stroke(f.GripWidth * 3.2f, glow.WithAlpha(0.18f), Whole(f));
            s.Stroke(f.GripWidth * 1.9f, glow.WithAlpha(0.3f), Whole(f));
        }
        BowDecor.Behind(s, f, look);
        if (look.Style == BowStyle.Crossbow) Stock(s, f, look);

        foreach (var limb in new[] { upper, lower })
        {
            s.Polygon(outline, BowShapes.Ribbon(limb, f.GripWidth + 0.06f, f.TipWidth + 0.06f));
            s.Polygon(look.LimbColor, BowShapes.Ribbon(limb, f.GripWidth, f.TipWidth));
            // A highlight on the back of the limb gives it some roundness.
            s.Stroke(f.TipWidth * 0.45f, look.LimbColor.Lighter(0.35f), limb.Skip(2).Take(limb.Length - 5).Select(p => p + new Vector2(f.GripWidth * 0.18f, 0)).ToArray());
        }

        if (look.Style == BowStyle.Compound) Cams(s, f, look);
        Grip(s, f, look);
        BowDecor.Front(s, f, look);
        if (look.Style != BowStyle.Compound)
        {
            s.Circle(f.Top, f.TipWidth * 0.9f, outline);
            s.Circle(f.Bottom, f.TipWidth * 0.9f, outline);
            s.Circle(f.Top, f.TipWidth * 0.55f, look.LimbAccentColor);
            s.Circle(f.Bottom, f.TipWidth * 0.55f, look.LimbAccentColor);
        }

        return new BowPicture
        {
            Sprite = s,
            Top = f.Top,
            Bottom = f.Bottom,
            MinDraw = Vector2.Zero,
            MaxDraw = new Vector2(-f.Draw, 0),
            ArmFollow = f.Grip,
            StringColor = look.StringColor,
        };
    }

    private static Vector2[] Whole(BowFrame f) => f.LowerLimb.Reverse().Concat(f.UpperLimb.Skip(1)).ToArray();

    private static void Grip(VectorSprite s, BowFrame f, BowLook look)
    {
        var h = f.GripHalfHeight;
        var w = f.GripWidth * 1.45f;
        if (look.Style == BowStyle.Compound)
        {
            // A machined riser: thick, with a sight window cut above the grip.
            var riser = new[] { f.Grip + new Vector2(0, -h * 1.9f), f.Grip + new Vector2(0, h * 1.9f) };
            s.Polygon(look.GripColor.Darker(0.4f), BowShapes.Ribbon(riser, w + 0.08f, w + 0.02f));
            s.Polygon(look.GripColor, BowShapes.Ribbon(riser, w, w - 0.06f));
            s.Polygon(look.LimbAccentColor, BowShapes.Rounded(f.Grip + new Vector2(-w * 0.1f, h * 1.15f), new Vector2(w * 0.35f, h * 0.7f), 0.03f));
            s.Circle(f.Grip + new Vector2(-w * 0.1f, h * 1.15f), 0.035f, Color.White);
        }
        s.Polygon(look.GripColor.Darker(0.35f), BowShapes.Rounded(f.Grip, new Vector2(w + 0.05f, h * 2 + 0.05f), 0.08f));
        s.Polygon(look.GripColor, BowShapes.Rounded(f.Grip, new Vector2(w, h * 2), 0.07f));
        for (var i = -2; i <= 2; i++)
            s.Line(f.Grip + new Vector2(-w * 0.45f, i * h * 0.36f - 0.03f), f.Grip + new Vector2(w * 0.45f, i * h * 0.36f + 0.03f), 0.03f, look.GripColor.Lighter(0.25f));
        // The arrow rest: a small shelf the arrow slides over.
        s.Polygon(look.LimbAccentColor, new Vector2(f.Grip.X - w / 2, h + 0.02f), new Vector2(f.Grip.X + w / 2, h + 0.02f), new Vector2(f.Grip.X - w / 2, h + 0.14f));
    }

    private static void Cams(VectorSprite s, BowFrame f, BowLook look)
    {
        var r = BowFrame.CamRadius * look.Length / 2;
        var tips = new[] { f.UpperLimb[^1], f.LowerLimb[^1] };
        // The cables cross from cam to cam in front of the string.
        s.Line(tips[0] + new Vector2(r * 0.6f, 0), tips[1] + new Vector2(r * 0.3f, r), 0.025f, look.StringColor.Darker(0.3f));
        s.Line(tips[1] + new Vector2(r * 0.6f, 0), tips[0] + new Vector2(r * 0.3f, -r), 0.025f, look.StringColor.Darker(0.3f));
        foreach (var c in tips)
        {
            s.Circle(c, r + 0.03f, look.GripColor.Darker(0.3f));
            s.Circle(c, r, look.LimbAccentColor);
            s.Circle(c, r * 0.55f, look.GripColor);
            s.Circle(c, r * 0.22f, look.LimbAccentColor.Lighter(0.4f));
        }
    }

    private static void Stock(VectorSprite s, BowFrame f, BowLook look)
    {
        var front = f.Grip.X + 0.25f;
        var wood = look.LimbAccentColor;
        var stock = new[]
        {
            new Vector2(front, -0.06f), new Vector2(front, -0.26f), new Vector2(-0.55f, -0.3f), new Vector2(-0.95f, -0.42f),
            new Vector2(-1.38f, -0.5f), new Vector2(-1.42f, -0.12f), new Vector2(-0.9f, -0.06f),
        };
        s.Polygon(wood.Darker(0.45f), stock.Select(p => p * 1.0f + new Vector2(0, -0.03f)).ToArray());
        s.Polygon(wood, stock);
        s.Line(new Vector2(front, -0.1f), new Vector2(-1.0f, -0.1f), 0.05f, wood.Lighter(0.3f));
        // Trigger and its guard under the stock, the latch where the string is caught.
        s.Stroke(0.05f, look.GripColor, new Vector2(-0.5f, -0.3f), new Vector2(-0.56f, -0.5f), new Vector2(-0.68f, -0.56f));
        s.Arc(new Vector2(-0.6f, -0.36f), 0.2f, 200f, 340f, 0.04f, look.GripColor);
        s.Polygon(look.GripColor, BowShapes.Rounded(new Vector2(-f.Draw, -0.04f), new Vector2(0.16f, 0.14f), 0.04f));
        // The stirrup the foot holds while spanning.
        s.Arc(new Vector2(front + 0.12f, -0.16f), 0.14f, -90f, 90f, 0.05f, look.GripColor);
    }
}
