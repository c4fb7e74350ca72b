using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Templates;

namespace Stickbow.Game.Items.Effects;

/// <summary>The shared particle effects of a match.</summary>
public static class EffectTemplates
{
    public static Template BloodBody() => new Simple("BloodBody");
    public static Template BloodHead() => new Simple("BloodHead");
    public static Template FireArrow() => new Simple("FireArrow");
    public static Template IceArrow() => new Simple("IceArrow");
    public static Template ExplosionArrow() => new Simple("ExplosionArrow");
    public static Template SmallFire() => new Simple("SmallFire");
    public static Template BigFire() => new Simple("BigFire");
    public static Template Teleport() => new Simple("Teleport");
    public static Template Heal() => new Simple("Heal");

    private sealed class Simple : Template
    {
        public Simple(string name) : base(name) { }

        protected override GameObject Build(Scene scene)
        {
            var go = scene.Create(Name);
            go.AddComponent<ParticleEmitter>();
            return go;
        }
    }
}
