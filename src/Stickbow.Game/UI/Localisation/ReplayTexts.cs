namespace Stickbow.Game.UI.Localisation;

/// <summary>The words of the replay viewer and the result panels' "Watch replay", in one language.</summary>
public sealed record ReplayTexts
{
    /// <summary>The result panels' button.</summary>
    public required string watch { get; init; }
    /// <summary>The badge in the viewer's corner.</summary>
    public required string badge { get; init; }
    public required string pause { get; init; }
    public required string play { get; init; }
    public required string speed { get; init; }
    public required string step { get; init; }
    public required string back { get; init; }
    /// <summary>Shown once the last frame has played.</summary>
    public required string ended { get; init; }
    /// <summary>Shown while a replay from another version is played through before it is shown.</summary>
    public required string checking { get; init; }
    /// <summary>A replay from another version or data that no longer plays the same; {version} is the version that made it.</summary>
    public required string otherVersion { get; init; }
    /// <summary>A replay of this very version that went another way.</summary>
    public required string doesNotReplay { get; init; }
    public required string unreadable { get; init; }
}
