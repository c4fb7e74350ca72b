/*
 * Draws the balance report's five charts from level summaries, rule numbers and prices, and saves
 * each as a PNG. Write calls one method per chart; each gets a plot from NewPlot, adds its series
 * and hands it to Save. The methods share no state, so a chart can be changed or reordered alone.
 * Line and Rolling serve several charts: one adds a labelled series, the other smooths values
 * before they are drawn.
 */
using ScottPlot;

namespace Stickbow.Balance;

/// <summary>The report's charts as PNG files, drawn off screen (no display needed).</summary>
public static class BalanceCharts
{
    private const int Width = 1200;
    private const int Height = 600;

    public const string WinRateFile = "win-rate.png";
    public const string TimeToWinFile = "time-to-win.png";
    public const string GoldFile = "gold-and-prices.png";
    public const string EnemyNumbersFile = "enemy-numbers.png";
    public const string EnemyOddsFile = "enemy-odds.png";

    /// <summary>
    /// The directory has to exist already; BalanceReport.Write creates it before calling here. The
    /// result holds bare file names, not paths, in the order drawn.
    /// </summary>
    public static IReadOnlyList<string> Write(string directory, IReadOnlyList<LevelSummary> levels, IReadOnlyList<LevelNumbers> numbers, IReadOnlyList<Price> prices)
    {
        WinRate(levels, Path.Combine(directory, WinRateFile));
        TimeToWin(levels, Path.Combine(directory, TimeToWinFile));
        Gold(levels, prices, Path.Combine(directory, GoldFile));
        EnemyNumbers(numbers, Path.Combine(directory, EnemyNumbersFile));
        EnemyOdds(numbers, Path.Combine(directory, EnemyOddsFile));
        return [WinRateFile, TimeToWinFile, GoldFile, EnemyNumbersFile, EnemyOddsFile];
    }

    /// <summary>
    /// With 5 plays, 4 wins and 1 of those by a runner, the light bar reaches 80 and the dark one
    /// 60.
    /// </summary>
    private static void WinRate(IReadOnlyList<LevelSummary> levels, string path)
    {
        var plot = NewPlot("The pilot's win rate per level", "level", "wins per play (%)");
        var xs = levels.Select(l => (double)l.Level).ToArray();
        // The light bar is every win; the dark one inside it the wins that beat the boss, the rest a runner's death ended.
        var all = plot.Add.Bars(xs, levels.Select(l => 100.0 * l.WinRate).ToArray());
        all.Color = Colors.LightSteelBlue;
        all.LegendText = "won (boss or runner)";
        // Added after the light bars so that it is drawn over them. It cannot be taller, because
        // BossWinRate takes the runner wins off the same count of wins.
        var boss = plot.Add.Bars(xs, levels.Select(l => 100.0 * l.BossWinRate).ToArray());
        boss.Color = Colors.SteelBlue;
        boss.LegendText = "won by killing the boss";
        // Levels stand 1 apart, so a width of 0.8 leaves a gap of 0.2 between neighbours.
        foreach (var bar in all.Bars.Concat(boss.Bars)) bar.Size = 0.8;
        var line = plot.Add.ScatterLine(xs, Rolling(levels.Select(l => 100.0 * l.WinRate).ToArray(), 5));
        line.Color = Colors.OrangeRed;
        line.LineWidth = 3;
        line.LegendText = "all wins, five-level average";
        // The extra 5 keeps a bar of 100 per cent clear of the top edge.
        plot.Axes.SetLimitsY(0, 105);
        plot.Legend.Alignment = Alignment.UpperRight;
        Save(plot, path);
    }

