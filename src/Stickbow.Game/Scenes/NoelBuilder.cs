using Stickbow.Engine.Scenes;
using Stickbow.Game.Core;
using Stickbow.Game.Items;
using Stickbow.Game.Items.Effects;
using Stickbow.Game.Progression;

namespace Stickbow.Game.Scenes;

/// <summary>
/// The Christmas event of the game scene, made only while the season setting says it is on: the
/// manager of the boxes and the falling gifts, the gift template and the one burst they share.
/// Without it the main panel's Christmas button stays hidden and no gift falls.
/// </summary>
public static class NoelBuilder
{
    private static readonly ParticleEffectTemplate s_burst = new("GiftBurst", false, GiftPresets.Burst());

    public static NoelManager? Build(Scene scene, GameServices services)
    {
        if (!ChristmasSeason.IsOn(services.Settings.ChristmasEvent, scene.Runtime.Clock.Now)) return null;
        var host = scene.Create("NoelManager");
        // Tuned before it is added: it reads its boxes' amounts as soon as it is enabled.
        var noel = new NoelManager { giftTemplate = new GiftNoelTemplate(EffectTemplates.Coin()) };
        noel.Configure(services.Catalogues.Noel);
        host.AddComponent(noel);
        var burst = s_burst.Instantiate(scene.Runtime, host.Transform);
        burst.SetActive(false);
        noel.effectGiftExplosion = burst;
        return noel;
    }
}
