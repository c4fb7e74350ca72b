using Stickbow.Engine.Randomness;

namespace Stickbow.Game.Progression;

/// <summary>The day's draw of the ladder's five bows, and the check that a stored ladder is one of its draws.</summary>
public static class LadderDraw
{
    /// <summary>One uniform pick from each step's pool; step 3 never repeats step 2's bow.</summary>
    public static int[] Draw(RandomSource random)
    {
        var ladder = new int[WatchAdsLadder.Steps];
        for (var step = 0; step < WatchAdsLadder.Steps; step++)
        {
            var pool = WatchAdsLadder.BowPools[step];
            if (step == 3)
            {
                // Pick among the pool without step 2's bow, so the draw is uniform and ends at once.
                var others = pool.Where(b => b != ladder[2]).ToArray();
                ladder[step] = others[random.Range(0, others.Length)];
            }
            else ladder[step] = pool[random.Range(0, pool.Count)];
        }
        return ladder;
    }

    /// <summary>True for five bows each from its step's pool, steps 2 and 3 different.</summary>
    public static bool IsValid(IReadOnlyList<int> ladder)
    {
        if (ladder.Count != WatchAdsLadder.Steps) return false;
        for (var step = 0; step < WatchAdsLadder.Steps; step++)
            if (!WatchAdsLadder.BowPools[step].Contains(ladder[step])) return false;
        return ladder[2] != ladder[3];
    }
}