    private static void TimeToWin(IReadOnlyList<LevelSummary> levels, string path)
    {
        var plot = NewPlot("Time to win a level (median of the won plays)", "level", "game seconds");
        // A level without a win has a null median and is dropped here, which is what lets the
        // lines below read Value. The trend then averages neighbours in this list, not in level
        // number: if 8 was never won, 7 and 9 count as adjacent.
        var won = levels.Where(l => l.MedianTimeToWin != null).ToList();
        var marks = plot.Add.ScatterPoints(won.Select(l => (double)l.Level).ToArray(), won.Select(l => (double)l.MedianTimeToWin!.Value).ToArray());
        marks.Color = Colors.SeaGreen;
        marks.MarkerSize = 8;
        marks.LegendText = "median time to win";
        if (won.Count > 0)
        {
            var trend = plot.Add.ScatterLine(won.Select(l => (double)l.Level).ToArray(), Rolling(won.Select(l => (double)l.MedianTimeToWin!.Value).ToArray(), 5));
            trend.Color = Colors.DarkGreen;
            trend.LineWidth = 3;
            trend.LegendText = "five-level average";
        }
        // Max throws on an empty sequence of numbers, hence the default of 0. The axis reaches at
        // least 60 seconds: a longest median of 40 gives 44 and so 60, one of 100 gives 110.
        plot.Axes.SetLimitsY(0, Math.Max(60, won.Select(l => (double)l.MedianTimeToWin!.Value).DefaultIfEmpty(0).Max() * 1.1));
        Save(plot, path);
    }

