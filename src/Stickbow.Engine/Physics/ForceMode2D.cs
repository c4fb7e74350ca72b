namespace Stickbow.Engine.Physics;

public enum ForceMode2D
{
    /// <summary>A continuous force acting during the next physics step (mass × acceleration).</summary>
    Force,
    /// <summary>An instant change of momentum (mass × velocity change).</summary>
    Impulse,
}
