using System.Diagnostics;
using System.Net;
using LiteNetLib;

namespace Stickbow.Game.Online;

/// <summary>
/// The link to the other game over LiteNetLib: one reliable ordered channel, run in the library's
/// manual mode so that nothing happens on another thread; <see cref="Poll"/>, once a frame, reads the
/// socket, runs the library's timers and fires its callbacks right here.
/// Rules of the link:
/// - A host waits for one guest; while it has one (shaking hands or playing) every other joiner is
///   turned away with "busy", and it answers local-network discovery.
/// - Nothing of the match passes before the handshake (version, data hash, password) is done.
/// - Every packet from the other side is checked for its delivery, size and kind; what fails is
///   dropped and counted, and past a bound the other side is dropped. The inbound queue, the rate and
///   the unacknowledged outbound queue are bounded the same way.
/// - The parting packet carries a code, so each side names the reason in its own language.
/// </summary>
public sealed partial class LiteNetPeerLink : IPeerLink
{
    private static readonly byte[] RequestKey = "STKB\u0001"u8.ToArray();
    // Tags the match's messages so the library reports each one the other side acknowledged.
    private static readonly object MatchMessage = new();
    private readonly LinkOptions _options;
    private readonly LiteNetManager _manager;
    private readonly Func<double> _clock;
    private readonly Queue<byte[]> _inbound = new();
    private readonly Queue<(double Due, byte[] Message)> _delayed = new();
    private readonly byte[] _scratch;
    private LiteNetPeer? _peer;
    private double _lastPoll;
    private double _windowStart;
    private int _windowCount;
    private int _discoveryAnswers;
    private int _unacknowledged;

    private LiteNetPeerLink(OnlineRole role, LinkOptions options)
    {
        QuietNetLog.Install();
        Role = role;
        _options = options;
        _scratch = new byte[options.Limits.MaxMessageBytes + 1];
        var stopwatch = Stopwatch.StartNew();
        _clock = options.Clock ?? (() => stopwatch.Elapsed.TotalSeconds);
        var sim = options.Simulation;
        _manager = new LiteNetManager(new LinkEvents(this), sim is { LossPercent: > 0 } ? new LossLayer(sim.LossPercent, sim.Seed) : null)
        {
            AutoRecycle = true,
            UnconnectedMessagesEnabled = role == OnlineRole.Host,
            BroadcastReceiveEnabled = role == OnlineRole.Host,
            DisconnectTimeout = (int)(options.Limits.SilenceSeconds * 1000),
            ReconnectDelay = 500,
            MaxConnectAttempts = Math.Max(1, (int)(options.Limits.ConnectSeconds * 2)),
            // A flood of datagrams must not hold one frame for long.
            MaxPacketPerManualReceive = 512,
        };
        _lastPoll = _clock();
    }

    public OnlineRole Role { get; }
    public LinkState State { get; private set; }
    /// <summary>The UDP port this side listens on (a host's is the one guests join).</summary>
    public int LocalPort => _manager.LocalPort;
    public bool IsConnected => State == LinkState.Open;
    /// <summary>Why the link closed, as a code; null while it is open.</summary>
    public CloseCode? Code { get; private set; }
    public string? CloseReason { get; private set; }
    /// <summary>The other game's build and data, once its hello or proof has come.</summary>
    public OnlineIdentity? RemoteIdentity { get; private set; }
    /// <summary>Packets from the other side (or strangers) that were dropped as malformed or unexpected.</summary>
    public int BadPackets { get; private set; }
    /// <summary>Joiners a host turned away: busy, wrong version, wrong password.</summary>
    public int RefusedJoiners { get; private set; }
    /// <summary>The host's last refusal of a joiner, for its panel to say; null when none.</summary>
    public string? LastRefusal { get; private set; }

    public double RoundTripMs => _peer == null ? 0 : _peer.RoundTripTime + (_options.Simulation?.RoundTripMs ?? 0);

