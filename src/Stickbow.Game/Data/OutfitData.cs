namespace Stickbow.Game.Data;

/// <summary>One outfit of the catalogue; <see cref="Index"/> is its position, its store slot number is Index + 1.</summary>
public sealed record OutfitData
{
    public required int Index { get; init; }
    public required string Name { get; init; }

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
