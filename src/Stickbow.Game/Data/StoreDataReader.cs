/*
 * Builds StoreData from store.json, and needs the bow and outfit catalogues loaded first because
 * they set how many entries and colours it must hold. Read takes the page prices before the
 * missions, since ReadMission uses the price of an outfit's page to decide whether a mission is
 * required or forbidden. Once the data is assembled, CheckCellColors compares the tier colours
 * with the strongest gear, and CheckTwinPrices tests the bow catalogue itself. A broken rule
 * throws, so no partly checked StoreData is returned.
 */
using Stickbow.Engine.Rendering;
using Stickbow.Game.Progression;

namespace Stickbow.Game.Data;

/// <summary>Reads and checks store.json against the catalogues it prices and colours.</summary>
internal static class StoreDataReader
{
    public const string FileName = "store.json";
    /// <summary>The two bows sold together for the first one's price.</summary>
    public const int TwinBow = 32;

    public static StoreData Read(DataNode root, IReadOnlyList<BowData> bows, IReadOnlyList<OutfitData> outfits)
    {
        // Rounds up so that a part-filled last page still gets a price: 20 outfits at 6 a page
        // give (20 + 5) / 6 = 4 pages, the last holding two.
        var pages = (outfits.Count + StoreData.SlotsPerPage - 1) / StoreData.SlotsPerPage;
        var pageEntries = root.Entries("outfitPages", pages);
        var prices = pageEntries.Select(ReadPage).ToArray();
        var missionEntries = root.Entries("outfitMissions", outfits.Count);
        // Outfit 13 takes the price of page 13 / 6 = 2, the same division PagePriceOfOutfit makes.
        var missions = missionEntries.Select(e => ReadMission(e, prices[e.Index / StoreData.SlotsPerPage], outfits[e.Index])).ToArray();
        // The + 1 turns the highest colour index into a count: a top index of 2 needs three
        // colours.
        var levelColors = Colors(root, "colorLevelUpgrade", CollectionRules.LevelColorIndex(CollectionRules.MaxLevel) + 1);
        // One colour is only a floor here; the real minimum depends on the catalogues and is
        // tested by CheckCellColors below.
        var cellColors = Colors(root, "colorLevelHp", 1);
        var data = new StoreData
        {
            OutfitPagePrices = Array.AsReadOnly(prices),
            OutfitMissions = Array.AsReadOnly(missions),
            ColorLevelUpgrade = levelColors,
            ColorLevelHp = cellColors,
            EnoughUpgrade = root.Color("enoughUpgrade"),
            NotCanUpgrade = root.Color("notCanUpgrade"),
            UseColorOutfitPanel = root.Color("useColorOutfitPanel"),
        };
        root.RejectUnknownFields();
        CheckCellColors(root, cellColors.Count, bows, outfits);
        CheckTwinPrices(bows);
        return data;
    }

    private static int ReadPage(DataNode e)
    {
        var price = e.Int("price", 0, 10_000_000);
        e.RejectUnknownFields();
        return price;
    }

    private static OutfitMission ReadMission(DataNode e, int pagePrice, OutfitData outfit)
    {
        e.Name("outfit");
        if (e.String("outfit") != outfit.Name)
            throw e.Error("outfit", $"must name outfit {outfit.Index} (\"{outfit.Name}\"); missions are listed in outfit order");
        var kind = e.Choice<MissionToAchiveOutFit>("kind");
        // Together with the next check this gives each outfit one way to be won: a priced page
        // allows no mission, a page priced 0 demands one.
        if (pagePrice > 0 && kind != MissionToAchiveOutFit.None)
            throw e.Error("kind", $"must be \"none\": this outfit's page is sold for {pagePrice} gold, so a mission would never be shown");
        if (pagePrice == 0 && kind == MissionToAchiveOutFit.None)
            throw e.Error("kind", "needs a mission: this outfit's page has no price, so nothing else can unlock it");
        var target = 0;
        if (kind != MissionToAchiveOutFit.None)
            // Days played stop counting at five daily gifts.
            target = e.Int("target", 1, kind == MissionToAchiveOutFit.PlayGameNDays ? 5 : 10_000_000);
        else if (e.Has("target")) throw e.Error("target", "only a mission has a target");
        e.RejectUnknownFields();
        return new OutfitMission(kind, target);
    }

    private static IReadOnlyList<Color> Colors(DataNode root, string field, int minCount)
    {
        var texts = root.Strings(field, minCount);
        var colors = new Color[texts.Count];
        for (var i = 0; i < texts.Count; i++)
        {
            // The '#' is tested first, so a text without it is refused whatever TryParseHex makes
            // of it.
            if (!texts[i].StartsWith('#') || !Color.TryParseHex(texts[i], out colors[i]))
                throw root.Error($"{field}[{i}]", $"\"{texts[i]}\" is not a colour (write #rrggbb or #rrggbbaa)");
        }
        return Array.AsReadOnly(colors);
    }

    // Every cell the stores can show must have a colour: the best outfit at the top level and the
    // strongest bow at the top level set the highest tier.
    private static void CheckCellColors(DataNode root, int count, IReadOnlyList<BowData> bows, IReadOnlyList<OutfitData> outfits)
    {
        // DefaultIfEmpty keeps Max from throwing on an empty catalogue; without outfits the result
        // is the base 6.
        var hp = 6f + outfits.Select(o => o.HpAdded + o.HpUpgraded * CollectionRules.MaxLevel).DefaultIfEmpty(0f).Max();
        var damage = bows.Select(b => CollectionRules.BowDamage(b.Damage, CollectionRules.MaxLevel)).DefaultIfEmpty(0f).Max();
        var tier = Math.Max(CollectionRules.HighestTier(hp), CollectionRules.HighestTier(damage));
        // Tiers count from 0, so reaching tier 4 takes five colours: a count of 4 throws and 5
        // passes.
        if (count <= tier)
            throw root.Error("colorLevelHp", $"must hold at least {tier + 1} colours (tiers 0-{tier} are reached by the catalogues), found {count}");
    }

    private static void CheckTwinPrices(IReadOnlyList<BowData> bows)
    {
        // Both twins, 32 and 33, must exist to be compared, so a catalogue of fewer than 34 bows
        // skips the check.
        if (bows.Count <= TwinBow + 1) return;
        var (a, b) = (bows[TwinBow], bows[TwinBow + 1]);
        // The error names the bow catalogue's file, not store.json, because that is where the
        // price has to be corrected.
        if (a.Price != b.Price)
            throw new DataLoadException(BowCatalogueReader.FileName, $"entry {b.Id} (\"{b.Name}\")", "price",
                $"must equal bow {a.Id}'s price ({a.Price}): the two are sold together for one price");
    }
}
