/*
 * Tests the plural rules on their own, with literal words instead of the shipped data. Choose
 * picks one form from a "|" list by language and count, and Format fills a whole template with the
 * count and the matching form.
 */
using Stickbow.Game.Core;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.Tests.Localisation;

public sealed class PluralFormsTests
{
    /// <summary>
    /// Russian goes by the last digit unless the last two are 11 to 14: 21 and 101 take the first
    /// form, 22 the second, 25 the third, yet 11 and 111 also take the third. Zero takes the third
    /// form in Russian and the plural in English and German.
    /// </summary>
    [Theory]
    [InlineData(1, "стрелу", "arrow", "Pfeil")]
    [InlineData(2, "стрелы", "arrows", "Pfeile")]
    [InlineData(5, "стрел", "arrows", "Pfeile")]
    [InlineData(11, "стрел", "arrows", "Pfeile")]
    [InlineData(12, "стрел", "arrows", "Pfeile")]
    [InlineData(14, "стрел", "arrows", "Pfeile")]
    [InlineData(21, "стрелу", "arrows", "Pfeile")]
    [InlineData(22, "стрелы", "arrows", "Pfeile")]
    [InlineData(25, "стрел", "arrows", "Pfeile")]
    [InlineData(101, "стрелу", "arrows", "Pfeile")]
    [InlineData(111, "стрел", "arrows", "Pfeile")]
    [InlineData(0, "стрел", "arrows", "Pfeile")]
    public void Each_language_picks_the_form_its_grammar_wants(int n, string russian, string english, string german)
    {
        // The Russian list runs one, few, many; the English and German lists have just singular
        // and plural.
        Assert.Equal(russian, PluralForms.Choose(TypeLanguage.Russian, n, "стрелу|стрелы|стрел"));
        Assert.Equal(english, PluralForms.Choose(TypeLanguage.English, n, "arrow|arrows"));
        Assert.Equal(german, PluralForms.Choose(TypeLanguage.German, n, "Pfeil|Pfeile"));
    }

    /// <summary>
    /// A brace group is replaced only if it is {n} or holds forms split by "|". Other groups such
    /// as {keep}, and a brace that is never closed, stay in the text as written.
    /// </summary>
    [Theory]
    [InlineData(TypeLanguage.English, "Shoot {n} {arrow|arrows}", 1, "Shoot 1 arrow")]
    [InlineData(TypeLanguage.English, "Shoot {n} {arrow|arrows}", 50, "Shoot 50 arrows")]
    [InlineData(TypeLanguage.Russian, "Убей {n} {врага|врагов|врагов}", 3, "Убей 3 врагов")]
    [InlineData(TypeLanguage.Russian, "Играй {n} {день|дня|дней}", 3, "Играй 3 дня")]
    [InlineData(TypeLanguage.German, "Besiege {n} Gegner", 21, "Besiege 21 Gegner")]
    [InlineData(TypeLanguage.German, "Spiele an {n} {Tag|Tagen}", 1, "Spiele an 1 Tag")]
    [InlineData(TypeLanguage.English, "{keep} {n}", 2, "{keep} 2")]
    [InlineData(TypeLanguage.English, "open {n", 2, "open {n")]
    public void Templates_take_the_count_and_its_forms(TypeLanguage language, string template, int n, string expected)
        => Assert.Equal(expected, PluralForms.Format(language, template, n));
}
