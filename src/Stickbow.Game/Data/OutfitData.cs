namespace Stickbow.Game.Data;

/// <summary>One outfit of the catalogue; <see cref="Index"/> is its position, its store slot number is Index + 1.</summary>
public sealed record OutfitData
{
    public required int Index { get; init; }
    /// <summary>The English name, as data messages and logs use it; players read <see cref="NameIn"/>.</summary>
    public required string Name { get; init; }

    public required LocalisedName Names { get; init; }

    /// <summary>The outfit's name in the player's language (boss banners, the next-boss card, the outfit store).</summary>
    public string NameIn(Core.TypeLanguage language) => Names.In(language);

    /// <summary>Extra hit points of the outfit.</summary>
    public required int HpAdded { get; init; }

    /// <summary>Hit points shown per upgrade level.</summary>
    public required float HpUpgraded { get; init; }

    /// <summary>Gold cost of the first upgrade; each level doubles it.</summary>
    public required int CostUpgrade { get; init; }

    /// <summary>Index of the character skin that shows this outfit.</summary>
    public required int Skin { get; init; }

    public required OutfitLook Look { get; init; }

    public int SlotNumber => Index + 1;
}
