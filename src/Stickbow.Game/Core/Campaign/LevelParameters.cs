namespace Stickbow.Game.Core.Campaign;

/// <summary>The numbers of one campaign level: experience that calls the boss, enemy and boss hit points, boss damage.</summary>
public sealed record LevelParameters
{
    /// <summary>Every enemy archer's arrow damage, whatever the level.</summary>
    public const float EnemyDamage = 3f;

    public required float ExpEnough { get; init; }
    public required float HpEnemy { get; init; }
    public required float HpBoss { get; init; }
    public required float DamageBoss { get; init; }

    public static LevelParameters For(int level, float startExpEnough, float startHp) => new()
    {
        ExpEnough = ExpEnoughFor(level, startExpEnough),
        HpEnemy = HpEnemyFor(level),
        HpBoss = HpBossFor(level, startHp),
        DamageBoss = DamageBossFor(level),
    };

    public static float ExpEnoughFor(int level, float startExpEnough)
    {
        var grown = Math.Clamp(startExpEnough * Math.Pow(1.05, level - 1), startExpEnough, 15);
        var exp = Math.Round(grown, MidpointRounding.ToEven);
        // Past level 30 the cap of 15 would freeze the boss's arrival; a step every ten levels keeps it growing.
        if (level >= 30) exp += (level - 30) / 10 + 1;
        return (float)exp;
    }

    public static float HpEnemyFor(int level)
    {
        var hp = 6.0;
        if (level >= 10 && 6 + 0.01 * level <= 16) hp = 6 + 0.01 * level;
        return (float)hp;
    }

    public static float HpBossFor(int level, float startHp)
    {
        double hp = (int)Math.Clamp(startHp + 3.0 * level - 3, startHp, 450);
        if (level >= 5 && hp + 0.03 * level <= 48) hp += 0.03 * level;
        return (float)hp;
    }

    public static float DamageBossFor(int level)
    {
        var growth = 0.05 * Math.Pow(1.05, level - 1);
        var damage = level switch
        {
            <= 4 => 3 + growth,
            <= 100 => 3.01 + growth,
            _ => 9.271936 + 0.05 * (level - 100),
        };
        return (float)damage;
    }
}
