/*
 * Shows and hides the offer to rate; accepting stores the rated flag and closes the panel only in
 * the bridge's callback, while declining stores nothing.
 */
using Stickbow.Engine.Core;
using Stickbow.Game.Core;

namespace Stickbow.Game.UI;

/// <summary>The offer to rate the game.</summary>
public sealed partial class UIManager
{
    public GameObject? ratePanel;

    public void OpenRatePanel() => ratePanel?.SetActive(true);

    public void PressedRateNowRatePanel() => Ports.Bridge.RateGame(() =>
    {
        Runtime.Preferences.SetInt(GamePlayVariable.isRate, 1);
        ratePanel?.SetActive(false);
    });

    public void PressedLaterNowRatePanel() => ratePanel?.SetActive(false);
}
