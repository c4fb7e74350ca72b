namespace Stickbow.Game.Services;

/// <summary>
/// The desktop's advert provider: the game's own cards in place of videos from a network. There is
/// no banner strip, and no consent to record since nothing is sent anywhere.
/// </summary>
public sealed class HouseAdvertProvider : IAdvertProvider
{
    private readonly HouseAdvertCard _card;
    private readonly float _rewardedSeconds, _interstitialSeconds;

    public HouseAdvertProvider(HouseAdvertCard card, float rewardedSeconds, float interstitialSeconds)
    {
        _card = card;
        _rewardedSeconds = rewardedSeconds;
        _interstitialSeconds = interstitialSeconds;
    }

    public void Initialise(string applicationId) { }
    public void SetConsent(bool given) { }
    public IBannerAdvert CreateBanner(string unitId) => new NoBanner();
    public IAdvert CreateInterstitial(string unitId) => new HouseAdvert(_card, HouseAdvertKind.Interstitial, _interstitialSeconds);
    public IRewardedAdvert CreateRewarded(string unitId) => new HouseAdvert(_card, HouseAdvertKind.Rewarded, _rewardedSeconds);
}
