namespace Stickbow.Game.Replays;

/// <summary>Why a replay is not shown to its end.</summary>
public enum ReplayProblem
{
    None,
    /// <summary>Made by another version or other data, and it no longer plays the same.</summary>
    OtherVersion,
    /// <summary>Made by this very game, yet it went another way: a fault, logged.</summary>
    DoesNotReplay,
    /// <summary>The file cannot be read as a replay.</summary>
    Unreadable,
}
