using Stickbow.Engine.Rendering;

namespace Stickbow.Engine.UI;

/// <summary>
/// Breaks coloured runs into lines at '\n' and, with a width limit, between words, and measures
/// each piece. Widths are in the font size's units (pixels when laid out for drawing).
/// A label that only changes size (a popping damage number) is laid out again every frame, so the
/// lines are kept for the next build and a run without a line break is used as it stands.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>A run that is exactly this starts a new line (see <see cref="SplitLines"/>).</summary>
    public const string LineBreak = "\n";

    public readonly List<Line> Lines = new();
    private readonly List<Line> _spare = new();

    public float FontSize { get; private set; }
    public float LineHeight { get; private set; }
    public float Width { get; private set; }
    public float Height => Lines.Count * LineHeight;

    public sealed class Line
    {
        public readonly List<(TextRun Run, float Width)> Pieces = new();
        public float Width;
    }

    /// <summary>
    /// Cuts runs at their line breaks once, into pieces and <see cref="LineBreak"/> runs, so a text laid
    /// out again at another size does not split its strings each time.
    /// </summary>
    public static void SplitLines(List<TextRun> runs)
    {
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.Text == LineBreak || run.Text.IndexOf('\n') < 0) continue;
            var parts = run.Text.Split('\n');
            runs.RemoveAt(i);
            var at = i;
            for (var p = 0; p < parts.Length; p++)
            {
                if (p > 0) runs.Insert(at++, new TextRun(LineBreak, run.Color));
                if (parts[p].Length > 0) runs.Insert(at++, run with { Text = parts[p] });
            }
            i = at - 1;
        }
    }

    /// <summary>Lays out runs cut by <see cref="SplitLines"/>: their line breaks are <see cref="LineBreak"/> runs.</summary>
    public void Build(List<TextRun> runs, ITextMeasurer measurer, float fontSize, float lineSpacing, float maxWidth)
    {
        foreach (var l in Lines)
        {
            l.Pieces.Clear();
            l.Width = 0;
            _spare.Add(l);
        }
        Lines.Clear();
        FontSize = fontSize;
        LineHeight = measurer.Measure("Ag", fontSize).Y * lineSpacing;
        var line = NewLine();
        foreach (var run in runs)
            line = run.Text == LineBreak ? NewLine() : AddPart(line, run, measurer, maxWidth);
        Width = 0;
        foreach (var l in Lines) Width = MathF.Max(Width, l.Width);
    }

    /// <summary>Lays out one piece of a line; returns the line the next piece goes on.</summary>
    private Line AddPart(Line line, TextRun part, ITextMeasurer measurer, float maxWidth)
    {
        if (part.Text.Length == 0) return line;
        if (float.IsPositiveInfinity(maxWidth)) { Add(line, part, measurer); return line; }
        foreach (var word in Words(part.Text))
        {
            var w = measurer.Measure(word, FontSize).X;
            if (line.Pieces.Count > 0 && line.Width + w > maxWidth + 0.5f && !string.IsNullOrWhiteSpace(word))
            {
                TrimEnd(line, measurer);
                line = NewLine();
            }
            if (line.Pieces.Count == 0 && string.IsNullOrWhiteSpace(word)) continue;
            Add(line, new TextRun(word, part.Color), measurer, w);
        }
        return line;
    }

    private Line NewLine()
    {
        Line l;
        if (_spare.Count > 0)
        {
            l = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
        }
        else l = new Line();
        Lines.Add(l);
        return l;
    }

    /// <summary>Appends a piece, merging it with the previous one when the colour is the same.</summary>
    private void Add(Line line, TextRun run, ITextMeasurer measurer, float? width = null)
    {
        if (line.Pieces.Count > 0 && line.Pieces[^1].Run.Color == run.Color)
        {
            var merged = line.Pieces[^1].Run.Text + run.Text;
            line.Width -= line.Pieces[^1].Width;
            var mw = measurer.Measure(merged, FontSize).X;
            line.Pieces[^1] = (new TextRun(merged, run.Color), mw);
            line.Width += mw;
            return;
        }
        var w = width ?? measurer.Measure(run.Text, FontSize).X;
        line.Pieces.Add((run, w));
        line.Width += w;
    }

    private void TrimEnd(Line line, ITextMeasurer measurer)
    {
        if (line.Pieces.Count == 0) return;
        var (run, w) = line.Pieces[^1];
        var t = run.Text.TrimEnd();
        if (t.Length == run.Text.Length) return;
        var nw = measurer.Measure(t, FontSize).X;
        line.Width += nw - w;
        if (t.Length == 0) line.Pieces.RemoveAt(line.Pieces.Count - 1);
        else line.Pieces[^1] = (run with { Text = t }, nw);
    }

    /// <summary>Words with their trailing spaces attached, so widths add up to the line's.</summary>
    private static IEnumerable<string> Words(string s)
    {
        var start = 0;
        for (var i = 0; i < s.Length; i++)
        {
            if (s[i] != ' ' || (i + 1 < s.Length && s[i + 1] == ' ')) continue;
            yield return s[start..(i + 1)];
            start = i + 1;
        }
        if (start < s.Length) yield return s[start..];
    }
}
