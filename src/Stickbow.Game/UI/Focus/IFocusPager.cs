namespace Stickbow.Game.UI.Focus;

/// <summary>
/// A paged view inside a panel (the stores' carousels): Left and Right turn its pages while the ring is
/// hidden, and when the ring walks off the edge of a page.
/// </summary>
public interface IFocusPager
{
    /// <summary>Whether the view is shown now (its panel may be the top one).</summary>
    bool IsShown { get; }

    /// <summary>The object the view belongs to, to tell which panel it is on.</summary>
    Engine.Core.Transform PagerTransform { get; }

    /// <summary>Turns one page forward (1) or back (-1); false when there is no page that way or the view is busy.</summary>
    bool TurnPage(int step);
}
