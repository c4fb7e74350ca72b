/*
 * Builds two vector sprites in code, each call returning a new one. FighterRig draws the slab on
 * the stand below the soles, and FighterStatusArt hangs the ice block, hidden, on the body. Shapes
 * added later cover earlier ones, so the order of calls matters.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Art;

namespace Stickbow.Game.Fighters;

/// <summary>The floating stone slab a fighter stands on (its top edge is y = 0) and the ice a frozen fighter is caught in.</summary>
public static class FighterStandArt
{
    /// <summary>
    /// FighterRig doubles this for the stand's collider, 6.4 wide, so picture and footing change
    /// together.
    /// </summary>
    public const float HalfWidth = 3.2f;

    public static VectorSprite Slab()
    {
        var s = new VectorSprite();
        var stone = Color.FromHex("#8d8f99");
        var stoneDark = Color.FromHex("#5f6270");
        var w = HalfWidth;
        s.Polygon(stoneDark, new(-w, -0.1f), new(w, -0.1f), new(w * 0.78f, -0.8f), new(w * 0.25f, -1.15f), new(-w * 0.3f, -1.05f), new(-w * 0.8f, -0.75f));
        // Shares the dark shape's top edge but ends higher, leaving a shaded underside visible.
        s.Polygon(stone, new(-w, -0.1f), new(w, -0.1f), new(w * 0.85f, -0.5f), new(w * 0.1f, -0.66f), new(-w * 0.88f, -0.48f));
        s.Circle(new Vector2(-w * 0.4f, -0.58f), 0.1f, stoneDark);
        s.Circle(new Vector2(w * 0.45f, -0.66f), 0.08f, stoneDark);
        s.Circle(new Vector2(w * 0.05f, -0.9f), 0.07f, stone);
        s.Capsule(new Vector2(-w + 0.1f, -0.05f), new Vector2(w - 0.1f, -0.05f), 0.28f, Palette.Grass);
        s.Capsule(new Vector2(-w + 0.2f, 0.02f), new Vector2(w - 0.2f, 0.02f), 0.1f, Color.FromHex("#7cc259"));
        for (var i = 0; i < 9; i++)
        {
            // Spreads nine tufts evenly, 0.45 in from each end: x runs from -2.75 to 2.75 in steps
            // of 0.6875.
            var x = -w + 0.45f + i * (2 * w - 0.9f) / 8f;
            // Tip heights cycle through 0.24, 0.29 and 0.34.
            s.Polygon(Palette.Grass, new(x - 0.1f, 0.05f), new(x + 0.02f, 0.24f + 0.05f * (i % 3)), new(x + 0.1f, 0.05f));
        }
        return s;
    }

    public static VectorSprite IceBlock()
    {
        var s = new VectorSprite();
        var ice = Color.FromHex("#bfe9ff").WithAlpha(0.55f);
        // Reaches 5.7, just over the head's top at 2.62 + 1.6 + 0.72 + 0.6 = 5.54.
        s.Polygon(ice, new(-1.4f, -0.05f), new(1.5f, -0.05f), new(1.6f, 4.2f), new(0.9f, 5.7f), new(-1.1f, 5.6f), new(-1.55f, 3.9f));
        s.Stroke(0.1f, Color.White.WithAlpha(0.8f), new(-1.4f, -0.05f), new(-1.55f, 3.9f), new(-1.1f, 5.6f), new(0.9f, 5.7f), new(1.6f, 4.2f), new(1.5f, -0.05f));
        s.Line(new(-0.9f, 4.6f), new(-0.4f, 5.2f), 0.12f, Color.White.WithAlpha(0.75f));
        s.Line(new(-1.1f, 3.4f), new(-0.8f, 4.0f), 0.1f, Color.White.WithAlpha(0.6f));
        return s;
    }
}