    private static void Gold(IReadOnlyList<LevelSummary> levels, IReadOnlyList<Price> prices, string path)
    {
        // Prices run from a hundred to hundreds of thousands: only a logarithmic axis shows them with a level's few coins.
        var plot = NewPlot("Gold earned over the levels against what it buys", "level", "gold (logarithmic)");
        var cumulative = LevelSummary.CumulativeGold(levels);
        // The plot holds base-ten logarithms, not gold, so whatever is added to this chart has to
        // pass through Log first; the tick labels turn the values back.
        var line = plot.Add.ScatterLine(cumulative.Select(c => (double)c.Level).ToArray(), cumulative.Select(c => Log(c.Gold)).ToArray());
        line.Color = Colors.GoldenRod;
        line.LineWidth = 4;
        line.LegendText = "gold after each level (each level played once)";
        // LevelSummary.Of sorts by level, so the last entry is the highest level. An empty run
        // falls back to 1 to keep the axis limits valid.
        var lastLevel = levels.Count == 0 ? 1 : levels[^1].Level;
        foreach (var (kind, color, shape) in new[] { (PriceList.Bow, Colors.SteelBlue, MarkerShape.FilledCircle), (PriceList.OutfitPage, Colors.Crimson, MarkerShape.FilledSquare), (PriceList.OutfitUpgrade, Colors.MediumPurple, MarkerShape.FilledDiamond) })
        {
            // A price is marked at the level that first affords it; prices the run never reaches stand past its end.
            var shown = prices.Where(p => p.Kind == kind).ToList();
            // Skips a kind without prices, which would otherwise add an empty series to the
            // legend.
            if (shown.Count == 0) continue;
            // For a run ending at level 100, unaffordable prices stand at 104, the dashed divider
            // at 102 and the axis ends at 106. The three offsets belong together: change one and a
            // mark may land on the wrong side of the divider or outside the chart.
            var xs = shown.Select(p => (double)(LevelSummary.AffordedAt(cumulative, p.Gold) ?? lastLevel + 4)).ToArray();
            var marks = plot.Add.ScatterPoints(xs, shown.Select(p => Log(p.Gold)).ToArray());
            marks.Color = color;
            marks.MarkerShape = shape;
            marks.MarkerSize = 10;
            marks.LegendText = kind + " prices, at the level that first affords them";
        }
        var beyond = plot.Add.VerticalLine(lastLevel + 2);
        beyond.Color = Colors.Gray;
        beyond.LinePattern = LinePattern.Dashed;
        beyond.Text = "not reached";
        // Ticks fall on whole exponents and are labelled with the gold they stand for: 3 reads
        // 1,000 and 5 reads 100,000.
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = y => Math.Pow(10, y).ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
        };
        plot.Axes.SetLimitsX(0, lastLevel + 6);
        plot.Legend.Alignment = Alignment.UpperLeft;
        Save(plot, path);
    }

    /// <summary>
    /// Amounts below 1 count as 1 and land on 0, since the logarithm of zero is minus infinity and
    /// could not be drawn.
    /// </summary>
    private static double Log(double gold) => Math.Log10(Math.Max(1, gold));

    private static void EnemyNumbers(IReadOnlyList<LevelNumbers> numbers, string path)
    {
        var plot = NewPlot("Enemy and boss numbers per level", "level", "hit points, damage, experience");
        var xs = numbers.Select(n => (double)n.Level).ToArray();
        Line(plot, xs, numbers.Select(n => (double)n.HpEnemy), "enemy hit points", Colors.SteelBlue);
        Line(plot, xs, numbers.Select(n => (double)n.EnemyDamage), "enemy arrow damage", Colors.SkyBlue);
        Line(plot, xs, numbers.Select(n => (double)n.DamageBoss), "boss arrow damage", Colors.OrangeRed);
        Line(plot, xs, numbers.Select(n => (double)n.ExpEnough), "experience that calls the boss", Colors.SeaGreen);
        // Moved to the right axis below, so that boss hit points do not set the scale for the
        // other four series.
        var boss = Line(plot, xs, numbers.Select(n => (double)n.HpBoss), "boss hit points (right axis)", Colors.DarkRed);
        boss.Axes.YAxis = plot.Axes.Right;
        plot.Axes.Right.Label.Text = "boss hit points";
        plot.Legend.Alignment = Alignment.UpperLeft;
        Save(plot, path);
    }

    /// <summary>
    /// The exact-aim values arrive already multiplied by 100 from LevelNumbers.For; shield and
    /// teleport values are drawn as the rules return them.
    /// </summary>
    private static void EnemyOdds(IReadOnlyList<LevelNumbers> numbers, string path)
    {
        var plot = NewPlot("How often enemies and bosses act per level", "level", "per cent of cycles");
        var xs = numbers.Select(n => (double)n.Level).ToArray();
        Line(plot, xs, numbers.Select(n => (double)n.EnemyShotPercent), "enemy shoots", Colors.SteelBlue);
        Line(plot, xs, numbers.Select(n => (double)n.BossShotPercent), "boss shoots", Colors.OrangeRed).LinePattern = LinePattern.Dashed;
        Line(plot, xs, numbers.Select(n => (double)n.EnemyExactPercent), "enemy aims exactly", Colors.SkyBlue);
        Line(plot, xs, numbers.Select(n => (double)n.BossExactPercent), "boss aims exactly", Colors.DarkRed);
        Line(plot, xs, numbers.Select(n => (double)n.EnemyShield), "enemy shield value", Colors.SeaGreen);
        Line(plot, xs, numbers.Select(n => (double)n.BossShield), "boss shield value", Colors.DarkGreen);
        Line(plot, xs, numbers.Select(n => (double)n.BossTeleport), "boss teleport value", Colors.MediumPurple);
        plot.Legend.Alignment = Alignment.UpperLeft;
        Save(plot, path);
    }

    /// <summary>
    /// Needs one y for each x, in the same order. The series is returned so that a caller can
    /// restyle it or move it to another axis.
    /// </summary>
    private static ScottPlot.Plottables.Scatter Line(Plot plot, double[] xs, IEnumerable<double> ys, string label, Color color)
    {
        var line = plot.Add.ScatterLine(xs, ys.ToArray());
        line.Color = color;
        line.LineWidth = 3;
        line.LegendText = label;
        return line;
    }

    private static Plot NewPlot(string title, string x, string y)
    {
        var plot = new Plot();
        plot.Font.Set("DejaVu Sans");
        plot.Title(title);
        plot.XLabel(x);
        plot.YLabel(y);
        return plot;
    }

    private static void Save(Plot plot, string path)
    {
        plot.ShowLegend();
        plot.SavePng(path, Width, Height);
    }

    /// <summary>A centred moving average, shorter at the ends.</summary>
    private static double[] Rolling(double[] values, int window)
    {
        var result = new double[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            // Integer division gives 2 neighbours on each side for a window of 5. For 10, 20, 30,
            // 40, 50 the first result is (10 + 20 + 30) / 3 = 20 and the middle one 30. An even
            // window of 4 also takes 2 on each side, so it averages five values.
            var from = Math.Max(0, i - window / 2);
            var to = Math.Min(values.Length - 1, i + window / 2);
            var sum = 0.0;
            for (var j = from; j <= to; j++) sum += values[j];
            // Divides by the values really summed, not by the window, or the ends would sag
            // towards zero.
            result[i] = sum / (to - from + 1);
        }
        return result;
    }
}
