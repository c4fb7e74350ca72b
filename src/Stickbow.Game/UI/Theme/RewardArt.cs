using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Art;

namespace Stickbow.Game.UI.Theme;

/// <summary>
/// The pictures of the mission and ladder panels, in a unit box centred on the origin (y up): the
/// weekly chest in two pieces so its lid can lift, the claimed tick, the ladder's medals and a glow.
/// </summary>
public static class RewardArt
{
    private static readonly Color Plank = Color.FromHex("#9b5a2c"), PlankDark = Color.FromHex("#6b3a18");

    /// <summary>The chest's body: planks banded in gold with a lock plate.</summary>
    public static VectorSprite ChestBody()
    {
        var s = new VectorSprite();
        s.Box(new Vector2(0, -0.12f), new Vector2(0.92f, 0.58f), Palette.Ink);
        s.Box(new Vector2(0, -0.12f), new Vector2(0.84f, 0.5f), Plank);
        s.Box(new Vector2(0, -0.04f), new Vector2(0.84f, 0.04f), PlankDark);
        s.Box(new Vector2(0, -0.22f), new Vector2(0.84f, 0.04f), PlankDark);
        s.Box(new Vector2(-0.3f, -0.12f), new Vector2(0.09f, 0.5f), Palette.Gold);
        s.Box(new Vector2(0.3f, -0.12f), new Vector2(0.09f, 0.5f), Palette.Gold);
        s.Box(new Vector2(0, 0.1f), new Vector2(0.18f, 0.2f), Palette.GoldDark);
        s.Box(new Vector2(0, 0.1f), new Vector2(0.13f, 0.15f), Palette.GoldLight);
        s.Circle(new Vector2(0, 0.11f), 0.025f, Palette.Ink);
        return s;
    }

    /// <summary>The chest's lid, hinged at its lower back edge (the origin sits on the hinge line).</summary>
    public static VectorSprite ChestLid()
    {
        var s = new VectorSprite();
        s.Polygon(Palette.Ink, new(-0.47f, 0f), new(-0.47f, 0.16f), new(-0.36f, 0.3f), new(0.36f, 0.3f), new(0.47f, 0.16f), new(0.47f, 0f));
        s.Polygon(Plank, new(-0.42f, 0.04f), new(-0.42f, 0.14f), new(-0.33f, 0.25f), new(0.33f, 0.25f), new(0.42f, 0.14f), new(0.42f, 0.04f));
        s.Box(new Vector2(-0.3f, 0.14f), new Vector2(0.09f, 0.24f), Palette.Gold);
        s.Box(new Vector2(0.3f, 0.14f), new Vector2(0.09f, 0.24f), Palette.Gold);
        s.Box(new Vector2(0, 0.03f), new Vector2(0.2f, 0.07f), Palette.GoldDark);
        return s;
    }

    /// <summary>Light spilling from an open chest.</summary>
    public static VectorSprite ChestLight()
    {
        var s = new VectorSprite();
        s.Polygon(Palette.GoldLight.WithAlpha(0.55f), new(-0.36f, 0f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.36f, 0f));
        s.Polygon(Color.White.WithAlpha(0.6f), new(-0.2f, 0f), new(-0.26f, 0.42f), new(0.26f, 0.42f), new(0.2f, 0f));
        return s;
    }

    /// <summary>A green tick in a white ring: a claimed mission or ladder step.</summary>
    public static VectorSprite Tick()
    {
        var s = new VectorSprite();
        s.Circle(Vector2.Zero, 0.48f, Palette.Ink);
        s.Circle(Vector2.Zero, 0.42f, Palette.Green);
        s.Stroke(0.13f, Color.White, new(-0.22f, 0.0f), new(-0.06f, -0.17f), new(0.24f, 0.16f));
        return s;
    }

    /// <summary>A medal on a ribbon, the mark of a ladder step still to claim (iron, bronze, silver, gold, diamond).</summary>
    public static VectorSprite Medal(Color metal)
    {
        var s = new VectorSprite();
        s.Polygon(Palette.Red, new(-0.2f, 0.46f), new(-0.04f, 0.46f), new(0.06f, 0.06f), new(-0.1f, 0.06f));
        s.Polygon(Palette.Blue, new(0.2f, 0.46f), new(0.04f, 0.46f), new(-0.06f, 0.06f), new(0.1f, 0.06f));
        s.Circle(new Vector2(0, -0.14f), 0.32f, Palette.Ink);
        s.Circle(new Vector2(0, -0.14f), 0.27f, metal);
        s.Circle(new Vector2(0, -0.14f), 0.18f, metal.Lighter(0.25f));
        s.Polygon(metal.Darker(0.25f), Star(new Vector2(0, -0.14f), 0.13f, 0.06f));
        return s;
    }

    /// <summary>The five ladder metals in step order.</summary>
    public static readonly Color[] LadderMetals =
    {
        Color.FromHex("#8d99a6"), Color.FromHex("#cd7f32"), Color.FromHex("#d9dde3"), Palette.Gold, Color.FromHex("#7fe3ff"),
    };

    /// <summary>A soft round glow behind the step being offered.</summary>
    public static VectorSprite Glow(Color color)
    {
        var s = new VectorSprite();
        for (var i = 0; i < 5; i++) s.Circle(Vector2.Zero, 0.5f - i * 0.08f, color.WithAlpha(0.12f + i * 0.05f));
        return s;
    }

    private static Vector2[] Star(Vector2 c, float outer, float inner)
    {
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = c + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return pts;
    }
}
