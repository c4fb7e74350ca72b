/*
 * Starts the built game twice as child processes and follows them only through what they write in
 * their profile folders. Start launches each one under xvfb-run, the test polls both logs until
 * each reports the end of the match, and then the two replay files are read and compared. The host
 * has to be started first, so that it is there when the guest joins. Dispose ends whatever is
 * still running before it deletes the profiles.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Stickbow.Desktop.Tests.Window;
using Stickbow.Game.Online;
using Xunit.Abstractions;

namespace Stickbow.Desktop.Tests.Online;

/// <summary>
/// Two real games in two windows under a virtual display, one hosting and one joining on loopback,
/// both played by the pilot, through a whole two-minute match to its end panel. It takes the match's
/// two minutes of wall time, so it runs when STICKBOW_TWO_PROCESS=1 (CI sets it in its own step).
/// </summary>
public sealed class TwoProcessMatchTests : IDisposable
{
    private readonly ITestOutputHelper _output;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "stickbow-two-process-" + Guid.NewGuid().ToString("N"));
    private readonly List<Process> _games = new();

    public TwoProcessMatchTests(ITestOutputHelper output) => _output = output;

    [SkippableFact]
    public void A_hosted_and_a_joined_game_play_one_match_to_the_end_panel_and_keep_the_same_replay()
    {
        Skip.If(Environment.GetEnvironmentVariable("STICKBOW_TWO_PROCESS") != "1", "a two-minute match in two windows: set STICKBOW_TWO_PROCESS=1 to run it");
        var xvfb = GameProcess.FindOnPath("xvfb-run");
        Skip.If(xvfb == null, "no xvfb-run");
        var game = GameProcess.FindGame();
        Skip.If(game == null, "the built game (Stickbow.dll) was not found");

        var port = FreeUdpPort();
        var host = Path.Combine(_dir, "host");
        var guest = Path.Combine(_dir, "guest");
        Start(xvfb!, game!, ["--host", port.ToString(), "--autoplay", "--frames", "40000", "--profile", host]);
        // Gives the host time to open its window and listen before the guest tries to join.
        Thread.Sleep(3000);
        Start(xvfb!, game!, ["--join", "127.0.0.1:" + port, "--autoplay", "--frames", "40000", "--profile", guest]);

        // Polls once a second, and gives up after five minutes or as soon as either process exits;
        // the logs then decide the result.
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromMinutes(5) && !(Ended(host) && Ended(guest)) && _games.All(g => !g.HasExited)) Thread.Sleep(1000);
        _output.WriteLine("host log:\n" + Log(host));
        _output.WriteLine("guest log:\n" + Log(guest));
        Assert.True(Ended(host) && Ended(guest), "both games should have reached the end panel");

        // Single throws unless each profile holds exactly one replay.
        var replays = new[] { host, guest }.Select(p => Directory.GetFiles(Path.Combine(p, "replays"), "*" + OnlineReplayRecorder.Extension).Single())
            .Select(f => OnlineReplay.Read(File.ReadAllBytes(f))).ToArray();
        Assert.All(replays, r => Assert.Equal(OnlineStop.None, r.Outcome));
        // Equal final hashes show that both sides finished in the same state.
        Assert.Equal(replays[0].FinalHash, replays[1].FinalHash);
        Assert.Equal(replays[0].Terms, replays[1].Terms);
        // At 60 frames a second that is 7200 to 7260 frames.
        Assert.InRange(replays[0].FrameCount, 2 * 60 * 60, 2 * 60 * 60 + 60);   // two minutes of frames, and the last one that ends it
    }

    private static bool Ended(string profile) => Log(profile).Contains("online match 1 ended at frame", StringComparison.Ordinal);

    private static string Log(string profile)
    {
        var path = Path.Combine(profile, "stickbow.log");
        // The game may be creating or writing the log at this moment; an empty text simply means
        // not ended yet, and the next poll reads again.
        try { return File.Exists(path) ? File.ReadAllText(path) : ""; }
        catch (IOException) { return ""; }
    }

    private void Start(string xvfb, string game, string[] args)
    {
        var psi = new ProcessStartInfo(xvfb) { RedirectStandardError = true, RedirectStandardOutput = true };
        // The -a option lets xvfb-run pick a free display number, so two can run side by side.
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", game }.Concat(args)) psi.ArgumentList.Add(a);
        var p = Process.Start(psi)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        // The output is thrown away but must be read, or a full pipe would block the game.
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        _games.Add(p);
    }

    private static int FreeUdpPort()
    {
        // Port 0 asks the system for a free port; the probe releases it on return so that the host
        // can bind it.
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    public void Dispose()
    {
        foreach (var p in _games)
        {
            // The tracked process is xvfb-run, so the whole tree is killed to take the game with
            // it.
            try { if (!p.HasExited) p.Kill(entireProcessTree: true); p.WaitForExit(5000); }
            catch (InvalidOperationException) { }
            p.Dispose();
        }
        try { if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}
