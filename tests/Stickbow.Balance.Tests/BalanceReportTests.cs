/*
 * Checks the balance tool from command-line words to written files. One test parses options, plays
 * two levels, writes the report into a temporary directory and reads the CSV and chart files back.
 * The others stop at the parser, pinning which values it refuses and what it fills in by itself.
 */
using Stickbow.Balance;

namespace Stickbow.Balance.Tests;

public sealed class BalanceReportTests
{
    [Fact]
    public void Two_levels_of_one_seed_are_played_and_written_as_csv_and_charts()
    {
        // The fresh GUID keeps runs apart, so no file left by an earlier run can satisfy the
        // checks below.
        var dir = Path.Combine(Path.GetTempPath(), "stickbow-balance-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = BalanceOptions.Parse(["--levels", "1-2", "--seeds", "1", "--threads", "2", "--out", dir]);
            var results = BalanceReport.Play(options, TextWriter.Null);
            BalanceReport.Write(options, results, TimeSpan.FromSeconds(1));

            var lines = File.ReadAllLines(Path.Combine(dir, BalanceReport.PlaysFile));
            Assert.Equal(["level", "seed", "won", "outcome", "time_to_win_s", "seconds_played", "shots", "hits", "head_shots", "damage_taken", "gold_earned", "boss_called"], lines[0].Split(','));
            // One header plus two levels times one seed makes three lines.
            Assert.Equal(3, lines.Length);
            var rows = lines.Skip(1).Select(l => l.Split(',')).ToList();
            Assert.Equal(["1", "2"], rows.Select(r => r[0]));
            Assert.All(rows, r => Assert.Equal(12, r.Length));
            // The pilot wins the first level: it hit something, no more heads than hits, and the kills paid gold.
            var first = rows[0];
            Assert.Equal(("1", "won"), (first[2], first[3]));
            Assert.Equal(first[4], first[5]);
            // Hits may outnumber shots: the bound allows up to three per shot, so 4 shots pass
            // with 12 hits but not 13.
            Assert.InRange(int.Parse(first[7]), 1, int.Parse(first[6]) * 3);
            Assert.InRange(int.Parse(first[8]), 0, int.Parse(first[7]));
            Assert.True(int.Parse(first[10]) > 0);

            Assert.Equal(3, File.ReadAllLines(Path.Combine(dir, BalanceReport.LevelsFile)).Length);
            foreach (var chart in new[] { BalanceCharts.WinRateFile, BalanceCharts.TimeToWinFile, BalanceCharts.GoldFile, BalanceCharts.EnemyNumbersFile, BalanceCharts.EnemyOddsFile })
            {
                var bytes = File.ReadAllBytes(Path.Combine(dir, chart));
                // Bytes 1 to 3 of a PNG signature spell its name. The length is tested first, so a
                // very short file fails the assertion instead of overrunning the array.
                Assert.True(bytes.Length > 1000 && bytes[1] == 'P' && bytes[2] == 'N' && bytes[3] == 'G', chart);
            }
        }
        finally
        {
            // If parsing fails the directory may not exist, and deleting it unchecked would throw
            // and hide the real failure.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Theory]
    [InlineData("--levels", "5-2")]
    [InlineData("--levels", "0-3")]
    [InlineData("--levels", "1-2-3")]
    [InlineData("--seeds", "x")]
    [InlineData("--threads", "0")]
    [InlineData("--bow", "-1")]
    [InlineData("--colour", "red")]
    [InlineData("--out")]
    public void Bad_options_are_refused_with_a_message(params string[] args)
    {
        var e = Assert.Throws<ArgumentException>(() => BalanceOptions.Parse(args));
        // The message has to name the offending option, so "--levels 5-2" must be answered with
        // text containing "--levels".
        Assert.Contains(args[0], e.Message);
    }

    [Fact]
    public void A_single_level_and_the_defaults_read_as_meant()
    {
        var o = BalanceOptions.Parse(["--levels", "7"]);
        Assert.Equal((7, 7, 5, 300f), (o.FirstLevel, o.LastLevel, o.Seeds, o.CapSeconds));
    }
}
