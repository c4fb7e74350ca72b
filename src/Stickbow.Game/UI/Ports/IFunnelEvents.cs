namespace Stickbow.Game.UI.Ports;

/// <summary>The analytics funnel events raised by the result panels and the revive offer.</summary>
public interface IFunnelEvents
{
    void OnRewardPressed();
    void OnNoThanksPressed();
}
