namespace Stickbow.Game.UI.Localisation;

/// <summary>The words of the Christmas panel in one language.</summary>
public sealed record NoelTexts
{
    /// <summary>The panel's ribbon.</summary>
    public required string title { get; init; }
    /// <summary>The note on a box taken five times today.</summary>
    public required string comeBackTomorrow { get; init; }
}
