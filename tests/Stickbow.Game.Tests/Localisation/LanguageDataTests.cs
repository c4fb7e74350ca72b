/*
 * Checks that damaged language data is refused with an exact message and that the shipped data is
 * whole. Each broken case edits one place in a DataFixture's directory, loads the catalogues from
 * that directory and compares the whole text of the resulting DataLoadException. The second test
 * loads the catalogues with no directory given, pins the order of the three languages and then
 * walks the Russian texts by reflection, so a newly added string property is covered without
 * touching the test.
 */
using Stickbow.Game.Core;
using Stickbow.Game.Data;
using Stickbow.Game.Tests.Data;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.Tests.Localisation;

public sealed class LanguageDataTests
{
    private const string File = "language.json";

    /// <summary>
    /// Numbers in a path are zero-based positions, so listLanguages/1 is the Russian entry. The
    /// value is raw JSON ("7" is a number, "\"Level\"" a text), and null removes the node: dropping
    /// listLanguages/2 leaves "found 2".
    /// </summary>
    [Theory]
    [InlineData("listLanguages/1/contentLanguages/score", null, "language.json: entry 1 (\"russian\"): field \"contentLanguages.score\": is required")]
    [InlineData("listLanguages/2/contentLanguages/off", "\"  \"", "language.json: entry 2 (\"german\"): field \"contentLanguages.off\": must not be empty")]
    [InlineData("listLanguages/0/contentLanguages/level", "7", "language.json: entry 0 (\"english\"): field \"contentLanguages.level\": must be a text")]
    [InlineData("listLanguages/0/contentLanguages/levl", "\"Level\"", "language.json: entry 0 (\"english\"): field \"contentLanguages.levl\": is not a known field")]
    [InlineData("listLanguages/1/typeLanguage", "\"german\"", "language.json: entry 1 (\"german\"): field \"typeLanguage\": entry 1 must be \"russian\"; languages are stored in profiles by position")]
    [InlineData("listLanguages/1/typeLanguage", "\"french\"", "language.json: entry 1 (\"french\"): field \"typeLanguage\": must be one of \"english\", \"russian\", \"german\"")]
    [InlineData("listLanguages/2", null, "language.json: field \"listLanguages\": must hold 3 entries, found 2")]
    [InlineData("listLanguages/2/contentLanguages/advertCard/tips/0", null, "language.json: entry 2 (\"german\"): field \"contentLanguages.advertCard.tips\": must hold 9 tips like the English entry, found 8")]
    [InlineData("listLanguages/1/contentLanguages/advertCard/tips/3", "12", "language.json: entry 1 (\"russian\"): field \"contentLanguages.advertCard.tips[3]\": must be a text")]
    [InlineData("listLanguages/0/contentLanguages/advertCard/tips", "[]", "language.json: entry 0 (\"english\"): field \"contentLanguages.advertCard.tips\": must hold at least 1 entries, found 0")]
    public void Broken_language_data_is_reported_with_file_entry_and_field(string path, string? value, string message)
    {
        using var data = new DataFixture();
        data.Edit(File, path, value);

        Assert.Equal(message, Assert.Throws<DataLoadException>(() => Catalogues.Load(data.Directory)).Message);
    }

    [Fact]
    public void Shipped_languages_are_complete_and_Russian_is_written_in_Cyrillic()
    {
        var languages = Catalogues.Load().Languages.listLanguages;

        // Position matters as well as presence: profiles store a language by its place in this
        // list, and the next line takes index 1 as Russian.
        Assert.Equal(new[] { TypeLanguage.English, TypeLanguage.Russian, TypeLanguage.German }, languages.Select(l => l.typeLanguage));
        var russian = languages[1].contentLanguages;
        // Only properties of type string are visited here; the nested advert-card tips get their
        // own check at the end.
        foreach (var p in typeof(ContentLanguage).GetProperties().Where(p => p.PropertyType == typeof(string)))
        {
            // The letters А to я form one unbroken Unicode range, but ё and Ё lie outside it and
            // are named separately. One Cyrillic letter is enough, so a text that also holds
            // digits or Latin letters passes.
            var text = (string)p.GetValue(russian)!;
            Assert.True(text.Any(c => c is >= 'А' and <= 'я' or 'ё' or 'Ё'), $"Russian \"{p.Name}\" reads \"{text}\"");
        }
        Assert.All(russian.advertCard.tips, t => Assert.Contains(t, c => c is >= 'А' and <= 'я'));
    }
}
