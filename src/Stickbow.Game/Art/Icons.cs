using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Art;

/// <summary>Interface pictures drawn by code, in a unit box centred on the origin (y up).</summary>
public static class Icons
{
    /// <summary>A drawn recurve bow with an arrow on the string, for the title screen.</summary>
    public static VectorSprite BowAndArrow()
    {
        var s = new VectorSprite();
        var wood = Palette.Wood;
        var limb = new List<Vector2>();
        for (var i = 0; i <= 16; i++)
        {
            var t = -1f + i / 8f;
            limb.Add(new Vector2(-0.15f - 0.28f * (1 - t * t) + 0.06f * MathF.Pow(MathF.Abs(t), 5) * 2, t * 0.48f));
        }
        s.Stroke(0.07f, Palette.WoodDark, limb.ToArray());
        s.Stroke(0.05f, wood, limb.ToArray());
        s.Line(limb[0], new Vector2(0.28f, 0), 0.012f, Palette.Cream);
        s.Line(limb[^1], new Vector2(0.28f, 0), 0.012f, Palette.Cream);
        s.Box(new Vector2(-0.43f, 0), new Vector2(0.05f, 0.14f), Palette.Ink);
        s.Line(new Vector2(0.28f, 0), new Vector2(-0.62f, 0), 0.022f, Palette.Ink);
        s.Polygon(Palette.Steel, new Vector2(-0.62f, 0.045f), new Vector2(-0.72f, 0), new Vector2(-0.62f, -0.045f));
        s.Polygon(Palette.Red, new Vector2(0.28f, 0), new Vector2(0.36f, 0.06f), new Vector2(0.2f, 0.06f), new Vector2(0.15f, 0));
        s.Polygon(Palette.Red, new Vector2(0.28f, 0), new Vector2(0.36f, -0.06f), new Vector2(0.2f, -0.06f), new Vector2(0.15f, 0));
        return s;
    }
}
