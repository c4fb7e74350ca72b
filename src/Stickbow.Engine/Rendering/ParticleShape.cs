namespace Stickbow.Engine.Rendering;

public enum ParticleShape
{
    /// <summary>A dot whose diameter is the particle size.</summary>
    Circle,
    /// <summary>A short streak along the direction of motion, as long as the particle size (sparks).</summary>
    Line,
    /// <summary>The emitter's <see cref="ParticleEmitter.Sprite"/>, its unit box scaled to the particle size, spinning and tinted.</summary>
    Sprite,
}
