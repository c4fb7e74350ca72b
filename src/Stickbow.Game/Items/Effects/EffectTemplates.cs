using Stickbow.Engine.Rendering;
using Stickbow.Engine.Templates;

namespace Stickbow.Game.Items.Effects;

/// <summary>
/// The shared effects of a match. Each is one template for the whole process: templates keep no
/// state between builds, and the pool files copies by template, so everyone spawning "the blood
/// effect" recycles the same copies. One-shot effects play when shown and return to the pool by
/// themselves; the arrow trails, the small fire and the shield last until their owner hides them.
/// </summary>
public static class EffectTemplates
{
    private static readonly Template s_bloodBody = new ParticleEffectTemplate("BloodBody", true, BloodPresets.Burst(1f));
    private static readonly Template s_bloodHead = new ParticleEffectTemplate("BloodHead", true, BloodPresets.Burst(1.8f));
    private static readonly Template s_fireArrow = new ParticleEffectTemplate("FireArrow", false, FirePresets.ArrowTrail());
    private static readonly Template s_iceArrow = new ParticleEffectTemplate("IceArrow", false, MagicPresets.IceTrail());
    private static readonly Template s_explosion = new ParticleEffectTemplate("ExplosionArrow", true, ExplosionPresets.Explosion());
    private static readonly Template s_smallFire = new ParticleEffectTemplate("SmallFire", false, FirePresets.Burning());
    private static readonly Template s_bigFire = new ParticleEffectTemplate("BigFire", true, FirePresets.Blaze());
    private static readonly Template s_teleport = new ParticleEffectTemplate("Teleport", true, MagicPresets.Teleport());
    private static readonly Template s_heal = new ParticleEffectTemplate("Heal", true, MagicPresets.Heal());
    private static readonly Template s_goldBurst = new ParticleEffectTemplate("GoldBurst", false, MagicPresets.GoldBurst());
    private static readonly Template s_shield = new ShieldTemplate();
    private static readonly Template s_coin = new CoinTemplate();
    private static readonly Template s_fireWork = new FireWorkTemplate(Color.FromHex("#ffd54f"));

    public static Template BloodBody() => s_bloodBody;
    /// <summary>A head hit: the body burst, bigger and faster.</summary>
    public static Template BloodHead() => s_bloodHead;
    /// <summary>Flame trail for a fire arrow; attach it to the arrow.</summary>
    public static Template FireArrow() => s_fireArrow;
    /// <summary>Frost sparkle trail for an ice arrow; attach it to the arrow.</summary>
    public static Template IceArrow() => s_iceArrow;
    public static Template ExplosionArrow() => s_explosion;
    /// <summary>A burning fighter; attach it at the torso and hide it when the fire goes out.</summary>
    public static Template SmallFire() => s_smallFire;
    /// <summary>Burnt to death: blazes for three seconds, then dies down and goes away.</summary>
    public static Template BigFire() => s_bigFire;
    public static Template Teleport() => s_teleport;
    public static Template Heal() => s_heal;
    /// <summary>The burst at the gold counter when gold arrives; lasting, so the interface can play it again and again.</summary>
    public static Template GoldBurst() => s_goldBurst;
    /// <summary>The shield bubble a fighter shows and hides; about 6 units across, centre it on the torso.</summary>
    public static Template ShieldBubble() => s_shield;
    /// <summary>A pooled coin with its body; push it, then call <see cref="CoinEffect.OnStartInGame"/>.</summary>
    public static Template Coin() => s_coin;
    /// <summary>A firework that bursts over and over while shown.</summary>
    public static Template FireWork() => s_fireWork;
}
