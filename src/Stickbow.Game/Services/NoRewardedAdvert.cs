namespace Stickbow.Game.Services;

/// <summary>An advert that never loads.</summary>
public sealed class NoRewardedAdvert : IRewardedAdvert
{
    public bool IsLoaded => false;
    public void Load() { }
    public void Show() { }
    public void Destroy() { }

    // Never raised: nothing is ever shown.
    public event Action? Closed { add { } remove { } }
    public event Action? RewardEarned { add { } remove { } }
}
