using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Data;

/// <summary>
/// The stores' tuning: the outfit carousel's page prices (0 marks a page whose outfits are won by
/// missions), each outfit's mission, and the colour tables of levels, read-out cells and buttons.
/// Bow prices live with the bows.
/// </summary>
public sealed record StoreData
{
    public const int SlotsPerPage = 6;

    /// <summary>Gold price of one random outfit of each page of the outfit carousel; 0 = a mission page.</summary>
    public required IReadOnlyList<int> OutfitPagePrices { get; init; }

    /// <summary>The mission of each outfit, by outfit index.</summary>
    public required IReadOnlyList<OutfitMission> OutfitMissions { get; init; }

    /// <summary>Colour of a level label by ceil(level / 5): level 0, levels 1-5, level 6.</summary>
    public required IReadOnlyList<Color> ColorLevelUpgrade { get; init; }

    /// <summary>Colour of a read-out cell by its tier (tier 0 is an empty cell).</summary>
    public required IReadOnlyList<Color> ColorLevelHp { get; init; }

    public required Color EnoughUpgrade { get; init; }
    public required Color NotCanUpgrade { get; init; }
    public required Color UseColorOutfitPanel { get; init; }

    /// <summary>The page price of an outfit's page (its <c>valueAccessory</c> entry).</summary>
    public int PagePriceOfOutfit(int outfitIndex) => OutfitPagePrices[outfitIndex / SlotsPerPage];
}
