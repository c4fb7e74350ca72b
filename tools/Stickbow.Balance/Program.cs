/*
 * Parses the options, plays the levels, writes the report and exits with 0, or with 2 when an
 * option or the game data is rejected; progress and errors go to standard error, the closing line
 * to standard output.
 */
using System.Diagnostics;
using Stickbow.Balance;
using Stickbow.Game.Data;

BalanceOptions options;
try
{
    options = BalanceOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(BalanceOptions.Usage);
    return 2;
}
try
{
    var clock = Stopwatch.StartNew();
    var results = BalanceReport.Play(options, Console.Error);
    BalanceReport.Write(options, results, clock.Elapsed);
    Console.WriteLine($"{results.Count} plays in {clock.Elapsed.TotalMinutes:F1} min; report in {Path.GetFullPath(options.OutputDirectory)}");
    return 0;
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
catch (DataLoadException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
