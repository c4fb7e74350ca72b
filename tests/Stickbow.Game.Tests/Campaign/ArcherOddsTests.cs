/*
 * Pins the numbers behind how often archers and bosses shoot, raise a shield, teleport or aim
 * exactly at a given level. WaitTime comes first, since ShieldValue and TeleportValue take its
 * result, and Happens then turns such a value and a dice draw into yes or no. Level and flags are
 * passed as arguments, so no running game is needed.
 */
using Stickbow.Game.Core.Campaign;

namespace Stickbow.Game.Tests.Campaign;

public sealed class ArcherOddsTests
{
    /// <summary>
    /// Levels 19 and 20 sit on either side of a step: the threshold drops from 25 to 20 while the
    /// wait only shrinks from 0.517 to 0.513.
    /// </summary>
    [Theory]
    [InlineData(1, 0.6, 25)]
    [InlineData(19, 0.517, 25)]
    [InlineData(20, 0.513, 20)]
    [InlineData(100, 0.2849, 60)]
    [InlineData(200, 0.2, 85)]
    public void Wait_and_shot_chance_by_level(int level, double wait, int threshold)
    {
        Assert.Equal(wait, ArcherOdds.WaitTime(level), 3);
        Assert.Equal(threshold, ArcherOdds.ShotThreshold(level, isBoss: false, autoExactly: 0));
        Assert.Equal(threshold, ArcherOdds.ShotThreshold(level, isBoss: true, autoExactly: 0));
    }

    [Fact]
    public void The_item_tutorials_forced_shot_always_fires_and_hits_for_enemies_only()
    {
        // Only stage 1 forces the shot, and only for ordinary enemies; a boss, or stage 2, gets
        // the usual 25 of level 1. The forced exact chance stays at 1 even for a revived enemy.
        Assert.Equal(100, ArcherOdds.ShotThreshold(1, isBoss: false, autoExactly: 1));
        Assert.Equal(25, ArcherOdds.ShotThreshold(1, isBoss: true, autoExactly: 1));
        Assert.Equal(1f, ArcherOdds.ExactChance(1, isBoss: false, isRevive: true, autoExactly: 1));
        Assert.Equal(25, ArcherOdds.ShotThreshold(1, isBoss: false, autoExactly: 2));
    }

    // level, boss?, and the factors of the level's wait that give the shield and teleport values
    [Theory]
    [InlineData(10, true, 0, 0)]
    [InlineData(11, true, 2, 0)]
    [InlineData(30, false, 0, 0)]
    [InlineData(31, false, 5, 5)]
    [InlineData(45, true, 6.8, 5)]
    [InlineData(51, false, 5.51, 15.2)]
    [InlineData(150, true, 11, 30)]
    public void Shield_and_teleport_values(int level, bool isBoss, double shieldFactor, double teleportFactor)
    {
        // Expected values are factors of this wait, so they follow it if the wait curve changes.
        // Levels 10 and 11 bracket the start of the boss's shield, and 30 and 31 that of an
        // ordinary archer's shield and teleport.
        var wait = ArcherOdds.WaitTime(level);

        Assert.Equal(shieldFactor * wait, ArcherOdds.ShieldValue(level, isBoss, wait), 3);
        Assert.Equal(teleportFactor * wait, ArcherOdds.TeleportValue(level, wait), 3);
    }

    [Fact]
    public void At_level_45_the_bosss_shield_and_teleport_happen_on_draws_0_to_2()
    {
        var wait = ArcherOdds.WaitTime(45);
        var shield = ArcherOdds.ShieldValue(45, true, wait);
        var teleport = ArcherOdds.TeleportValue(45, wait);

        // The factors differ, 6.8 and 5 times the wait, yet both values cut between the same whole
        // draws: 2 happens and 3 does not.
        Assert.True(ArcherOdds.Happens(shield, new ScriptedDice(2)));
        Assert.False(ArcherOdds.Happens(shield, new ScriptedDice(3)));
        Assert.True(ArcherOdds.Happens(teleport, new ScriptedDice(2)));
        Assert.False(ArcherOdds.Happens(teleport, new ScriptedDice(3)));
    }

    /// <summary>
    /// The revive row is half of the plain one at the same level: 0.2417 becomes 0.1208. A boss
    /// matches ordinary archers at level 9 and jumps to 0.3 at level 10.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, 0.0216)]
    [InlineData(9, false, false, 0.0400)]
    [InlineData(10, false, false, 0.1283)]
    [InlineData(100, false, false, 0.2417)]
    [InlineData(9, true, false, 0.0400)]
    [InlineData(10, true, false, 0.3)]
    [InlineData(200, true, false, 0.5)]
    [InlineData(100, false, true, 0.1208)]
    public void Exact_shot_chance(int level, bool isBoss, bool isRevive, double expected) =>
        Assert.Equal(expected, ArcherOdds.ExactChance(level, isBoss, isRevive, autoExactly: 0), 3);

    [Fact]
    public void A_boss_aims_exactly_three_times_in_ten_until_the_growth_passes_that()
    {
        // Neighbouring levels pin the crossover: 129 still gives the flat 0.3, and 130 is the
        // first to exceed it.
        Assert.Equal(0.3, ArcherOdds.ExactChance(129, true, false, 0), 4);
        Assert.Equal(0.3018, ArcherOdds.ExactChance(130, true, false, 0), 3);
    }
}
