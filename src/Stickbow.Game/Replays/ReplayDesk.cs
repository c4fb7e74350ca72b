using Stickbow.Game.UI.Ports;

namespace Stickbow.Game.Replays;

/// <summary>
/// The game's replays as the interface sees them: the recorder it reports starts and ends to, and the
/// request to watch one, which the app takes at the end of the frame (a replay plays in its own game).
/// </summary>
public sealed class ReplayDesk(MatchRecorder recorder) : IReplayPort
{
    private bool _wanted;

    public MatchRecorder Recorder => recorder;

    public void MatchStarting(bool campaign, string entry) => recorder.MatchStarting(campaign, entry);
    public void MatchEnded(string outcome) => recorder.MatchEnded(outcome);
    public bool Offered => !recorder.IsPlayback;
    public bool CanWatch => recorder.LastReplay != null;

    // The panel opens in the frame the match ends; its replay is finished at that frame's end, before any click.
    public void WatchLast() => _wanted = true;

    /// <summary>The replay asked for since the last call, once it is finished.</summary>
    public ReplayFile? TakeRequest()
    {
        if (!_wanted || recorder.IsRecording) return null;
        _wanted = false;
        return recorder.LastReplay;
    }
}
