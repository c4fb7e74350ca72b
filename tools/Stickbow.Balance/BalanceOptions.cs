namespace Stickbow.Balance;

/// <summary>What the report plays and where it writes: a level range, seeds per level, a game-time cap per level, worker threads.</summary>
public sealed record BalanceOptions
{
    public int FirstLevel { get; init; } = 1;
    public int LastLevel { get; init; } = 100;
    public int Seeds { get; init; } = 5;
    /// <summary>Game seconds after which a level that has not ended counts as timed out.</summary>
    public float CapSeconds { get; init; } = 300f;
    public int Threads { get; init; } = Environment.ProcessorCount;
    public string OutputDirectory { get; init; } = Path.Combine("docs", "balance");
    public bool Charts { get; init; } = true;
    /// <summary>Bow id the player carries (0, the starting bow, by default), to see what a bought bow changes.</summary>
    public int Bow { get; init; }

    public const string Usage = """
        usage: Stickbow.Balance [--levels A-B] [--seeds N] [--cap SECONDS] [--threads N] [--out DIR] [--bow ID] [--no-charts]
          --levels A-B   campaign levels to play (default 1-100; one level: --levels 7)
          --seeds N      plays of each level, with seeds 1 … N (default 5)
          --cap SECONDS  game time after which an unfinished level counts as timed out (default 300)
          --threads N    games played at once, one per worker thread (default: the processor count)
          --out DIR      where the CSV and charts go (default docs/balance)
          --bow ID       the bow the player carries, by id in bows.json (default 0, the starting bow)
          --no-charts    write only the CSV files
        """;

    /// <summary>Reads the command line; throws <see cref="ArgumentException"/> with a message a person can act on.</summary>
    public static BalanceOptions Parse(IReadOnlyList<string> args)
    {
        var o = new BalanceOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{name} needs a value");
            switch (name)
            {
                case "--levels":
                    var (first, last) = Range(Value());
                    o = o with { FirstLevel = first, LastLevel = last };
                    break;
                case "--seeds": o = o with { Seeds = Int(name, Value(), 1, 1000) }; break;
                case "--cap": o = o with { CapSeconds = Int(name, Value(), 10, 3600) }; break;
                case "--threads": o = o with { Threads = Int(name, Value(), 1, 512) }; break;
                case "--out": o = o with { OutputDirectory = Value() }; break;
                case "--bow": o = o with { Bow = Int(name, Value(), 0, 10_000) }; break;
                case "--no-charts": o = o with { Charts = false }; break;
                default: throw new ArgumentException($"unknown option {name}");
            }
        }
        return o;
    }

    private static (int First, int Last) Range(string text)
    {
        var parts = text.Split('-');
        if (parts.Length > 2) throw new ArgumentException($"--levels takes A-B, not {text}");
        var first = Int("--levels", parts[0], 1, 10_000);
        var last = parts.Length == 2 ? Int("--levels", parts[1], 1, 10_000) : first;
        if (last < first) throw new ArgumentException($"--levels {text}: the last level comes before the first");
        return (first, last);
    }

    private static int Int(string name, string text, int min, int max)
        => int.TryParse(text, out var v) && v >= min && v <= max
            ? v
            : throw new ArgumentException($"{name} takes a whole number from {min} to {max}, not {text}");
}
