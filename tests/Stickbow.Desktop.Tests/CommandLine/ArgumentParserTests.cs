/*
 * Pins the desktop command line: which arguments are accepted and what options they become, which
 * are refused and with what reason, and which cannot accompany a replay. Each theory passes an
 * argument array to ArgumentParser.Parse and inspects the result's Options, or its Ok and Error.
 * Nothing is launched, though replay paths are checked against the disk.
 */
using Stickbow.Desktop.CommandLine;

namespace Stickbow.Desktop.Tests.CommandLine;

public sealed class ArgumentParserTests
{
    /// <summary>
    /// Each row sets only the options its arguments mention; the rest stay at their defaults. A
    /// value may start with a dash when it is a number, as in "--seed -7". The port after "--host"
    /// is optional, so in "--host --seed 2" the next option is not taken for a port. A guest's port
    /// stays inside the address text, while a host's goes into Port. A replay path is stored in
    /// full form.
    /// </summary>
    public static TheoryData<string[], DesktopOptions> Valid => new()
    {
        { Array.Empty<string>(), new DesktopOptions() },
        { new[] { "--profile", "/tmp/p" }, new DesktopOptions { ProfileDirectory = "/tmp/p" } },
        { new[] { "--seed", "-7" }, new DesktopOptions { Seed = -7 } },
        { new[] { "--frames", "120", "--screenshot", "out dir/shot.png" }, new DesktopOptions { Frames = 120, ScreenshotPath = "out dir/shot.png" } },
        { new[] { "--autoplay", "--seed", "3", "--profile", "p" }, new DesktopOptions { Autoplay = true, Seed = 3, ProfileDirectory = "p" } },
        { new[] { "--help" }, new DesktopOptions { ShowHelp = true } },
        { new[] { "--start", "two-player" }, new DesktopOptions { StartMode = Stickbow.Game.Core.StartMode.TwoPlayer } },
        { new[] { "--autoplay", "--start", "campaign" }, new DesktopOptions { Autoplay = true, StartMode = Stickbow.Game.Core.StartMode.Campaign } },
        { new[] { "--fixed-step", "--seed", "7" }, new DesktopOptions { FixedStep = true, Seed = 7 } },
        { new[] { "--supersample", "1" }, new DesktopOptions { Supersample = 1 } },
        { new[] { "--days-ahead", "3" }, new DesktopOptions { DaysAhead = 3 } },
        { new[] { "--supersample", "2" }, new DesktopOptions { Supersample = 2 } },
        { new[] { "--host" }, new DesktopOptions { OnlineStart = new(Stickbow.Game.Online.OnlineRole.Host) } },
        { new[] { "--host", "27961", "--autoplay" }, new DesktopOptions { OnlineStart = new(Stickbow.Game.Online.OnlineRole.Host, Port: 27961), Autoplay = true } },
        { new[] { "--host", "--seed", "2" }, new DesktopOptions { OnlineStart = new(Stickbow.Game.Online.OnlineRole.Host), Seed = 2 } },
        { new[] { "--join", "127.0.0.1" }, new DesktopOptions { OnlineStart = new(Stickbow.Game.Online.OnlineRole.Guest, "127.0.0.1") } },
        { new[] { "--join", "[::1]:27961" }, new DesktopOptions { OnlineStart = new(Stickbow.Game.Online.OnlineRole.Guest, "[::1]:27961") } },
        { new[] { "--replay", ThisFile, "--frames", "9" }, new DesktopOptions { ReplayPath = Path.GetFullPath(ThisFile), Frames = 9 } },
    };

    // Any file that exists will do for the parser; what is in it is the game's business.
    private static string ThisFile => typeof(ArgumentParserTests).Assembly.Location;

    [Theory]
    [MemberData(nameof(Valid))]
    public void Accepts_the_documented_options(string[] args, DesktopOptions expected)
    {
        var r = ArgumentParser.Parse(args);
        Assert.Null(r.Error);
        // The comparison needs DesktopOptions to be equal by value, and it covers the whole
        // object: an option changed by accident fails the row too.
        Assert.Equal(expected, r.Options);
    }

    /// <summary>
    /// The first string is the expected reason and the rest form the command line. Some rows sit on
    /// an edge: 70000 is above the highest UDP port, 65535, 99999999999 does not fit an int, and an
    /// empty screenshot path counts as missing. In "--profile --seed 3" the following option is not
    /// swallowed as the directory.
    /// </summary>
    [Theory]
    [InlineData("unknown argument", "--fullscreen")]
    [InlineData("UDP port", "--host", "70000")]
    [InlineData("UDP port", "--host", "abc")]
    [InlineData("needs a value", "--join")]
    [InlineData("expects an address", "--join", "127.0.0.1:0")]
    [InlineData("expects an address", "--join", "a b")]
    [InlineData("pick one", "--host", "--join", "127.0.0.1")]
    [InlineData("given together", "--join", "127.0.0.1", "--start", "campaign")]
    [InlineData("needs a value", "--profile")]
    [InlineData("needs a value", "--profile", "--seed", "3")]
    [InlineData("needs a value", "--screenshot", "")]
    [InlineData("integer", "--seed", "abc")]
    [InlineData("integer", "--seed", "99999999999")]
    [InlineData("positive integer", "--frames", "0")]
    [InlineData("positive integer", "--frames", "-5")]
    [InlineData("positive integer", "--frames", "1.5")]
    [InlineData("unknown argument", "--frames", "10", "extra")]
    [InlineData("campaign or two-player", "--start", "shop")]
    [InlineData("needs a value", "--start")]
    [InlineData("1 or 2", "--supersample", "4")]
    [InlineData("1 or 2", "--supersample", "0")]
    [InlineData("from 0 to 3650", "--days-ahead", "-1")]
    [InlineData("from 0 to 3650", "--days-ahead", "9999")]
    [InlineData("needs a value", "--supersample")]
    [InlineData("no such file", "--replay", "/nowhere/at/all.replay.json")]
    [InlineData("needs a value", "--replay")]
    public void Refuses_bad_command_lines_with_a_reason(string reason, params string[] args)
    {
        var r = ArgumentParser.Parse(args);
        Assert.False(r.Ok);
        // Only a fragment is matched, case included, so the wording around it can change but these
        // phrases must stay.
        Assert.Contains(reason, r.Error);
    }

    /// <summary>
    /// Start mode, autoplay and hosting each clash with a replay; "--frames" does not, as the
    /// accepted rows show.
    /// </summary>
    [Theory]
    [InlineData("--start", "campaign")]
    [InlineData("--autoplay")]
    [InlineData("--host")]
    public void A_replay_is_watched_alone(params string[] with)
    {
        // The replay path points at an existing file, so the refusal cannot come from the "no such
        // file" check.
        var r = ArgumentParser.Parse(new[] { "--replay", ThisFile }.Concat(with).ToArray());
        Assert.False(r.Ok);
        // Checking the text as well proves the combination was refused, not one of the added
        // options on its own.
        Assert.Contains("--replay shows a match already played", r.Error);
    }
}
