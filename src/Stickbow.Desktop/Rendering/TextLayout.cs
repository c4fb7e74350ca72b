namespace Stickbow.Desktop.Rendering;

/// <summary>Line spacing shared by drawing and measuring, so laid-out boxes match the drawn text.</summary>
internal static class TextLayout
{
    public const float LineAdvance = 1.2f;

    public static float Height(int lines, float fontSize) => lines <= 0 ? 0 : fontSize + (lines - 1) * fontSize * LineAdvance;

    /// <summary>
    /// One line of <paramref name="text"/> as a string for raylib. Most labels are a single line, which
    /// is the text itself: they are drawn and measured every frame without a copy.
    /// </summary>
    public static string Line(string text, ReadOnlySpan<char> line) => line.Length == text.Length ? text : line.ToString();
}
