using Stickbow.Engine.Core;
using Stickbow.Game.Core;

namespace Stickbow.Game.Items.Effects;

/// <summary>
/// Gives the match director the shared effect templates once every object of the scene is awake,
/// whichever builder made the director; templates someone else already set are left alone.
/// </summary>
public sealed class EffectTemplateFiller : Behaviour
{
    protected override void Start()
    {
        if (Manager.instance is { } manager) Fill(manager);
    }

    public static void Fill(Manager manager)
    {
        manager.effectBloodBody ??= EffectTemplates.BloodBody();
        manager.effectBloodHead ??= EffectTemplates.BloodHead();
        manager.effectFireArrow ??= EffectTemplates.FireArrow();
        manager.effectIceArrow ??= EffectTemplates.IceArrow();
        manager.effectExplosionArrow ??= EffectTemplates.ExplosionArrow();
        manager.effectSmallFire ??= EffectTemplates.SmallFire();
        manager.effectBigFire ??= EffectTemplates.BigFire();
        manager.effectTeleport ??= EffectTemplates.Teleport();
    }
}
