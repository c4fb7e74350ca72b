namespace Stickbow.Game.Core.Campaign;

/// <summary>
/// How an enemy archer or a boss behaves at a level: how long it waits between cycles, how often it
/// shoots, how often it raises a shield or opens its teleport zone, and how often it aims exactly.
/// A "value" is compared against a draw of 0 … 99: the event happens when the value exceeds the draw.
/// </summary>
public static class ArcherOdds
{
    public static float WaitTime(int level) => (float)Math.Clamp(0.5 * Math.Pow(0.99, level - 1) + 0.1, 0.2, 0.6);

    /// <summary>Per-cent chance that a cycle ends in a shot; the item tutorial's forced shot always fires.</summary>
    public static int ShotThreshold(int level, bool isBoss, int autoExactly)
    {
        if (!isBoss && autoExactly == 1) return 100;
        return level < 20 ? 25 : Math.Clamp(level / 2 + 10, 10, 85);
    }

    public static float ShieldValue(int level, bool isBoss, float waitTime)
    {
        if (isBoss)
        {
            if (level >= 36) return Math.Clamp(0.04f * level + 5, 5, 20) * waitTime;
            if (level >= 11) return Math.Clamp(level * 2 / 10, 2, 10) * waitTime;
            return 0;
        }
        if (level >= 51) return Math.Clamp(0.01f * level + 5, 5, 30) * waitTime;
        if (level >= 31) return 5 * waitTime;
        return 0;
    }

    public static float TeleportValue(int level, float waitTime)
    {
        if (level >= 51) return Math.Clamp(0.2f * level + 5, 5, 30) * waitTime;
        if (level >= 31) return 5 * waitTime;
        return 0;
    }

    /// <summary>Chance that the solver is asked for an exact shot.</summary>
    public static float ExactChance(int level, bool isBoss, bool isRevive, int autoExactly)
    {
        double c = level < 10
            ? Math.Clamp(0.02 * Math.Pow(1.08, level), 0.02, 0.3)
            : isBoss
                ? Math.Clamp(0.1 * Math.Pow(1.008, level) + 0.02, 0.3, 0.5)
                : Math.Clamp(0.1 * Math.Pow(1.008, level) + 0.02, 0.12, 0.3);
        // A player who came back from the revive offer gets gentler enemies for the rest of the level.
        if (isRevive) c /= 2;
        if (!isBoss && autoExactly == 1) c = 1;
        return (float)c;
    }

    public static bool Happens(float value, ICampaignDice dice) => value > dice.Range(0, 100);
}
