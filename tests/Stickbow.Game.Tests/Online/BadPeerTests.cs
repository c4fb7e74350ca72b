/*
 * Drives pairs of links over loopback and checks how a host copes with bad packets, floods,
 * silence and strangers. Most tests open a connected pair, misuse one side and pump the links with
 * PumpUntil until the expected state is reached, then read the close code or the count of bad
 * packets. Limits and the clock are handed in through Options, so bounds can be small and time can
 * be frozen or run fast. Nothing moves on a link that is not pumped, and two tests use that to
 * play a peer that has gone quiet.
 */
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Stickbow.Game.Online;
using static Stickbow.Game.Tests.Online.LinkPair;

namespace Stickbow.Game.Tests.Online;

/// <summary>What the other side, or a stranger, can throw at a link: it is dropped and counted, never trusted, never an exception.</summary>
public sealed class BadPeerTests
{
    /// <summary>
    /// The first byte gives the kind of packet: 1 is a hello, 3 a welcome, 10 match data, and 0x77
    /// is no known kind. The fourth row has a valid kind and is bad only because of its delivery
    /// method.
    /// </summary>
    public static TheoryData<string, byte[], DeliveryMethod> BadPackets() => new()
    {
        { "unknown kind", [0x77, 1, 2, 3], DeliveryMethod.ReliableOrdered },
        { "a hello after the handshake", [1, 0, 1, 2], DeliveryMethod.ReliableOrdered },
        { "a welcome after the handshake", [3], DeliveryMethod.ReliableOrdered },
        { "match data off the ordered channel", [10, 1, 2], DeliveryMethod.Unreliable },
        { "match data larger than any message", Oversize(), DeliveryMethod.ReliableOrdered },
    };

    /// <summary>
    /// After the kind byte, MaxMessageBytes + 1 bytes remain, so the payload alone is one byte over
    /// the limit.
    /// </summary>
    private static byte[] Oversize()
    {
        var b = new byte[new LinkLimits().MaxMessageBytes + 2];
        b[0] = 10;
        return b;
    }

    [Theory]
    [MemberData(nameof(BadPackets))]
    public void A_bad_packet_from_the_other_side_is_dropped_and_counted_and_the_match_goes_on(string what, byte[] packet, DeliveryMethod method)
    {
        var (host, guest) = Open();
        // Deconstruction cannot declare using variables, so these two aliases make sure both links
        // are disposed when the test ends, even after a failed assertion.
        using var _h = host;
        using var _g = guest;
        guest.SendRaw(packet, method);
        // A valid message follows the bad one. The first thing the host hands out must be this 7,
        // which shows both that the bad packet never reached the match and that the link still
        // works.
        guest.Send([7]);
        byte[]? got = null;
        Assert.True(PumpUntil(() => host.TryReceive(out got), host, guest), what);
        Assert.Equal([7], got!);
        Assert.Equal(1, host.BadPackets);
        Assert.True(host.IsConnected, what);
    }

    [Fact]
    public void Past_its_bound_of_bad_packets_the_other_side_is_dropped_and_told_why()
    {
        var limits = new LinkLimits { MaxBadPackets = 5 };
        // Only the host gets the tight limit; the guest runs on the defaults, so it is the host
        // that ends the link.
        var (host, guest) = Open(Options(limits: limits), Options());
        using var _h = host;
        using var _g = guest;
        // Six packets against a bound of five: the bound itself is tolerated, and one more closes
        // the link.
        for (var i = 0; i < 6; i++) guest.SendRaw([0x55], DeliveryMethod.ReliableOrdered);
        Assert.True(PumpUntil(() => !host.IsConnected && !guest.IsConnected, host, guest));
        Assert.Equal(CloseCode.BadData, host.Code);
        Assert.Equal("The other game sent bad data.", host.CloseReason);
        // The guest ends with the same code, so the reason has reached the other side and is not
        // just known to the host.
        Assert.Equal(CloseCode.BadData, guest.Code);
    }

    [Fact]
    public void A_peer_sending_faster_than_a_game_does_is_dropped()
    {
        var limits = new LinkLimits { MaxMessagesPerSecond = 100 };
        // The host's clock stands still at 0, so all 400 messages fall into the same instant and
        // exceed 100 per second however slowly the test runs.
        var now = 0.0;
        var (host, guest) = Open(Options(limits: limits, clock: () => now), Options());
        using var _h = host;
        using var _g = guest;
        for (var i = 0; i < 400; i++) guest.Send([1]);
        Assert.True(PumpUntil(() => !host.IsConnected, host, guest));
        Assert.Equal(CloseCode.BadData, host.Code);
    }

