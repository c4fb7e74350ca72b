using System.Globalization;
using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Art;
using Stickbow.Game.UI.Localisation;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Replays;

/// <summary>
/// What the replay viewer draws over the match: a "Replay" badge, and along the bottom an ink pill with
/// the state (playing at a speed, or paused), the keys in the game's key caps with what they do, and
/// how far the replay has got. A message panel in the middle says when a replay is over, is being
/// checked or cannot be shown. Drawn straight into the frame's draw list, so the match's own game
/// holds nothing of it.
/// </summary>
public sealed class ReplayLegend(ReplayTexts texts, ITextMeasurer measure)
{
    private const float PillHeight = 58f, CapHeight = 36f, Gap = 12f, Margin = 18f;
    private static readonly Color Shadow = Color.Black.WithAlpha(0.3f);

    public ReplayTexts Texts => texts;

    /// <param name="centred">The message is all there is to see (a replay that cannot be shown); otherwise it sits over the legend, leaving the match's last frame in view.</param>
    public void Draw(DrawList list, float screenWidth, float screenHeight, bool paused, float speed, float progress, string? message, bool centred)
    {
        Badge(list, screenWidth);
        Pill(list, screenWidth, screenHeight, paused, speed, progress);
        if (message != null) Message(list, screenWidth, screenHeight, message, centred);
    }

    private void Badge(DrawList list, float screenWidth)
    {
        var size = measure.Measure(texts.badge, UiFonts.Small);
        var box = new Vector2(size.X + 56, 44);
        // Top middle, under the match's own title and bar (the corners hold the pause and gold).
        var at = new Vector2((screenWidth - box.X) / 2, 112);
        Panel(list, at, box, box.Y / 2, UiColors.Dark.Bottom);
        list.Circle(at + new Vector2(24, box.Y / 2), 8, Palette.Red);
        list.Text(texts.badge, at + new Vector2(42, (box.Y - size.Y) / 2), UiFonts.Small, UiColors.TextLight);
    }

    private void Pill(DrawList list, float screenWidth, float screenHeight, bool paused, float speed, float progress)
    {
        var state = paused ? texts.pause : texts.play + " " + SpeedLabel(speed);
        var groups = new (string[] Keys, string Label)[]
        {
            (new[] { "Space" }, paused ? texts.play : texts.pause),
            (new[] { "←", "→" }, texts.speed),
            (new[] { "S" }, texts.step),
            (new[] { "Esc" }, texts.back),
        };
        var stateWidth = Math.Max(measure.Measure(texts.pause, UiFonts.Small).X, measure.Measure(texts.play + " 8×", UiFonts.Small).X);
        var width = 34 + stateWidth + Gap * 2;
        foreach (var g in groups) width += GroupWidth(g.Keys, g.Label) + Gap * 2;
        var at = new Vector2((screenWidth - width) / 2, screenHeight - Margin - PillHeight);
        Panel(list, at, new Vector2(width, PillHeight), PillHeight / 2, UiColors.Dark.Bottom);

        var x = at.X + 24;
        var mid = at.Y + PillHeight / 2 - 3;
        if (paused)
        {
            list.RoundedRect(new Vector2(x, mid - 10), new Vector2(6, 20), 2, Palette.Cream);
            list.RoundedRect(new Vector2(x + 10, mid - 10), new Vector2(6, 20), 2, Palette.Cream);
        }
        else list.Triangles(new[] { new Vector2(x, mid - 11), new Vector2(x + 17, mid), new Vector2(x, mid + 11) }, Palette.Cream);
        x += 28;
        Label(list, state, x, mid);
        x += stateWidth + Gap * 2;
        foreach (var (keys, label) in groups)
        {
            foreach (var key in keys) x += Cap(list, key, x, mid) + 6;
            x += 2;
            Label(list, label, x, mid);
            x += measure.Measure(label, UiFonts.Small).X + Gap * 2;
        }

        // How far the replay has got, as a thin bar along the pill's foot.
        var barAt = at + new Vector2(PillHeight / 2, PillHeight - 9);
        var barWidth = width - PillHeight;
        list.RoundedRect(barAt, new Vector2(barWidth, 5), 2.5f, Palette.Cream.WithAlpha(0.25f));
        if (progress > 0) list.RoundedRect(barAt, new Vector2(Math.Max(5, barWidth * Math.Clamp(progress, 0, 1)), 5), 2.5f, Palette.GoldLight);
    }

    private void Message(DrawList list, float screenWidth, float screenHeight, string message, bool centred)
    {
        var lines = Wrap(message, UiFonts.Body, 640);
        var lineHeight = UiFonts.Body * 1.3f;
        var width = centred ? 720 : lines.Max(l => measure.Measure(l, UiFonts.Body).X) + 64;
        var box = new Vector2(width, lines.Count * lineHeight + (centred ? 56 : 28));
        var at = centred
            ? new Vector2((screenWidth - box.X) / 2, (screenHeight - box.Y) / 2 - 30)
            : new Vector2((screenWidth - box.X) / 2, screenHeight - Margin - PillHeight - 14 - box.Y);
        Panel(list, at, box, centred ? 26 : box.Y / 2, UiColors.PanelFace, UiColors.PanelEdge);
        var y = at.Y + (centred ? 28 : 14);
        foreach (var line in lines)
        {
            list.Text(line, new Vector2(screenWidth / 2, y), UiFonts.Body, UiColors.Text, TextAlign.Center);
            y += lineHeight;
        }
    }

    private float GroupWidth(string[] keys, string label)
    {
        var w = 2f;
        foreach (var k in keys) w += CapWidth(k) + 6;
        return w + measure.Measure(label, UiFonts.Small).X;
    }

    private float CapWidth(string key) => Math.Max(CapHeight, measure.Measure(key, UiFonts.Small).X + 18);

    private float Cap(DrawList list, string key, float x, float mid)
    {
        var w = CapWidth(key);
        var at = new Vector2(x, mid - CapHeight / 2);
        list.RoundedRect(at + new Vector2(0, 3), new Vector2(w, CapHeight), 8, UiColors.Muted);
        list.RoundedRect(at, new Vector2(w, CapHeight), 8, Palette.Cream);
        var size = measure.Measure(key, UiFonts.Small);
        list.Text(key, new Vector2(x + w / 2, mid - size.Y / 2), UiFonts.Small, UiColors.Text, TextAlign.Center);
        return w;
    }

    private void Label(DrawList list, string text, float x, float mid)
    {
        var size = measure.Measure(text, UiFonts.Small);
        list.Text(text, new Vector2(x, mid - size.Y / 2), UiFonts.Small, UiColors.TextLight);
    }

    private static void Panel(DrawList list, Vector2 at, Vector2 size, float radius, Color face, Color? edge = null)
    {
        list.RoundedRect(at + new Vector2(0, 5), size, radius, Shadow);
        list.RoundedRect(at, size, radius, face);
        list.RoundedRect(at, size, radius, edge ?? UiColors.PanelEdge, 4);
    }

    private List<string> Wrap(string text, float fontSize, float width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var next = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && measure.Measure(next, fontSize).X > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = next;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }

    public static string SpeedLabel(float speed)
        => (speed < 1 ? speed.ToString("0.##", CultureInfo.InvariantCulture) : speed.ToString("0", CultureInfo.InvariantCulture)) + "×";
}
