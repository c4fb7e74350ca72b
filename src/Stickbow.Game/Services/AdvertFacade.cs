using System.Globalization;
using Stickbow.Engine.Core;
using Stickbow.Game.Core;

namespace Stickbow.Game.Services;

/// <summary>
/// The one way game code asks for adverts. A rewarded request carries two actions and exactly one of
/// them runs per request: the rewarded one when the video was watched to its reward point, the closed
/// one otherwise, and the closed one at once when no video is ready. The reward is granted when the
/// video closes, never while it plays. Every advert kind is reloaded right after each show.
/// The object lives across scene loads; a copy made by a later load of the game scene only restarts
/// the interstitial pacing (so the first result after going home shows one) and then removes itself.
/// </summary>
public sealed class AdvertFacade : Behaviour
{
    /// <summary>Seconds of wall-clock time between two result-panel interstitials.</summary>
    public const double PacingSeconds = 30.0;

    [ThreadStatic] public static AdvertFacade? instance;

    public IAdvertProvider provider = new NoAdvertProvider();
    public string applicationId = "", bannerUnitId = "", interstitialUnitId = "", rewardedUnitId = "";
    /// <summary>No interstitials at all (a game that plays a replay back); rewarded adverts, which a match may wait for, still play.</summary>
    public bool interstitialsOff;

    public IBannerAdvert? bannerView;
    public IAdvert? interstitial;
    public IRewardedAdvert? rewardedAd;
    public Action? onRewardedComplete;
    public Action? onRewardClose;
    public bool rewardCompleted;

    private bool _duplicate;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            _duplicate = true;
            return;
        }
        instance = this;
        provider.Initialise(applicationId);
        RequestBanner();
        HideBanner();
        RequestInterstitial();
        CreateAndLoadRewardedAd();
        // No question is put to the player; the house cards send nothing anywhere.
        provider.SetConsent(true);
        Runtime.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        Runtime.Preferences.SetInt(GamePlayVariable.countShowAds_WinLose, 0);
        if (_duplicate) Runtime.Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        bannerView?.Destroy();
        interstitial?.Destroy();
        rewardedAd?.Destroy();
    }

    /// <summary>Shows a rewarded video; true when one was shown. Either action may be absent.</summary>
    public bool Show_RewardedVideoNew(Action? onRewarded, Action? onClosed)
    {
        onRewardedComplete = onRewarded;
        onRewardClose = onClosed;
        Runtime.Log.Info("Call video ads");
        if (rewardedAd is { IsLoaded: true })
        {
            rewardCompleted = false;
            rewardedAd.Show();
            return true;
        }
        CreateAndLoadRewardedAd();
        Runtime.Log.Info("Rewarded ad is not ready yet");
        RunAction(rewarded: false);
        return false;
    }

    /// <summary>Shows the rewarded video without actions, or reloads it when none is ready.</summary>
    public void ShowRewardedAd()
    {
        if (rewardedAd is { IsLoaded: true }) rewardedAd.Show();
        else CreateAndLoadRewardedAd();
    }

    /// <summary>Shows an interstitial if one is loaded; nothing waits for it to close.</summary>
    public void ShowInterstitial()
    {
        // A replay is watched, not played: the full-screen cards between matches would only cover its end.
        if (interstitialsOff) return;
        Runtime.Log.Info("Show full ads");
        if (interstitial is { IsLoaded: true })
        {
            interstitial.Show();
            RequestInterstitial();
            return;
        }
        RequestInterstitial();
        Runtime.Log.Info("Interstitial ad is not ready yet");
    }

    /// <summary>
    /// Run by the win and lose panels as they open: an interstitial at the first result of a launch,
    /// then at most one per 30 seconds of wall-clock time counted from the last attempt.
    /// </summary>
    public void ShowInterstitialOnResult()
    {
        var prefs = Runtime.Preferences;
        var now = Runtime.Clock.Now;
        if (prefs.GetInt(GamePlayVariable.countShowAds_WinLose, 0) == 0)
        {
            ShowInterstitial();
            prefs.SetInt(GamePlayVariable.countShowAds_WinLose, 1);
            prefs.SetString(GamePlayVariable.dateCheckAds_WinLose, AdvertPacingTime.Format(now));
            return;
        }
        var stored = prefs.GetString(GamePlayVariable.dateCheckAds_WinLose, "");
        if (stored.Length == 0) return;
        // Both times go through the stored text, so both carry whole seconds only.
        if (!AdvertPacingTime.TryParse(stored, out var last) || !AdvertPacingTime.TryParse(AdvertPacingTime.Format(now), out var current))
            return;
        var elapsed = (current - last).TotalSeconds;
        if (elapsed >= PacingSeconds)
        {
            ShowInterstitial();
            prefs.SetString(GamePlayVariable.dateCheckAds_WinLose, AdvertPacingTime.Format(now));
        }
        Runtime.Log.Info("Second show ads: " + elapsed.ToString(CultureInfo.InvariantCulture));
    }

    public void ShowBanner() => bannerView?.Show();
    public void HideBanner() => bannerView?.Hide();

    public void RequestBanner()
    {
        bannerView?.Destroy();
        bannerView = provider.CreateBanner(bannerUnitId);
        bannerView.Load();
    }

    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        interstitial = provider.CreateInterstitial(interstitialUnitId);
        interstitial.Load();
    }

    /// <summary>A fresh rewarded video replaces the reference to the previous one, whose events still count.</summary>
    public void CreateAndLoadRewardedAd()
    {
        var ad = provider.CreateRewarded(rewardedUnitId);
        ad.RewardEarned += HandleRewardEarned;
        ad.Closed += HandleRewardedClosed;
        rewardedAd = ad;
        ad.Load();
    }

    private void HandleRewardEarned() => rewardCompleted = true;

    private void HandleRewardedClosed()
    {
        CreateAndLoadRewardedAd();
        var earned = rewardCompleted;
        rewardCompleted = false;
        RunAction(earned);
    }

    // The pair is used up by the action it runs, so one request can never pay twice (a second
    // request that replaced the pair and already fell back must not be paid again when the first
    // video closes).
    private void RunAction(bool rewarded)
    {
        var action = rewarded ? onRewardedComplete : onRewardClose;
        onRewardedComplete = null;
        onRewardClose = null;
        action?.Invoke();
    }
}
