/*
 * Exercises LiteNetPeerLink with both ends in one process, joined over loopback. Nothing arrives
 * by itself: PumpUntil moves the links it is given until a condition holds, so each end a test
 * needs an answer from has to be in its list. Open gives a pair that is already connected, while
 * Host and Join let a test watch the handshake succeed or be refused. A refused guest ends up
 * Closed with a code and a reason, and the host goes back to Waiting or carries on with the guest
 * it has.
 */
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Stickbow.Game.Online;
using static Stickbow.Game.Tests.Online.LinkPair;

namespace Stickbow.Game.Tests.Online;

/// <summary>Two real links over loopback: the handshake, what passes, what is refused, and what a bad peer gets.</summary>
public sealed class PeerLinkTests
{
    [Fact]
    public void Two_links_shake_hands_and_carry_messages_both_ways_whole_and_in_order()
    {
        var (host, guest) = Open(Options("fox"), Options("fox"));
        using var _h = host;
        using var _g = guest;
        Assert.Equal(OnlineRole.Host, host.Role);
        Assert.Equal(Identity, guest.RemoteIdentity);

        const int count = 300;
        // Both ends send the same message in each round, so the two directions are busy at once
        // and can be compared afterwards.
        for (var i = 0; i < count; i++)
        {
            // Sizes from one byte to a few kilobytes, so some messages span several datagrams.
            var size = 1 + i * 17 % 3000;
            // The remainder is taken before the one is added: message 176 has 2993 bytes, and
            // message 177 drops back to 10.
            var m = new byte[size];
            m[0] = (byte)i;
            // 300 messages do not fit in one byte, so the last byte holds the upper part of the
            // number: message 299 starts with 43 and ends with 1. Message 0 is a single byte,
            // where both writes put zero.
            m[^1] = (byte)(i >> 8);
            host.Send(m);
            guest.Send(m);
        }
        var atHost = new List<byte[]>();
        var atGuest = new List<byte[]>();
        // Both queues are emptied at each check, since several messages may have come in during
        // one pump.
        Assert.True(PumpUntil(() =>
        {
            while (host.TryReceive(out var m)) atHost.Add(m);
            while (guest.TryReceive(out var m)) atGuest.Add(m);
            return atHost.Count == count && atGuest.Count == count;
        }, host, guest));

        for (var i = 0; i < count; i++)
        {
            Assert.Equal(1 + i * 17 % 3000, atGuest[i].Length);
            Assert.Equal((byte)i, atGuest[i][0]);
            Assert.Equal((byte)(i >> 8), atGuest[i][^1]);
            // Both sides were sent the same bytes, so comparing the two copies also covers the
            // middle of each message.
            Assert.Equal(atGuest[i], atHost[i]);
        }
        Assert.True(host.IsConnected && guest.IsConnected);
        Assert.Equal(0, host.BadPackets + guest.BadPackets);
    }

    /// <summary>
    /// A null refusal means the guest is let in. The fox and Fox row shows that upper and lower
    /// case matter.
    /// </summary>
    [Theory]
    [InlineData("", "", null)]              // no password on either side
    [InlineData("fox", "fox", null)]
    [InlineData("fox", "", CloseCode.WrongPassword)]
    [InlineData("fox", "Fox", CloseCode.WrongPassword)]
    [InlineData("", "fox", null)]           // a host without a password takes anyone of its version
    public void The_host_takes_only_a_guest_that_proves_its_password(string hostPassword, string guestPassword, CloseCode? refusal)
    {
        using var host = LiteNetPeerLink.Host(0, Options(hostPassword));
        using var guest = Join(host, Options(guestPassword));
        // Waits for either outcome, so a wrong one fails at the assertions below with its code and
        // not as a timeout.
        Assert.True(PumpUntil(() => guest.State is LinkState.Open or LinkState.Closed, host, guest));

        if (refusal == null)
        {
            // The guest can be open a moment before the host knows it, so the host gets its own
            // wait.
            Assert.True(PumpUntil(() => host.IsConnected, host, guest));
            return;
        }
        Assert.Equal(refusal, guest.Code);
        Assert.Equal("Wrong password.", guest.CloseReason);
        // The host says it turned someone away, never what was typed, and waits for the next guest.
        Assert.Equal(LinkState.Waiting, host.State);
        Assert.Equal("A player was turned away: wrong password.", host.LastRefusal);
        // Adding the links to the text calls their ToString, so the password must not show there
        // either.
        Assert.DoesNotContain(hostPassword, host.LastRefusal + guest.CloseReason + host + guest);

        // The refused guest must leave the place free: a second one with the right password gets
        // in through the same host.
        using var second = Join(host, Options(hostPassword));
        Assert.True(PumpUntil(() => second.IsConnected && host.IsConnected, host, second));
    }

    [Theory]
    [InlineData("1.1.0", "0badf00d")]
    [InlineData("1.0.0+abcdef0123", "feedface")]
    public void A_guest_of_another_version_or_data_is_refused_with_both_versions_named(string version, string data)
    {
        var other = new OnlineIdentity(version, data);
        using var host = LiteNetPeerLink.Host(0, Options());
        using var guest = Join(host, Options(identity: other));
        // The two ends learn of the refusal at different moments, and both texts are checked
        // below.
        Assert.True(PumpUntil(() => guest.State == LinkState.Closed && host.LastRefusal != null, host, guest));

        Assert.Equal(CloseCode.VersionMismatch, guest.Code);
        // Each text is written from its reader's side, so the two versions change places between
        // the guest's and the host's.
        Assert.Equal($"Different versions: the other game is {Identity.Describe()}, this one is {other.Describe()}.", guest.CloseReason);
        Assert.Equal($"Different versions: the other game is {other.Describe()}, this one is {Identity.Describe()}.", host.LastRefusal);
        Assert.Equal(LinkState.Waiting, host.State);
    }

