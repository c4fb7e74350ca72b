using System.Numerics;

namespace Stickbow.Game.Data;

/// <summary>The Christmas event as the designers set it: the three boxes and where match gifts fall.</summary>
public sealed record NoelData
{
    /// <summary>Small, medium and large box, in that order.</summary>
    public required IReadOnlyList<NoelBoxData> Boxes { get; init; }

    /// <summary>Left end of the drop row (its y is the row's height) for the "Control" setting 0.</summary>
    public required Vector2 DropFrom { get; init; }

    /// <summary>Right end of the drop row; its y is the height a gift falls to.</summary>
    public required Vector2 DropTo { get; init; }
}
