namespace Stickbow.Game.Online;

/// <summary>Reading the other side's messages: each one is checked against the match as it stands before it is believed.</summary>
public sealed partial class OnlineMatch
{
    /// <summary>Digests kept per side while the other's for the same frame is on its way.</summary>
    private const int HashesKept = 8;

    private readonly Dictionary<int, ulong> _ownHashes = new();
    private readonly Dictionary<int, ulong> _remoteHashes = new();

    private void ReadMessages()
    {
        while (Phase != OnlinePhase.Stopped && _link.TryReceive(out var bytes))
        {
            _watch.Receive();
            if (bytes.Length > OnlineMessage.MaxSize || !OnlineMessage.TryRead(bytes, out var message) || !Handle(message))
                _watch.Drop();
        }
    }

    /// <summary>Acts on a message that read well; false when it does not fit the match now (and nothing changed).</summary>
    private bool Handle(in OnlineMessage m)
    {
        switch (m.Kind)
        {
            case OnlineMessageKind.Start:
                if (Role != OnlineRole.Guest || m.Terms!.Number != (Terms?.Number ?? 0) + 1) return false;
                if (Phase == OnlinePhase.Over && !LocalAskedRematch) return false;
                if (Phase is not (OnlinePhase.WaitingForTerms or OnlinePhase.Over)) return false;
                BeginMatch(m.Terms);
                return true;
            case OnlineMessageKind.Input:
                // The other side plays on up to its input delay past the last frame; those inputs are no longer needed.
                if (Phase == OnlinePhase.Over) return m.Player == RemotePlayer;
                return Phase == OnlinePhase.Playing && m.Player == RemotePlayer && _frames.Add(RemotePlayer, m.Frame, m.Input!);
            case OnlineMessageKind.Hash:
                return Phase is OnlinePhase.Playing or OnlinePhase.Over && TakeRemoteHash(m.Frame, m.Hash);
            case OnlineMessageKind.Rematch:
                // The other side may reach the end a few frames sooner (its input delay) and ask at once.
                if (Phase is not (OnlinePhase.Over or OnlinePhase.Playing) || Terms == null || m.Frame != Terms.Number + 1 || RemoteAskedRematch) return false;
                RemoteAskedRematch = true;
                if (Role == OnlineRole.Host && LocalAskedRematch && Phase == OnlinePhase.Over) StartAsHost(Terms.Number + 1);
                return true;
            case OnlineMessageKind.Leave:
                Stop(OnlineStop.OtherLeft);
                return true;
            case OnlineMessageKind.OutOfStep:
                if (Phase == OnlinePhase.WaitingForTerms) return false;
                Stop(OnlineStop.OutOfStep);
                return true;
            default:
                return false;
        }
    }

    private bool TakeRemoteHash(int frame, ulong hash)
    {
        if (frame % HashEveryFrames != 0 || frame > _frames.Frame + LockstepInputs.Window || frame < _frames.Frame - HashesKept * HashEveryFrames) return false;
        if (_ownHashes.Remove(frame, out var own))
        {
            if (own != hash) FoundOutOfStep(frame);
            return true;
        }
        if (_remoteHashes.Count >= HashesKept || !_remoteHashes.TryAdd(frame, hash)) return false;
        return true;
    }

    private void CheckHash(int frame)
    {
        var hash = MatchStateHash.Of(_runtime, frame, ClockSeconds);
        LastHash = (frame, hash);
        Send(OnlineMessage.WriteHash(_scratch, frame, hash));
        if (_remoteHashes.Remove(frame, out var remote))
        {
            if (remote != hash) FoundOutOfStep(frame);
            return;
        }
        // The other side never lags by more than the input delay, so an old digest left here was lost to a bug: it goes.
        if (_ownHashes.Count >= HashesKept) _ownHashes.Remove(_ownHashes.Keys.Min());
        _ownHashes[frame] = hash;
    }

    private void FoundOutOfStep(int frame)
    {
        _runtime.Log.Warning($"online match {Terms?.Number}: the two games' states differ at frame {frame}; the match stops and both replays are kept. This side now: {MatchStateHash.Explain(_runtime, _frames.Frame, ClockSeconds)}");
        Send(OnlineMessage.WriteOutOfStep(_scratch, frame));
        Stop(OnlineStop.OutOfStep);
    }
}
