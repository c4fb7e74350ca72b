/*
 * Describes an explosion as five emitter layers that each fire a single burst and differ in speed,
 * gravity and lifetime. The flash is gone after 0.16 seconds, the fireball and sparks within half
 * a second, the debris by 1.1 and the smoke by 1.6. Explosion returns the setup methods
 * themselves, and each fills in the one emitter it is given. Colours shared with ordinary fire
 * come from FirePresets, so changing them there alters this effect too.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Items.Effects;

/// <summary>A bomb going off: smoke that billows and lingers, a fireball, a white flash, flung debris and sparks.</summary>
internal static class ExplosionPresets
{
    private static readonly Color Flash = Color.FromHex("#fffbe6");
    private static readonly Color Dirt = Color.FromHex("#6b4a2f");

    public static Action<ParticleEmitter>[] Explosion() =>
    [
        Smoke,
        FlashRing,
        Fireball,
        Debris,
        Sparks,
    ];

    private static void Smoke(ParticleEmitter e)
    {
        e.BurstCount = 18;
        e.EmitBox = new Vector2(1.5f, 1f);
        e.MinSpeed = 1f; e.MaxSpeed = 3.5f;
        // Positive gravity speeds the smoke upward: over 1.6 seconds it adds about 2.9 units a
        // second.
        e.Gravity = new Vector2(0f, 1.8f);
        e.MinLifetime = 0.9f; e.MaxLifetime = 1.6f;
        e.StartSize = 1.4f; e.EndSize = 3.4f;
        e.StartColor = FirePresets.Soot.WithAlpha(0.7f); e.EndColor = Color.FromHex("#8d8d94").WithAlpha(0f);
    }

    private static void Fireball(ParticleEmitter e)
    {
        e.BurstCount = 26;
        e.MinSpeed = 2f; e.MaxSpeed = 7f;
        e.Gravity = new Vector2(0f, 2f);
        e.MinLifetime = 0.25f; e.MaxLifetime = 0.5f;
        e.StartSize = 1.6f; e.EndSize = 0.4f;
        e.StartColor = FirePresets.Flame; e.EndColor = FirePresets.Ember.WithAlpha(0f);
    }

    private static void FlashRing(ParticleEmitter e)
    {
        e.BurstCount = 1;
        // Zero speed keeps the single particle in place, so the flash spreads only by growing from
        // 4.5 to 7.
        e.MinSpeed = 0f; e.MaxSpeed = 0f;
        e.MinLifetime = 0.16f; e.MaxLifetime = 0.16f;
        e.StartSize = 4.5f; e.EndSize = 7f;
        e.StartColor = Flash.WithAlpha(0.95f); e.EndColor = FirePresets.Core.WithAlpha(0f);
    }

    private static void Debris(ParticleEmitter e)
    {
        e.Shape = ParticleShape.Sprite;
        // The chip is drawn in white, so its brown comes from the Dirt tint below.
        e.Sprite = EffectArt.Debris();
        e.BurstCount = 12;
        e.Angle = 90f; e.Spread = 200f;
        e.MinSpeed = 7f; e.MaxSpeed = 14f;
        // Strong enough to bring chips back down before they fade: one thrown straight up at 14
        // peaks after about 0.44 seconds, roughly 3 units high, and lives at least 0.7.
        e.Gravity = new Vector2(0f, -32f);
        e.MinLifetime = 0.7f; e.MaxLifetime = 1.1f;
        e.StartSize = 0.45f; e.EndSize = 0.3f;
        e.StartRotationRange = 180f; e.MinSpin = -540f; e.MaxSpin = 540f;
        // Fading to the same colour at zero alpha keeps the hue steady while the chip vanishes.
        e.StartColor = Dirt; e.EndColor = Dirt.WithAlpha(0f);
    }

    private static void Sparks(ParticleEmitter e)
    {
        e.Shape = ParticleShape.Line;
        e.LineWidth = 0.09f;
        e.BurstCount = 22;
        e.MinSpeed = 10f; e.MaxSpeed = 18f;
        e.Gravity = new Vector2(0f, -12f);
        e.MinLifetime = 0.2f; e.MaxLifetime = 0.45f;
        e.StartSize = 0.9f; e.EndSize = 0.2f;
        e.StartColor = FirePresets.Core; e.EndColor = FirePresets.Flame.WithAlpha(0f);
    }
}
