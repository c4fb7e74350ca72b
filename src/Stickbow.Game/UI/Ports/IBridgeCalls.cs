namespace Stickbow.Game.UI.Ports;

/// <summary>The native bridge's operations the result and rate panels call; each runs its action when the call returns.</summary>
public interface IBridgeCalls
{
    void ShareGame(Action? action);
    void ShowInstagram(Action? action);
    void ShowIntersitialAd(bool isShow, Action? action);
    void RateGame(Action? action);
}
