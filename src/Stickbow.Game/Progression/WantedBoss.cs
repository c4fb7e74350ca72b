namespace Stickbow.Game.Progression;

/// <summary>Which entry of the black list is the wanted boss of a level.</summary>
public static class WantedBoss
{
    /// <summary>(level − startLv) mod (endLv − startLv + 1), never negative; 0 for an empty run.</summary>
    public static int Index(int level, int startLv, int endLv)
    {
        var n = endLv - startLv + 1;
        if (n <= 0) return 0;
        // A level before the run's start (an old profile, a list not yet renewed) must still name a boss.
        return ((level - startLv) % n + n) % n;
    }
}
