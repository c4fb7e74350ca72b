namespace Stickbow.Game.Services;

/// <summary>A rewarded advert: it reports the reward point, and closes separately afterwards.</summary>
public interface IRewardedAdvert : IAdvert
{
    event Action? RewardEarned;
}
