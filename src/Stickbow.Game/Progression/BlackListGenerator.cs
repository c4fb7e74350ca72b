using Stickbow.Game.Data;

namespace Stickbow.Game.Progression;

/// <summary>
/// Makes the black list of a new run from the level it starts at, deterministically: short runs
/// early, longer ones later; the bosses' bows come from the pattern tier of the start level and the
/// outfits walk through the boss outfits in order.
/// </summary>
public static class BlackListGenerator
{
    /// <summary>Outfits 0 … 17 are worn by bosses; the rest are only earned.</summary>
    public const int BossOutfitCount = 18;

    /// <summary>Levels per pattern tier of the bosses' bows.</summary>
    public const int LevelsPerTier = 18;

    public static int RunLength(int level) => level < 10 ? 3 : level <= 21 ? 4 : 5;

    public static BlackListRun Make(int level, BowGroups groups)
    {
        var n = RunLength(level);
        var pool = Pool(level, groups);
        var bows = new int[n];
        var outfits = new int[n];
        for (var i = 0; i < n; i++)
        {
            bows[i] = pool[Mod(level + i - 1, pool.Count)];
            outfits[i] = Mod(level + i - 1, BossOutfitCount);
        }
        return new BlackListRun { StartLv = level, EndLv = level + n - 1, Bows = bows, Outfits = outfits };
    }

    public static IReadOnlyList<int> Pool(int level, BowGroups groups) => (level / LevelsPerTier) switch
    {
        <= 0 => groups.Bow1,
        1 => groups.Bow2Discrete,
        2 => groups.Bow2Together.Concat(groups.Bow3Discrete).ToArray(),
        _ => groups.Bow3Together,
    };

    private static int Mod(int a, int n) => (a % n + n) % n;
}
