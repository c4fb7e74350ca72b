/*
 * Turns per-level summaries and a price list into one Markdown string. It writes the run's
 * settings first, then a table with one row per band of levels, then the gold total and a table of
 * prices. The price table depends on the running gold total computed from the same summaries.
 */
using System.Globalization;
using System.Text;

namespace Stickbow.Balance;

/// <summary>The run's figures as Markdown tables: what was played, win rate by band of levels, and which level affords what.</summary>
public static class SummaryText
{
    public static string For(BalanceOptions o, IReadOnlyList<LevelSummary> levels, IReadOnlyList<Price> prices, Stickbow.Game.Data.BowData bow, TimeSpan took)
    {
        var c = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append(c, $"# Balance run: levels {o.FirstLevel}-{o.LastLevel}, {o.Seeds} seed(s) each\n\n");
        sb.Append(c, $"`--levels {o.FirstLevel}-{o.LastLevel} --seeds {o.Seeds} --cap {o.CapSeconds:0} --bow {o.Bow}`, {o.Threads} worker threads, {took.TotalMinutes:F1} min of wall time. ");
        sb.Append("A fresh profile per play: the bow " + bow.Name + " (" + bow.Damage.ToString("0.##", c) + " damage), the starting outfit, the tutorial done, the item stocks of a new player; play n of level L runs on game seed L × 1000 + n.\n\n");
        sb.Append("| levels | plays | win rate | won by a runner before the boss | timed out | median time to win (s) | shots | accuracy | head shots | damage taken | gold per play |\n");
        sb.Append("|---|---|---|---|---|---|---|---|---|---|---|\n");
        // Integer division puts levels 1-10 in band 0 and 11-20 in band 1. The row label uses the
        // band's first and last entries, so levels must arrive in ascending order.
        foreach (var band in levels.GroupBy(l => (l.Level - 1) / 10))
        {
            var plays = band.Sum(l => l.Plays);
            var wins = band.Sum(l => l.Wins);
            // This is a median of level medians, not of single plays; levels without one are left
            // out. With an even count the upper middle is taken: four values give index 2.
            var times = band.Where(l => l.MedianTimeToWin != null).Select(l => (double)l.MedianTimeToWin!.Value).Order().ToList();
            var median = times.Count == 0 ? "–" : times[times.Count / 2].ToString("F0", c);
            // Averages weigh each level equally, whatever its number of plays. Accuracy below
            // divides these two means and shows 0 when there were no shots.
            var shots = band.Average(l => l.MeanShots);
            var hits = band.Average(l => l.MeanHits);
            sb.Append(c, $"| {band.First().Level}-{band.Last().Level} | {plays} | {100.0 * wins / plays:F0} % | {100.0 * band.Sum(l => l.RunnerWins) / plays:F0} % | {band.Sum(l => l.TimedOut)} | {median} | {shots:F1} | {(shots > 0 ? 100 * hits / shots : 0):F0} % | {band.Average(l => l.MeanHeadShots):F1} | {band.Average(l => l.MeanDamageTaken):F1} | {band.Average(l => l.MeanGold):F1} |\n");
        }
        var cumulative = LevelSummary.CumulativeGold(levels);
        // The last running total covers the whole run; an empty list has no last entry, hence the
        // check.
        var total = cumulative.Count == 0 ? 0 : cumulative[^1].Gold;
        sb.Append(c, $"\nGold over the run, each level played once: {total:F0}.\n\n");
        sb.Append("| price | what | gold | first affordable after level |\n|---|---|---|---|\n");
        foreach (var p in prices.OrderBy(p => p.Gold))
        {
            // A null result means no level reached the price.
            var at = LevelSummary.AffordedAt(cumulative, p.Gold);
            sb.Append(c, $"| {p.Kind} | {p.Name} | {p.Gold} | {(at is { } l ? l.ToString(c) : "not in this run")} |\n");
        }
        return sb.ToString();
    }
}
