using System.Net;
using Stickbow.Game.Online;
using static Stickbow.Game.Tests.Online.LinkPair;

namespace Stickbow.Game.Tests.Online;

/// <summary>The online match over the real link, on loopback, with the network made slow and lossy.</summary>
public sealed class LockstepNetworkTests
{
    [Fact]
    public void Over_the_link_both_games_play_the_same_match_to_the_end()
    {
        var clock = new RoundClock();
        var (host, guest) = Open(clock, null);
        using var pair = new OnlinePair(host, guest, clock: clock);
        Assert.True(pair.FramesUntil(() => pair.BothOver, 4000), Describe(pair));
        Assert.Equal(pair.HostMatch.LastHash, pair.GuestMatch.LastHash);
        Assert.Equal(pair.Scores(pair.Host), pair.Scores(pair.Guest));
        Assert.Equal(0, pair.HostMatch.MessagesDropped + pair.GuestMatch.MessagesDropped);
    }

    [Fact]
    public void On_a_slow_lossy_network_the_delay_follows_the_round_trip_and_the_games_stay_in_step()
    {
        var clock = new RoundClock();
        var sim = new LinkSimulation { RoundTripMs = 120, LossPercent = 5, Seed = 5 };
        var (host, guest) = Open(clock, sim);
        using var pair = new OnlinePair(host, guest, clock: clock);
        // Thirty seconds of play, digests compared every second by the games themselves, then the same frame's digest here.
        const int frame = 30 * 60;
        Assert.True(pair.FramesUntil(() => pair.HostMatch.LastHash.Frame >= frame && pair.GuestMatch.LastHash.Frame >= frame, 12000), Describe(pair));
        Assert.Equal(frame, pair.HostMatch.LastHash.Frame);
        Assert.Equal(pair.HostMatch.LastHash, pair.GuestMatch.LastHash);
        Assert.Equal(OnlinePhase.Playing, pair.HostMatch.Phase);
        Assert.Equal(0, pair.HostMatch.MessagesDropped + pair.GuestMatch.MessagesDropped);
        Assert.InRange(pair.HostMatch.InputDelay, 5, 8);    // 60 ms each way is four frames, and one to spare
        Assert.Equal(pair.HostMatch.InputDelay, pair.GuestMatch.InputDelay);
    }

    /// <summary>A host and a guest on loopback, hands shaken and the round trip measured, on the test's clock.</summary>
    private static (LiteNetPeerLink Host, LiteNetPeerLink Guest) Open(RoundClock clock, LinkSimulation? sim)
    {
        var host = LiteNetPeerLink.Host(0, Options(clock: () => clock.Now, simulation: sim));
        var guest = LiteNetPeerLink.Join(new IPEndPoint(IPAddress.Loopback, host.LocalPort), Options(clock: () => clock.Now, simulation: sim is null ? null : sim with { Seed = sim.Seed + 1 }));
        for (var i = 0; i < 3000 && !(host.IsConnected && guest.IsConnected && (sim == null || host.RoundTripMs > 0)); i++)
        {
            host.Poll();
            guest.Poll();
            clock.Advance();
            Thread.Sleep(1);
        }
        Assert.True(host.IsConnected && guest.IsConnected, $"{host.CloseReason} {guest.CloseReason}");
        return (host, guest);
    }

    private static string Describe(OnlinePair p)
        => $"host {p.HostMatch.Phase} {p.HostMatch.StopReason} at {p.HostMatch.Frame}, guest {p.GuestMatch.Phase} {p.GuestMatch.StopReason} at {p.GuestMatch.Frame}";
}
