/*
 * Checks the collection's arithmetic as plain function calls, without starting a game: how a stat
 * fills ten cells, what upgrades cost, when they are allowed, what they add, and how spent pieces
 * leave the owned list. The store tests meet the same numbers again through the interface.
 */
using Stickbow.Game.Progression;

namespace Stickbow.Game.Tests.Collection;

public sealed class CollectionRulesTests
{
    /// <summary>
    /// The rows fit one rule: round the value, take a tenth of it rounded up as the tier, fill
    /// cells from the left with that tier and put the remainder in the next cell. For 25 the tier
    /// is 3, eight cells hold 24 and the ninth holds 1.
    /// </summary>
    [Theory]
    [InlineData(6f, new[] { 1, 1, 1, 1, 1, 1, 0, 0, 0, 0 })]
    [InlineData(25f, new[] { 3, 3, 3, 3, 3, 3, 3, 3, 1, 0 })]
    [InlineData(3.9f, new[] { 1, 1, 1, 1, 0, 0, 0, 0, 0, 0 })]
    [InlineData(2.5f, new[] { 1, 1, 0, 0, 0, 0, 0, 0, 0, 0 })] // halves round to even
    [InlineData(37.4f, new[] { 4, 4, 4, 4, 4, 4, 4, 4, 4, 1 })]
    [InlineData(0f, new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void A_value_is_spread_over_ten_cells_by_tiers(float value, int[] tiers)
    {
        Assert.Equal(tiers, CollectionRules.CaculateProgressDamageAndHPOutfitStore(value));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 6)]
    [InlineData(5, 18)]
    public void Each_bow_level_needs_three_more_pieces(int level, int pieces)
    {
        Assert.Equal(pieces, CollectionRules.PiecesNeeded(level));
    }

    /// <summary>
    /// One copy is always the bow itself, so four copies at level 0 give the three pieces needed
    /// and three copies give only two.
    /// </summary>
    [Theory]
    [InlineData(4, 0, true)]   // three pieces for level 1
    [InlineData(3, 0, false)]
    [InlineData(22, 6, false)] // the top level can go no further
    [InlineData(0, 0, false)]  // not owned
    public void A_bow_can_go_up_with_enough_pieces_below_the_top(int copies, int level, bool can)
    {
        Assert.Equal(can, CollectionRules.CanUpgradeBow(copies, level));
    }

    /// <summary>
    /// The increase is on the base and does not compound: level 6 gives 3 × 2.8 = 8.4.
    /// </summary>
    [Theory]
    [InlineData(3f, 0, 3f)]
    [InlineData(3f, 1, 3.9f)]
    [InlineData(3f, 6, 8.4f)]
    public void Each_level_adds_thirty_percent_of_the_base_damage(float baseDamage, int level, float damage)
    {
        Assert.Equal(damage, CollectionRules.BowDamage(baseDamage, level), 4);
    }

    [Theory]
    [InlineData(100, 0, 100)]
    [InlineData(100, 1, 200)]
    [InlineData(100, 2, 400)]
    [InlineData(1000, 5, 32000)]
    public void An_outfit_level_doubles_the_cost_of_the_next(int first, int level, long cost)
    {
        Assert.Equal(cost, CollectionRules.OutfitUpgradeCost(first, level));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    public void Level_colours_are_grey_then_green_then_gold(int level, int entry)
    {
        Assert.Equal(entry, CollectionRules.LevelColorIndex(level));
    }

    /// <summary>
    /// The copies at positions 0, 2 and 4 go. The last 2 stays behind the 5, which shows that
    /// removal starts from the front.
    /// </summary>
    [Fact]
    public void Spending_pieces_removes_the_first_copies_of_that_bow_and_keeps_the_others_in_order()
    {
        var owned = new List<int> { 2, 0, 2, 5, 2, 2, 1 };
        CollectionRules.RemoveFirst(owned, 2, 3);
        Assert.Equal(new[] { 0, 5, 2, 1 }, owned);
    }
}
