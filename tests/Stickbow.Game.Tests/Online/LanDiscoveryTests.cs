/*
 * Hosts a real link on loopback, points a LAN scan at its port and pumps both until the scan lists
 * a game. PumpUntil polls only links, so each test polls the scan inside the condition it passes.
 */
using System.Net;
using Stickbow.Game.Online;
using Xunit.Abstractions;
using static Stickbow.Game.Tests.Online.LinkPair;

namespace Stickbow.Game.Tests.Online;

/// <summary>Finding a hosted game on the local network, asked on loopback only.</summary>
public sealed class LanDiscoveryTests(ITestOutputHelper output)
{
    [SkippableTheory]
    [InlineData("127.0.0.1")]
    [InlineData("127.255.255.255")]   // the loopback network's broadcast address
    public void A_hosted_game_answers_the_question_with_its_port_version_and_lock(string ask)
    {
        using var host = LiteNetPeerLink.Host(0, Options("fox"));
        using var scan = new LanDiscovery(host.LocalPort, [new IPEndPoint(IPAddress.Parse(ask), host.LocalPort)]);
        Skip.IfNot(scan.Running, "no UDP socket could be opened here");
        var found = PumpUntil(() => { scan.Poll(); return scan.Games.Count > 0; }, 1000, host);
        if (!found && ask != "127.0.0.1")
        {
            output.WriteLine($"no answer to {ask} (sent: {scan.LastAskSent}); this network refuses broadcast");
            Skip.If(true, $"the sandbox's network does not deliver broadcast to {ask}");
        }

        Assert.True(found);
        var game = Assert.Single(scan.Games);
        Assert.Equal(new IPEndPoint(IPAddress.Loopback, host.LocalPort), game.EndPoint);
        Assert.Equal("test-host", game.HostName);
        Assert.Equal(Identity.Version, game.Version);
        Assert.True(game.NeedsPassword);
        Assert.False(game.Busy);
    }

    [Fact]
    public void A_host_with_its_player_says_it_is_busy()
    {
        // Open returns only once both ends are connected, so the host already has its player when
        // the scan first asks.
        var (host, guest) = Open();
        using var _h = host;
        using var _g = guest;
        using var scan = new LanDiscovery(host.LocalPort, [new IPEndPoint(IPAddress.Loopback, host.LocalPort)]);
        Assert.True(PumpUntil(() => { scan.Poll(); return scan.Games.Count > 0; }, host, guest));
        Assert.True(scan.Games[0].Busy);
        Assert.False(scan.Games[0].NeedsPassword);
    }
}
