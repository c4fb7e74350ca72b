namespace Stickbow.Desktop.Rendering;

/// <summary>Line spacing shared by drawing and measuring, so laid-out boxes match the drawn text.</summary>
internal static class TextLayout
{
    public const float LineAdvance = 1.2f;

    public static float Height(int lines, float fontSize) => lines <= 0 ? 0 : fontSize + (lines - 1) * fontSize * LineAdvance;
}
