using Stickbow.Engine;
using Stickbow.Game.Core;
using Stickbow.Game.Services;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.UI.Ports;

/// <summary>
/// The ports over the game's service singletons: the advert façade, the bridge and its links, and
/// the funnel logger and the language manager. Each call looks the singleton up when it is made and
/// falls back to the stand-in when the singleton is missing.
/// </summary>
public sealed class ServicePorts(GameRuntime runtime, UnwiredServices stand) : IRewardedAdverts, IBridgeCalls, ISocialActions, IFunnelEvents, IShellWords
{
    private readonly EnglishWords _english = new();

    public static ShellPorts Create(GameRuntime runtime)
    {
        var stand = new UnwiredServices(runtime.Log);
        var real = new ServicePorts(runtime, stand);
        return new ShellPorts { Match = new DirectorMatchFlow(stand), Adverts = real, Bridge = real, Social = real, Funnel = real, Words = real };
    }

    public bool Show_RewardedVideoNew(Action? onRewarded, Action? onClosed)
        => AdvertFacade.instance is { } f ? f.Show_RewardedVideoNew(onRewarded, onClosed) : stand.Show_RewardedVideoNew(onRewarded, onClosed);

    public void RunResultInterstitialPacing()
    {
        if (AdvertFacade.instance is { } f) f.ShowInterstitialOnResult();
        else stand.RunResultInterstitialPacing();
    }

    public void ShareGame(Action? action) { if (BridgeController.instance is { } b) b.ShareGame(action); else stand.ShareGame(action); }
    /// <summary>
    /// Passes the caller's action on unchanged; Instagram below opens the same bridge call but with
    /// the reward wrapped round its extra step.
    /// </summary>
    public void ShowInstagram(Action? action) { if (BridgeController.instance is { } b) b.ShowInstagram(action); else stand.ShowInstagram(action); }
    public void ShowIntersitialAd(bool isShow, Action? action) { if (BridgeController.instance is { } b) b.ShowIntersitialAd(isShow, action); else stand.ShowIntersitialAd(isShow, action); }
    public void RateGame(Action? action) { if (BridgeController.instance is { } b) b.RateGame(action); else stand.RateGame(action); }

    /// <summary>
    /// With no bridge, ?. skips the argument as well, so no reward is built and extraStep does not
    /// run.
    /// </summary>
    public void Facebook(Action? extraStep) => BridgeController.instance?.ShowFacebook(Reward(GamePlayVariable.isShareFb, extraStep));
    public void Instagram(Action? extraStep) => BridgeController.instance?.ShowInstagram(Reward(GamePlayVariable.isShareIns, extraStep));
    public void Youtube() => BridgeController.instance?.ShowSubYoutube(Reward(GamePlayVariable.isSubYoutube, null));

    /// <summary>
    /// The UIManager lookup sits inside the gold callback, so it happens when the gold is paid, not
    /// when the button is pressed; with no UIManager at that moment the gift is dropped.
    /// </summary>
    private Action Reward(string key, Action? extraStep)
        => SocialReward.For(runtime.Preferences, key, gold => UIManager.instance?.RunGoldGift(gold), extraStep);

    public void OpenPartnerGame() { if (FaceBook.instance is { } f) f.OpenPartnerGame(); else stand.OpenPartnerGame(); }

    public void OnRewardPressed() { if (FunnelEventLogger.instance is { } f) f.OnRewardPressed(); else stand.OnRewardPressed(); }
    public void OnNoThanksPressed() { if (FunnelEventLogger.instance is { } f) f.OnNoThanksPressed(); else stand.OnNoThanksPressed(); }
    public void OnStartShop() { if (FunnelEventLogger.instance is { } f) f.OnStartShop(); else stand.OnStartShop(); }

    private static LanguageManager? Words => LanguageManager.instance;
    /// <summary>
    /// The English word covers both a missing manager and a null word from it; without a manager,
    /// record reads "Best".
    /// </summary>
    public string level => Words?.level ?? _english.level;
    public string best => Words?.best ?? _english.best;
    public string record => Words?.record ?? _english.record;
    public string left => Words?.left ?? _english.left;
    public string right => Words?.right ?? _english.right;
    public string visitUs => Words?.visitUs ?? _english.visitUs;
    public void SetLanguageTxt() => Words?.SetLanguageTxt();
}
