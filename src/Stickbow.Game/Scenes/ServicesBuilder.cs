using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Scenes;
using Stickbow.Game.Core;
using Stickbow.Game.Services;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.Scenes;

/// <summary>
/// The game scene's service objects: the advert façade with its house card, the bridge with the
/// link holder, the back key and the funnel logger, and the language manager. The façade and the bridge outlive scene
/// loads; copies made by a later load remove themselves.
/// </summary>
public static class ServicesBuilder
{
    public const string HouseProvider = "house";
    public const string NoProvider = "none";

    public static void Build(Scene scene, GameServices services, Log log)
    {
        var settings = services.Settings;
        var languages = services.Catalogues.Languages;

        var adverts = scene.Create("AdvertFacade");
        var facade = adverts.AddComponent<AdvertFacade>();
        facade.applicationId = settings.AdvertApplicationId;
        facade.bannerUnitId = settings.BannerUnitId;
        facade.interstitialUnitId = settings.InterstitialUnitId;
        facade.rewardedUnitId = settings.RewardedUnitId;
        facade.provider = Provider(settings, adverts, languages, log);

        var bridge = scene.Create("BridgeController");
        bridge.AddComponent<BridgeController>();
        bridge.AddComponent(new FaceBook { settings = settings });
        bridge.AddComponent<BackKeyQuit>();
        bridge.AddComponent<FunnelEventLogger>();

        var words = scene.Create("LanguageManager");
        words.AddComponent(new LanguageManager { dataLanguage = languages });
    }

    private static IAdvertProvider Provider(GameSettings settings, Engine.Core.GameObject owner, ScriptableObjectLanguage languages, Log log)
    {
        switch (settings.AdvertProvider.Trim().ToLowerInvariant())
        {
            case NoProvider:
                return new NoAdvertProvider();
            case HouseProvider:
                break;
            default:
                log.Warning($"settings: unknown advert provider \"{settings.AdvertProvider}\", using \"{HouseProvider}\"");
                break;
        }
        var card = HouseAdvertCardBuilder.Build(owner, languages);
        return new HouseAdvertProvider(card, settings.AdvertCardSeconds, settings.InterstitialCardSeconds);
    }
}
