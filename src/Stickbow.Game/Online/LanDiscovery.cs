using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Stickbow.Game.Online;

/// <summary>
/// Looks for games hosted on the local network with the library's broadcast: a question every few
/// seconds on the game's port, the answers kept as a short list that forgets hosts gone quiet. Runs
/// in manual mode like the link, polled once a frame. Tests ask given addresses (loopback) instead
/// of the whole network.
/// </summary>
public sealed class LanDiscovery : IDisposable
{
    public const int MaxGames = 6;
    private const double AskEverySeconds = 2.0;
    private const double ForgetAfterSeconds = 7.0;
    private readonly LiteNetManager _manager;
    private readonly DiscoveryEvents _listener;
    private readonly int _port;
    private readonly IReadOnlyList<IPEndPoint>? _targets;
    private readonly Func<double> _clock;
    private readonly List<LanGame> _games = new();
    private double _lastAsk = double.NegativeInfinity;

    /// <param name="port">The port hosts listen on.</param>
    /// <param name="targets">Where to ask; null broadcasts to the local network.</param>
    public LanDiscovery(int port, IReadOnlyList<IPEndPoint>? targets = null, Func<double>? clock = null)
    {
        QuietNetLog.Install();
        _port = port;
        _targets = targets;
        var stopwatch = Stopwatch.StartNew();
        _clock = clock ?? (() => stopwatch.Elapsed.TotalSeconds);
        _listener = new DiscoveryEvents(this);
        _manager = new LiteNetManager(_listener, null) { UnconnectedMessagesEnabled = true, AutoRecycle = true, MaxPacketPerManualReceive = 256 };
        Running = _manager.StartInManualMode(0);
    }

    /// <summary>False when no socket could be opened; the list then stays empty.</summary>
    public bool Running { get; }
    /// <summary>Answers that did not read as a Stickbow host's.</summary>
    public int BadPackets { get; private set; }
    /// <summary>False when the last broadcast could not be sent (a network that refuses broadcast).</summary>
    public bool LastAskSent { get; private set; } = true;

    /// <summary>The hosts heard from lately, in the order they first answered.</summary>
    public IReadOnlyList<LanGame> Games => _games;

    public void Poll()
    {
        if (!Running) return;
        var now = _clock();
        if (now - _lastAsk >= AskEverySeconds)
        {
            _lastAsk = now;
            Ask();
        }
        _manager.PollEvents();
        _manager.ManualUpdate(0);
        _games.RemoveAll(g => now - g.SeenAt > ForgetAfterSeconds);
    }

    private void Ask()
    {
        var request = DiscoveryWire.Request();
        try
        {
            if (_targets == null) LastAskSent = _manager.SendBroadcast(request, _port);
            else
            {
                LastAskSent = true;
                foreach (var t in _targets) LastAskSent &= _manager.SendUnconnectedMessage(request, t);
            }
        }
        catch (SocketException)
        {
            LastAskSent = false;
        }
    }

    internal void OnAnswer(IPEndPoint from, ReadOnlySpan<byte> data)
    {
        if (!DiscoveryWire.TryReadReply(data, out var port, out var locked, out var busy, out var version, out var name))
        {
            BadPackets++;
            return;
        }
        var address = from.Address.IsIPv4MappedToIPv6 ? from.Address.MapToIPv4() : from.Address;
        var game = new LanGame(new IPEndPoint(address, port), name, version, locked, busy, _clock());
        var known = _games.FindIndex(g => g.EndPoint.Equals(game.EndPoint));
        if (known >= 0) _games[known] = game;
        else if (_games.Count < MaxGames) _games.Add(game);
    }

    public void Dispose()
    {
        if (_manager.IsRunning) _manager.Stop(false);
    }
}
