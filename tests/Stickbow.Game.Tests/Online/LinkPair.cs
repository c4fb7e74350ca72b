using System.Net;
using Stickbow.Game.Data;
using Stickbow.Game.Online;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.Tests.Online;

/// <summary>Links over loopback for the tests, pumped together until something happens (a bounded number of rounds, never a clock).</summary>
internal static class LinkPair
{
    public static readonly OnlineTexts English = Catalogues.Load().Languages.For(0).online;
    public static readonly OnlineIdentity Identity = new("1.0.0+abcdef0123", "0badf00d");

    public static LinkOptions Options(string password = "", OnlineIdentity? identity = null, LinkLimits? limits = null, Func<double>? clock = null, LinkSimulation? simulation = null) => new()
    {
        Identity = identity ?? Identity,
        Words = English,
        Password = MatchPassword.From(password),
        Limits = limits ?? new LinkLimits(),
        Clock = clock,
        Simulation = simulation,
        HostName = "test-host",
    };

    public static LiteNetPeerLink Join(LiteNetPeerLink host, LinkOptions options) => LiteNetPeerLink.Join(new IPEndPoint(IPAddress.Loopback, host.LocalPort), options);

    /// <summary>Polls every link until the condition holds; false when it did not within the rounds.</summary>
    public static bool PumpUntil(Func<bool> done, params IPeerLink[] links) => PumpUntil(done, 3000, links);

    public static bool PumpUntil(Func<bool> done, int rounds, params IPeerLink[] links)
    {
        for (var i = 0; i < rounds; i++)
        {
            foreach (var l in links) l.Poll();
            if (done()) return true;
            Thread.Sleep(1);
        }
        return false;
    }

    /// <summary>A host and a guest with the handshake done.</summary>
    public static (LiteNetPeerLink Host, LiteNetPeerLink Guest) Open(LinkOptions? host = null, LinkOptions? guest = null)
    {
        var h = LiteNetPeerLink.Host(0, host ?? Options());
        var g = Join(h, guest ?? Options());
        if (!PumpUntil(() => h.IsConnected && g.IsConnected, h, g))
            throw new InvalidOperationException($"the pair did not open: host {h.State} {h.CloseReason}, guest {g.State} {g.CloseReason}");
        return (h, g);
    }
}
