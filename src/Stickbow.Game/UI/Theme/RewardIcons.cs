using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Art;

namespace Stickbow.Game.UI.Theme;

/// <summary>Pictures of the black list and the gifts, in a unit box centred on the origin (y up).</summary>
public static class RewardIcons
{
    private static readonly Color StampRed = Color.FromHex("#c0392b");

    /// <summary>A rubber stamp's print: a tilted double ring round a bold cross, with a skull's eyes above it.</summary>
    public static VectorSprite Stamp()
    {
        var s = new VectorSprite();
        var red = StampRed.WithAlpha(0.82f);
        s.Arc(Vector2.Zero, 0.44f, 0, 360, 0.06f, red);
        s.Arc(Vector2.Zero, 0.35f, 0, 360, 0.025f, red);
        s.Line(new Vector2(-0.2f, -0.2f), new Vector2(0.2f, 0.2f), 0.1f, red);
        s.Line(new Vector2(-0.2f, 0.2f), new Vector2(0.2f, -0.2f), 0.1f, red);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8 + 0.2f;
            s.Circle(new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.395f, 0.02f, red);
        }
        return s;
    }

    /// <summary>A green tick in a white disc: a gift taken, a prize won.</summary>
    public static VectorSprite Check()
    {
        var s = new VectorSprite();
        s.Circle(Vector2.Zero, 0.46f, Palette.Ink);
        s.Circle(Vector2.Zero, 0.4f, Palette.Green);
        s.Stroke(0.13f, Color.White, new(-0.2f, 0.0f), new(-0.05f, -0.16f), new(0.22f, 0.16f));
        return s;
    }

    /// <summary>Two arrows chasing each other round a circle: re-roll.</summary>
    public static VectorSprite Refresh()
    {
        var s = new VectorSprite();
        var c = Color.White;
        s.Arc(Vector2.Zero, 0.3f, 20, 160, 0.1f, c);
        s.Arc(Vector2.Zero, 0.3f, 200, 340, 0.1f, c);
        s.Polygon(c, new(-0.42f, 0.12f), new(-0.18f, 0.12f), new(-0.3f, -0.04f));
        s.Polygon(c, new(0.42f, -0.12f), new(0.18f, -0.12f), new(0.3f, 0.04f));
        return s;
    }

    /// <summary>A wooden treasure chest, shut or with its lid thrown open over a glow of coins.</summary>
    public static VectorSprite Chest(bool open)
    {
        var s = new VectorSprite();
        var wood = Palette.Wood;
        var dark = Palette.WoodDark;
        var band = Palette.Gold;
        if (open)
        {
            s.Circle(new Vector2(0, 0.02f), 0.34f, Palette.GoldLight.WithAlpha(0.45f));
            s.Polygon(dark, new(-0.4f, 0.06f), new(0.4f, 0.06f), new(0.34f, 0.42f), new(-0.34f, 0.42f));
            s.Polygon(wood, new(-0.35f, 0.1f), new(0.35f, 0.1f), new(0.3f, 0.38f), new(-0.3f, 0.38f));
            s.Circle(new Vector2(-0.12f, 0.0f), 0.1f, Palette.Gold);
            s.Circle(new Vector2(0.1f, 0.02f), 0.1f, Palette.GoldLight);
            s.Circle(new Vector2(0.0f, 0.08f), 0.09f, Palette.Gold);
        }
        s.Box(new Vector2(0, -0.2f), new Vector2(0.84f, 0.5f), dark);
        s.Box(new Vector2(0, -0.2f), new Vector2(0.76f, 0.42f), wood);
        if (!open)
        {
            s.Polygon(dark, new(-0.42f, 0.04f), new(0.42f, 0.04f), new(0.36f, 0.3f), new(-0.36f, 0.3f));
            s.Polygon(wood.Lighter(0.12f), new(-0.37f, 0.08f), new(0.37f, 0.08f), new(0.32f, 0.26f), new(-0.32f, 0.26f));
            s.Box(new Vector2(-0.24f, 0.16f), new Vector2(0.08f, 0.28f), band);
            s.Box(new Vector2(0.24f, 0.16f), new Vector2(0.08f, 0.28f), band);
        }
        s.Box(new Vector2(-0.24f, -0.2f), new Vector2(0.08f, 0.5f), band);
        s.Box(new Vector2(0.24f, -0.2f), new Vector2(0.08f, 0.5f), band);
        s.Box(new Vector2(0, 0.0f), new Vector2(0.86f, 0.07f), band.Darker(0.15f));
        s.Box(new Vector2(0, -0.06f), new Vector2(0.14f, 0.18f), Palette.GoldLight);
        s.Circle(new Vector2(0, -0.08f), 0.035f, Palette.Ink);
        return s;
    }

    /// <summary>A stack of coins: a gold prize slot.</summary>
    public static VectorSprite Coins(int height)
    {
        var s = new VectorSprite();
        var n = Math.Clamp(height, 1, 5);
        for (var i = 0; i < n; i++)
        {
            var y = -0.3f + i * 0.12f;
            s.Box(new Vector2(0, y), new Vector2(0.6f, 0.1f), Palette.GoldDark);
            s.Box(new Vector2(0, y + 0.02f), new Vector2(0.56f, 0.06f), Palette.Gold);
        }
        var top = -0.3f + n * 0.12f + 0.1f;
        s.Circle(new Vector2(0, top), 0.22f, Palette.GoldDark);
        s.Circle(new Vector2(0, top), 0.19f, Palette.Gold);
        s.Circle(new Vector2(0, top), 0.12f, Palette.GoldLight);
        return SpriteFit.IntoBox(s, 1f);
    }

    /// <summary>An arrow pointing right, for the trade offer's swap.</summary>
    public static VectorSprite SwapArrow()
    {
        var s = new VectorSprite();
        s.Polygon(Palette.Ink, new(-0.46f, 0.14f), new(0.08f, 0.14f), new(0.08f, 0.3f), new(0.46f, 0f), new(0.08f, -0.3f), new(0.08f, -0.14f), new(-0.46f, -0.14f));
        s.Polygon(Palette.Green, new(-0.4f, 0.08f), new(0.14f, 0.08f), new(0.14f, 0.18f), new(0.36f, 0f), new(0.14f, -0.18f), new(0.14f, -0.08f), new(-0.4f, -0.08f));
        return s;
    }
}
