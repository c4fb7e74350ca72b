using System.Globalization;
using System.Net;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.Online;

/// <summary>
/// The lobby behind the Online panel: hosts or joins with a link, says what is happening in the
/// player's words, lists the games of the local network while the player looks for one, and once the
/// handshake is done hands the link to the match, which owns it from then on. Polled once a frame.
/// </summary>
public sealed class OnlineLobby : IDisposable
{
    private readonly Func<OnlineTexts> _words;
    private readonly Func<MatchPassword, LinkOptions> _options;
    private readonly Action<IPeerLink, OnlineRole> _launch;
    private readonly Func<LanDiscovery> _discovery;
    private LiteNetPeerLink? _link;
    private LanDiscovery? _looking;
    private Task<IPAddress[]>? _lookup;
    private string _lookupHost = "";
    private int _lookupPort;
    private MatchPassword _pendingPassword = MatchPassword.None;

    /// <param name="words">The words of the current language.</param>
    /// <param name="options">The link's options for a password.</param>
    /// <param name="launch">Starts the match on an open link.</param>
    /// <param name="discovery">Makes the local-network scanner when the player looks for games.</param>
    public OnlineLobby(Func<OnlineTexts> words, Func<MatchPassword, LinkOptions> options, Action<IPeerLink, OnlineRole> launch, Func<LanDiscovery> discovery)
    {
        _words = words;
        _options = options;
        _launch = launch;
        _discovery = discovery;
    }

    public LobbyPhase Phase { get; private set; }
    /// <summary>The line the panel shows under its fields; empty when there is nothing to say.</summary>
    public string Status { get; private set; } = "";
    public bool StatusIsProblem { get; private set; }
    /// <summary>The port a host listens on, once it does.</summary>
    public int HostPort => _link?.LocalPort ?? 0;
    /// <summary>The address of the last successful join, for the settings to keep.</summary>
    public string? JoinedAddress { get; private set; }
    public IReadOnlyList<LanGame> LanGames => _looking?.Games ?? [];

    public void Host(int port, string password)
    {
        Cancel();
        var link = LiteNetPeerLink.Host(port, _options(MatchPassword.From(password)));
        if (link.State == LinkState.Closed)
        {
            Say(link.CloseReason ?? "", problem: true);
            link.Dispose();
            return;
        }
        _link = link;
        Phase = LobbyPhase.Hosting;
        Say(_words().waiting, problem: false);
    }

    /// <summary>Joins what the player typed: an address or a name, with or without a port.</summary>
    public void Join(string typed, int defaultPort, string password)
    {
        Cancel();
        if (!OnlineAddress.TrySplit(typed, defaultPort, out var host, out var port))
        {
            Say(_words().badAddress, problem: true);
            return;
        }
        Phase = LobbyPhase.Joining;
        _pendingPassword = MatchPassword.From(password);
        var shown = host.Contains(':') ? $"[{host}]:{port}" : $"{host}:{port.ToString(CultureInfo.InvariantCulture)}";
        Say(_words().connecting.Replace("{address}", shown), problem: false);
        if (IPAddress.TryParse(host, out var ip)) Connect(new IPEndPoint(ip, port));
        else
        {
            // A name is looked up off the frame; the poll picks up the answer.
            _lookupHost = host;
            _lookupPort = port;
            _lookup = Dns.GetHostAddressesAsync(host);
        }
    }

    /// <summary>Stops hosting or joining (a link not yet handed over is closed), or, after a match, starts afresh.</summary>
    public void Cancel()
    {
        _lookup = null;
        _link?.Dispose();
        _link = null;
        Phase = LobbyPhase.Idle;
        Say("", problem: false);
    }

    /// <summary>Starts or stops listing the games of the local network.</summary>
    public void LookForGames(bool look)
    {
        if (look && _looking == null) _looking = _discovery();
        else if (!look && _looking != null)
        {
            _looking.Dispose();
            _looking = null;
        }
    }

    public void Poll()
    {
        _looking?.Poll();
        PollLookup();
        if (_link == null) return;
        _link.Poll();
        if (_link.IsConnected)
        {
            var link = _link;
            _link = null;
            if (link.Role == OnlineRole.Guest && link.Target != null) JoinedAddress = OnlineAddress.Format(link.Target);
            Phase = LobbyPhase.Launched;
            Say(_words().connected, problem: false);
            LookForGames(false);
            _launch(link, link.Role);
            return;
        }
        if (_link.State == LinkState.Closed)
        {
            Say(_link.CloseReason ?? _words().lost, problem: true);
            _link.Dispose();
            _link = null;
            Phase = LobbyPhase.Idle;
        }
        else if (_link.Role == OnlineRole.Host && _link.LastRefusal is { } refusal) Say(_words().waiting + "\n" + refusal, problem: true);
    }

    private void PollLookup()
    {
        if (_lookup is not { IsCompleted: true } done) return;
        _lookup = null;
        var found = done.IsCompletedSuccessfully ? done.GetAwaiter().GetResult() : [];
        var pick = found.FirstOrDefault(a => a.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork) ?? found.FirstOrDefault();
        if (pick == null)
        {
            Say(_words().connectionFailed.Replace("{address}", _lookupHost), problem: true);
            Phase = LobbyPhase.Idle;
            return;
        }
        Connect(new IPEndPoint(pick, _lookupPort));
    }

    private void Connect(IPEndPoint to) => _link = LiteNetPeerLink.Join(to, _options(_pendingPassword));

    private void Say(string text, bool problem)
    {
        Status = text;
        StatusIsProblem = problem && text.Length > 0;
    }

    public void Dispose()
    {
        Cancel();
        LookForGames(false);
    }
}
