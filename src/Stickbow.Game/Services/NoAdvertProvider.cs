namespace Stickbow.Game.Services;

/// <summary>A provider with nothing to show: no advert ever loads, so every rewarded request falls back to its closed action.</summary>
public sealed class NoAdvertProvider : IAdvertProvider
{
    public void Initialise(string applicationId) { }
    public void SetConsent(bool given) { }
    public IBannerAdvert CreateBanner(string unitId) => new NoBanner();
    public IAdvert CreateInterstitial(string unitId) => new NoRewardedAdvert();
    public IRewardedAdvert CreateRewarded(string unitId) => new NoRewardedAdvert();
}
