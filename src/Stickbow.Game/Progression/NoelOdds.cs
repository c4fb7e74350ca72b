namespace Stickbow.Game.Progression;

/// <summary>
/// The rules of the gifts falling in a campaign match: how long the scheduler waits, and the chance
/// that a wait ends in a drop, which grows with the time the game has been running.
/// </summary>
public static class NoelOdds
{
    /// <summary>Wait before the very first gift a profile ever sees: short, so the player meets the event.</summary>
    public const float FirstWaitSeconds = 1f;
    public const float MinWaitSeconds = 5f;
    public const float MaxWaitSeconds = 8f;
    public const float FallSeconds = 10f;
    public const float GroundSeconds = 4f;
    public const float BaseChance = 0.1f;
    public const float MaxChance = 0.3f;
    /// <summary>The chance grows by 8 % every 30 s of running time and reaches its cap after about 428 s.</summary>
    public const float Growth = 1.08f;
    public const float GrowthPeriodSeconds = 30f;
    /// <summary>A shot gift bursts into 3 or 4 coins (upper bound excluded).</summary>
    public const int MinCoins = 3;
    public const int MaxCoinsExclusive = 5;

    /// <summary>The chance that a wait ends in a drop: certain until the first gift ever has dropped.</summary>
    public static float DropChance(bool firstEver, float secondsSinceStart)
    {
        if (firstEver) return 1f;
        var p = BaseChance * MathF.Pow(Growth, MathF.Max(0f, secondsSinceStart) / GrowthPeriodSeconds);
        return Math.Clamp(p, BaseChance, MaxChance);
    }
}
