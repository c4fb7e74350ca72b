using System.Globalization;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.UI;

/// <summary>
/// The gold-gift pop-up every reward goes through. The amount travels only in the pop-up's label
/// and is credited when the pop-up's animation ends (<see cref="Panels.EndAnimation.End"/>).
/// </summary>
public sealed partial class UIManager
{
    public GameObject? EffectGoldGiftPanel;
    public Text? goldAddEffectGoldGift;
    /// <summary>The sparkle burst behind the pop-up's coins; it plays with the pop-up's animation.</summary>
    public GameObject? effectGoldGoldGift;

    public void RunGoldGift(int gold)
    {
        if (goldAddEffectGoldGift != null) goldAddEffectGoldGift.Value = "+" + gold.ToString(CultureInfo.InvariantCulture);
        var sm = SoundAndAudioManager.instance;
        sm?.SetAudioOther(sm.openBox);
        EffectGoldGiftPanel?.SetActive(true);
        effectGoldGoldGift?.SetActive(true);
    }
}
