/*
 * Supplies the emitter settings for a blood hit as three callbacks, each of which fills in one
 * particle emitter. They share the scale given to Burst, which EffectTemplates sets to 1 for a
 * body hit and 1.8 for a head hit. Scale raises counts and top speeds but leaves lifetimes and
 * gravity alone, so a bigger burst is denser and wider, not longer.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Items.Effects;

/// <summary>Blood bursts: a spray of drops that arc and fall, streaks flung out fast, a quick mist.</summary>
internal static class BloodPresets
{
    private static readonly Color Bright = Color.FromHex("#d7263d");
    private static readonly Color Dark = Color.FromHex("#7a0b17");

    public static Action<ParticleEmitter>[] Burst(float scale) =>
    [
        e => Mist(e, scale),
        e => Drops(e, scale),
        e => Streaks(e, scale),
    ];

    private static void Mist(ParticleEmitter e, float scale)
    {
        e.BurstCount = (int)(6 * scale);
        // Only the top speed scales, here and in the other two layers. Streaks reach their limit
        // first: below a scale of about 0.55, 11 * scale drops under their minimum of 6.
        e.MinSpeed = 0.5f; e.MaxSpeed = 1.5f * scale;
        e.MinLifetime = 0.2f; e.MaxLifetime = 0.35f;
        e.StartSize = 0.7f * scale; e.EndSize = 1.2f * scale;
        e.StartColor = Bright.WithAlpha(0.45f); e.EndColor = Dark.WithAlpha(0f);
    }

    private static void Drops(ParticleEmitter e, float scale)
    {
        // The cast drops the fraction, so 1.8 gives 28 drops from 28.8.
        e.BurstCount = (int)(16 * scale);
        e.MinSpeed = 3f; e.MaxSpeed = 7.5f * scale;
        e.Angle = 90f; e.Spread = 220f;
        e.Gravity = new Vector2(0f, -26f);
        e.MinLifetime = 0.35f; e.MaxLifetime = 0.6f;
        // The square root keeps drops from swelling as fast as the burst: at 1.8 they start near
        // 0.48, not 0.65.
        e.StartSize = 0.36f * MathF.Sqrt(scale); e.EndSize = 0.16f;
        e.StartColor = Bright; e.EndColor = Dark.WithAlpha(0f);
    }

    private static void Streaks(ParticleEmitter e, float scale)
    {
        e.Shape = ParticleShape.Line;
        e.LineWidth = 0.12f;
        e.BurstCount = (int)(8 * scale);
        e.MinSpeed = 6f; e.MaxSpeed = 11f * scale;
        e.Gravity = new Vector2(0f, -18f);
        e.MinLifetime = 0.15f; e.MaxLifetime = 0.3f;
        e.StartSize = 0.7f; e.EndSize = 0.2f;
        e.StartColor = Bright; e.EndColor = Dark.WithAlpha(0f);
    }
}
