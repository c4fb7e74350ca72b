namespace Stickbow.Game.Services;

/// <summary>One advert of the house provider: "loading" only picks it up, since the card is drawn by the game itself.</summary>
public sealed class HouseAdvert : IRewardedAdvert
{
    private readonly HouseAdvertCard _card;
    private readonly HouseAdvertKind _kind;
    private readonly float _seconds;
    private bool _loaded, _destroyed;

    public HouseAdvert(HouseAdvertCard card, HouseAdvertKind kind, float seconds)
    {
        _card = card;
        _kind = kind;
        _seconds = seconds;
    }

    public bool IsLoaded => _loaded && !_destroyed && !_card.GameObject.IsDestroyed;

    public event Action? Closed;
    public event Action? RewardEarned;

    public void Load()
    {
        if (!_destroyed) _loaded = true;
    }

    public void Show()
    {
        if (!IsLoaded) return;
        _loaded = false;
        // Another card already covers the screen: this one closes unseen, as a failed show would.
        if (!_card.Show(_kind, _seconds, () => RewardEarned?.Invoke(), () => Closed?.Invoke()))
            Closed?.Invoke();
    }

    public void Destroy()
    {
        _destroyed = true;
        _loaded = false;
    }
}
