namespace Stickbow.Game.UI.Localisation;

/// <summary>The words of an online match in one language: its link indicator, its status line and why it stopped.</summary>
public sealed record OnlineMatchTexts
{
    /// <summary>Title of the card that says why a match stopped.</summary>
    public required string title { get; init; }
    /// <summary>The indicator's first line: the round trip, "{ms}" the milliseconds.</summary>
    public required string roundTrip { get; init; }
    /// <summary>The indicator's second line: this game's input delay, "{ms}" the milliseconds.</summary>
    public required string delay { get; init; }
    /// <summary>The indicator's second line while the link is poor.</summary>
    public required string poorLink { get; init; }
    /// <summary>Over the player's own archer for the first seconds of a match.</summary>
    public required string you { get; init; }
    public required string waitingForHost { get; init; }
    public required string waitingForOther { get; init; }
    public required string waitingForRematch { get; init; }
    public required string otherWantsRematch { get; init; }
    public required string otherLeft { get; init; }
    public required string linkLost { get; init; }
    public required string stalled { get; init; }
    public required string outOfStep { get; init; }
    public required string badPeer { get; init; }
}
