/*
 * Turns the parsed bow catalogue into a read-only list whose index equals each bow's id, throwing
 * at the first rule broken. Read builds each entry through ReadBow, which has ReadLook build the
 * nested look, and then CheckBossPools judges the finished set, since its rule concerns the bows
 * together. Catalogues.Load calls this before the store and mission readers, which need the bows
 * or their count.
 */
namespace Stickbow.Game.Data;

/// <summary>Reads and checks bows.json.</summary>
internal static class BowCatalogueReader
{
    public const string FileName = "bows.json";
    /// <summary>
    /// Ids run from 0 to 34 and BowIds.WeeklyReward is 34, so a lower count would leave that reward
    /// without a bow.
    /// </summary>
    public const int Count = 35;

    public static IReadOnlyList<BowData> Read(DataNode root)
    {
        var entries = root.Entries("bows", Count);
        root.RejectUnknownFields();
        // ToArray runs the lazy Select here, so a bad entry throws now and each bow is built just
        // once.
        var bows = entries.Select(ReadBow).ToArray();
        CheckBossPools(root, bows);
        return Array.AsReadOnly(bows);
    }

    private static BowData ReadBow(DataNode e)
    {
        var name = e.Name();
        var id = e.Int("id", 0, Count - 1);
        // The entry at position 3 must have id 3, so duplicates and gaps fail here and bows[id]
        // finds the right bow.
        if (id != e.Index) throw e.Error("id", $"must equal the entry's position ({e.Index}); ids are stored in player profiles, so bows must not be reordered");
        var pattern = e.Choice<ArrowPattern>("pattern");
        var special = e.Choice<SpecialArrow>("special");
        if (id == BowIds.Starter) CheckStarter(e, pattern, special);
        // Arrows that leave together need a spacing and a speed difference above zero, or they
        // would fly as one; for other patterns both may be 0. TimeFreeze follows the same idea for
        // ice arrows.
        var together = pattern is ArrowPattern.DoubleTogether or ArrowPattern.TripleTogether;

        var bow = new BowData
        {
            Id = id,
            Name = name,
            Names = LocalisedName.Read(e, name),
            Damage = e.Positive("damage", 100),
            Pattern = pattern,
            Special = special,
            // Beyond 85° the launch speed (−tan θ) explodes.
            MaxAngle = e.Float("maxAngle", 10, 85),
            MaxForce = e.Positive("maxForce", 50),
            RatioPerForce = e.Positive("ratioPerForce", 100),
            Range = e.Int("range", 1, 20),
            DiffYToTrippleArrow = together ? e.Positive("diffYToTrippleArrow", 3) : e.Float("diffYToTrippleArrow", 0, 3),
            DiffAngleToTrippleArrow = together ? e.Positive("diffAngleToTrippleArrow", 30) : e.Float("diffAngleToTrippleArrow", 0, 30),
            TimeFreeze = special == SpecialArrow.Ice ? e.Positive("timeFreeze", 30) : e.Float("timeFreeze", 0, 30),
            Price = e.Int("price", 1, 10_000_000),
            Look = ReadLook(e.Object("look"), special),
        };
        e.RejectUnknownFields();
        return bow;
    }

    private static BowLook ReadLook(DataNode l, SpecialArrow special)
    {
        var look = new BowLook
        {
            Style = l.Choice<BowStyle>("style"),
            Ornament = l.Choice<BowOrnament>("ornament"),
            Length = l.Float("length", 1.5f, 6),
            LimbColor = l.Color("limbColor"),
            LimbAccentColor = l.Color("limbAccentColor"),
            StringColor = l.Color("stringColor"),
            GripColor = l.Color("gripColor"),
            ArrowShaftColor = l.Color("arrowShaftColor"),
            ArrowHeadColor = l.Color("arrowHeadColor"),
            FletchingColor = l.Color("fletchingColor"),
            GlowColor = special == SpecialArrow.None ? l.OptionalColor("glowColor") : l.Color("glowColor"),
        };
        // A special bow must have a glow colour, while here it is read as optional so that a plain
        // bow carrying one fails with this specific message.
        if (special == SpecialArrow.None && look.GlowColor is not null)
            throw l.Error("glowColor", "only bows with fire, ice or bomb arrows glow");
        l.RejectUnknownFields();
        return look;
    }

    // Every ordinary enemy archer carries the first bow, and a new player owns only it.
    private static void CheckStarter(DataNode entry, ArrowPattern pattern, SpecialArrow special)
    {
        if (pattern != ArrowPattern.Single) throw entry.Error("pattern", "the first bow must fire a single arrow");
        if (special != SpecialArrow.None) throw entry.Error("special", "the first bow must fire plain arrows");
    }

    // Each tier of the black list needs at least one bow to hand its bosses.
    private static void CheckBossPools(DataNode root, BowData[] bows)
    {
        // Only ids 0 to 29 are grouped, so a triple-together bow at id 31 does not fill its pool.
        var g = BowGroups.From(bows);
        // The third pool adds two groups, so either can supply it alone: 0 together plus 1
        // discrete gives size 1 and passes. These level ranges are message text only.
        var pools = new (string Pool, int Size)[]
        {
            ("one arrow (levels 1-17)", g.Bow1.Count),
            ("two arrows one after another (levels 18-35)", g.Bow2Discrete.Count),
            ("two arrows together or three one after another (levels 36-53)", g.Bow2Together.Count + g.Bow3Discrete.Count),
            ("three arrows together (levels 54 on)", g.Bow3Together.Count),
        };
        foreach (var (pool, size) in pools)
            if (size == 0)
                throw root.Error("bows", $"no bow among ids 0-{BowGroups.GroupedBowCount - 1} fires {pool}; the boss black list needs one");
    }
}
