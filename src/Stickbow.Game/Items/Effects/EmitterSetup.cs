using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Items.Effects;

/// <summary>The settings most layers share, so each preset reads as the few numbers that make it itself.</summary>
internal static class EmitterSetup
{
    /// <summary>Particles born over a box that head upward within <paramref name="spread"/> degrees.</summary>
    public static void Rise(ParticleEmitter e, Vector2 box, float spread, float minSpeed, float maxSpeed, float minLife, float maxLife)
    {
        e.EmitBox = box;
        e.Angle = 90f; e.Spread = spread;
        e.MinSpeed = minSpeed; e.MaxSpeed = maxSpeed;
        e.MinLifetime = minLife; e.MaxLifetime = maxLife;
    }

    /// <summary>A steady stream from the start, with no opening burst.</summary>
    public static void Stream(ParticleEmitter e, float rate)
    {
        e.BurstCount = 0;
        e.Rate = rate;
    }
}
