using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Items.Effects;

/// <summary>
/// Flames are layered dots: a wide orange body that rises and shrinks, a hot yellow core and
/// sparks of embers; smoke drifts up above the bigger fires.
/// </summary>
internal static class FirePresets
{
    public static readonly Color Core = Color.FromHex("#fff3a0");
    public static readonly Color Flame = Color.FromHex("#ff9a1f");
    public static readonly Color Ember = Color.FromHex("#ff5a1a");
    public static readonly Color Soot = Color.FromHex("#4b4b52");

    /// <summary>The flame an arrow drags behind it: the particles stay where they were born, so they trail.</summary>
    public static Action<ParticleEmitter>[] ArrowTrail() =>
    [
        e => { Smoke(e, rate: 45f, box: new Vector2(0.2f, 0.2f), size: 0.8f); e.MinLifetime = 0.4f; e.MaxLifetime = 0.7f; },
        e => Body(e, rate: 110f, box: new Vector2(0.35f, 0.35f), size: 1f, rise: 4f, life: 0.3f),
        e => Body(e, rate: 80f, box: new Vector2(0.15f, 0.15f), size: 0.55f, rise: 3f, life: 0.2f, color: Core),
        e => Embers(e, rate: 20f, box: new Vector2(0.4f, 0.4f)),
    ];

    /// <summary>A fighter on fire: flames over the body box, a little smoke.</summary>
    public static Action<ParticleEmitter>[] Burning() =>
    [
        e => Smoke(e, rate: 6f, box: new Vector2(1f, 2.5f), size: 1f),
        e => Body(e, rate: 55f, box: new Vector2(1.4f, 3.6f), size: 1.2f, rise: 4f, life: 0.55f),
        e => Body(e, rate: 35f, box: new Vector2(0.9f, 3f), size: 0.7f, rise: 3f, life: 0.4f, color: Core),
        e => Embers(e, rate: 10f, box: new Vector2(1.2f, 3f)),
    ];

    /// <summary>Burnt to death: a roaring blaze over the whole body that dies down after a few seconds.</summary>
    public static Action<ParticleEmitter>[] Blaze() =>
    [
        e => { Smoke(e, rate: 16f, box: new Vector2(2f, 3f), size: 1.8f); e.Duration = 3.2f; },
        e => { Body(e, rate: 90f, box: new Vector2(2.2f, 4.2f), size: 1.9f, rise: 6f, life: 0.7f); e.Duration = 3f; },
        e => { Body(e, rate: 60f, box: new Vector2(1.6f, 3.6f), size: 1.1f, rise: 5f, life: 0.5f, color: Core); e.Duration = 3f; },
        e => { Embers(e, rate: 30f, box: new Vector2(2.2f, 4f)); e.Duration = 3f; },
    ];

    public static void Body(ParticleEmitter e, float rate, Vector2 box, float size, float rise, float life, Color? color = null)
    {
        var c = color ?? Flame;
        e.Shape = ParticleShape.Sprite;
        e.Sprite = EffectArt.Flame();
        e.StartRotationRange = 12f;
        EmitterSetup.Stream(e, rate);
        EmitterSetup.Rise(e, box, 50f, 0.3f, 1.2f, life * 0.6f, life);
        e.Gravity = new Vector2(0f, rise);
        e.StartSize = size; e.EndSize = size * 0.25f;
        e.StartColor = c.WithAlpha(0.95f); e.EndColor = Ember.WithAlpha(0f);
        e.MaxParticles = 160;
    }

    public static void Embers(ParticleEmitter e, float rate, Vector2 box)
    {
        EmitterSetup.Stream(e, rate);
        EmitterSetup.Rise(e, box, 70f, 1.5f, 3.5f, 0.4f, 0.8f);
        e.Gravity = new Vector2(0f, 1.5f);
        e.StartSize = 0.12f; e.EndSize = 0.04f;
        e.StartColor = Core; e.EndColor = Ember.WithAlpha(0f);
    }

    public static void Smoke(ParticleEmitter e, float rate, Vector2 box, float size)
    {
        EmitterSetup.Stream(e, rate);
        EmitterSetup.Rise(e, box, 30f, 1f, 2f, 0.8f, 1.4f);
        e.Gravity = new Vector2(0.4f, 1f);
        e.StartSize = size * 0.5f; e.EndSize = size * 1.6f;
        e.StartColor = Soot.WithAlpha(0.35f); e.EndColor = Soot.WithAlpha(0f);
    }
}
