using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Templates;
using Stickbow.Game.Items.Effects;

namespace Stickbow.Game.Fighters;

/// <summary>
/// Shows and hides a fighter's particle effects. An effect may be a layered one (its emitters on
/// children under an <see cref="EffectPlayer"/>), in which case the whole effect is shown and replayed,
/// not just the one emitter the fighter keeps a handle on.
/// </summary>
public static class FighterEffects
{
    /// <summary>Builds an effect under <paramref name="parent"/> and returns its first emitter (the handle fighters keep).</summary>
    public static ParticleEmitter? Create(Template? template, Transform? parent)
    {
        if (template == null || parent == null) return null;
        return template.Instantiate(parent.GameObject.Runtime, parent).GetComponentInChildren<ParticleEmitter>(true);
    }

    /// <summary>Takes a copy from the pool at <paramref name="parent"/> (one-shot effects go back by themselves).</summary>
    public static ParticleEmitter? Spawn(Template? template, Transform parent)
    {
        if (template == null) return null;
        var go = parent.GameObject.Runtime.Pool.Spawn(template, parent);
        var emitter = go.GetComponentInChildren<ParticleEmitter>(true);
        Show(emitter);
        return emitter;
    }

    public static void Show(ParticleEmitter? effect)
    {
        if (effect == null || effect.GameObject.IsDestroyed) return;
        if (effect.GetComponentInParent<EffectPlayer>() is { } player)
        {
            player.GameObject.SetActive(true);
            player.Replay();
            return;
        }
        effect.GameObject.SetActive(true);
        effect.Play();
    }

    public static void Hide(ParticleEmitter? effect)
    {
        if (effect == null || effect.GameObject.IsDestroyed) return;
        if (effect.GetComponentInParent<EffectPlayer>() is { } player) player.GameObject.SetActive(false);
        else effect.Stop();
    }
}
