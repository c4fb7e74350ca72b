using System.Numerics;

namespace Stickbow.Engine.UI;

/// <summary>
/// How reference units map to screen pixels on an overlay canvas. The scale blends the width and
/// height ratios logarithmically, so a match factor of 0.5 treats a wide and a tall screen alike.
/// </summary>
public sealed class CanvasScaler
{
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// <summary>0 matches the screen width to the reference width, 1 matches the heights.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Screen pixels per reference unit for a screen of the given size.</summary>
    public float ScaleFactor(float screenWidth, float screenHeight)
    {
        var w = MathF.Log2(screenWidth / ReferenceResolution.X);
        var h = MathF.Log2(screenHeight / ReferenceResolution.Y);
        var m = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, w + (h - w) * m);
    }
}
