/*
 * Converts engine float colours to raylib's byte channels.
 */
namespace Stickbow.Desktop.Rendering;

internal static class ColorExtensions
{
    public static Raylib_cs.Color ToRaylib(this Stickbow.Engine.Rendering.Color c) =>
        new(B(c.R), B(c.G), B(c.B), B(c.A));

    /// <summary>
    /// Clamped before scaling, so 1.2 gives 255 and fits the byte.
    /// </summary>
    private static byte B(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
