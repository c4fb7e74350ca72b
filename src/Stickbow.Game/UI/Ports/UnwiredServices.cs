using Stickbow.Engine.Diagnostics;

namespace Stickbow.Game.UI.Ports;

/// <summary>
/// Stand-ins for the director, adverts, bridge, social links and analytics until the game wires the
/// real ones. Nothing here pretends: an advert is never ready (its closed action runs at once), a
/// share or rating does nothing, a match start does not begin, and each call leaves a log line.
/// An interstitial request runs its action at once, as the bridge does where there is none.
/// </summary>
public sealed class UnwiredServices(Log log) : IMatchFlow, IRewardedAdverts, IBridgeCalls, ISocialActions, IFunnelEvents
{
    public void OnStartGameModeCampain() => Note("campaign start");
    public void OnStartGameMode2Player() => Note("two-player start");
    public void OnEndLoseGameCampain() => Note("lost-level close");
    public void RandomBlackList() => Note("black-list draw");

    public bool Show_RewardedVideoNew(Action? onRewarded, Action? onClosed)
    {
        log.Info("Rewarded ad is not ready yet");
        onClosed?.Invoke();
        return false;
    }

    public void RunResultInterstitialPacing() => Note("interstitial pacing");

    public void ShareGame(Action? action) => Note("share");
    public void ShowInstagram(Action? action) => Note("Instagram share");
    public void ShowIntersitialAd(bool isShow, Action? action) => action?.Invoke();
    public void RateGame(Action? action) => Note("rating");

    public void Facebook(Action? extraStep) => Note("Facebook page");
    public void Instagram(Action? extraStep) => Note("Instagram page");
    public void Youtube() => Note("YouTube page");
    public void OpenPartnerGame() => Note("partner game");

    public void OnRewardPressed() => Note("reward-pressed event");
    public void OnNoThanksPressed() => Note("no-thanks event");
    public void OnStartShop() => Note("shop-opened event");

    private void Note(string what) => log.Info($"{what}: not wired in this build");
}
