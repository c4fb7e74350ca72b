/*
 * Turns the command-line arguments into a DesktopOptions, or into a message saying why they were
 * refused. One left-to-right pass matches each argument to a case, which reads and checks its
 * value and replaces the options record with a changed copy. The first problem ends the parse, so
 * a refused command line yields no partial options. Rules that span several options are checked
 * after the pass, when the order they were given in no longer matters.
 */
using System.Globalization;

namespace Stickbow.Desktop.CommandLine;

internal static class ArgumentParser
{
    /// <summary>
    /// Written by hand, not built from the switch in Parse: a new option, range or default has to
    /// be changed in both places.
    /// </summary>
    public const string Usage =
        """
        Usage: Stickbow [options]
          --profile DIR      folder of the player profile (default: the user's data folder)
          --seed N           seed of the game's random source (integer)
          --frames N         quit after N frames (N > 0)
          --screenshot FILE  write a PNG of the last frame before quitting
          --autoplay         let the game play itself
          --start MODE       go straight into a match: campaign or two-player
          --host [PORT]      host an online match (UDP port, default the "Online.Port" setting)
          --join ADDRESS[:PORT]  join the online match hosted at ADDRESS
          --fixed-step       advance every frame by exactly 1/60 s of game time (repeatable runs)
          --days-ahead N     run the calendar N days ahead of today (0 to 3650), to try the daily rewards
          --supersample N    draw at N times the pixels, 1 or 2 (default: 2 on a GPU, 1 on a software GL)
          --replay FILE      watch a replay (a file from replays/ in the profile folder); the profile is not touched
          --help             show this text
        """;

    /// <summary>
    /// Options that simply set a property may be repeated and the last one wins: "--seed 1 --seed
    /// 2" leaves Seed at 2.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            switch (a)
            {
                // Help does not end the pass, so "--help --bogus" is still refused for the unknown
                // argument.
                case "--help" or "-h" or "-?":
                    o = o with { ShowHelp = true };
                    break;
                case "--autoplay":
                    o = o with { Autoplay = true };
                    break;
                case "--fixed-step":
                    o = o with { FixedStep = true };
                    break;
                case "--start":
                    if (!TryValue(args, ref i, a, out var mode, out var e)) return Fail(e);
                    if (mode is not ("campaign" or "two-player")) return Fail($"--start expects campaign or two-player, got '{mode}'");
                    o = o with { StartMode = mode == "campaign" ? Stickbow.Game.Core.StartMode.Campaign : Stickbow.Game.Core.StartMode.TwoPlayer };
                    break;
                case "--host":
                    // OnlineStart is set by both --host and --join, so a second use of either one
                    // is refused here too.
                    if (o.OnlineStart != null) return Fail("--host and --join are given together; pick one");
                    int? hostPort = null;
                    // The port is optional, so TryValue does not fit. "--host --autoplay" leaves
                    // the port null and --autoplay for the next turn, while "--host abc" takes abc
                    // as the port and fails on it.
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        var p = args[++i];
                        // NumberStyles.None admits digits alone, so signs, spaces and separators
                        // are refused before the range is tested.
                        if (!int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out var port) || port is < 1 or > 65535)
                            return Fail($"--host expects a UDP port from 1 to 65535, got '{p}'");
                        hostPort = port;
                    }
                    o = o with { OnlineStart = new Stickbow.Game.Online.OnlineStart(Stickbow.Game.Online.OnlineRole.Host, Port: hostPort) };
                    break;
                case "--join":
                    if (o.OnlineStart != null) return Fail("--host and --join are given together; pick one");
                    if (!TryValue(args, ref i, a, out var address, out var je)) return Fail(je);
                    // The split only validates. Its parts are discarded and the address goes on as
                    // typed, port included.
                    if (!Stickbow.Game.Online.OnlineAddress.TrySplit(address, Stickbow.Game.Online.OnlineSettings.DefaultPort, out _, out _))
                        return Fail($"--join expects an address such as 192.168.1.20 or 192.168.1.20:27960, got '{address}'");
                    o = o with { OnlineStart = new Stickbow.Game.Online.OnlineStart(Stickbow.Game.Online.OnlineRole.Guest, address) };
                    break;
                case "--profile":
                    // All cases of a switch share one scope: err is declared here and reused by
                    // the cases below, and the names declared in other cases must differ.
                    if (!TryValue(args, ref i, a, out var dir, out var err)) return Fail(err);
                    o = o with { ProfileDirectory = dir };
                    break;
                case "--replay":
                    if (!TryValue(args, ref i, a, out var replay, out err)) return Fail(err);
                    if (!File.Exists(replay)) return Fail($"--replay: no such file '{replay}'");
                    // Made absolute against the directory that is current now, so a later change
                    // of directory cannot redirect it.
                    o = o with { ReplayPath = Path.GetFullPath(replay) };
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, a, out var file, out err)) return Fail(err);
                    o = o with { ScreenshotPath = file };
                    break;
                case "--seed":
                    if (!TryValue(args, ref i, a, out var s, out err)) return Fail(err);
                    // A leading sign is allowed, so -5 is a valid seed; 2147483648 overflows an
                    // int and is refused.
                    if (!int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        return Fail($"--seed expects an integer, got '{s}'");
                    o = o with { Seed = seed };
                    break;
                case "--days-ahead":
                    if (!TryValue(args, ref i, a, out var d, out err)) return Fail(err);
                    // With no sign allowed the number cannot be negative, so only the upper limit
                    // needs testing.
                    if (!int.TryParse(d, NumberStyles.None, CultureInfo.InvariantCulture, out var days) || days > 3650)
                        return Fail($"--days-ahead expects a whole number of days from 0 to 3650, got '{d}'");
                    o = o with { DaysAhead = days };
                    break;
                case "--supersample":
                    if (!TryValue(args, ref i, a, out var ss, out err)) return Fail(err);
                    if (ss is not ("1" or "2")) return Fail($"--supersample expects 1 or 2, got '{ss}'");
                    o = o with { Supersample = ss == "1" ? 1 : 2 };
                    break;
                case "--frames":
                    if (!TryValue(args, ref i, a, out var f, out err)) return Fail(err);
                    // Zero is refused because Frames uses 0 for a run without a limit.
                    if (!int.TryParse(f, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                        return Fail($"--frames expects a positive integer, got '{f}'");
                    o = o with { Frames = frames };
                    break;
                default:
                    return Fail($"unknown argument '{a}'");
            }
        }
        // Menu stands for "no --start given", since --start can only set the other two modes.
        if (o.ReplayPath != null && (o.OnlineStart != null || o.StartMode != Stickbow.Game.Core.StartMode.Menu || o.Autoplay))
            return Fail("--replay shows a match already played: it goes with none of --start, --autoplay, --host or --join");
        if (o.OnlineStart != null && o.StartMode != Stickbow.Game.Core.StartMode.Menu)
            return Fail("--start and --host/--join are given together; an online match starts from the Online panel");
        return new ParseResult(o, null);
    }

    private static ParseResult Fail(string error) => new(null, error);

    /// <summary>
    /// On success i moves onto the value, so the loop's own increment goes on to the next option:
    /// with "--seed 7" and i at 0, value is "7" and i becomes 1. On failure i stays put. A single
    /// dash is accepted, which lets "--seed -5" through.
    /// </summary>
    private static bool TryValue(IReadOnlyList<string> args, ref int i, string name, out string value, out string error)
    {
        // An option never swallows the next option as its value: "--profile --seed 3" is a mistake.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
        {
            value = "";
            error = $"{name} needs a value";
            return false;
        }
        value = args[++i];
        error = "";
        return true;
    }
}
