/*
 * Turns the root node of outfits.json into a read-only list in which an outfit's list position,
 * its Index and the position of its entry agree. Read maps each entry through ReadOutfit, which
 * hands the nested look node to ReadLook, and only then compares skins across the whole list. The
 * first broken rule throws, so a caller gets a complete list or none. No state is kept between
 * calls.
 */
namespace Stickbow.Game.Data;

/// <summary>Reads and checks outfits.json.</summary>
internal static class OutfitCatalogueReader
{
    public const string FileName = "outfits.json";
    public const int Count = 20;

    public static IReadOnlyList<OutfitData> Read(DataNode root)
    {
        var entries = root.Entries("outfits", Count);
        root.RejectUnknownFields();
        var outfits = entries.Select(ReadOutfit).ToArray();
        CheckSkinsUnique(entries, outfits);
        return Array.AsReadOnly(outfits);
    }

    private static OutfitData ReadOutfit(DataNode e)
    {
        var name = e.Name();
        var index = e.Int("index", 0, Count - 1);
        // The stated index only confirms the position: an entry at position 4 that says 5 throws,
        // so a moved entry is caught here.
        if (index != e.Index) throw e.Error("index", $"must equal the entry's position ({e.Index}); indices are stored in player profiles, so outfits must not be reordered");
        var outfit = new OutfitData
        {
            Index = index,
            Name = name,
            Names = LocalisedName.Read(e, name),
            HpAdded = e.Int("hpAdded", 0, 50),
            HpUpgraded = e.Float("hpUpgraded", 0, 10),
            // Six doublings must still fit a gold amount.
            CostUpgrade = e.Int("costUpgrade", 1, 1_000_000),
            Skin = e.Int("skin", 0, Count - 1),
            Look = ReadLook(e.Object("look")),
        };
        e.RejectUnknownFields();
        return outfit;
    }

    private static OutfitLook ReadLook(DataNode l)
    {
        // Headgear and cape are read ahead of the initialiser because cape decides whether
        // capeColor is required, and the checks below use both.
        var headgear = l.Choice<Headgear>("headgear");
        var cape = l.Bool("cape");
        var look = new OutfitLook
        {
            Headgear = headgear,
            Armour = l.Choice<ArmourKind>("armour"),
            Cape = cape,
            Accessory = l.Choice<OutfitAccessory>("accessory"),
            MainColor = l.Color("mainColor"),
            AccentColor = l.Color("accentColor"),
            BodyColor = l.Color("bodyColor"),
            CapeColor = cape ? l.Color("capeColor") : l.OptionalColor("capeColor"),
            HelmetFliesOff = l.Bool("helmetFliesOff"),
            CountBlockArrow = l.Int("countBlockArrow", 0, 10),
        };
        // Headgear other than a helmet is refused here just as none is; accessories outside this
        // list pass with any headgear.
        if (look.Accessory is OutfitAccessory.Plume or OutfitAccessory.Horns or OutfitAccessory.Crown or OutfitAccessory.Kabuto or OutfitAccessory.Frost
            && look.Headgear != Headgear.Helmet)
            throw l.Error("accessory", "is worn on a helmet; give the outfit headgear \"helmet\"");
        // The colour is read as optional when there is no cape, so a stray one reaches this check
        // and gets its own message.
        if (!cape && look.CapeColor is not null) throw l.Error("capeColor", "is given but the outfit has no cape");
        if (headgear == Headgear.None && look.HelmetFliesOff) throw l.Error("helmetFliesOff", "an outfit without headgear has nothing to fly off");
        if (headgear == Headgear.None && look.CountBlockArrow > 0) throw l.Error("countBlockArrow", "an outfit without headgear cannot block arrows");
        l.RejectUnknownFields();
        return look;
    }

    // Two outfits on one skin would make one of them impossible to show.
    private static void CheckSkinsUnique(IReadOnlyList<DataNode> entries, OutfitData[] outfits)
    {
        var owner = new Dictionary<int, OutfitData>();
        for (var i = 0; i < outfits.Length; i++)
        {
            // If entries 3 and 7 both use skin 5, the error is raised on entry 7 and names entry 3
            // as the owner.
            if (owner.TryGetValue(outfits[i].Skin, out var first))
                throw entries[i].Error("skin", $"skin {outfits[i].Skin} is already shown by entry {first.Index} (\"{first.Name}\")");
            owner[outfits[i].Skin] = outfits[i];
        }
    }
}
