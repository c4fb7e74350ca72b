using Stickbow.Engine;
using Stickbow.Engine.Input;
using Stickbow.Game.Core;
using Stickbow.Game.Core.TwoPlayer;
using Stickbow.Game.UI;

namespace Stickbow.Game.Online;

/// <summary>
/// One side of an online two-player match, run in lockstep: both games start from the same terms and
/// play frame N only once both players' inputs for N are in, so both play the very same match.
/// Rules of a frame while playing:
/// <list type="number">
/// <item>The link is polled; every message is read and checked, anything that does not fit is dropped and counted.</item>
/// <item>Frames of exactly 1/60 s are played while real time is owed and both inputs are in (a few at most, to catch up).</item>
/// <item>Each player's input is fed to that player's own input state, which only their archer reads; the
/// game's own input serves the interface (back, replay, home) and is taken after the frame as this
/// player's input for <see cref="InputDelay"/> frames later, kept and sent.</item>
/// <item>Every <see cref="HashEveryFrames"/> frames both sides send a digest of the state; two that differ stop the match.</item>
/// <item>While an input is missing the game holds still (nothing steps, the picture is redrawn) and a stall too long ends it.</item>
/// </list>
/// Between the end panel and a rematch, and after the match stops, the game runs freely as usual.
/// </summary>
public sealed partial class OnlineMatch : IOnlineMatchButtons
{
    public const float FrameSeconds = 1f / 60f;
    public const int HashEveryFrames = 60;
    public const int MaxFramesPerTick = 4;

    private readonly GameRuntime _runtime;
    private readonly IPeerLink _link;
    private readonly OnlineMatchOptions _options;
    private readonly InputState[] _inputs = [new(), new()];
    private readonly LockstepInputs _frames = new();
    private readonly PlayerFrameCapture _capture = new();
    private readonly PeerWatch _watch = new();
    private readonly byte[] _scratch = new byte[OnlineMessage.MaxSize];
    private readonly Engine.Input.InputFrame _local = new();
    private PlayerFrame _lastCaptured = PlayerFrame.Idle;
    private float _owed;

    public OnlineMatch(GameRuntime runtime, IPeerLink link, OnlineRole role, OnlineMatchOptions options)
    {
        _runtime = runtime;
        _link = link;
        _options = options;
        Role = role;
    }

    public OnlineRole Role { get; }
    /// <summary>0 for the host (player 1), 1 for the guest (player 2).</summary>
    public int LocalPlayer => Role == OnlineRole.Host ? 0 : 1;
    public int RemotePlayer => 1 - LocalPlayer;
    public OnlinePhase Phase { get; private set; } = OnlinePhase.WaitingForTerms;
    public OnlineStop StopReason { get; private set; }
    public MatchTerms? Terms { get; private set; }
    public int InputDelay => Terms?.InputDelay ?? 0;
    /// <summary>The next frame to be played in the current match.</summary>
    public int Frame => _frames.Frame;
    public double RoundTripMs => _link.RoundTripMs;
    /// <summary>True when the last frame of the host found the other player's input missing.</summary>
    public bool Waiting { get; private set; }
    /// <summary>Real seconds this side has been held still for want of the other player's input.</summary>
    public float WaitingSeconds => _watch.StalledSeconds;
    public long BytesSent { get; private set; }
    public int MessagesSent { get; private set; }
    public int MessagesDropped => _watch.Dropped;
    public int MessagesReceived => _watch.Received;
    /// <summary>The last digest this side computed, and its frame.</summary>
    public (int Frame, ulong Hash) LastHash { get; private set; }
    public bool LocalAskedRematch { get; private set; }
    public bool RemoteAskedRematch { get; private set; }

    /// <summary>Raised once, when the match stops for good.</summary>
    public event Action<OnlineMatch>? Stopped;

    /// <summary>The host opens the first match at once; the guest waits for its terms.</summary>
    public void Open()
    {
        if (Role == OnlineRole.Host && (_link.RoundTripMs > 0 || _options.InputDelayOverride > 0)) StartAsHost(1);
        else Indicator?.Refresh(this);
    }

