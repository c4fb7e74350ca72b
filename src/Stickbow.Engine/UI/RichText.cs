/*
 * Turns tagged text into a flat list of runs, each with a colour or null when no tag is open.
 * Parse scans once, gathering literal characters in a buffer and open colours on a stack. At each
 * recognised tag, Flush emits the buffer under the current colour before the stack changes.
 * TryParseColor decides whether an opening tag is valid.
 */
using System.Collections.Frozen;
using System.Text;
using Stickbow.Engine.Rendering;

namespace Stickbow.Engine.UI;

/// <summary>
/// Splits text with <c>&lt;color=#rrggbb&gt;</c>, <c>&lt;color=#rrggbbaa&gt;</c> or <c>&lt;color=red&gt;</c> …
/// <c>&lt;/color&gt;</c> tags into coloured runs. Tags nest; an unclosed tag colours the rest; a
/// closing tag with nothing open and any tag that is not a colour tag stay as literal text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Lookup ignores case; the comparer is given to the frozen copy too, because freezing doesn't
    /// take it from the source dictionary.
    /// </summary>
    private static readonly FrozenDictionary<string, Color> s_named = new Dictionary<string, Color>(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Color.FromHex("#00ffff"), ["cyan"] = Color.FromHex("#00ffff"), ["black"] = Color.FromHex("#000000"),
        ["blue"] = Color.FromHex("#0000ff"), ["brown"] = Color.FromHex("#a52a2a"), ["darkblue"] = Color.FromHex("#0000a0"),
        ["fuchsia"] = Color.FromHex("#ff00ff"), ["magenta"] = Color.FromHex("#ff00ff"), ["green"] = Color.FromHex("#008000"),
        ["grey"] = Color.FromHex("#808080"), ["gray"] = Color.FromHex("#808080"), ["lightblue"] = Color.FromHex("#add8e6"),
        ["lime"] = Color.FromHex("#00ff00"), ["maroon"] = Color.FromHex("#800000"), ["navy"] = Color.FromHex("#000080"),
        ["olive"] = Color.FromHex("#808000"), ["orange"] = Color.FromHex("#ffa500"), ["purple"] = Color.FromHex("#800080"),
        ["red"] = Color.FromHex("#ff0000"), ["silver"] = Color.FromHex("#c0c0c0"), ["teal"] = Color.FromHex("#008080"),
        ["white"] = Color.FromHex("#ffffff"), ["yellow"] = Color.FromHex("#ffff00"),
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Strips outer spaces and then quotes, so "red" in quotes works. A leading # selects hex
    /// parsing; anything else must be a known name.
    /// </summary>
    public static bool TryParseColor(string value, out Color color)
    {
        value = value.Trim().Trim('"', '\'');
        if (value.StartsWith('#')) return Color.TryParseHex(value, out color);
        return s_named.TryGetValue(value, out color);
    }

    /// <summary>Appends the runs of <paramref name="text"/> to <paramref name="runs"/>; empty runs are dropped.</summary>
    public static void Parse(string text, List<TextRun> runs)
    {
        if (text.IndexOf('<') < 0)
        {
            // No tags: the whole text is one run, without copying it.
            if (text.Length > 0) runs.Add(new TextRun(text, null));
            return;
        }
        // Open colours, innermost last. For example, a<color=red>b</color>c gives a with null, b
        // in red, c with null.
        var stack = new List<Color>();
        var sb = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                // Without a closing bracket, or with an unknown tag, only the < is added as text
                // and scanning resumes at the next character, so a real tag after a stray < is
                // still found.
                var close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryParseColor(tag[6..].ToString(), out var c))
                    {
                        Flush(sb, stack, runs);
                        stack.Add(c);
                        i = close + 1;
                        continue;
                    }
                    if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && stack.Count > 0)
                    {
                        // Flushing must come before the pop, or the enclosed text would get the
                        // outer colour.
                        Flush(sb, stack, runs);
                        stack.RemoveAt(stack.Count - 1);
                        i = close + 1;
                        continue;
                    }
                }
            }
            sb.Append(text[i++]);
        }
        // Emits the text after the last tag, still coloured if a tag was left open.
        Flush(sb, stack, runs);
    }

    private static void Flush(StringBuilder sb, List<Color> stack, List<TextRun> runs)
    {
        // Adjacent tags leave the buffer empty, and no run is added for them.
        if (sb.Length == 0) return;
        runs.Add(new TextRun(sb.ToString(), stack.Count > 0 ? stack[^1] : null));
        sb.Clear();
    }
}