    [Fact]
    public void A_second_joiner_is_told_the_host_is_busy_and_the_match_goes_on()
    {
        var (host, guest) = Open();
        using var _h = host;
        using var _g = guest;
        using var third = Join(host, Options());
        Assert.True(PumpUntil(() => third.State == LinkState.Closed, host, guest, third));

        Assert.Equal(CloseCode.Busy, third.Code);
        Assert.Equal("That game already has a second player.", third.CloseReason);
        Assert.Equal(1, host.RefusedJoiners);
        // A message sent after the refusal shows that the first guest's link still carries data.
        guest.Send([42]);
        byte[]? got = null;
        Assert.True(PumpUntil(() => host.TryReceive(out got), host, guest));
        Assert.Equal([42], got!);
    }

    [Fact]
    public void Closing_tells_the_other_side_why_and_dropping_the_link_says_the_other_player_left()
    {
        var (host, guest) = Open();
        // The closing side keeps its own words as they are, while the other side gets them in
        // brackets after a fixed sentence.
        guest.Close("went home");
        Assert.True(PumpUntil(() => !host.IsConnected, host, guest));
        Assert.Equal(CloseCode.Left, host.Code);
        Assert.Equal("The other player left. (went home)", host.CloseReason);
        Assert.Equal("went home", guest.CloseReason);
        guest.Send([1]);   // ignored once closed
        // Disposed by hand because both variables are used again for a second pair, which a using
        // variable does not allow.
        host.Dispose();
        guest.Dispose();

        (host, guest) = Open();
        using var _g = guest;
        // Disposed without Close, so there are no words to pass on and the guest's text has no
        // brackets. Only the guest is left to pump.
        host.Dispose();
        Assert.True(PumpUntil(() => !guest.IsConnected, guest));
        Assert.Equal("The other player left.", guest.CloseReason);
    }

    [Fact]
    public void A_reason_from_the_other_side_reaches_the_player_without_markup_or_control_characters()
    {
        var (host, guest) = Open();
        using var _h = host;
        using var _g = guest;
        // 328 characters are sent. The angle brackets go but the letters between them stay, so the
        // tag arrives as color=#ff0000, and the long tail is cut.
        host.Close("<color=#ff0000>bye</color>\n\u0007" + new string('x', 300));
        Assert.True(PumpUntil(() => !guest.IsConnected, host, guest));
        var reason = guest.CloseReason!;
        Assert.StartsWith("The other player left. (color=#ff0000bye/color", reason);
        Assert.DoesNotContain('<', reason);
        Assert.DoesNotContain('\n', reason);
        Assert.True(reason.Length < 140, reason);
    }

    [SkippableFact]
    public void A_guest_joins_over_IPv6_loopback_too()
    {
        using var host = LiteNetPeerLink.Host(0, Options());
        Skip.IfNot(System.Net.Sockets.Socket.OSSupportsIPv6, "this machine has no IPv6");
        using var guest = LiteNetPeerLink.Join(new IPEndPoint(IPAddress.IPv6Loopback, host.LocalPort), Options());
        var opened = PumpUntil(() => guest.State is LinkState.Open or LinkState.Closed, host, guest);
        // Only a failed connection counts as a machine without working IPv6. A guest closed for
        // another reason fails the test and prints that reason.
        Skip.If(guest.Code == CloseCode.ConnectionFailed, "IPv6 loopback does not answer here");
        Assert.True(opened && guest.IsConnected, guest.CloseReason);
        Assert.True(PumpUntil(() => host.IsConnected, host, guest));
    }

    [Fact]
    public void Nobody_listening_gives_connection_failed_naming_the_address()
    {
        // The system picks a free port for the probe, and closing the probe leaves that port with
        // nobody listening.
        int port;
        using (var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0))) port = ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
        var now = 0.0;
        using var guest = LiteNetPeerLink.Join(new IPEndPoint(IPAddress.Loopback, port), Options(clock: () => now));
        // The guest reads its time from this variable, so each check moves it on by a tenth of a
        // second and the timeout comes without a real wait.
        Assert.True(PumpUntil(() => { now += 0.1; return guest.State == LinkState.Closed; }, guest));
        Assert.Equal(CloseCode.ConnectionFailed, guest.Code);
        Assert.Equal($"Could not reach 127.0.0.1:{port}.", guest.CloseReason);
    }

    [Fact]
    public void A_port_already_taken_gives_a_closed_host_that_says_so()
    {
        using var first = LiteNetPeerLink.Host(0, Options());
        // Host does not throw on a taken port. It returns a link that is Closed from the start,
        // with no pumping needed.
        using var second = LiteNetPeerLink.Host(first.LocalPort, Options());
        Assert.Equal(LinkState.Closed, second.State);
        Assert.Equal($"Port {first.LocalPort} is already in use on this computer.", second.CloseReason);
    }
}
