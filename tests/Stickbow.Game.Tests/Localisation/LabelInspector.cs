using System.Text;
using System.Text.RegularExpressions;
using Stickbow.Engine;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.Data;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.Tests.Localisation;

/// <summary>
/// Looks at every label drawn in the last frame, on every canvas, whoever built it, and writes down
/// what a Russian or German player would see wrong: a text that spills out of its box, an English text
/// of the language data or the catalogues that has no place in this language, and in Russian a Latin
/// word or a word that mixes Latin and Cyrillic letters (a Latin "K" before "У" looks the same and
/// reads wrong). Texts that stay English on purpose (the language names, the game's name, key caps)
/// are allowed.
/// </summary>
internal sealed partial class LabelInspector
{
    // The language names of the settings panel stay English in every language; so do the game's name, the key caps and the network protocol's name.
    private static readonly HashSet<string> LatinAllowed = new(StringComparer.Ordinal) { "ENG", "RUS", "GER", "STICKBOW", "Stickbow", "Enter", "Pause", "Esc", "UDP" };

    private readonly TypeLanguage _language;
    private readonly string[] _englishOnly;
    private readonly List<string> _problems = new();
    private readonly List<Text> _labels = new();

    public LabelInspector(TypeLanguage language)
    {
        _language = language;
        var catalogues = Catalogues.Load();
        var english = Texts(catalogues.Languages.For((int)TypeLanguage.English))
            .Concat(catalogues.Bows.Select(b => b.Name)).Concat(catalogues.Outfits.Select(o => o.Name));
        var own = Texts(catalogues.Languages.For((int)language))
            .Concat(catalogues.Bows.Select(b => b.NameIn(language))).Concat(catalogues.Outfits.Select(o => o.NameIn(language)))
            .ToHashSet(StringComparer.Ordinal);
        // A text the language shares with English ("Level", "OK", "Samurai" in German) is the language's own.
        _gameTitleWords = catalogues.MoreGames.SelectMany(g => g.Title.Split(' ', '.')).ToHashSet(StringComparer.Ordinal);
        _englishOnly = english.Where(e => e.Trim().Length > 1 && !own.Contains(e)).Distinct().OrderByDescending(e => e.Length).ToArray();
    }

    // Other games' names on the more-games panel are proper names, the same in every language.
    private readonly HashSet<string> _gameTitleWords;

    public int Inspected { get; private set; }

    public IReadOnlyList<string> Problems => _problems;

    /// <summary>Every text field of a language record, the advert-card texts and tips included.</summary>
    internal static IEnumerable<string> Texts(ContentLanguage words)
    {
        foreach (var p in typeof(ContentLanguage).GetProperties())
            if (p.GetValue(words) is string s) yield return s;
        var card = words.advertCard;
        foreach (var p in typeof(AdvertCardTexts).GetProperties())
            if (p.GetValue(card) is string s) yield return s;
        foreach (var tip in card.tips) yield return tip;
        foreach (var p in typeof(OnlineTexts).GetProperties())
            if (p.GetValue(words.online) is string s) yield return s;
        foreach (var p in typeof(OnlineMatchTexts).GetProperties())
            if (p.GetValue(words.onlineMatch) is string s) yield return s;
    }

    /// <summary>Inspects the labels drawn in the frame just run; <paramref name="where"/> names the moment in messages.</summary>
    public void Inspect(GameRuntime runtime, string where)
    {
        // A headless game draws on demand: asking for the draw list draws the frame.
        _ = runtime.DrawList;
        var frame = runtime.Time.FrameCount;
        foreach (var canvas in runtime.UI.Canvases)
        {
            _labels.Clear();
            canvas.GameObject.GetComponentsInChildren(_labels, includeInactive: false);
            foreach (var label in _labels)
            {
                if (label.DrawnFrame != frame || string.IsNullOrWhiteSpace(label.Value)) continue;
                Inspected++;
                var shown = Plain(label.Value);
                if (label.Overflowed) Add(where, label, "does not fit its box");
                var english = _englishOnly.FirstOrDefault(e => HasPhrase(shown, e));
                if (english != null) Add(where, label, $"shows the English \"{english}\"");
                else if (_language == TypeLanguage.Russian) CheckScripts(where, label, shown);
            }
        }
    }

    private void CheckScripts(string where, Text label, string shown)
    {
        foreach (Match word in Word().Matches(shown))
        {
            var w = word.Value;
            var latin = w.Count(char.IsAsciiLetter);
            if (latin > 0 && latin < w.Length) Add(where, label, $"mixes Latin and Cyrillic letters in \"{w}\"");
            else if (latin > 1 && !LatinAllowed.Contains(w) && !_gameTitleWords.Contains(w)) Add(where, label, $"shows the Latin word \"{w}\"");
        }
    }

    private void Add(string where, Text label, string problem) =>
        _problems.Add($"{_language}, {where}: {PathOf(label.GameObject)} \"{label.Value.Replace("\n", "\\n")}\" {problem}");

    /// <summary>The text a player reads: colour tags removed.</summary>
    private static string Plain(string value) => value.Contains('<') ? Tag().Replace(value, "") : value;

    /// <summary>Whether <paramref name="phrase"/> stands in <paramref name="text"/> as whole words.</summary>
    private static bool HasPhrase(string text, string phrase)
    {
        for (var at = text.IndexOf(phrase, StringComparison.Ordinal); at >= 0; at = text.IndexOf(phrase, at + 1, StringComparison.Ordinal))
        {
            var before = at == 0 || !char.IsLetter(text[at - 1]);
            var end = at + phrase.Length;
            var after = end == text.Length || !char.IsLetter(text[end]);
            if (before && after) return true;
        }
        return false;
    }

    private static string PathOf(GameObject go)
    {
        var parts = new Stack<string>();
        for (var t = go.Transform; t != null; t = t.Parent) parts.Push(t.GameObject.Name);
        return new StringBuilder().AppendJoin('/', parts).ToString();
    }

    [GeneratedRegex("<[^>]+>")]
    private static partial Regex Tag();

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Word();
}
