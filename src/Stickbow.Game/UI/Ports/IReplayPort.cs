namespace Stickbow.Game.UI.Ports;

/// <summary>What the interface tells the match recorder, and asks of it for the result panels' "Watch replay".</summary>
public interface IReplayPort
{
    /// <summary>A match is about to start (called before anything of the match is drawn or placed), by the button named by <paramref name="entry"/>.</summary>
    void MatchStarting(bool campaign, string entry);
    /// <summary>A result panel opened: "won", "lost", or the two-player result.</summary>
    void MatchEnded(string outcome);
    /// <summary>The result panels offer "Watch replay" (not in a game that is itself a replay).</summary>
    bool Offered { get; }
    /// <summary>There is a finished match to watch.</summary>
    bool CanWatch { get; }
    /// <summary>Asks the game to play the last match again, on a throw-away copy of the profile.</summary>
    void WatchLast();
}
