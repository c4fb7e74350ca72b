namespace Stickbow.Game.Online;

/// <summary>The first byte of every message two games of an online match exchange.</summary>
public enum OnlineMessageKind : byte
{
    /// <summary>The host's terms of a new match (its seed and the settings that change play).</summary>
    Start = 1,
    /// <summary>One player's input for one frame.</summary>
    Input = 2,
    /// <summary>A side's hash of the game state after a frame, to catch two games drifting apart.</summary>
    Hash = 3,
    /// <summary>This player pressed "Replay" on the end panel.</summary>
    Rematch = 4,
    /// <summary>This player left the match.</summary>
    Leave = 5,
    /// <summary>This side found the two games out of step and stopped.</summary>
    OutOfStep = 6,
}
