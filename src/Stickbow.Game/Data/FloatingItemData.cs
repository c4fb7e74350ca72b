using System.Numerics;

namespace Stickbow.Game.Data;

/// <summary>A bonus item that drifts across the sky, bobbing, and wraps round when it leaves.</summary>
public sealed record FloatingItemData
{
    public required Vector2 Start { get; init; }

    /// <summary>z rotation of the item: it drifts along its own right direction.</summary>
    public required float Angle { get; init; }

    public required float MoveSpeed { get; init; }

    /// <summary>Angular frequency of the bob, radians per second.</summary>
    public required float Frequency { get; init; }

    public required float Magnitude { get; init; }

    /// <summary>Below this x the item re-enters <see cref="WrapShift"/> units further right.</summary>
    public required float WrapBelowX { get; init; }
    public required float WrapShift { get; init; }
}
