/*
 * Lists three emitter setups for a gift burst, written inline because none is reused. Each fires
 * one burst, and the confetti outlasts the flash and the streaks.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Art;

namespace Stickbow.Game.Items.Effects;

/// <summary>A shot Christmas gift: a warm flash, then wrapping-paper confetti and golden streaks.</summary>
public static class GiftPresets
{
    public static Action<ParticleEmitter>[] Burst() =>
    [
        e =>
        {
            // One motionless particle with a fixed lifetime makes the flash, which doubles in size
            // as it fades.
            e.BurstCount = 1;
            e.MinSpeed = 0f; e.MaxSpeed = 0f;
            e.MinLifetime = 0.3f; e.MaxLifetime = 0.3f;
            e.StartSize = 2.2f; e.EndSize = 4.5f;
            e.StartColor = Palette.GoldLight.WithAlpha(0.8f); e.EndColor = Palette.Gold.WithAlpha(0f);
        },
        e =>
        {
            e.Shape = ParticleShape.Sprite;
            // White paper lets the emitter's colour show unchanged, so each piece turns from red
            // towards green as it fades.
            e.Sprite = new VectorSprite().Box(Vector2.Zero, new Vector2(1f, 0.6f), Color.White);
            e.BurstCount = 26;
            e.MinSpeed = 5f; e.MaxSpeed = 10f;
            // Over 1.3 seconds this takes 11.7 from the upward speed, so even a piece launched
            // straight up at 10 ends up falling.
            e.Gravity = new Vector2(0f, -9f);
            e.MinLifetime = 0.8f; e.MaxLifetime = 1.3f;
            e.StartSize = 0.45f; e.EndSize = 0.3f;
            e.StartRotationRange = 360f; e.MinSpin = -400f; e.MaxSpin = 400f;
            e.StartColor = NoelArt.WrapRed; e.EndColor = NoelArt.WrapGreen.WithAlpha(0f);
        },
        e =>
        {
            e.Shape = ParticleShape.Line;
            e.LineWidth = 0.1f;
            e.BurstCount = 16;
            e.MinSpeed = 6f; e.MaxSpeed = 9f;
            e.MinLifetime = 0.35f; e.MaxLifetime = 0.55f;
            e.StartSize = 0.9f; e.EndSize = 0.2f;
            e.StartColor = Palette.GoldLight; e.EndColor = Palette.Gold.WithAlpha(0f);
        },
    ];
}
