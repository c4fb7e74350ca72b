using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Game.Core;
using Stickbow.Game.Items;
using Stickbow.Game.Items.Effects;

namespace Stickbow.Game.Scenes;

/// <summary>
/// The game scene's feedback pieces: the camera shake on the camera, the screen walls with the coin
/// collisions, the HUD gold counter and its owner, and the match director's effect templates.
/// </summary>
public static class EffectsBuilder
{
    public static void Build(Scene scene, GameServices services)
    {
        _ = services;
        var camera = FindInRoots<Camera>(scene);
        if (camera != null)
        {
            var shake = camera.GameObject.AddComponent<ShakeCamera>();
            shake.cam = camera.GameObject;
        }

        var edges = scene.Create("Edges");
        edges.AddComponent<CreateEdge>();
        edges.AddComponent<CoinCollisionSetup>();

        GoldCounterBuilder.Build(scene);

        var manager = FindInRoots<Manager>(scene);
        if (manager != null) FillTemplates(manager);
    }

    /// <summary>Gives the match director the shared effect templates.</summary>
    public static void FillTemplates(Manager manager)
    {
        manager.effectBloodBody = EffectTemplates.BloodBody();
        manager.effectBloodHead = EffectTemplates.BloodHead();
        manager.effectFireArrow = EffectTemplates.FireArrow();
        manager.effectIceArrow = EffectTemplates.IceArrow();
        manager.effectExplosionArrow = EffectTemplates.ExplosionArrow();
        manager.effectSmallFire = EffectTemplates.SmallFire();
        manager.effectBigFire = EffectTemplates.BigFire();
        manager.effectTeleport = EffectTemplates.Teleport();
    }

    private static T? FindInRoots<T>(Scene scene) where T : class
    {
        foreach (var root in scene.Roots)
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found) return found;
        return null;
    }
}
