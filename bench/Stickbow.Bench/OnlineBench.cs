using System.Diagnostics;
using System.Net;
using Stickbow.Game.Core.Campaign;
using Stickbow.Game.Data;
using Stickbow.Game.Hosting;
using Stickbow.Game.Online;
using Stickbow.Game.UI;

namespace Stickbow.Bench;

/// <summary>
/// An online match as two players would have it: two headless games on their own threads, joined over
/// loopback by the real link with 120 ms of round trip simulated, each played by the pilot and driven at
/// 60 frames a second of wall time, as a window would. Measured: the frames each side plays per second
/// (a side held still waiting for the other plays fewer), against one headless game playing a two-player
/// match on one computer at the same pace; the bytes each side sends; the input delay the host chose.
/// </summary>
public static class OnlineBench
{
    private const int RoundTripMs = 120;

    public static IEnumerable<string> Run(float seconds = 20f)
    {
        var root = Path.Combine(Path.GetTempPath(), "stickbow-bench-online-" + Guid.NewGuid().ToString("N"));
        try
        {
            var words = Catalogues.Load().Languages.For(0).online;
            LinkOptions Options(int seed) => new()
            {
                Identity = OnlineIdentity.ForThisGame(),
                Words = words,
                Simulation = new LinkSimulation { RoundTripMs = RoundTripMs, Seed = seed },
                HostName = "bench",
            };
            var hostLink = LiteNetPeerLink.Host(0, Options(1));
            var guestLink = LiteNetPeerLink.Join(new IPEndPoint(IPAddress.Loopback, hostLink.LocalPort), Options(2));
            var opening = Stopwatch.StartNew();
            // Open, and let the link measure its round trip before the host picks the delay from it.
            while (opening.Elapsed.TotalSeconds < 10 && !(hostLink.IsConnected && guestLink.IsConnected && opening.Elapsed.TotalSeconds > 2.5))
            {
                hostLink.Poll();
                guestLink.Poll();
                Thread.Sleep(2);
            }
            if (!hostLink.IsConnected || !guestLink.IsConnected)
            {
                yield return $"online: the link did not open ({hostLink.CloseReason} / {guestLink.CloseReason})";
                yield break;
            }

            using var host = Side(root, "host", 1);
            using var guest = Side(root, "guest", 2);
            var hostMatch = host.Run(g => g.App.Services.Online.Launch(hostLink, OnlineRole.Host));
            var guestMatch = guest.Run(g => g.App.Services.Online.Launch(guestLink, OnlineRole.Guest));
            Paced(3f, () => Both(host, guest));
            var (hostFrames, guestFrames) = (hostMatch.Frame, guestMatch.Frame);
            var (hostBytes, guestBytes) = (hostMatch.BytesSent, guestMatch.BytesSent);
            var online = Paced(seconds, () => Both(host, guest));
            var hostFps = (hostMatch.Frame - hostFrames) / online.Wall;
            var guestFps = (guestMatch.Frame - guestFrames) / online.Wall;
            var stopped = hostMatch.Phase == OnlinePhase.Stopped || guestMatch.Phase == OnlinePhase.Stopped;

            using var local = Side(root, "local", 3);
            local.Run(() => UIManager.instance!.PressedMode2PlayerBtnMainPanel());
            Paced(3f, () => local.Run(() => local.Game.RunFrames(1)));
            var before = local.Run(g => g.Runtime.Time.FrameCount);
            var alone = Paced(seconds, () => local.Run(() => local.Game.RunFrames(1)));
            var localFps = (local.Run(g => g.Runtime.Time.FrameCount) - before) / alone.Wall;

            yield return $"online: {seconds:F0} s of a pilot-played match at 60 frames a second of wall time, {RoundTripMs} ms round trip simulated on loopback";
            yield return $"online input delay chosen: {hostMatch.InputDelay} frames ({hostMatch.InputDelay * 1000f / 60f:F0} ms), measured round trip {hostMatch.RoundTripMs:F0} ms{(stopped ? $"; the match stopped: {hostMatch.StopReason} / {guestMatch.StopReason}" : "")}";
            yield return $"online frames per second: host {hostFps:F1}, guest {guestFps:F1}; one game alone {localFps:F1}";
            yield return $"online frame cost median: host and guest together {online.MedianMicros:F0} us, one game alone {alone.MedianMicros:F0} us";
            yield return $"online bytes sent per second (match messages): host {(hostMatch.BytesSent - hostBytes) / online.Wall:F0}, guest {(guestMatch.BytesSent - guestBytes) / online.Wall:F0}";
            yield return $"online frames per second against one game alone: {Math.Min(hostFps, guestFps) / localFps:F2} (target >= 0.9)";
        }
        finally
        {
            try { Directory.Delete(root, true); } catch (IOException) { }
        }
    }

    private static HeadlessGameThread Side(string root, string name, int seed)
    {
        var side = new HeadlessGameThread(new HeadlessOptions { ProfileDirectory = Path.Combine(root, name), Seed = seed, RecordSound = false }, "bench " + name);
        side.Run(g => AutoplayPilot.Attach(g.Runtime.Scenes.ActiveScene!, g.App.Services.Online, waitsForOnline: true));
        return side;
    }

    private static void Both(HeadlessGameThread a, HeadlessGameThread b)
    {
        var x = a.Post(() => a.Game.RunFrames(1));
        var y = b.Post(() => b.Game.RunFrames(1));
        x.Wait();
        y.Wait();
    }

    private readonly record struct Pace(double Wall, double MedianMicros);

    /// <summary>Runs <paramref name="tick"/> sixty times a second of wall time for <paramref name="seconds"/>, sleeping between.</summary>
    private static Pace Paced(float seconds, Action tick)
    {
        var clock = Stopwatch.StartNew();
        var costs = new List<double>();
        for (var i = 0; clock.Elapsed.TotalSeconds < seconds; i++)
        {
            var due = i / 60.0;
            var wait = due - clock.Elapsed.TotalSeconds;
            if (wait > 0.002) Thread.Sleep(TimeSpan.FromSeconds(wait - 0.001));
            while (clock.Elapsed.TotalSeconds < due) Thread.SpinWait(50);
            var start = clock.Elapsed.TotalMilliseconds;
            tick();
            costs.Add((clock.Elapsed.TotalMilliseconds - start) * 1000);
        }
        costs.Sort();
        return new Pace(clock.Elapsed.TotalSeconds, costs.Count == 0 ? 0 : costs[costs.Count / 2]);
    }
}
