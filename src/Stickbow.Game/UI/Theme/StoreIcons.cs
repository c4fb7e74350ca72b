using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Art;

namespace Stickbow.Game.UI.Theme;

/// <summary>The stores' small pictures, in a unit box centred on the origin (y up).</summary>
public static class StoreIcons
{
    /// <summary>A bow piece: a cut gem the colour of old wood and brass.</summary>
    public static VectorSprite Piece()
    {
        var s = new VectorSprite();
        s.Polygon(Palette.GoldDark, new(0, 0.46f), new(0.4f, 0.14f), new(0.26f, -0.42f), new(-0.26f, -0.42f), new(-0.4f, 0.14f));
        s.Polygon(Palette.Gold, new(0, 0.34f), new(0.28f, 0.1f), new(0.18f, -0.3f), new(-0.18f, -0.3f), new(-0.28f, 0.1f));
        s.Polygon(Palette.GoldLight, new(0, 0.34f), new(0.28f, 0.1f), new(0, 0.02f), new(-0.28f, 0.1f));
        s.Circle(new Vector2(-0.1f, 0.16f), 0.05f, Color.White.WithAlpha(0.8f));
        return s;
    }

    /// <summary>A lower-case i in a ring: the details of the selected item.</summary>
    public static VectorSprite Info()
    {
        var s = new VectorSprite();
        s.Circle(new Vector2(0, 0.25f), 0.08f, Color.White);
        s.Line(new Vector2(0, 0.08f), new Vector2(0, -0.32f), 0.14f, Color.White);
        s.Line(new Vector2(-0.1f, -0.32f), new Vector2(0.1f, -0.32f), 0.1f, Color.White);
        return s;
    }

    /// <summary>A thick arrow pointing up: the upgrade button.</summary>
    public static VectorSprite Upgrade()
    {
        var s = new VectorSprite();
        s.Polygon(Color.White, new(0, 0.46f), new(0.4f, 0.04f), new(0.16f, 0.04f), new(0.16f, -0.42f), new(-0.16f, -0.42f), new(-0.16f, 0.04f), new(-0.4f, 0.04f));
        return s;
    }

    /// <summary>An arrow head: damage.</summary>
    public static VectorSprite Damage()
    {
        var s = new VectorSprite();
        s.Line(new Vector2(-0.4f, -0.4f), new Vector2(0.18f, 0.18f), 0.1f, Palette.Wood);
        s.Polygon(Palette.Steel, new(0.42f, 0.42f), new(0.08f, 0.28f), new(0.28f, 0.08f));
        s.Polygon(Palette.Red, new(-0.46f, -0.28f), new(-0.3f, -0.3f), new(-0.28f, -0.46f), new(-0.4f, -0.4f));
        return s;
    }

    /// <summary>A single arrow pointing right: one arrow a shot.</summary>
    public static VectorSprite Arrow()
    {
        var s = new VectorSprite();
        s.Line(new Vector2(-0.45f, 0), new Vector2(0.3f, 0), 0.09f, Palette.Wood);
        s.Polygon(Palette.Steel, new(0.48f, 0), new(0.26f, 0.14f), new(0.26f, -0.14f));
        s.Polygon(Palette.Red, new(-0.46f, 0), new(-0.3f, 0.14f), new(-0.2f, 0.14f), new(-0.34f, 0));
        s.Polygon(Palette.Red, new(-0.46f, 0), new(-0.3f, -0.14f), new(-0.2f, -0.14f), new(-0.34f, 0));
        return s;
    }
}
