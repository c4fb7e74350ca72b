/*
 * Builds a set from GameFont.Codepoints() and looks up the characters of four sample strings in
 * it; asserting on the filtered array makes a failure list the absent characters.
 */
using Stickbow.Desktop.Rendering;

namespace Stickbow.Desktop.Tests.Rendering;

public sealed class GameFontTests
{
    [Theory]
    [InlineData("AZaz09 .,!?:;%+-()")]
    [InlineData("äöüßÄÖÜ")]
    [InlineData("АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯабвгдеёжзийклмнопрстуфхцчшщъыьэюя")]
    [InlineData("«»„“”–—…’•№×")]
    public void Loads_every_glyph_the_three_languages_use(string text)
    {
        var loaded = GameFont.Codepoints().ToHashSet();
        var missing = text.Where(ch => !loaded.Contains(ch)).ToArray();
        Assert.Empty(missing);
    }
}
