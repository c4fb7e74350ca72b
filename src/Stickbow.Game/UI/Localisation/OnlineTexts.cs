namespace Stickbow.Game.UI.Localisation;

/// <summary>
/// The words of online play in one language: the main panel's button, the Online panel and the
/// messages of the link. Templates hold {address}, {port}, {theirs} and {ours} where the values go.
/// </summary>
public sealed record OnlineTexts
{
    /// <summary>The main panel's button and the panel's ribbon.</summary>
    public required string title { get; init; }
    public required string hostTab { get; init; }
    public required string joinTab { get; init; }
    /// <summary>The buttons that start hosting and joining, and the one that stops either.</summary>
    public required string host { get; init; }
    public required string join { get; init; }
    public required string cancel { get; init; }
    /// <summary>Caption over this computer's addresses.</summary>
    public required string thisComputer { get; init; }
    public required string port { get; init; }
    public required string address { get; init; }
    public required string password { get; init; }
    public required string lanGames { get; init; }
    public required string noLanGames { get; init; }
    /// <summary>How to be reached from outside the local network.</summary>
    public required string openPortHint { get; init; }
    public required string waiting { get; init; }
    public required string connecting { get; init; }
    public required string connected { get; init; }
    public required string versionMismatch { get; init; }
    public required string wrongPassword { get; init; }
    /// <summary>The host's note that a guest was turned away for its password.</summary>
    public required string refusedPassword { get; init; }
    public required string busy { get; init; }
    public required string connectionFailed { get; init; }
    public required string timedOut { get; init; }
    public required string lost { get; init; }
    public required string otherLeft { get; init; }
    public required string badData { get; init; }
    public required string stalled { get; init; }
    public required string badAddress { get; init; }
    public required string portInUse { get; init; }
}
