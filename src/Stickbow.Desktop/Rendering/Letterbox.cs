using System.Numerics;

namespace Stickbow.Desktop.Rendering;

/// <summary>
/// Where the game's virtual screen sits inside the window: scaled to fit with its aspect kept,
/// centred, black bars on the remaining sides. Offsets are whole pixels so a 1:1 fit stays sharp.
/// </summary>
internal readonly record struct Letterbox(float X, float Y, float Width, float Height, float Scale, int VirtualWidth, int VirtualHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int virtualWidth, int virtualHeight)
    {
        if (virtualWidth <= 0 || virtualHeight <= 0) throw new ArgumentOutOfRangeException(nameof(virtualWidth));
        var ww = Math.Max(1, windowWidth);
        var wh = Math.Max(1, windowHeight);
        var scale = MathF.Min(ww / (float)virtualWidth, wh / (float)virtualHeight);
        var w = virtualWidth * scale;
        var h = virtualHeight * scale;
        return new Letterbox(MathF.Floor((ww - w) / 2), MathF.Floor((wh - h) / 2), w, h, scale, virtualWidth, virtualHeight);
    }

    /// <summary>A window pixel (origin top-left, y down) as a virtual-screen pixel, also y down.</summary>
    public Vector2 WindowToVirtual(Vector2 window) => new((window.X - X) / Scale, (window.Y - Y) / Scale);

    /// <summary>
    /// A window pixel as the engine's screen point (origin bottom-left, y up). Points over the bars
    /// fall outside 0..size; they are passed on so a drag that leaves the picture still ends.
    /// </summary>
    public Vector2 WindowToScreenPoint(Vector2 window)
    {
        var v = WindowToVirtual(window);
        return new Vector2(v.X, VirtualHeight - v.Y);
    }
}
