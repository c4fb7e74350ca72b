/*
 * Sends a run of numbered messages from guest to host while both links simulate delay and loss,
 * then checks what came out and the round trip the host measured.
 */
using Stickbow.Game.Online;
using static Stickbow.Game.Tests.Online.LinkPair;

namespace Stickbow.Game.Tests.Online;

/// <summary>The link on a worse network than loopback: every message still arrives, once and in order.</summary>
public sealed class SimulatedNetworkTests
{
    [Fact]
    public void With_a_slow_lossy_network_every_message_arrives_in_order_and_the_round_trip_shows_it()
    {
        // The fixed seeds differ, so the two ends do not draw the same losses.
        var sim = new LinkSimulation { RoundTripMs = 120, LossPercent = 5, Seed = 3 };
        var (host, guest) = Open(Options(simulation: sim), Options(simulation: sim with { Seed = 4 }));
        using var _h = host;
        using var _g = guest;
        const int count = 500;
        // The number is split into a low and a high byte: 499 goes as 243 and 1, and comes back as
        // 243 + 256.
        for (var i = 0; i < count; i++) guest.Send([(byte)i, (byte)(i >> 8)]);
        var got = new List<int>();
        Assert.True(PumpUntil(() =>
        {
            while (host.TryReceive(out var m)) got.Add(m[0] | (m[1] << 8));
            return got.Count == count;
        }, 20000, host, guest));
        // Comparing the whole sequence catches a lost, repeated or swapped message alike.
        Assert.Equal(Enumerable.Range(0, count), got);
        Assert.True(host.RoundTripMs >= 120, $"round trip {host.RoundTripMs} ms");
    }
}
