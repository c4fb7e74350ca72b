/*
 * Runs the balance plays and turns their results into files. Play comes first: it checks the bow,
 * spreads the level and seed pairs over worker threads and returns the results in a fixed order.
 * Write then takes those results with the same options, works out the rule numbers, summaries and
 * prices, and writes the CSV files, the summary and, unless switched off, the charts.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Stickbow.Game.Data;

namespace Stickbow.Balance;

/// <summary>Plays every level and seed on worker threads, then writes the CSV files, the charts and a summary.</summary>
public static class BalanceReport
{
    public const string PlaysFile = "plays.csv";
    public const string LevelsFile = "levels.csv";
    public const string SummaryFile = "summary.md";

    public static IReadOnlyList<LevelResult> Play(BalanceOptions options, TextWriter progress)
    {
        // The option parser knows only a fixed upper limit for bow ids; the real count comes from
        // the catalogue. Write indexes the bows with this option and relies on the check.
        var bows = Catalogues.Load().Bows.Count;
        if (options.Bow >= bows) throw new ArgumentException($"--bow {options.Bow}: bows.json has bows 0 to {bows - 1}");
        // The unique name keeps runs going on at the same time apart; each play puts its profile
        // in a folder below this one.
        var work = Path.Combine(Path.GetTempPath(), "stickbow-balance-" + Guid.NewGuid().ToString("N"));
        // The longest plays (the highest levels) go first, so no worker is left with one at the end.
        var jobs = Enumerable.Range(options.FirstLevel, options.LastLevel - options.FirstLevel + 1)
            .Reverse()
            .SelectMany(level => Enumerable.Range(1, options.Seeds).Select(seed => (level, seed)))
            .ToList();
        // The bag keeps no useful order, so the results are sorted by level and seed at the end.
        var results = new ConcurrentBag<LevelResult>();
        var done = 0;
        var clock = Stopwatch.StartNew();
        try
        {
            // One game per worker at a time: the game's singletons are thread-static, so a game must stay on its thread.
            Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering),
                new ParallelOptions { MaxDegreeOfParallelism = options.Threads },
                job =>
                {
                    var result = LevelPlayer.Play(job.level, job.seed, options.Bow, options.CapSeconds, work);
                    results.Add(result);
                    // Each play gets its own number, but lines may print slightly out of order, as
                    // the lock is taken only afterwards.
                    var n = Interlocked.Increment(ref done);
                    lock (progress)
                        progress.WriteLine($"[{n}/{jobs.Count} {clock.Elapsed:mm\\:ss}] level {result.Level} seed {result.Seed}: {result.Outcome} in {result.Seconds:F0} s, {result.Shots} shots, {result.GoldEarned} gold");
                });
        }
        finally
        {
            // A folder that is missing or still in use must not cost the finished results, so
            // these failures are swallowed.
            try { Directory.Delete(work, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        return results.OrderBy(r => r.Level).ThenBy(r => r.Seed).ToList();
    }

    public static void Write(BalanceOptions options, IReadOnlyList<LevelResult> results, TimeSpan took)
    {
        Directory.CreateDirectory(options.OutputDirectory);
        var data = Catalogues.Load();
        // Both ends of the range count: levels 5 to 7 give 7 - 5 + 1 = 3 entries.
        var numbers = Enumerable.Range(options.FirstLevel, options.LastLevel - options.FirstLevel + 1)
            .Select(level => LevelNumbers.For(level, data.Campaign)).ToList();
        var levels = LevelSummary.Of(results);
        var prices = PriceList.From(data);
        File.WriteAllText(Path.Combine(options.OutputDirectory, PlaysFile), ResultsCsv.Plays(results));
        File.WriteAllText(Path.Combine(options.OutputDirectory, LevelsFile), ResultsCsv.Levels(numbers));
        File.WriteAllText(Path.Combine(options.OutputDirectory, SummaryFile), SummaryText.For(options, levels, prices, data.Bows[options.Bow], took));
        if (options.Charts) BalanceCharts.Write(options.OutputDirectory, levels, numbers, prices);
    }
}
