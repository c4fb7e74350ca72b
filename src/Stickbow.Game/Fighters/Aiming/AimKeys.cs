using Stickbow.Engine.Input;

namespace Stickbow.Game.Fighters.Aiming;

/// <summary>The keys one player aims with: raise and lower the aim, shorten and lengthen the draw, draw and release.</summary>
public sealed record AimKeys(Key Raise, Key Lower, Key Shorten, Key Lengthen, Key Draw)
{
    /// <summary>The player standing on the left.</summary>
    public static readonly AimKeys Left = new(Key.W, Key.S, Key.A, Key.D, Key.Space);

    /// <summary>The player standing on the right.</summary>
    public static readonly AimKeys Right = new(Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter);

    /// <summary>The campaign's one player aims with either hand's keys.</summary>
    public static readonly IReadOnlyList<AimKeys> Both = [Left, Right];
}
