using System.Numerics;

namespace Stickbow.Game.Data;

/// <summary>The block that slides up and down between the sides and stops arrows.</summary>
public sealed record BarrierData
{
    /// <summary>Where it starts each level.</summary>
    public required Vector2 Start { get; init; }

    public required Vector2 Size { get; init; }

    /// <summary>Lowest and highest y of its centre.</summary>
    public required float MinY { get; init; }
    public required float MaxY { get; init; }

    /// <summary>Units per second.</summary>
    public required float SpeedMove { get; init; }

    /// <summary>Degrees per second once it spins.</summary>
    public required float SpeedRotate { get; init; }
}
