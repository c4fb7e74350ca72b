using Stickbow.Game.Core;
using Stickbow.Game.UI;

namespace Stickbow.Game.Online;

/// <summary>Starting, ending, rematching and stopping: the moments both sides must reach at the same frame.</summary>
public sealed partial class OnlineMatch
{
    private const byte LeaveByPlayer = 1;

    private MatchSettingsLoan? _loan;

    /// <summary>The host decides the terms of each match, sends them and starts at once.</summary>
    private void StartAsHost(int number)
    {
        var gc = GameController.instance;
        if (gc == null) { Stop(OnlineStop.LinkLost); return; }
        // The calendar's ticks stir the seed: a game started the same way each time still plays a new match.
        var seed = unchecked((int)(_runtime.Random.NextUInt() ^ (uint)_runtime.Clock.Now.Ticks ^ (uint)(_runtime.Clock.Now.Ticks >> 32)));
        var terms = new MatchTerms(number, seed, Math.Clamp(LockstepStart.Clock?.timeMode2Player ?? 2, 1, MatchTerms.MaxMinutes),
            gc.control == 1 ? 1 : 0, gc.isPlayTutorial != 0, InputDelayRule.Choose(_link.RoundTripMs, _options.InputDelayOverride, FrameSeconds));
        Send(OnlineMessage.WriteStart(_scratch, terms));
        BeginMatch(terms);
    }

    /// <summary>
    /// Both sides come here before frame 0 of a match, from whatever they did before: the terms' settings
    /// stand in for this game's, the random source and the scaled clock start again, each archer gets its
    /// player's own input, and the match opens as the two-player button (or the end panel's replay) opens it.
    /// </summary>
    private void BeginMatch(MatchTerms terms)
    {
        var rematch = Phase == OnlinePhase.Over;
        Terms = terms;
        LocalAskedRematch = RemoteAskedRematch = false;
        _lastCaptured = PlayerFrame.Idle;
        _frames.Reset(terms.InputDelay);
        _ownHashes.Clear();
        _remoteHashes.Clear();
        _owed = 0;
        if (UIManager.instance is { } ui) ui.online = this;
        Phase = OnlinePhase.Playing;
        if (!LockstepStart.Begin(_runtime, terms, _inputs, rematch, ref _loan)) { Stop(OnlineStop.LinkLost); return; }
        MatchStarted?.Invoke(terms);
        _runtime.Log.Info($"online match {terms.Number} starts as {Role}: seed {terms.Seed}, {terms.Minutes} min, input delay {terms.InputDelay} frames, round trip {_link.RoundTripMs:0} ms");
    }

    /// <summary>Raised as each match of the link starts, with its terms.</summary>
    public event Action<MatchTerms>? MatchStarted;

    /// <summary>Raised as each match of the link ends or stops, with the reason (<see cref="OnlineStop.None"/> for a match played to its end).</summary>
    public event Action<OnlineStop>? MatchEnded;

    /// <summary>The clock ran out on this frame, on both sides alike: the end panel shows and play stops until a rematch.</summary>
    private void EndOfMatch()
    {
        Phase = OnlinePhase.Over;
        Waiting = false;
        _runtime.Log.Info($"online match {Terms?.Number} ended at frame {_frames.Frame}: {GameController.instance?.score1} to {GameController.instance?.score2}");
        MatchEnded?.Invoke(OnlineStop.None);
    }

    public void AskRematch()
    {
        if (Phase != OnlinePhase.Over || LocalAskedRematch || Terms == null) return;
        LocalAskedRematch = true;
        Send(OnlineMessage.WriteRematch(_scratch, Terms.Number + 1));
        if (Role == OnlineRole.Host && RemoteAskedRematch) StartAsHost(Terms.Number + 1);
        Indicator?.Refresh(this);
    }

    public void Leave()
    {
        if (Phase == OnlinePhase.Stopped) return;
        Send(OnlineMessage.WriteLeave(_scratch, LeaveByPlayer));
        Stop(OnlineStop.YouLeft);
    }

    /// <summary>
    /// Ends the link: tells the other side when it can still hear, puts this game back on its main panel
    /// with its own settings (a match cut short counts as played, as leaving one does), and says why.
    /// </summary>
    public void Stop(OnlineStop reason)
    {
        if (Phase == OnlinePhase.Stopped) return;
        var wasRunning = Phase == OnlinePhase.Playing;
        var wasMatch = Phase is OnlinePhase.Playing or OnlinePhase.Over;
        Phase = OnlinePhase.Stopped;
        StopReason = reason;
        Waiting = false;
        _runtime.Log.Info($"online match {Terms?.Number} stopped: {reason}{(_link.CloseReason is { } why ? " (" + why + ")" : "")}; {_watch.Dropped} bad messages dropped");
        if (reason is OnlineStop.BadPeer or OnlineStop.Stalled) Send(OnlineMessage.WriteLeave(_scratch, 0));
        _link.Poll();
        _link.Close(reason.ToString());
        _link.Dispose();

        var ui = UIManager.instance;
        if (ui != null && ReferenceEquals(ui.online, this)) ui.online = null;
        if (wasMatch || Role == OnlineRole.Guest) ui?.StopOnlineMatch(wasRunning);
        LockstepStart.End(_loan);
        _runtime.Time.TimeScale = 1f;
        if (wasRunning) MatchEnded?.Invoke(reason);
        if (reason != OnlineStop.YouLeft) ui?.onlineNotice?.Show(reason);
        Indicator?.Refresh(this);
        Stopped?.Invoke(this);
    }
}
