/*
 * Wraps a particle burst in a root object that also carries the sound source and the
 * FireWorkController, which receives references to both.
 */
using Stickbow.Engine.Audio;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Templates;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.Items.Effects;

/// <summary>A firework that bursts, with its bang, every second and a half while shown.</summary>
public sealed class FireWorkTemplate : Template
{
    private readonly ParticleEffectTemplate _burst;

    /// <summary>
    /// The burst is not one-shot, so its EffectPlayer does not hide or despawn it when the
    /// particles die, and it stays available for the next bang.
    /// </summary>
    public FireWorkTemplate(Color color) : base("FireWork") => _burst = new ParticleEffectTemplate("FireWorkBurst", false, MagicPresets.FireWork(color));

    protected override GameObject Build(Scene scene)
    {
        var root = scene.Create(Name);
        var burst = _burst.Instantiate(scene, root.Transform);
        var source = root.AddComponent<AudioSource>();
        // Without a "fireWork" sound the source simply gets no clip and the build carries on.
        if (SoundBank.Shared.TryGet("fireWork", out var clip)) source.Clip = clip;
        var controller = root.AddComponent<Items.FireWorkController>();
        controller.fireWork1 = burst.GetComponent<EffectPlayer>();
        controller.audioSource = source;
        return root;
    }
}
