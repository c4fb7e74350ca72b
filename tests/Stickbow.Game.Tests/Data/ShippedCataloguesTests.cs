/*
 * Checks the content of the data the game ships with, where the validation tests check how broken
 * data is refused. The catalogues are loaded once from the default directory and shared by all the
 * tests, which only read them. The expected counts, names, prices and skins are copies of the
 * data, so a deliberate change to the data must be made here as well.
 */
using Stickbow.Game.Core;
using Stickbow.Game.Data;

namespace Stickbow.Game.Tests.Data;

public sealed class ShippedCataloguesTests
{
    /// <summary>
    /// If the shipped data does not load, this initializer throws and every test in the class fails
    /// with that error.
    /// </summary>
    private static readonly Catalogues Shipped = Catalogues.Load();

    [Fact]
    public void Shipped_catalogues_hold_every_bow_and_outfit_in_id_order()
    {
        Assert.Equal(35, Shipped.Bows.Count);
        Assert.Equal(20, Shipped.Outfits.Count);
        // An id doubles as the position in the list, so looking up by id must return the same
        // item.
        Assert.All(Shipped.Bows, b => Assert.Equal(b, Shipped.Bows[b.Id]));
        Assert.All(Shipped.Outfits, o => Assert.Equal(o, Shipped.Outfits[o.Index]));
    }

    [Theory]
    [InlineData(TypeLanguage.English, "Golden Emperor", "Champion's Bow")]
    [InlineData(TypeLanguage.Russian, "Золотой император", "Лук чемпиона")]
    [InlineData(TypeLanguage.German, "Goldener Kaiser", "Meisterbogen")]
    public void Bows_and_outfits_are_named_in_every_language(TypeLanguage language, string lastOutfit, string lastBow)
    {
        Assert.Equal(lastOutfit, Shipped.Outfits[^1].NameIn(language));
        Assert.Equal(lastBow, Shipped.Bows[^1].NameIn(language));
        // Bows and outfits go into one list, so a bow may not share its name with an outfit
        // either.
        var names = Shipped.Bows.Select(b => b.NameIn(language)).Concat(Shipped.Outfits.Select(o => o.NameIn(language))).ToList();
        // Each name tells its item apart, and no Latin letter slips into a Russian name (nor Cyrillic into the others).
        Assert.Equal(names.Count, names.Distinct().Count());
        // Works both ways: a Russian name needs at least one Cyrillic letter, and a name in the
        // other languages may have none.
        Assert.All(names, n => Assert.Equal(language == TypeLanguage.Russian, n.Any(c => c is >= '\u0400' and <= '\u04FF')));
        if (language == TypeLanguage.Russian) Assert.All(names, n => Assert.DoesNotContain(n, c => char.IsAsciiLetter(c)));
    }

    [Fact]
    public void Starter_bow_fires_one_plain_arrow()
    {
        var bow = Shipped.Bows[BowIds.Starter];
        Assert.Equal(1, bow.ArrowsPerShot);
        Assert.Equal(SpecialArrow.None, bow.Special);
        Assert.False(bow.IsAddItem);
    }

    [Fact]
    public void Every_black_list_tier_has_bows_to_hand_out()
    {
        var g = Shipped.Groups;
        Assert.NotEmpty(g.Bow1);
        Assert.NotEmpty(g.Bow2Discrete);
        // These two groups supply one tier together, so either may be empty as long as the other
        // is not.
        Assert.NotEmpty(g.Bow2Together.Concat(g.Bow3Discrete));
        Assert.NotEmpty(g.Bow3Together);
        var grouped = g.Bow1.Concat(g.Bow2Together).Concat(g.Bow2Discrete).Concat(g.Bow3Discrete).Concat(g.Bow3Together);
        Assert.Equal(Enumerable.Range(0, 30), grouped.Order());
    }

    [Fact]
    public void Bows_look_distinct_and_only_special_arrows_glow()
    {
        // Tuples compare by value, so two bows clash only when style, limb colour and accent
        // colour are all equal.
        var looks = Shipped.Bows.Select(b => (b.Look.Style, b.Look.LimbColor, b.Look.LimbAccentColor)).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
        Assert.All(Shipped.Bows, b => Assert.Equal(b.Special != SpecialArrow.None, b.Look.GlowColor is not null));
    }

    [Fact]
    public void Twin_bows_cost_what_the_pair_is_sold_for()
    {
        Assert.Equal(200000, Shipped.Bows[BowIds.TwinFirst].Price);
    }

    /// <summary>
    /// Skin numbers do not follow outfit numbers, so a few pairs are pinned, among them the first
    /// outfit and the last.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(9, 0)]
    [InlineData(12, 1)]
    [InlineData(13, 19)]
    [InlineData(19, 16)]
    public void Outfits_show_their_own_skin(int outfit, int skin)
    {
        Assert.Equal(skin, Shipped.Outfits[outfit].Skin);
    }
}
