namespace Stickbow.Game.UI.Localisation;

/// <summary>The words of the bow and outfit stores and the new-item panel in one language.</summary>
public sealed record StoreTexts
{
    /// <summary>Read-out of a maxed level: nothing more to buy yet.</summary>
    public required string comingSoon { get; init; }
    public required string upgrade { get; init; }
    public required string damage { get; init; }
    public required string hp { get; init; }
    public required string arrows { get; init; }
    public required string pieces { get; init; }
    public required string equipped { get; init; }
    /// <summary>Headings of the new-item panel.</summary>
    public required string newBow { get; init; }
    public required string newOutfit { get; init; }
    /// <summary>Outfit missions as templates: {n} is the target, {one|other} (Russian {one|few|many}) the noun form for it.</summary>
    public required OutfitMissionTexts missions { get; init; }
}
