namespace Stickbow.Game.Online;

/// <summary>Where an online match stands on this side.</summary>
public enum OnlinePhase
{
    /// <summary>The guest waits for the host's terms of the first match; the host, for the link's first round trip.</summary>
    WaitingForTerms,
    /// <summary>Frames are played in lockstep.</summary>
    Playing,
    /// <summary>The clock ran out: the end panel shows, a rematch may be agreed.</summary>
    Over,
    /// <summary>The link is closed and the game is back on its main panel.</summary>
    Stopped,
}
