using Stickbow.Engine.Core;

namespace Stickbow.Game.Services;

/// <summary>
/// The one entry point through which panels ask for outside actions. Each call takes the caller's
/// whole continuation (restart, reward, counter) as an optional action and runs it exactly once,
/// synchronously. The first object lives across scene loads; a later copy removes itself.
/// </summary>
public sealed class BridgeController : Behaviour
{
    [ThreadStatic] public static BridgeController? instance;

    protected override void Awake() => PersistentInstance.Claim(ref instance, this);

    protected override void OnDestroy() => PersistentInstance.Release(ref instance, this);

    /// <summary>Between screens no advert is shown: the continuation runs at once.</summary>
    public bool ShowIntersitialAd(bool isIngame, Action? onClosed)
    {
        onClosed?.Invoke();
        return false;
    }

    /// <summary>The caller's action ("rated", close the panel) runs first, even when the store page cannot open.</summary>
    public void RateGame(Action? onRateRewarded)
    {
        Runtime.Log.Info("Bridge: rate game");
        onRateRewarded?.Invoke();
        FaceBook.instance?.RateGame();
    }

    /// <summary>The share counts, then the screenshot is shared; a press while a share is under way does nothing.</summary>
    public void ShareGame(Action? onShareRewarded)
    {
        if (ShareScreenShot.instance is { isBusy: true }) return;
        Runtime.Log.Info("Bridge: share game");
        onShareRewarded?.Invoke();
        FaceBook.instance?.ShareGame();
    }

    public void ShowFacebook(Action? onOpenFBRewarded)
    {
        Runtime.Log.Info("Bridge: Facebook page");
        onOpenFBRewarded?.Invoke();
        FaceBook.instance?.OpenFacebookPage();
    }

    public void ShowInstagram(Action? onInstaRewarded)
    {
        Runtime.Log.Info("Bridge: Instagram page");
        onInstaRewarded?.Invoke();
        FaceBook.instance?.OpenInstaPage();
    }

    public void ShowSubYoutube(Action? onYoutubeRewarded)
    {
        Runtime.Log.Info("Bridge: YouTube channel");
        onYoutubeRewarded?.Invoke();
        FaceBook.instance?.OpenYoutubePage();
    }

    /// <summary>Hands both actions to the advert façade; not used by the game flow.</summary>
    public bool ShowRewardedAd(Action? onRewarded, Action? onClosed)
    {
        Runtime.Log.Info("Bridge: rewarded advert");
        var facade = AdvertFacade.instance;
        if (facade != null) facade.Show_RewardedVideoNew(onRewarded, onClosed);
        else onClosed?.Invoke();
        return true;
    }
}
