using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.UI.Theme;

/// <summary>Decorations behind rewards, in a unit box centred on the origin.</summary>
public static class Decor
{
    /// <summary>A sunburst of <paramref name="count"/> thin rays.</summary>
    public static VectorSprite Rays(int count, float raySpan, Color color)
    {
        var s = new VectorSprite();
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            var b = a + raySpan;
            s.Polygon(color, Vector2.Zero, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.5f, new Vector2(MathF.Cos(b), MathF.Sin(b)) * 0.5f);
        }
        return s;
    }
}
