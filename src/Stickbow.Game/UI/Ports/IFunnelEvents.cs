namespace Stickbow.Game.UI.Ports;

/// <summary>The analytics funnel events raised by the result panels, the revive offer and the stores.</summary>
public interface IFunnelEvents
{
    void OnRewardPressed();
    void OnNoThanksPressed();
    /// <summary>A store was opened.</summary>
    void OnStartShop();
}
