using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Engine.UI;

/// <summary>
/// A label laid out in its rect. Each line is one draw command when it has one colour (aligned by
/// the host with the real font), or one left-aligned command per coloured run placed by measured widths.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<TextRun> _runs = new();
    private readonly TextLayout _layout = new();
    private readonly TextLayout _measureLayout = new();
    private string? _parsedValue;
    private bool _parsedRich;
    private (string? Value, bool Rich, float Font, float Width, bool Fit, float Height, ITextMeasurer? M) _laidOut;
    private string _value = "";

    public string Value { get => _value; set => _value = value ?? ""; }
    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 32f;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool RichText { get; set; } = true;
    public float LineSpacing { get; set; } = 1f;
    /// <summary>Breaks lines between words to stay inside the rect's width.</summary>
    public bool Wrap { get; set; }
    /// <summary>Shrinks the font (down to <see cref="MinFontSize"/>) until the text fits the rect.</summary>
    public bool BestFit { get; set; }
    public float MinFontSize { get; set; } = 10f;
    /// <summary>A ring of copies behind the text for readability over busy art; null draws none.</summary>
    public Color? OutlineColor { get; set; }
    public float OutlineWidth { get; set; } = 2f;
    public Color? ShadowColor { get; set; }
    /// <summary>Shadow offset in canvas units (y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(2, -3);

    /// <summary>The frame in which the label was last drawn (−1 before its first); a label hidden or emptied is not drawn.</summary>
    public int DrawnFrame { get; private set; } = -1;

    /// <summary>
    /// Whether the text, when last drawn, spilled out of its rect: too wide for it even at the smallest
    /// font best-fit allows, or with more lines than its height holds. Checks of every label read it.
    /// </summary>
    public bool Overflowed { get; private set; }

    /// <summary>Labels do not block pointers unless asked to: a caption must not eat a tap meant for the game.</summary>
    public override bool RaycastTarget { get; set; }

    /// <summary>Size the text needs at its font size, in canvas units (unwrapped).</summary>
    public Vector2 PreferredSize
    {
        get
        {
            EnsureRuns();
            _measureLayout.Build(_runs, Runtime.UI.TextMeasurer, FontSize, LineSpacing, float.PositiveInfinity);
            return new Vector2(_measureLayout.Width, _measureLayout.Height);
        }
    }

    internal override void Render(UiDrawContext ctx, in Matrix3x2 m, Rect rect, Color tint)
    {
        var color = Color.Multiply(tint);
        if (_value.Length == 0 || color.A <= 0) return;
        EnsureRuns();
        var px = Canvas.PixelRectOf(m, rect);
        var scale = PixelScale(m);
        Layout(ctx.Measurer, FontSize * scale, MinFontSize * scale, px);
        DrawnFrame = Runtime.Time.FrameCount;
        Overflowed = _layout.Width > px.Width + 1f || (_layout.Lines.Count > 1 && _layout.Height > px.Height + 1f);

        var lineH = _layout.LineHeight;
        var col = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var top = row switch { 0 => px.Y, 1 => px.Center.Y - _layout.Height / 2, _ => px.YMax - _layout.Height };
        var shadow = ShadowColor is { } sc ? sc.WithAlpha(sc.A * color.A) : (Color?)null;
        var outline = OutlineColor is { } oc ? oc.WithAlpha(oc.A * color.A) : (Color?)null;
        var shadowPx = new Vector2(ShadowOffset.X, -ShadowOffset.Y) * scale;
        var outlinePx = OutlineWidth * scale;
        var font = _layout.FontSize;

        for (var i = 0; i < _layout.Lines.Count; i++)
        {
            var line = _layout.Lines[i];
            var y = top + i * lineH;
            if (line.Pieces.Count == 1)
            {
                var (run, _) = line.Pieces[0];
                var (x, align) = col switch { 0 => (px.X, TextAlign.Left), 1 => (px.Center.X, TextAlign.Center), _ => (px.XMax, TextAlign.Right) };
                DrawPiece(ctx.List, run.Text, new Vector2(x, y), font, RunColor(run, color), align, shadow, shadowPx, outline, outlinePx);
                continue;
            }
            var left = col switch { 0 => px.X, 1 => px.Center.X - line.Width / 2, _ => px.XMax - line.Width };
            foreach (var (run, w) in line.Pieces)
            {
                DrawPiece(ctx.List, run.Text, new Vector2(left, y), font, RunColor(run, color), TextAlign.Left, shadow, shadowPx, outline, outlinePx);
                left += w;
            }
        }
    }

    private static Color RunColor(TextRun run, Color color) => run.Color is { } c ? c.WithAlpha(c.A * color.A) : color;

    private static void DrawPiece(DrawList list, string text, Vector2 at, float font, Color color, TextAlign align, Color? shadow, Vector2 shadowPx, Color? outline, float outlinePx)
    {
        if (shadow is { } s) list.Text(text, at + shadowPx, font, s, align);
        if (outline is { } o && outlinePx > 0)
        {
            var d = outlinePx * 0.7071f;
            list.Text(text, at + new Vector2(-outlinePx, 0), font, o, align);
            list.Text(text, at + new Vector2(outlinePx, 0), font, o, align);
            list.Text(text, at + new Vector2(0, -outlinePx), font, o, align);
            list.Text(text, at + new Vector2(0, outlinePx), font, o, align);
            list.Text(text, at + new Vector2(-d, -d), font, o, align);
            list.Text(text, at + new Vector2(d, -d), font, o, align);
            list.Text(text, at + new Vector2(-d, d), font, o, align);
            list.Text(text, at + new Vector2(d, d), font, o, align);
        }
        list.Text(text, at, font, color, align);
    }

    private void EnsureRuns()
    {
        // By content: labels are often given a freshly built string equal to the one they show.
        if (string.Equals(_parsedValue, _value, StringComparison.Ordinal) && _parsedRich == RichText) return;
        _runs.Clear();
        if (RichText) UI.RichText.Parse(_value, _runs);
        else _runs.Add(new TextRun(_value, null));
        TextLayout.SplitLines(_runs);
        _parsedValue = _value;
        _parsedRich = RichText;
    }

    /// <summary>Lays the runs out for drawing, reusing the last layout while nothing that affects it changed.</summary>
    private void Layout(ITextMeasurer measurer, float fontPx, float minPx, Rect px)
    {
        var maxWidth = Wrap ? px.Width : float.PositiveInfinity;
        // Boxes are compared to a hundredth of a pixel: a label sliding across the screen (a scrolled
        // list) gets widths that differ in the last bits, which must not cost a new layout each frame.
        var key = (_value, RichText, fontPx, Wrap || BestFit ? MathF.Round(px.Width, 2) : 0f, BestFit, BestFit ? MathF.Round(px.Height, 2) : 0f, measurer);
        if (_laidOut == key && _layout.Lines.Count > 0) return;
        _laidOut = key;
        _layout.Build(_runs, measurer, fontPx, LineSpacing, maxWidth);
        if (!BestFit) return;
        for (var guard = 0; guard < 64 && fontPx > minPx && (_layout.Width > px.Width + 0.5f || _layout.Height > px.Height + 0.5f); guard++)
        {
            // Text scales about linearly with the font; shrink in proportion, then creep down for wrapped text.
            var ratio = MathF.Min(px.Width / MathF.Max(_layout.Width, 1e-3f), px.Height / MathF.Max(_layout.Height, 1e-3f));
            var next = Wrap ? fontPx - MathF.Max(1f, fontPx * 0.05f) : fontPx * MathF.Min(ratio, 0.99f);
            fontPx = MathF.Max(minPx, MathF.Floor(next * 10f) / 10f);
            _layout.Build(_runs, measurer, fontPx, LineSpacing, maxWidth);
        }
    }
}
