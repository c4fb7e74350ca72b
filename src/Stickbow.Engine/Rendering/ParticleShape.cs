namespace Stickbow.Engine.Rendering;

public enum ParticleShape
{
    /// <summary>A dot whose diameter is the particle size.</summary>
    Circle,
    /// <summary>A short streak along the direction of motion, as long as the particle size (sparks).</summary>
    Line,
}
