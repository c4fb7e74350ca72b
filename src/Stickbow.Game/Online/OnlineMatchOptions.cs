namespace Stickbow.Game.Online;

/// <summary>What the player's settings say about online matches.</summary>
public sealed class OnlineMatchOptions
{
    /// <summary>Frames of input delay the player chose; 0 lets the round trip decide.</summary>
    public int InputDelayOverride { get; init; }
    /// <summary>Where each match's replay is written, on both sides; null writes none.</summary>
    public string? ReplayDirectory { get; init; }
}
