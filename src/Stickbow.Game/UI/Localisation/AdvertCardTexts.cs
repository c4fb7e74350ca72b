namespace Stickbow.Game.UI.Localisation;

/// <summary>The words of the house advert card in one language.</summary>
public sealed record AdvertCardTexts
{
    /// <summary>Heading of the card ("Did you know?").</summary>
    public required string title { get; init; }
    /// <summary>Line under a rewarded card while it counts down.</summary>
    public required string watchToEarn { get; init; }
    /// <summary>Line under a rewarded card once it has been watched to the end.</summary>
    public required string rewardEarned { get; init; }
    /// <summary>Line under a between-matches card.</summary>
    public required string gameContinues { get; init; }
    /// <summary>Tips and features of the game, shown one per card in turn.</summary>
    public required IReadOnlyList<string> tips { get; init; }
}
