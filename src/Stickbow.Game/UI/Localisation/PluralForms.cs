using Stickbow.Game.Core;

namespace Stickbow.Game.UI.Localisation;

/// <summary>
/// The noun form that goes with a count. English and German have one form for 1 and another for the
/// rest; Russian picks among three by the last digits ("1 стрелу", "3 стрелы", "5 стрел", "11 стрел",
/// "21 стрелу"). A text that puts a number before a noun asks this rather than gluing a fixed plural.
/// </summary>
public static class PluralForms
{
    public enum Form { One, Few, Many }

    /// <summary>The form the language uses for <paramref name="n"/>; English and German never say Few.</summary>
    public static Form For(TypeLanguage language, long n)
    {
        var a = Math.Abs(n);
        if (language != TypeLanguage.Russian) return a == 1 ? Form.One : Form.Many;
        var tens = a % 100;
        var units = a % 10;
        if (tens is >= 11 and <= 14) return Form.Many;
        return units switch
        {
            1 => Form.One,
            >= 2 and <= 4 => Form.Few,
            _ => Form.Many,
        };
    }

    /// <summary>
    /// Picks among the forms written one|few|many (Russian) or one|other (English, German); a single
    /// form serves every count. A two-form text asked for Few gives its second form.
    /// </summary>
    public static string Choose(TypeLanguage language, long n, string forms)
    {
        var parts = forms.Split('|');
        var index = For(language, n) switch
        {
            Form.One => 0,
            Form.Few => 1,
            _ => parts.Length >= 3 ? 2 : 1,
        };
        return parts[Math.Min(index, parts.Length - 1)];
    }

    /// <summary>
    /// Fills a template such as "Shoot {n} {arrow|arrows}" or "Выпусти {n} {стрелу|стрелы|стрел}":
    /// <c>{n}</c> becomes the count, and each braced group holding a '|' becomes the form for it.
    /// </summary>
    public static string Format(TypeLanguage language, string template, long n)
    {
        var sb = new System.Text.StringBuilder(template.Length + 8);
        var i = 0;
        while (i < template.Length)
        {
            var open = template.IndexOf('{', i);
            if (open < 0) { sb.Append(template, i, template.Length - i); break; }
            var close = template.IndexOf('}', open + 1);
            if (close < 0) { sb.Append(template, i, template.Length - i); break; }
            sb.Append(template, i, open - i);
            var inner = template.Substring(open + 1, close - open - 1);
            if (inner == "n") sb.Append(n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            else if (inner.Contains('|')) sb.Append(Choose(language, n, inner));
            else sb.Append(template, open, close - open + 1);
            i = close + 1;
        }
        return sb.ToString();
    }
}
