using System.Globalization;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;

namespace Stickbow.Game.UI.Panels;

/// <summary>The end of the gold-gift pop-up's animation: the gold named on the label arrives now.</summary>
public sealed class EndAnimation : Behaviour
{
    /// <summary>The pop-up's amount label: a plus sign followed by the amount.</summary>
    public Text? goldAddCoin;

    public void End()
    {
        var ui = UIManager.instance;
        ui?.PlayGoldEffect();
        var text = goldAddCoin?.Value ?? "";
        // A label that is not "+<number>" credits nothing rather than stopping the game.
        if (text.Length > 1 && int.TryParse(text.AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var gold))
            ui?.RunEffectGold(gold);
        else Runtime.Log.Warning($"gold gift label '{text}' is not an amount; nothing credited");
        GameObject.SetActive(false);
    }
}
