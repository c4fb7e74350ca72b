/*
 * Gathers the campaign rules' values for one level into a flat record that the CSV and the charts
 * read, without playing the level.
 */
using Stickbow.Game.Core.Campaign;
using Stickbow.Game.Data;

namespace Stickbow.Balance;

/// <summary>The level rules' numbers for one level: what the enemies and the boss bring, from the same rules the director uses.</summary>
public sealed record LevelNumbers(
    int Level,
    float ExpEnough,
    float HpEnemy,
    float EnemyDamage,
    float HpBoss,
    float DamageBoss,
    float WaitSeconds,
    int EnemyShotPercent,
    int BossShotPercent,
    float EnemyExactPercent,
    float BossExactPercent,
    float EnemyShield,
    float BossShield,
    float BossTeleport)
{
    /// <summary>
    /// The odds are those with autoExactly at 0 and, for exact aim, no revive. Exact chances are
    /// fractions and are multiplied by 100 here, so 0.25 becomes 25; shot thresholds are passed on
    /// unscaled. The level's wait time feeds the shield and teleport values, so it is worked out
    /// first.
    /// </summary>
    public static LevelNumbers For(int level, CampaignData campaign)
    {
        var p = LevelParameters.For(level, campaign.StartExpEnough, campaign.StartHp);
        var wait = ArcherOdds.WaitTime(level);
        return new LevelNumbers(level, p.ExpEnough, p.HpEnemy, LevelParameters.EnemyDamage, p.HpBoss, p.DamageBoss, wait,
            ArcherOdds.ShotThreshold(level, isBoss: false, autoExactly: 0), ArcherOdds.ShotThreshold(level, isBoss: true, autoExactly: 0),
            100 * ArcherOdds.ExactChance(level, isBoss: false, isRevive: false, autoExactly: 0),
            100 * ArcherOdds.ExactChance(level, isBoss: true, isRevive: false, autoExactly: 0),
            ArcherOdds.ShieldValue(level, isBoss: false, wait), ArcherOdds.ShieldValue(level, isBoss: true, wait),
            ArcherOdds.TeleportValue(level, wait));
    }
}