    [Fact]
    public void Messages_the_match_never_takes_are_bounded_and_then_the_sender_is_dropped()
    {
        var limits = new LinkLimits { MaxQueuedMessages = 50 };
        var (host, guest) = Open(Options(limits: limits), Options());
        using var _h = host;
        using var _g = guest;
        // TryReceive is not called while pumping, so messages pile up in the host's queue until
        // they pass 50. After the drop the queue yields nothing, not even the messages that had
        // fitted.
        for (var i = 0; i < 200; i++) guest.Send([1, 2]);
        Assert.True(PumpUntil(() => !host.IsConnected, host, guest));
        Assert.Equal(CloseCode.BadData, host.Code);
        Assert.False(host.TryReceive(out _));
    }

    [Fact]
    public void A_peer_that_stops_taking_what_is_sent_is_dropped_as_stalled()
    {
        var limits = new LinkLimits { MaxPendingOutgoing = 50 };
        var (host, guest) = Open(Options(limits: limits), Options());
        using var _h = host;
        using var _g = guest;
        // The guest is no longer polled: nothing the host sends is acknowledged.
        for (var i = 0; i < 300; i++) host.Send([1, 2, 3]);
        // Only the host is passed to PumpUntil, so the guest acknowledges nothing and the 300
        // messages stay pending, well over the bound of 50.
        Assert.True(PumpUntil(() => !host.IsConnected, host));
        Assert.Equal(CloseCode.Stalled, host.Code);
        Assert.Equal("The other game stopped answering.", host.CloseReason);
    }

    [Fact]
    public void A_peer_gone_silent_is_counted_lost_after_the_silence_bound()
    {
        // The host reads this variable through the lambda, so raising it in the pump condition
        // moves the host's time by a quarter of a second per check, and the test need not wait in
        // real time.
        var now = 0.0;
        var (host, guest) = Open(Options(clock: () => now), Options());
        using var _h = host;
        using var _g = guest;
        // The guest stops answering; the host's clock runs on past the silence bound.
        Assert.True(PumpUntil(() => { now += 0.25; return !host.IsConnected; }, host));
        Assert.Equal(CloseCode.Lost, host.Code);
        Assert.Equal("The connection was lost.", host.CloseReason);
        // A lower bound, with one second of slack, so that a link dropped far too early fails the
        // test as well.
        Assert.True(now >= new LinkLimits().SilenceSeconds - 1, $"dropped after {now} s");
    }

    [Fact]
    public void A_guest_that_never_answers_the_hello_is_timed_out_and_the_host_waits_again()
    {
        var now = 0.0;
        // Port 0 lets the system pick a free port; the client reads the real one from LocalPort.
        using var host = LiteNetPeerLink.Host(0, Options(clock: () => now));
        // A client that speaks the library's protocol and knocks with the game's key, then says nothing.
        var mute = new LiteNetManager(new EventBasedLiteNetListener(), null);
        // Manual mode starts no threads, so the client advances only through the PollEvents and
        // ManualUpdate calls inside the pump condition below.
        Assert.True(mute.StartInManualMode(0));
        try
        {
            mute.Connect(new IPEndPoint(IPAddress.Loopback, host.LocalPort), "STKB\u0001"u8);
            Assert.True(PumpUntil(() => { mute.PollEvents(); mute.ManualUpdate(1); return host.State == LinkState.Handshaking; }, host));
        }
        finally { mute.Stop(false); }
        // The client was stopped without sending a disconnect message, so the host can leave the
        // handshake only through its own timeout, as its clock moves on by 0.25 s per check.
        Assert.True(PumpUntil(() => { now += 0.25; return host.State == LinkState.Waiting; }, host));
        Assert.Equal("The connection timed out.", host.LastRefusal);
        // Shows that the failed handshake did not use up the host: a proper guest can still join
        // and connect.
        using var next = Join(host, Options());
        Assert.True(PumpUntil(() => host.IsConnected && next.IsConnected, host, next));
    }

    [Fact]
    public void Random_datagrams_from_a_stranger_change_nothing()
    {
        var (host, guest) = Open();
        using var _h = host;
        using var _g = guest;
        using var stranger = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        // The fixed seed yields the same lengths and bytes on every run. Lengths go from 0, an
        // empty datagram, to 1599, as the upper bound is exclusive.
        var dice = new Random(5);
        var to = new IPEndPoint(IPAddress.Loopback, host.LocalPort);
        for (var i = 0; i < 300; i++)
        {
            var b = new byte[dice.Next(0, 1600)];
            dice.NextBytes(b);
            stranger.Send(b, b.Length, to);
        }
        guest.Send([9]);
        byte[]? got = null;
        Assert.True(PumpUntil(() => host.TryReceive(out got), host, guest));
        // The condition is never true, so this just keeps pumping until the limit of 50 is used
        // up, giving late datagrams a chance to be handled before the final checks. Its result is
        // ignored on purpose.
        PumpUntil(() => false, 50, host, guest);
        Assert.Equal([9], got!);
        Assert.True(host.IsConnected && guest.IsConnected);
        // What reached the link's own checks was counted; the library drops the rest on its own.
        Assert.True(host.BadPackets > 0);
    }
}
