/*
 * Estimates text size from character and line counts alone, so the result depends only on the
 * string and the font size.
 */
using System.Numerics;

namespace Stickbow.Engine.Rendering;

/// <summary>Measures text as a typical proportional font averages: 0.55 em per character, 1.2 em per line.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float CharWidthEm = 0.55f;
    public const float LineHeightEm = 1.2f;

    public Vector2 Measure(string text, float fontSize)
    {
        var lines = 1;
        var longest = 0;
        var current = 0;
        foreach (var ch in text)
        {
            if (ch == '\n') { lines++; longest = Math.Max(longest, current); current = 0; }
            else current++;
        }
        // The last line has no '\n' after it, so it is compared here: "ab\nabcd" at size 10 gives
        // 22 by 24.
        longest = Math.Max(longest, current);
        return new Vector2(longest * CharWidthEm * fontSize, lines * LineHeightEm * fontSize);
    }
}
