/*
 * Creates the game scene's service objects and hands them their settings and shared services.
 * Build runs on each load of the scene and does not check for survivors: a second AdvertFacade
 * notices the first in its own Awake, resets the interstitial pacing in Start and destroys itself.
 * Provider chooses the source of adverts from the settings, and BuildFrameTimeOverlay adds a
 * hidden frame-time readout on its own canvas.
 */
using Stickbow.Engine.Diagnostics;
using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Core;
using Stickbow.Game.Services;
using Stickbow.Game.Services.Cloud;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.Scenes;

/// <summary>
/// The game scene's service objects: the advert façade with its house card, the bridge with the
/// link holder, the back key and the funnel logger, the service holder with the cloud start, and the
/// language manager. The façade, the bridge and the service holder outlive scene loads; copies made
/// by a later load remove themselves.
/// </summary>
public static class ServicesBuilder
{
    /// <summary>
    /// Provider compares these names with the setting after lower-casing it, so they must be
    /// written in lower case to match.
    /// </summary>
    public const string HouseProvider = "house";
    public const string NoProvider = "none";

    public static void Build(Scene scene, GameServices services, Log log)
    {
        var settings = services.Settings;
        var languages = services.Catalogues.Languages;

        var adverts = scene.Create("AdvertFacade");
        var facade = adverts.AddComponent<AdvertFacade>();
        // AdvertFacade.Awake initialises the provider and requests a banner, an interstitial and a
        // rewarded video with these ids, so the fields have to be filled before it runs. Without
        // the provider assignment it would keep its default NoAdvertProvider.
        facade.applicationId = settings.AdvertApplicationId;
        facade.bannerUnitId = settings.BannerUnitId;
        facade.interstitialUnitId = settings.InterstitialUnitId;
        facade.rewardedUnitId = settings.RewardedUnitId;
        facade.provider = Provider(settings, adverts, languages, log);
        // During playback ShowInterstitial returns at once, while rewarded videos still work.
        facade.interstitialsOff = services.Playback;

        var bridge = scene.Create("BridgeController");
        bridge.AddComponent<BridgeController>();
        // The initialiser fills the field before AddComponent receives the object, so the
        // component has its dependency from the moment it is attached. The components below that
        // are passed in with fields set rely on the same order.
        bridge.AddComponent(new FaceBook { settings = settings });
        bridge.AddComponent<BackKeyQuit>();
        bridge.AddComponent<FunnelEventLogger>();

        var service = scene.Create("ServiceController");
        service.AddComponent<ServiceController>();
        service.AddComponent(new CloudServicesControl { source = services.RemoteConfig });
        service.AddComponent(new Services.Notifications.NotificationManager { service = services.Notifications });
        BuildFrameTimeOverlay(scene);

        scene.Create("CrossPromotionController").AddComponent(new Services.CrossPromotion.CrossPromotionController
        {
            settings = settings,
            downloadTimeoutSeconds = settings.CrossPromotionTimeoutSeconds,
        });

        var words = scene.Create("LanguageManager");
        words.AddComponent(new LanguageManager { dataLanguage = languages });
    }

    // Over everything, including the pop-ups; hidden until F3.
    private static void BuildFrameTimeOverlay(Scene scene)
    {
        var canvas = scene.CreateCanvas("FrameTimeCanvas", 1000, SortingLayers.Overlay);
        // A match value of 1 scales the canvas by screen height alone, in line with the reference
        // height given to ShowFps below.
        canvas.Scaler.MatchWidthOrHeight = 1f;
        var rt = canvas.GameObject.CreateUiChild("FrameTime", new Vector2(240, 20));
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 1);
        rt.AnchoredPosition = new Vector2(4, -2);
        var label = rt.GameObject.AddComponent(new Text { Value = "", FontSize = 14, Color = Color.FromHex("#ffeb04"), Alignment = TextAnchor.UpperLeft });
        rt.GameObject.SetActive(false);
        // ShowFps sits on the canvas object, which stays active, and not on the label's object,
        // which has just been switched off.
        canvas.GameObject.AddComponent(new ShowFps { label = label, canvasHeight = canvas.Scaler.ReferenceResolution.Y });
    }

    private static IAdvertProvider Provider(GameSettings settings, Engine.Core.GameObject owner, ScriptableObjectLanguage languages, Log log)
    {
        // Case and outer spaces are ignored, so " None " selects NoAdvertProvider, which returns
        // before any card is built. An unknown name is logged as it was written and then treated
        // as the house provider, so a typing error does not stop the scene from being built.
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
        // Reached for the house name and for unknown names alike. The card is built with the
        // façade's object as its owner.
        var card = HouseAdvertCardBuilder.Build(owner, languages);
        return new HouseAdvertProvider(card, settings.AdvertCardSeconds, settings.InterstitialCardSeconds);
    }
}
