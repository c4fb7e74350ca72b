/*
 * Checks that TextLayout.Line returns the same string instance when the span covers the whole
 * text, and a string with just that line's characters when it covers part.
 */
using Stickbow.Desktop.Rendering;

namespace Stickbow.Desktop.Tests.Rendering;

public sealed class TextLayoutTests
{
    [Fact]
    public void A_one_line_text_is_handed_on_as_it_stands_and_longer_texts_line_by_line()
    {
        var label = "Gold 120";
        Assert.Same(label, TextLayout.Line(label, label.AsSpan()));

        var text = "Level 3\nWin!";
        var lines = new List<string>();
        foreach (var line in text.AsSpan().EnumerateLines()) lines.Add(TextLayout.Line(text, line));
        Assert.Equal(["Level 3", "Win!"], lines);
    }
}
