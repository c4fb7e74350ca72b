/*
 * Checks the formulas that set a level's difficulty: experience needed, enemy and boss hit points,
 * boss damage and the odds of a special opening. The cases sit on both sides of each rounding,
 * step or cap.
 */
using Stickbow.Game.Core.Campaign;

namespace Stickbow.Game.Tests.Campaign;

public sealed class LevelParametersTests
{
    /// <summary>
    /// Growth is 5 percent a level, so level 20 needs 5 × 1.05^19 = 12.63, rounded to 13. From
    /// level 30 it is 16, plus one for every further ten levels: 23 at level 100.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 5)]     // 5.25 rounds down
    [InlineData(20, 13)]   // 12.63
    [InlineData(29, 15)]   // capped
    [InlineData(30, 16)]
    [InlineData(39, 16)]
    [InlineData(40, 17)]
    [InlineData(45, 17)]
    [InlineData(100, 23)]
    public void Experience_needed_grows_then_steps_every_ten_levels(int level, float expected) =>
        Assert.Equal(expected, LevelParameters.ExpEnoughFor(level, 5));

    [Fact]
    public void Experience_rounds_halves_to_even()
    {
        // 2.5 × 1.05^0 = 2.5 rounds to 2, not 3.
        Assert.Equal(2, LevelParameters.ExpEnoughFor(1, 2.5f));
        Assert.Equal(4, LevelParameters.ExpEnoughFor(1, 3.5f));
    }

    /// <summary>
    /// A tenth of a point is added per full ten levels: 6 + 10 × 0.1 = 7 at level 100.
    /// </summary>
    [Theory]
    [InlineData(1, 6)]
    [InlineData(9, 6)]
    [InlineData(10, 6.1)]
    [InlineData(100, 7)]
    [InlineData(1000, 16)]
    public void Enemy_hit_points(int level, double expected) =>
        Assert.Equal(expected, LevelParameters.HpEnemyFor(level), 4);

    /// <summary>
    /// Level 5 gives 10 + 4 × 3 + 5 × 0.03 = 22.15.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(4, 19)]
    [InlineData(5, 22.15)]
    [InlineData(13, 46.39)]
    [InlineData(14, 49)]    // the small addition stops once the sum would pass 48
    [InlineData(200, 450)]  // capped
    public void Boss_hit_points(int level, double expected) =>
        Assert.Equal(expected, LevelParameters.HpBossFor(level, 10), 4);

    [Theory]
    [InlineData(1, 3.05)]
    [InlineData(4, 3.0579)]
    [InlineData(5, 3.0708)]
    [InlineData(100, 9.2720)]
    [InlineData(101, 9.3219)]
    public void Boss_damage(int level, double expected) =>
        Assert.Equal(expected, LevelParameters.DamageBossFor(level), 3);

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 9, 4)]
    [InlineData(10, 25, 20)]
    [InlineData(30, 50, 50)]
    public void Opening_chances_start_at_level_two(int level, int barrier, int moving)
    {
        Assert.Equal(barrier, OpeningOdds.BarrierChance(level));
        Assert.Equal(moving, OpeningOdds.MovingChance(level));
    }
}
