/*
 * Bundles the templates that fighters share into one record, with Create as the place where the
 * standard set is chosen; only the two fire effects come from the caller.
 */
using Stickbow.Engine.Templates;
using Stickbow.Game.Items.Effects;

namespace Stickbow.Game.Fighters;

/// <summary>The shared pooled pieces every fighter template hands its fighters.</summary>
public sealed record FighterKit
{
    public required Template PlayerHealthBar { get; init; }
    public required Template EnemyHealthBar { get; init; }
    public required Template HeadShot { get; init; }
    public required Template DamageText { get; init; }
    public required Template Coin { get; init; }
    /// <summary>
    /// The fires are optional, unlike the required pieces, so code using them has to accept null;
    /// FighterEffects answers a null template with no emitter.
    /// </summary>
    public Template? SmallFire { get; init; }
    public Template? DeadFire { get; init; }
    public required Template Heal { get; init; }

    public static FighterKit Create(Template? smallFire, Template? deadFire) => new()
    {
        Heal = EffectTemplates.Heal(),
        PlayerHealthBar = new HealthBarTemplate("PlayerHealthBar", Art.Palette.Green),
        EnemyHealthBar = new HealthBarTemplate("EnemyHealthBar", Art.Palette.Red),
        HeadShot = new HeadShotTextTemplate(),
        DamageText = new DamageTextTemplate(),
        Coin = EffectTemplates.Coin(),
        SmallFire = smallFire,
        DeadFire = deadFire,
    };
}
