/*
 * Tests the prize wheel's rules without a game or a panel. Spin walks the wheel from its start
 * position to the stop position chosen by a number from 0 up to 1, and the tests look at where it
 * stops and which slots it lights on the way.
 */
using Stickbow.Engine.Randomness;
using Stickbow.Game.Progression;

namespace Stickbow.Game.Tests.Progression;

public sealed class PrizeWheelTests
{
    [Fact]
    public void A_first_spin_stops_on_the_slots_with_their_odds()
    {
        const int spins = 40_000;
        // The fixed seed makes the counts repeatable. With 40,000 spins the usual scatter is about
        // 0.002, well inside the tolerance of 0.01.
        var random = new RandomSource(11);
        var counts = new int[PrizeWheel.Slots];
        for (var i = 0; i < spins; i++) counts[PrizeWheel.Slot(Spin(random.Value, PrizeWheel.NoPrize))]++;

        var expected = new[] { 0.26, 0.28, 0.24, 0.18, 0.04 };
        for (var slot = 0; slot < PrizeWheel.Slots; slot++)
            Assert.InRange(counts[slot] / (double)spins, expected[slot] - 0.01, expected[slot] + 0.01);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_second_spin_neither_stops_on_nor_lights_the_slot_won_first(int won)
    {
        // Steps through the range of the draw in place of random numbers, so slots with small odds
        // are reached too.
        for (var r = 0f; r < 1f; r += 0.005f)
        {
            var lit = new List<int>();
            var stop = Spin(r, won, lit);
            Assert.NotEqual(won, PrizeWheel.Slot(stop));
            Assert.DoesNotContain(won, lit);
        }
    }

    /// <summary>
    /// Refreshes one to three pay from 2 up to 4 times the base, so 40 gives 80 to 160; from the
    /// fourth it is 4 to 8 times, so 150 gives 600 to 1200.
    /// </summary>
    [Theory]
    [InlineData(40, 1, 80, 160)]
    [InlineData(40, 3, 80, 160)]
    [InlineData(40, 4, 160, 320)]
    [InlineData(150, 9, 600, 1200)]
    public void Re_rolls_multiply_the_base_and_pay_more_from_the_fourth(int baseGold, int countRefresh, int min, int maxExclusive) =>
        Assert.Equal((min, maxExclusive), PrizeWheel.RefreshRange(baseGold, countRefresh));

    // The wheel as the panel turns it: from the start position one step at a time until the stop position.
    private static int Spin(float r, int won, List<int>? lit = null)
    {
        var stop = PrizeWheel.StopPosition(r, won);
        var cur = PrizeWheel.StartPosition(won);
        lit?.Add(PrizeWheel.Slot(cur));
        while (cur < stop)
        {
            cur = PrizeWheel.Next(cur, won);
            lit?.Add(PrizeWheel.Slot(cur));
            // The step back from the current position must skip the won slot as well.
            Assert.NotEqual(won, PrizeWheel.Slot(PrizeWheel.Previous(cur, won)));
        }
        return cur;
    }
}
