using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Core;
using Stickbow.Game.Progression;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.UI;

/// <summary>
/// What a watched ladder step gives, shown on the reward panel (the bow with the step's items and
/// gold, Equip or No thanks), and the one-time recompense for players who were already past level 1.
/// </summary>
public sealed partial class UIManager
{
    public const int RecompenseHeal = 2, RecompenseShield = 2, RecompenseGold = 500;

    public GameObject? getVideoRewardPanel;
    public Image? bowParentGetVideoRewardPanel;
    public Text? bowNameGetVideoRewardPanel;
    public GameObject? coin1GetVideoRewardPanel, coin2GetVideoRewardPanel, healGetVideoRewardPanel, shieldGetVideoRewardPanel;
    public Text? shieldBonusGetVideoRewardPanel, healBonusGetVideoRewardPanel;
    public GameObject? recompensePanel;
    /// <summary>The reward panels' fixed words, written in the player's language each time a panel opens.</summary>
    public Text? titleWatchAdsBonusPanel, watchTxtWatchAdsBonusPanel, titleGetVideoRewardPanel, equipTxtGetVideoRewardPanel, noThanksTxtGetVideoRewardPanel;
    public Text? titleRecompensePanel, textRecompensePanel, okTxtRecompensePanel;
    /// <summary>The words of every language, handed over by the builder; the reward panels read theirs from it.</summary>
    public ScriptableObjectLanguage? languages;

    private int _rewardBow = -1;

    /// <summary>The reward panels' words in the current language (English while no language data is wired).</summary>
    internal RewardTexts? Words => languages?.For(Game.language).rewards;

    /// <summary>Fills and opens the reward panel of the step about to be granted.</summary>
    public void OnStartGetVideoRewardPanel()
    {
        var step = Game.countWatchAdsBonus;
        if (step < 0 || step >= WatchAdsLadder.Steps) return;
        _rewardBow = NextLadderBow();
        if (bowParentGetVideoRewardPanel != null) bowParentGetVideoRewardPanel.Sprite = null;
        var look = LadderRewardLook.Of(step);
        coin1GetVideoRewardPanel?.SetActive(look.FirstIsCoin);
        shieldGetVideoRewardPanel?.SetActive(!look.FirstIsCoin);
        healGetVideoRewardPanel?.SetActive(!look.SecondIsCoin);
        coin2GetVideoRewardPanel?.SetActive(look.SecondIsCoin);
        if (shieldBonusGetVideoRewardPanel != null) shieldBonusGetVideoRewardPanel.Value = look.FirstLabel;
        if (healBonusGetVideoRewardPanel != null) healBonusGetVideoRewardPanel.Value = look.SecondLabel;
        if (BowAt(_rewardBow) is { } bow)
        {
            if (bowParentGetVideoRewardPanel != null) bowParentGetVideoRewardPanel.Sprite = Icons.Bow(bow);
            if (bowNameGetVideoRewardPanel != null) bowNameGetVideoRewardPanel.Value = bow.NameIn(Game.Language);
        }
        bowlockeds.Remove(_rewardBow);
        LocaliseRewardPanels();
        getVideoRewardPanel?.SetActive(true);
    }

    public void PressedEquipGetVideoRewardPanel() => CloseVideoReward(equip: true);

    public void PressedNoThanksGetVideoRewardPanel() => CloseVideoReward(equip: false);

    private void CloseVideoReward(bool equip)
    {
        getVideoRewardPanel?.SetActive(false);
        if (equip && BowAt(_rewardBow) != null)
        {
            Game.currentBow = _rewardBow;
            Runtime.Preferences.SetInt(GamePlayVariable.curBow, _rewardBow);
        }
        if (bowParentGetVideoRewardPanel != null) bowParentGetVideoRewardPanel.Sprite = null;
        _rewardBow = -1;
        OnHome();
        if (isOpenWatchAdsPanel) OnStartWatchAdsBonusPanel();
        else OnStartRecompense();
    }

    /// <summary>Offers the recompense once per install, and only to a player already past level 1.</summary>
    public void OnStartRecompense()
    {
        var prefs = Runtime.Preferences;
        if (prefs.GetInt(GamePlayVariable.isReceiveRecompense) == 0 && Game.level > 1)
        {
            LocaliseRewardPanels();
            recompensePanel?.SetActive(true);
        }
        prefs.SetInt(GamePlayVariable.isReceiveRecompense, 1);
    }

    public void PressedOkRecompensePanel()
    {
        AddItems(RecompenseHeal, RecompenseShield);
        RunEffectGold(RecompenseGold, showBurst: true);
        recompensePanel?.SetActive(false);
        OnHome();
    }

    internal void LocaliseRewardPanels()
    {
        if (languages?.For(Game.language) is not { } c) return;
        var r = c.rewards;
        Put(titleWatchAdsBonusPanel, r.videoBonus);
        Put(watchTxtWatchAdsBonusPanel, r.watch);
        Put(titleGetVideoRewardPanel, r.rewardTitle);
        Put(equipTxtGetVideoRewardPanel, c.equip);
        Put(noThanksTxtGetVideoRewardPanel, c.noThank);
        Put(titleRecompensePanel, r.recompenseTitle);
        Put(textRecompensePanel, r.recompenseText);
        Put(okTxtRecompensePanel, c.ok);
    }

    private static void Put(Text? label, string words)
    {
        if (label != null) label.Value = words;
    }
}
