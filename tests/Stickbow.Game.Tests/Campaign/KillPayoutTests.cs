/*
 * Checks the experience, score, coins and headshot flag paid for a kill, by victim, kind of hit,
 * level and random draw.
 */
using Stickbow.Game.Core.Campaign;

namespace Stickbow.Game.Tests.Campaign;

public sealed class KillPayoutTests
{
    /// <summary>
    /// At level 12 a boss body kill scores 5 × 12 = 60 and a head kill 10 × 12 = 120, with no
    /// experience.
    /// </summary>
    [Theory]
    [InlineData(false, KillKind.Head, 12, 0, 2, 24, 2, true)]
    [InlineData(false, KillKind.Body, 12, 0, 1, 12, 1, false)]
    [InlineData(false, KillKind.Explosion, 12, 0, 1, 12, 1, false)]
    [InlineData(true, KillKind.Head, 12, 0, 0, 120, 9, true)]
    [InlineData(true, KillKind.Head, 12, 1, 0, 120, 12, true)]
    [InlineData(true, KillKind.Body, 12, 1, 0, 60, 4, false)]
    [InlineData(true, KillKind.Explosion, 3, 0, 0, 15, 3, false)]
    public void Kill_payouts(bool isBoss, KillKind kind, int level, int draw, int exp, int score, int coins, bool headshot) =>
        Assert.Equal(new KillPayout(exp, score, coins, headshot), KillPayout.For(isBoss, kind, level, draw));
}
