using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Data;

namespace Stickbow.Game.Art;

/// <summary>Draws a bow of the catalogue from its look.</summary>
public static class BowArt
{
    public static BowPicture Build(BowData bow)
    {
        var look = bow.Look;
        var half = look.Length / 2;
        var limb = new List<Vector2>();
        for (var i = 0; i <= 12; i++)
        {
            var t = -1f + i / 6f;
            limb.Add(new Vector2(0.35f * (1 - t * t), t * half));
        }
        var s = new VectorSprite();
        s.Stroke(0.16f, look.LimbAccentColor, limb.ToArray());
        s.Stroke(0.11f, look.LimbColor, limb.ToArray());
        s.Box(new Vector2(0.33f, 0), new Vector2(0.14f, 0.5f), look.GripColor);
        return new BowPicture
        {
            Sprite = s,
            Top = new Vector2(0, half),
            Bottom = new Vector2(0, -half),
            MinDraw = new Vector2(0, 0),
            MaxDraw = new Vector2(-1.1f, 0),
            ArmFollow = new Vector2(0.33f, 0),
            StringColor = look.StringColor,
        };
    }
}
