using System.Numerics;
using Stickbow.Engine.UI;

namespace Stickbow.Game.UI.Focus;

/// <summary>
/// The orders the keyboard walks a panel's buttons in, from where they stand on screen: Tab in reading
/// order (rows from the top, each left to right), the arrows to the nearest button that way.
/// </summary>
public static class FocusOrder
{
    /// <summary>Sorts buttons into reading order. Buttons whose centres sit within half a button's height of a row's first are in that row.</summary>
    public static void SortReading(List<Button> buttons)
    {
        buttons.Sort(static (a, b) => Rect(b).Center.Y.CompareTo(Rect(a).Center.Y));
        var start = 0;
        while (start < buttons.Count)
        {
            var head = Rect(buttons[start]);
            var end = start + 1;
            while (end < buttons.Count)
            {
                var r = Rect(buttons[end]);
                if (head.Center.Y - r.Center.Y >= 0.5f * MathF.Min(head.Height, r.Height)) break;
                end++;
            }
            buttons.Sort(start, end - start, ByX);
            start = end;
        }
    }

    private static readonly Comparer<Button> ByX = Comparer<Button>.Create(static (a, b) => Rect(a).Center.X.CompareTo(Rect(b).Center.X));

    /// <summary>
    /// The button to go to from <paramref name="from"/> in a screen direction (y up), or null when none
    /// lies that way. Distance along the way counts once and distance across it twice, so a button
    /// straight ahead wins over a nearer one off to the side; one within 45° of the way wins over any outside it.
    /// </summary>
    public static Button? Toward(IReadOnlyList<Button> buttons, Button from, Vector2 direction)
    {
        var origin = Rect(from).Center;
        Button? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (b == from) continue;
            var d = Rect(b).Center - origin;
            var along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            var across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            var score = along + 2f * across + (across > along ? OutsideCone : 0f);
            if (score < bestScore) { bestScore = score; best = b; }
        }
        return best;
    }

    private const float OutsideCone = 100_000f;

    /// <summary>The panel's first choice: its largest button (the one the panel is about), the first in reading order among equals.</summary>
    public static Button? Primary(IReadOnlyList<Button> readingOrder)
    {
        Button? best = null;
        var bestArea = -1f;
        for (var i = 0; i < readingOrder.Count; i++)
        {
            var r = Rect(readingOrder[i]);
            var area = r.Width * r.Height;
            if (area > bestArea + 1f) { bestArea = area; best = readingOrder[i]; }
        }
        return best;
    }

    /// <summary>The button nearest a screen point (where a focused button stood before it went away).</summary>
    public static Button? Nearest(IReadOnlyList<Button> buttons, Vector2 point)
    {
        Button? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < buttons.Count; i++)
        {
            var d = Vector2.DistanceSquared(Rect(buttons[i]).Center, point);
            if (d < bestDistance) { bestDistance = d; best = buttons[i]; }
        }
        return best;
    }

    public static Engine.UI.Rect Rect(Button b) => RectTransform.Of(b.GameObject).GetScreenRect();
}
