namespace Stickbow.Game.Core.Campaign;

/// <summary>How a computer archer was killed, which decides what it pays.</summary>
public enum KillKind
{
    Head,
    Body,
    Explosion,
}
