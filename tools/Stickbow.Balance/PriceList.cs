using Stickbow.Game.Data;
using Stickbow.Game.Progression;

namespace Stickbow.Balance;

/// <summary>One thing gold buys: a bow, an outfit page's random outfit, or an outfit's next level.</summary>
public sealed record Price(string Kind, string Name, long Gold);

/// <summary>What gold buys, from the same catalogues the stores read.</summary>
public static class PriceList
{
    public const string Bow = "bow";
    public const string OutfitPage = "outfit page";
    public const string OutfitUpgrade = "outfit upgrade";

    public static IReadOnlyList<Price> From(Catalogues data)
    {
        var prices = new List<Price>();
        // The starting bow is owned from the first run; its store price is never paid.
        foreach (var bow in data.Bows)
            if (bow.Price > 0 && bow.Id != BowIds.Starter) prices.Add(new Price(Bow, bow.Name, bow.Price));
        var pages = data.Store.OutfitPagePrices;
        for (var page = 0; page < pages.Count; page++)
            if (pages[page] > 0) prices.Add(new Price(OutfitPage, $"page {page + 1}", pages[page]));
        // The starting outfit's ladder stands for the rest: every outfit's cost doubles the same way.
        var outfit = data.Outfits[0];
        for (var level = 0; level < CollectionRules.MaxLevel; level++)
            prices.Add(new Price(OutfitUpgrade, $"{outfit.Name} to level {level + 1}", CollectionRules.OutfitUpgradeCost(outfit.CostUpgrade, level)));
        return prices;
    }
}
