using Stickbow.Game.UI.Ports;

namespace Stickbow.Game.Replays;

/// <summary>
/// The game's replays as the interface sees them: the recorder it reports starts and ends to, and the
/// request to watch one, which the app takes at the end of the frame (a replay plays in its own game).
/// </summary>
public sealed class ReplayDesk(MatchRecorder recorder) : IReplayPort
{
    private ReplayFile? _request;

    public MatchRecorder Recorder => recorder;

    public void MatchStarting(bool campaign, string entry) => recorder.MatchStarting(campaign, entry);
    public void MatchEnded(string outcome) => recorder.MatchEnded(outcome);
    public bool CanWatch => recorder.LastReplay != null;

    public void WatchLast()
    {
        if (recorder.LastReplay is { } last) _request = last;
    }

    /// <summary>The replay asked for since the last call, if any.</summary>
    public ReplayFile? TakeRequest()
    {
        var r = _request;
        _request = null;
        return r;
    }
}
