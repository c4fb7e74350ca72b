/*
 * Supplies the layer lists for the ice trail, teleport, heal, gold and firework effects. Each
 * method returns a new array of callbacks, and each callback sets up the one emitter it is handed.
 * ParticleEffectTemplate runs callback i on its own child with sorting order i, so array order is
 * also draw order. Nothing is emitted here and no state is kept between calls; sprites are fetched
 * when a callback runs, not when the array is made.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Items.Effects;

/// <summary>The gentler effects: ice sparkle, teleport shimmer, rising heal crosses and the gold burst.</summary>
internal static class MagicPresets
{
    private static readonly Color Frost = Color.FromHex("#bdf0ff");
    private static readonly Color IceBlue = Color.FromHex("#4fc3f7");
    private static readonly Color Violet = Color.FromHex("#b388ff");
    private static readonly Color Cyan = Color.FromHex("#64ffda");
    private static readonly Color HealGreen = Color.FromHex("#3ee07a");
    private static readonly Color HealLight = Color.FromHex("#c8ffd4");

    /// <summary>The ice arrow's trail: spinning crystals and cold glints left hanging in the air.</summary>
    public static Action<ParticleEmitter>[] IceTrail() =>
    [
        e =>
        {
            // With no burst, everything comes from Rate, so particles are spread along the arrow's
            // path instead of popping out at one spot. The other two trail layers do the same,
            // more thinly: 90, then 30, then 24.
            e.BurstCount = 0; e.Rate = 90f;
            e.EmitBox = new Vector2(0.3f, 0.3f);
            e.MinSpeed = 0.2f; e.MaxSpeed = 0.8f;
            e.Gravity = new Vector2(0f, -1f);
            e.MinLifetime = 0.25f; e.MaxLifetime = 0.45f;
            e.StartSize = 0.7f; e.EndSize = 0.15f;
            e.StartColor = IceBlue.WithAlpha(0.55f); e.EndColor = IceBlue.WithAlpha(0f);
        },
        e =>
        {
            // Sprites also sets both sizes, which is why this layer has no size line of its own; a
            // later StartSize or EndSize would override it.
            Sprites(e, EffectArt.Snowflake(), 0.8f, 0.15f, spin: 240f);
            e.BurstCount = 0; e.Rate = 30f;
            e.EmitBox = new Vector2(0.35f, 0.35f);
            e.MinSpeed = 0.2f; e.MaxSpeed = 1f;
            e.Gravity = new Vector2(0f, -2f);
            e.MinLifetime = 0.4f; e.MaxLifetime = 0.7f;
            // Starts white and ends in a transparent Frost, so a crystal turns cold blue while it
            // fades instead of vanishing at full strength.
            e.StartColor = Color.White; e.EndColor = Frost.WithAlpha(0f);
        },
        e =>
        {
            // An end size of 0 shrinks each glint to nothing, on top of the colour fade.
            Sprites(e, EffectArt.Twinkle(), 0.6f, 0f, spin: 90f);
            e.BurstCount = 0; e.Rate = 24f;
            e.EmitBox = new Vector2(0.5f, 0.5f);
            e.MinSpeed = 0f; e.MaxSpeed = 0.4f;
            e.MinLifetime = 0.2f; e.MaxLifetime = 0.4f;
            e.StartColor = Color.White; e.EndColor = Frost.WithAlpha(0f);
        },
    ];

    /// <summary>A boss blinking away: a ring of violet light, a column of rising sparkles, a flash.</summary>
    public static Action<ParticleEmitter>[] Teleport() =>
    [
        e =>
        {
            // One motionless particle acts as the flash: it swells from size 2 to 6 in place while
            // its alpha falls from 0.55 to 0. Equal minimum and maximum lifetimes make its length
            // fixed at 0.35.
            e.BurstCount = 1;
            e.MinSpeed = 0f; e.MaxSpeed = 0f;
            e.MinLifetime = 0.35f; e.MaxLifetime = 0.35f;
            e.StartSize = 2f; e.EndSize = 6f;
            e.StartColor = Violet.WithAlpha(0.55f); e.EndColor = Cyan.WithAlpha(0f);
        },
        e =>
        {
            e.BurstCount = 36;
            // The narrow speed range keeps the 36 particles close to one expanding front, which
            // reads as a ring. A wider range would fill the middle and turn it into a cloud.
            e.MinSpeed = 5f; e.MaxSpeed = 6.5f;
            e.MinLifetime = 0.35f; e.MaxLifetime = 0.5f;
            e.StartSize = 0.35f; e.EndSize = 0.05f;
            e.StartColor = Color.White; e.EndColor = Violet.WithAlpha(0f);
        },
        e =>
        {
            Sprites(e, EffectArt.Twinkle(), 0.6f, 0.1f, spin: 180f);
            // Burst and Rate work together here: 18 sparkles appear at once and more follow until
            // Duration runs out.
            e.BurstCount = 18; e.Rate = 30f; e.Duration = 0.4f;
            EmitterSetup.Rise(e, new Vector2(1.6f, 4.5f), 20f, 2f, 5f, 0.4f, 0.8f);
            e.StartColor = Cyan; e.EndColor = Violet.WithAlpha(0f);
        },
    ];

    /// <summary>Healing: green crosses float up around the fighter among soft sparkles.</summary>
    public static Action<ParticleEmitter>[] Heal() =>
    [
        e =>
        {
            // This sparkle layer comes first so that the crosses of the next layer draw over it.
            e.BurstCount = 10; e.Rate = 24f; e.Duration = 0.6f;
            EmitterSetup.Rise(e, new Vector2(2f, 4f), 25f, 1f, 2.5f, 0.5f, 0.9f);
            e.StartSize = 0.3f; e.EndSize = 0.05f;
            e.StartColor = HealLight; e.EndColor = HealGreen.WithAlpha(0f);
        },
        e =>
        {
            // Zero spin matters here: Sprites then gives no starting rotation either, so the
            // crosses stay upright.
            Sprites(e, EffectArt.Cross(), 1.2f, 0.7f, spin: 0f);
            e.BurstCount = 5; e.Rate = 9f; e.Duration = 0.7f;
            EmitterSetup.Rise(e, new Vector2(2.2f, 3.5f), 15f, 1.8f, 3f, 0.8f, 1.2f);
            e.StartColor = HealGreen; e.EndColor = HealLight.WithAlpha(0f);
        },
    ];

    /// <summary>Gold arriving at the counter: a pop of golden twinkles.</summary>
    public static Action<ParticleEmitter>[] GoldBurst() =>
    [
        e =>
        {
            // The same single still particle as the teleport flash, but smaller and shorter,
            // doubling from 1.8 to 3.6.
            e.BurstCount = 1;
            e.MinSpeed = 0f; e.MaxSpeed = 0f;
            e.MinLifetime = 0.25f; e.MaxLifetime = 0.25f;
            e.StartSize = 1.8f; e.EndSize = 3.6f;
            e.StartColor = Color.FromHex("#fff1b0").WithAlpha(0.7f); e.EndColor = Color.FromHex("#ffb938").WithAlpha(0f);
        },
        e =>
        {
            Sprites(e, EffectArt.Twinkle(), 1.1f, 0f, spin: 200f);
            e.BurstCount = 14;
            // Ignoring any other forces, twinkles travel between 4 × 0.3 = 1.2 and 8 × 0.5 = 4
            // units, so the pop has a loose edge rather than a ring.
            e.MinSpeed = 4f; e.MaxSpeed = 8f;
            e.MinLifetime = 0.3f; e.MaxLifetime = 0.5f;
            e.StartColor = Color.FromHex("#fff1b0"); e.EndColor = Color.FromHex("#ffb938").WithAlpha(0f);
        },
    ];

    /// <summary>A firework shell bursting into a ring of coloured streaks with a white heart.</summary>
    public static Action<ParticleEmitter>[] FireWork(Color color) =>
    [
        e =>
        {
            // Both firework callbacks capture the colour argument, so a returned array is tied to
            // one colour; call the method again for another.
            e.Shape = ParticleShape.Line;
            e.LineWidth = 0.12f;
            e.BurstCount = 48;
            // Close speeds keep the streaks together as a ring, while the white layer below uses 1
            // to 4 and stays inside it as the heart.
            e.MinSpeed = 7f; e.MaxSpeed = 9f;
            e.Gravity = new Vector2(0f, -5f);
            e.MinLifetime = 0.9f; e.MaxLifetime = 1.3f;
            e.StartSize = 0.8f; e.EndSize = 0.3f;
            e.StartColor = color; e.EndColor = color.WithAlpha(0f);
        },
        e =>
        {
            e.BurstCount = 20;
            e.MinSpeed = 1f; e.MaxSpeed = 4f;
            e.Gravity = new Vector2(0f, -3f);
            e.MinLifetime = 0.5f; e.MaxLifetime = 1f;
            e.StartSize = 0.25f; e.EndSize = 0.05f;
            e.StartColor = Color.White; e.EndColor = color.WithAlpha(0f);
        },
    ];

    /// <summary>
    /// Switches an emitter to drawing a sprite and sets its sizes and rotation; colours, speeds,
    /// lifetimes and emission stay with the caller. A positive spin gives a starting rotation range
    /// of 180 and a turn in either direction, so 240 means anything from -240 to 240.
    /// </summary>
    private static void Sprites(ParticleEmitter e, VectorSprite sprite, float start, float end, float spin)
    {
        e.Shape = ParticleShape.Sprite;
        e.Sprite = sprite;
        e.StartSize = start; e.EndSize = end;
        e.StartRotationRange = spin > 0f ? 180f : 0f;
        e.MinSpin = -spin; e.MaxSpin = spin;
    }
}
