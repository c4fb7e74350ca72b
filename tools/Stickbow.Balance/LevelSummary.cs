namespace Stickbow.Balance;

/// <summary>The plays of one level folded together: win rate, the median win's time, means of the rest.</summary>
public sealed record LevelSummary(int Level, int Plays, int Wins, int RunnerWins, int TimedOut, float? MedianTimeToWin, float MeanShots, float MeanHits, float MeanHeadShots, float MeanDamageTaken, float MeanGold)
{
    public float WinRate => Plays == 0 ? 0 : (float)Wins / Plays;
    /// <summary>Plays won by killing the boss, not by a runner's death before the boss came.</summary>
    public float BossWinRate => Plays == 0 ? 0 : (float)(Wins - RunnerWins) / Plays;
    public float Accuracy => MeanShots == 0 ? 0 : MeanHits / MeanShots;

    public static IReadOnlyList<LevelSummary> Of(IEnumerable<LevelResult> results)
        => results.GroupBy(r => r.Level).OrderBy(g => g.Key).Select(g =>
        {
            var wins = g.Where(r => r.Won).Select(r => r.Seconds).Order().ToList();
            float? median = wins.Count == 0 ? null : wins.Count % 2 == 1 ? wins[wins.Count / 2] : (wins[wins.Count / 2 - 1] + wins[wins.Count / 2]) / 2;
            return new LevelSummary(g.Key, g.Count(), wins.Count, g.Count(r => r.WonByRunner), g.Count(r => r.Outcome == Outcome.TimedOut), median,
                (float)g.Average(r => r.Shots), (float)g.Average(r => r.Hits), (float)g.Average(r => r.HeadShots),
                (float)g.Average(r => r.DamageTaken), (float)g.Average(r => r.GoldEarned));
        }).ToList();

    /// <summary>
    /// Gold a player has after each level who plays every level once, earning its mean gold per play
    /// (won or lost), from the first level of the run on.
    /// </summary>
    public static IReadOnlyList<(int Level, double Gold)> CumulativeGold(IReadOnlyList<LevelSummary> levels)
    {
        var total = 0.0;
        return levels.Select(l => (l.Level, total += l.MeanGold)).ToList();
    }

    /// <summary>The first level after which the cumulative gold reaches the price; null when the run never does.</summary>
    public static int? AffordedAt(IReadOnlyList<(int Level, double Gold)> cumulative, long price)
    {
        foreach (var (level, gold) in cumulative)
            if (gold >= price) return level;
        return null;
    }
}
