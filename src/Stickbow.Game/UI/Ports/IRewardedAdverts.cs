namespace Stickbow.Game.UI.Ports;

/// <summary>The advert façade as the interface uses it.</summary>
public interface IRewardedAdverts
{
    /// <summary>Shows a rewarded advert; exactly one action runs when it closes. False (and the closed action at once) when none is ready.</summary>
    bool Show_RewardedVideoNew(Action? onRewarded, Action? onClosed);

    /// <summary>The interstitial pacing that the result panels run as their last step.</summary>
    void RunResultInterstitialPacing();
}
