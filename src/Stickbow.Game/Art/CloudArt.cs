/*
 * Builds a cloud sprite from pale shade shapes laid first and white ones over them, so the shade
 * shows mainly at the lower rim.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Art;

public static class CloudArt
{
    /// <summary>A puffy cloud about 8 units wide; <paramref name="variant"/> changes its shape.</summary>
    public static VectorSprite Cloud(int variant)
    {
        var shade = Color.FromHex("#dcecf7").WithAlpha(0.9f);
        var white = Color.FromHex("#ffffff").WithAlpha(0.93f);
        var s = new VectorSprite();
        // A negative variant gives a negative remainder, so -1 makes k = -1 and the shade box 8.2
        // wide instead of 7.2.
        var k = variant % 3;
        s.Box(new Vector2(0, -0.2f), new Vector2(7.2f - k, 1.6f), shade);
        s.Circle(new Vector2(-3.2f + k * 0.3f, 0), 1.3f, shade);
        s.Circle(new Vector2(3.3f - k * 0.4f, 0), 1.2f, shade);
        s.Circle(new Vector2(-1.6f, 0.9f), 1.7f, white);
        s.Circle(new Vector2(0.6f, 1.4f + k * 0.2f), 2.0f - k * 0.2f, white);
        s.Circle(new Vector2(2.3f - k * 0.3f, 0.7f), 1.4f, white);
        s.Box(new Vector2(0, 0.2f), new Vector2(6.2f - k, 1.3f), white);
        return s;
    }
}
