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
    public static void Build(Scene scene)
    {
        var camera = scene.FindInRoots<Camera>();
        if (camera != null)
        {
            var shake = camera.GameObject.AddComponent<ShakeCamera>();
            shake.cam = camera.GameObject;
        }

        scene.Create("Edges").AddComponent<CreateEdge>();
        var effects = scene.Create("Effects");
        effects.AddComponent<CoinCollisionSetup>();
        effects.AddComponent<EffectTemplateFiller>();

        GoldCounterBuilder.Build(scene);

        var manager = scene.FindInRoots<Manager>();
        if (manager != null) FillTemplates(manager);
    }

    /// <summary>Gives the match director the shared effect templates (those not set already).</summary>
    public static void FillTemplates(Manager manager) => EffectTemplateFiller.Fill(manager);
}
