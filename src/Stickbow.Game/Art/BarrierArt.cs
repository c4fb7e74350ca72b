/*
 * Builds the barrier's sprite in one call, centred on the origin, by stacking shapes from back to
 * front, so the order of the calls decides what covers what.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Art;

/// <summary>The sliding barrier of the campaign: a stone block with iron bands.</summary>
public static class BarrierArt
{
    private static readonly Color Iron = Color.FromHex("#4a5560");
    private static readonly Color Stone = Color.FromHex("#9aa3ab");
    private static readonly Color StoneDark = Color.FromHex("#6e7780");

    /// <summary>A stone block with an iron band, centred, of the given size.</summary>
    public static VectorSprite Block(Vector2 size)
    {
        var s = new VectorSprite();
        var h = size / 2;
        // 0.2 larger overall, which leaves a 0.1 rim on each side.
        s.Box(Vector2.Zero, size + new Vector2(0.2f, 0.2f), StoneDark);
        s.Box(Vector2.Zero, size, Stone);
        // Courses start 1 above the bottom edge, 1.5 apart, and stop before 0.5 below the top: a
        // height of 4 gives lines at -1 and 0.5.
        for (var y = -h.Y + 1f; y < h.Y - 0.5f; y += 1.5f)
            s.Line(new Vector2(-h.X, y), new Vector2(h.X, y), 0.08f, StoneDark);
        s.Line(new Vector2(0, -h.Y), new Vector2(0, h.Y), 0.08f, StoneDark);
        s.Box(new Vector2(0, h.Y - 0.5f), new Vector2(size.X + 0.3f, 0.35f), Iron);
        s.Box(new Vector2(0, -h.Y + 0.5f), new Vector2(size.X + 0.3f, 0.35f), Iron);
        s.Circle(new Vector2(0, h.Y - 0.5f), 0.12f, Steelish);
        s.Circle(new Vector2(0, -h.Y + 0.5f), 0.12f, Steelish);
        return s;
    }

    private static readonly Color Steelish = Color.FromHex("#c9d1d8");
}
