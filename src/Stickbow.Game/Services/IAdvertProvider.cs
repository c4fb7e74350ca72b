namespace Stickbow.Game.Services;

/// <summary>Where the adverts come from; the façade above it is the only code that talks to it.</summary>
public interface IAdvertProvider
{
    void Initialise(string applicationId);
    /// <summary>Records the player's consent for personalised adverts with every network behind the provider.</summary>
    void SetConsent(bool given);
    IBannerAdvert CreateBanner(string unitId);
    IAdvert CreateInterstitial(string unitId);
    IRewardedAdvert CreateRewarded(string unitId);
}
