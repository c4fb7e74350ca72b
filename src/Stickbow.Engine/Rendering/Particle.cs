using System.Numerics;

namespace Stickbow.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleEmitter"/>, in world space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    /// <summary>Degrees; only sprite particles show it.</summary>
    public float Rotation;
    public float Spin;
}
