using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Data;

/// <summary>
/// The gold of the menus' gifts as the designers set it: the four gold slots of the black-list prize
/// wheel, the four gold days of the daily gift and the daily-gift panel's colours.
/// </summary>
public sealed record GiftData
{
    /// <summary>Base gold of the prize wheel's slots 0–3; re-rolls multiply from these.</summary>
    public required IReadOnlyList<int> BlackListGoldBonus { get; init; }

    /// <summary>Gold of daily gifts 1–4 (the fifth is a bow).</summary>
    public required IReadOnlyList<int> DailyGoldBonus { get; init; }

    /// <summary>Colour of a daily gift that is not today's.</summary>
    public required Color DailyDefaultColor { get; init; }

    /// <summary>Colour of today's daily gift.</summary>
    public required Color DailySelectedColor { get; init; }
}
