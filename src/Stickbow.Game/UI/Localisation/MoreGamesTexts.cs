namespace Stickbow.Game.UI.Localisation;

/// <summary>The words of the more-games panel in one language.</summary>
public sealed record MoreGamesTexts
{
    /// <summary>The panel's ribbon.</summary>
    public required string title { get; init; }
    /// <summary>The button that opens the game's page.</summary>
    public required string visit { get; init; }
}