    /// <summary>
    /// A link just made may not have measured its round trip yet, and the delay of the whole match is
    /// chosen from it: the host waits for the first measure, this long at most.
    /// </summary>
    public const float MaxMeasureSeconds = 1.5f;

    private float _measuring;

    private void WaitForRoundTrip(float realDelta)
    {
        _measuring += realDelta;
        if (_link.RoundTripMs > 0 || _measuring >= MaxMeasureSeconds) StartAsHost(1);
    }

    /// <summary>One frame of the host: see the class rules.</summary>
    public void Tick(float realDelta)
    {
        if (Phase == OnlinePhase.Stopped) { _runtime.Step(realDelta); return; }
        _link.Poll();
        ReadMessages();
        if (Phase != OnlinePhase.Stopped) CheckLink();
        if (Phase == OnlinePhase.WaitingForTerms && Role == OnlineRole.Host) WaitForRoundTrip(realDelta);
        if (Phase == OnlinePhase.Playing) PlayFrames(realDelta);
        else
        {
            _watch.Tick(realDelta, waiting: false);
            _runtime.Step(realDelta);
        }
        if (Phase != OnlinePhase.Stopped) _link.Poll();
        Indicator?.Refresh(this);
    }

    private void CheckLink()
    {
        if (!_link.IsConnected) Stop(ClosedBecause());
        else if (_watch.Flooding || _watch.TooManyDropped) Stop(OnlineStop.BadPeer);
        else if (_watch.Stalled) Stop(OnlineStop.Stalled);
    }

    // The other side's parting word can overtake its last reliable message ("I left"): the link's own
    // reason for closing says which it was.
    private OnlineStop ClosedBecause() => (_link as LiteNetPeerLink)?.Code switch
    {
        CloseCode.Left => OnlineStop.OtherLeft,
        CloseCode.BadData => OnlineStop.BadPeer,
        CloseCode.Stalled => OnlineStop.Stalled,
        _ => OnlineStop.LinkLost,
    };

    private void PlayFrames(float realDelta)
    {
        _owed = MathF.Min(_owed + realDelta, FrameSeconds * MaxFramesPerTick);
        var played = 0;
        while (Phase == OnlinePhase.Playing && played < MaxFramesPerTick && _owed >= FrameSeconds * 0.999f && _frames.CanPlay)
        {
            PlayOne();
            _owed -= FrameSeconds;
            played++;
        }
        Waiting = Phase == OnlinePhase.Playing && played == 0 && !_frames.CanPlay;
        _watch.Tick(realDelta, Waiting);
        if (played == 0 && Phase == OnlinePhase.Playing)
        {
            Indicator?.Refresh(this);
            _runtime.Redraw();
        }
    }

    private void PlayOne()
    {
        var frame = _frames.Frame;
        var (first, second) = _frames.Take();
        FramePlayed?.Invoke(frame, first, second);
        LockstepStep.Play(_runtime, _inputs, first, second, _local);
        if (Phase != OnlinePhase.Playing) return; // a button of this frame ended the match

        var now = _capture.Take(_runtime);
        var mine = PlayerFrameDiff.Between(_lastCaptured, now, LocalPlayer, FrameSeconds);
        _lastCaptured = now;
        var ahead = frame + InputDelay;
        _frames.Add(LocalPlayer, ahead, mine);
        Send(OnlineMessage.WriteInput(_scratch, ahead, LocalPlayer, mine));

        if (frame % HashEveryFrames == 0) CheckHash(frame);
        if (Phase == OnlinePhase.Playing && GameController.instance?.stateGame == StateGame.EndGame) EndOfMatch();
    }

    /// <summary>Raised before each frame is played, with both players' inputs: what a replay of the match needs.</summary>
    public event Action<int, Engine.Input.InputFrame, Engine.Input.InputFrame>? FramePlayed;

    private static float ClockSeconds => LockstepStart.Clock?.timePlayCurMode2Player ?? 0f;

    private static LinkIndicator? Indicator => UIManager.instance?.linkIndicator;

    private void Send(int length)
    {
        _link.Send(_scratch.AsSpan(0, length));
        BytesSent += length;
        MessagesSent++;
    }
}