    /// <summary>Starts listening for one guest on a UDP port (0 takes any free one). A port already taken gives a closed link that says so.</summary>
    public static LiteNetPeerLink Host(int port, LinkOptions options)
    {
        var link = new LiteNetPeerLink(OnlineRole.Host, options) { State = LinkState.Waiting };
        if (!link._manager.StartInManualMode(port))
            link.Finish(CloseCode.ConnectionFailed, options.Words.portInUse.Replace("{port}", port.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return link;
    }

    /// <summary>Starts reaching a host; the link opens once the handshake is done, or closes with the reason it failed.</summary>
    public static LiteNetPeerLink Join(IPEndPoint host, LinkOptions options)
    {
        var link = new LiteNetPeerLink(OnlineRole.Guest, options) { State = LinkState.Connecting };
        link.Target = host;
        if (!link._manager.StartInManualMode(0))
            link.Finish(CloseCode.ConnectionFailed, link.Words.connectionFailed.Replace("{address}", OnlineAddress.Format(host)));
        else
        {
            link._peer = link._manager.Connect(host, RequestKey);
            link._stateSince = link._clock();
        }
        return link;
    }

    /// <summary>The host a guest joins.</summary>
    public IPEndPoint? Target { get; private set; }

    private UI.Localisation.OnlineTexts Words => _options.Words;

    public void Send(ReadOnlySpan<byte> message)
    {
        if (message.Length > _options.Limits.MaxMessageBytes)
            throw new ArgumentException($"a match message holds at most {_options.Limits.MaxMessageBytes} bytes, this one {message.Length}", nameof(message));
        if (State != LinkState.Open || _peer == null) return;
        _scratch[0] = (byte)WireKind.Match;
        message.CopyTo(_scratch.AsSpan(1));
        _peer.SendWithDeliveryEvent(_scratch.AsSpan(0, message.Length + 1), DeliveryMethod.ReliableOrdered, MatchMessage);
        _unacknowledged++;
    }

    internal void OnDelivered(LiteNetPeer peer, object userData)
    {
        if (peer == _peer && ReferenceEquals(userData, MatchMessage) && _unacknowledged > 0) _unacknowledged--;
    }

    /// <summary>Sends a packet exactly as given, kind byte and all, for tests of what the other side does with a bad one.</summary>
    internal void SendRaw(ReadOnlySpan<byte> packet, DeliveryMethod method) => _peer?.Send(packet, method);

    public bool TryReceive(out byte[] message) => _inbound.TryDequeue(out message!);

    public void Poll()
    {
        if (!_manager.IsRunning) return;
        var now = _clock();
        var elapsedMs = (float)Math.Clamp((now - _lastPoll) * 1000.0, 0.0, 1000.0);
        _lastPoll = now;
        _discoveryAnswers = 0;
        _manager.PollEvents();
        _manager.ManualUpdate(elapsedMs);
        while (_delayed.TryPeek(out var d) && d.Due <= now) _inbound.Enqueue(_delayed.Dequeue().Message);
        CheckBounds(now);
    }

    public void Close(string reason)
    {
        if (State == LinkState.Closed) return;
        SendParting(CloseCode.Left, reason);
        Finish(CloseCode.Left, reason);
    }

    public void Dispose()
    {
        if (State != LinkState.Closed) Close("");
        if (!_manager.IsRunning) return;
        // One last update sends the parting packet before the socket goes.
        _manager.ManualUpdate(0);
        _manager.Stop(sendDisconnectMessages: false);
    }

    private void CheckBounds(double now)
    {
        if (State is LinkState.Closed or LinkState.Waiting) return;
        var limits = _options.Limits;
        if (State == LinkState.Handshaking && now - _stateSince > limits.HandshakeSeconds)
        {
            Refuse(CloseCode.TimedOut, "");
            return;
        }
        if (State != LinkState.Open || _peer == null) return;
        if (_inbound.Count + _delayed.Count > limits.MaxQueuedMessages) Drop(CloseCode.BadData);
        else if (_unacknowledged > limits.MaxPendingOutgoing) Drop(CloseCode.Stalled);
    }

    internal void OnConnectionRequest(LiteConnectionRequest request)
    {
        if (Role != OnlineRole.Host || !request.Data.PeekRemainingBytesSpan().SequenceEqual(RequestKey))
        {
            // Not a Stickbow game: no answer at all.
            BadPackets++;
            request.RejectForce();
            return;
        }
        if (State != LinkState.Waiting)
        {
            // One refusal packet and no lingering peer: a stream of joiners costs a packet each. A joiner
            // whose refusal is lost asks again and is refused again.
            RefusedJoiners++;
            request.RejectForce([(byte)CloseCode.Busy]);
            return;
        }
        request.Accept();
    }

    internal void OnPeerConnected(LiteNetPeer peer)
    {
        if (Role == OnlineRole.Host)
        {
            if (State != LinkState.Waiting)
            {
                peer.Disconnect([(byte)CloseCode.Busy]);
                return;
            }
            _peer = peer;
            StartHandshakeAsHost();
        }
        else if (peer == _peer && State == LinkState.Connecting)
        {
            State = LinkState.Handshaking;
            _stateSince = _clock();
        }
    }

    internal void OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo info)
    {
        if (peer != _peer || State == LinkState.Closed) return;
        ReadOnlySpan<byte> data = info.AdditionalData is { IsNull: false } extra ? extra.PeekRemainingBytesSpan() : default;
        var (code, reason) = info.Reason switch
        {
            DisconnectReason.RemoteConnectionClose or DisconnectReason.ConnectionRejected when data.Length > 0 => Parting(data),
            DisconnectReason.ConnectionFailed or DisconnectReason.ConnectionRejected => (CloseCode.ConnectionFailed, Words.connectionFailed.Replace("{address}", Target is null ? "?" : OnlineAddress.Format(Target))),
            DisconnectReason.Timeout when State == LinkState.Open => (CloseCode.Lost, Words.lost),
            DisconnectReason.Timeout => (CloseCode.TimedOut, Words.timedOut),
            DisconnectReason.RemoteConnectionClose => (CloseCode.Left, Words.otherLeft),
            _ => (CloseCode.Lost, Words.lost),
        };
        if (Role == OnlineRole.Host && State != LinkState.Open)
        {
            // A guest that gave up during the handshake: wait for the next one.
            Reopen(code == CloseCode.VersionMismatch ? reason : null);
            return;
        }
        Finish(code, reason);
    }

    internal void OnReceive(LiteNetPeer peer, ReadOnlySpan<byte> packet, DeliveryMethod method)
    {
        if (peer != _peer || State is LinkState.Closed or LinkState.Waiting) return;
        if (method != DeliveryMethod.ReliableOrdered || packet.Length < 1 || packet.Length > _options.Limits.MaxMessageBytes + 1)
        {
            Bad();
            return;
        }
        var kind = (WireKind)packet[0];
        var body = packet[1..];
        switch (State, kind)
        {
            case (LinkState.Open, WireKind.Match):
                TakeMatchMessage(body);
                break;
            case (LinkState.Handshaking, WireKind.Hello) when Role == OnlineRole.Guest:
                OnHello(body);
                break;
            case (LinkState.Handshaking, WireKind.Proof) when Role == OnlineRole.Host:
                OnProof(body);
                break;
            case (LinkState.Handshaking, WireKind.Welcome) when Role == OnlineRole.Guest && _sentProof && body.Length == 0:
                Open();
                break;
            default:
                Bad();
                break;
        }
    }

    internal void OnUnconnected(IPEndPoint remote, ReadOnlySpan<byte> data)
    {
        // Answers are bounded per frame, so a storm of questions costs a few packets at most.
        if (Role != OnlineRole.Host || !DiscoveryWire.IsRequest(data) || _discoveryAnswers >= 8)
        {
            BadPackets++;
            return;
        }
        _discoveryAnswers++;
        var reply = DiscoveryWire.Reply(LocalPort, _options.Password.IsSet, State != LinkState.Waiting, _options.Identity.Version, _options.HostName);
        _manager.SendUnconnectedMessage(reply, remote);
    }

    private void TakeMatchMessage(ReadOnlySpan<byte> body)
    {
        var now = _clock();
        if (now - _windowStart >= 1.0)
        {
            _windowStart = now;
            _windowCount = 0;
        }
        if (++_windowCount > _options.Limits.MaxMessagesPerSecond)
        {
            Drop(CloseCode.BadData);
            return;
        }
        var message = body.ToArray();
        var delay = (_options.Simulation?.RoundTripMs ?? 0) / 2000.0;
        if (delay > 0) _delayed.Enqueue((now + delay, message));
        else _inbound.Enqueue(message);
    }

    private void Bad()
    {
        BadPackets++;
        if (BadPackets > _options.Limits.MaxBadPackets) Drop(CloseCode.BadData);
    }

    /// <summary>This side drops the other for what it did, and tells it why.</summary>
    private void Drop(CloseCode code)
    {
        if (Role == OnlineRole.Host && State != LinkState.Open)
        {
            Refuse(code, "");
            return;
        }
        SendParting(code, "");
        Finish(code, ReasonFor(code, ""));
    }

    private void SendParting(CloseCode code, string detail)
    {
        if (_peer == null || _peer.ConnectionState != ConnectionState.Connected) return;
        var bytes = new List<byte>(64) { (byte)code };
        WireText.Write(bytes, detail);
        _peer.Disconnect(bytes.ToArray());
    }

    private (CloseCode, string) Parting(ReadOnlySpan<byte> data)
    {
        var code = (CloseCode)data[0];
        var at = 1;
        var detail = "";
        if (data.Length > 1 && !WireText.TryRead(data, ref at, 80, out detail)) detail = "";
        if (!Enum.IsDefined(code)) return (CloseCode.Left, Words.otherLeft);
        // The other side's words for its own failures are the reverse of ours: it lost us, we lost it.
        return (code, ReasonFor(code, detail));
    }

    private string ReasonFor(CloseCode code, string detail) => code switch
    {
        CloseCode.Left => detail.Length == 0 ? Words.otherLeft : Words.otherLeft + " (" + detail + ")",
        CloseCode.VersionMismatch => VersionText(detail),
        CloseCode.WrongPassword => Words.wrongPassword,
        CloseCode.Busy => Words.busy,
        CloseCode.TimedOut => Words.timedOut,
        CloseCode.BadData => Words.badData,
        CloseCode.Stalled => Words.stalled,
        CloseCode.Lost => Words.lost,
        _ => Words.connectionFailed.Replace("{address}", Target is null ? "?" : OnlineAddress.Format(Target)),
    };

    private string VersionText(string theirs)
        => Words.versionMismatch.Replace("{theirs}", theirs.Length == 0 ? "?" : theirs).Replace("{ours}", _options.Identity.Describe());

    private void Finish(CloseCode code, string reason)
    {
        State = LinkState.Closed;
        Code = code;
        CloseReason = reason;
        _inbound.Clear();
        _delayed.Clear();
    }
}
