namespace Stickbow.Game.Data;

/// <summary>The runner enemy: a melee warrior that charges the player.</summary>
public sealed record RunnerData
{
    /// <summary>World units per second along x; negative runs left.</summary>
    public required float Speed { get; init; }

    public required int HpMax { get; init; }

    /// <summary>Hit points one blow of the blade takes (a head blow counts double).</summary>
    public required float BlowDamage { get; init; }

    /// <summary>Largest push on a struck body part, and the spread of the point it is pushed at.</summary>
    public required float Focere { get; init; }
    public required float FocerePosition { get; init; }
}
