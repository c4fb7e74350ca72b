using Stickbow.Engine.Animation;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Core;
using Stickbow.Game.Progression;

namespace Stickbow.Game.UI;

/// <summary>
/// The ladder's tabbed panel: one tab and one page per step, the current step's tab glowing and
/// pulsing, claimed steps ticked, later steps locked with a line saying which video opens them.
/// </summary>
public sealed partial class UIManager
{
    public GameObject? watchAdsBonusPanel;
    /// <summary>Per step: its page, tab, glow, the "still to claim" and "claimed" marks, and the holder of its bow.</summary>
    public GameObject[] contentWatchAdsBonusPanel = Array.Empty<GameObject>();
    public GameObject[] btnTabWatchAdsBonusPanel = Array.Empty<GameObject>();
    public GameObject[] glowBtntWatchAdsBonusPanel = Array.Empty<GameObject>();
    public GameObject[] claimTabWatchAdsBonusPanel = Array.Empty<GameObject>();
    public GameObject[] unClaimTabWatchAdsBonusPanel = Array.Empty<GameObject>();
    public Image[] bowParentWatchAdsBonusPanel = Array.Empty<Image>();
    /// <summary>Per step: the bow's name under it.</summary>
    public Text[] bowNameWatchAdsBonusPanel = Array.Empty<Text>();
    public GameObject? leftBtnWatchAdsBonusPanel, rightBtnWatchAdsBonusPanel;
    public Text? txtWatchAdsBonusPanel;
    /// <summary>The watch button and the mask that covers it on steps that cannot be watched now.</summary>
    public Button? raycastWatchAdsBonusPanel;
    public GameObject? maskWatchAdsBonusPanel;
    /// <summary>Pulses of the tabs and of the watch button, switched on for the step that can be watched.</summary>
    public Animator[] pulseTabWatchAdsBonusPanel = Array.Empty<Animator>();
    public Animator? pulseWatchBtnWatchAdsBonusPanel;
    public int curBonusWatAdsBonusPanel;

    /// <summary>The ladder opens by itself on a new mission day.</summary>
    public void ShowWatchAdsBonusPanel() => OnStartWatchAdsBonusPanel();

    /// <summary>The ladder icons of the main, win and lose panels.</summary>
    public void PressedWatchAdsBonusMainPanel() => OnStartWatchAdsBonusPanel();

    public void OnStartWatchAdsBonusPanel()
    {
        var s = Game.countWatchAdsBonus;
        if (s >= WatchAdsLadder.Steps) return;
        curBonusWatAdsBonusPanel = s;
        LoadOrDrawLadder();
        var language = Game.Language;
        for (var i = 0; i < WatchAdsLadder.Steps; i++)
        {
            SetTabLit(i, i == s);
            At(claimTabWatchAdsBonusPanel, i)?.SetActive(i >= s);
            At(unClaimTabWatchAdsBonusPanel, i)?.SetActive(i < s);
            var bow = BowAt(idBowBonusWatAdsBonusPanel[i]);
            if (bow == null) continue;
            if (At(bowParentWatchAdsBonusPanel, i) is { } holder) holder.Sprite = Icons.Bow(bow);
            if (At(bowNameWatchAdsBonusPanel, i) is { } name) name.Value = bow.NameIn(language);
        }
        SetWatchable(true);
        txtWatchAdsBonusPanel?.GameObject.SetActive(false);
        SetLadderArrows(s);
        LocaliseRewardPanels();
        watchAdsBonusPanel?.SetActive(true);
    }

    public void PressedTabBtnWatchAdsBonusPanel(int tabIndex)
    {
        if (tabIndex < 0 || tabIndex >= WatchAdsLadder.Steps) return;
        SetTabLit(curBonusWatAdsBonusPanel, false);
        curBonusWatAdsBonusPanel = tabIndex;
        SetTabLit(tabIndex, true);
        SetLadderArrows(tabIndex);
        var step = Game.countWatchAdsBonus;
        var label = txtWatchAdsBonusPanel;
        if (tabIndex == step)
        {
            label?.GameObject.SetActive(false);
            SetWatchable(true);
            return;
        }
        SetWatchable(false);
        if (label == null) return;
        label.GameObject.SetActive(tabIndex > step);
        if (tabIndex > step) label.Value = LockedStepText(tabIndex);
    }

    public void PressedLeftBtnWatchAdsBonusPanel() => PressedTabBtnWatchAdsBonusPanel(curBonusWatAdsBonusPanel - 1);
    public void PressedRightBtnWatchAdsBonusPanel() => PressedTabBtnWatchAdsBonusPanel(curBonusWatAdsBonusPanel + 1);

    /// <summary>
    /// Shows the advert of the current step. The panel closes at once and the advert counts as watched
    /// whether or not a video was there; the step is granted only when one was watched to its end.
    /// </summary>
    public void PressedWatchAdsBonusBtn()
    {
        Ports.Adverts.Show_RewardedVideoNew(() => GetVideoRewardWatchAdsBonusPanel(true), null);
        Runtime.Preferences.Increment(GamePlayVariable.countWatchAds);
        watchAdsBonusPanel?.SetActive(false);
    }

    public void PressedBackWatchAdsBonusPanel()
    {
        isOpenWatchAdsPanel = false;
        watchAdsBonusPanel?.SetActive(false);
        OnStartRecompense();
    }

    /// <summary>The line on a step that is not reachable yet: which video opens it.</summary>
    private string LockedStepText(int tab)
    {
        var lines = Words?.lockedStep;
        if (lines == null || lines.Count == 0) return "";
        return lines[Math.Clamp(tab - 1, 0, lines.Count - 1)];
    }

    private void SetTabLit(int i, bool lit)
    {
        At(contentWatchAdsBonusPanel, i)?.SetActive(lit);
        At(glowBtntWatchAdsBonusPanel, i)?.SetActive(lit);
        if (At(pulseTabWatchAdsBonusPanel, i) is { } pulse) SetPulse(pulse, lit);
    }

    private void SetWatchable(bool watchable)
    {
        if (raycastWatchAdsBonusPanel != null) raycastWatchAdsBonusPanel.Interactable = watchable;
        maskWatchAdsBonusPanel?.SetActive(!watchable);
        if (pulseWatchBtnWatchAdsBonusPanel != null) SetPulse(pulseWatchBtnWatchAdsBonusPanel, watchable);
    }

    private void SetLadderArrows(int tab)
    {
        leftBtnWatchAdsBonusPanel?.SetActive(tab > 0);
        rightBtnWatchAdsBonusPanel?.SetActive(tab < WatchAdsLadder.Steps - 1);
    }

    /// <summary>A stopped pulse leaves its target at its own size.</summary>
    private static void SetPulse(Animator pulse, bool on)
    {
        pulse.Enabled = on;
        if (!on) pulse.Transform.LocalScale = System.Numerics.Vector2.One;
    }

    private Data.BowData? BowAt(int id) => id >= 0 && id < Game.bows.Length ? Game.bows[id] : null;

    private static T? At<T>(T[] items, int i) where T : class => i >= 0 && i < items.Length ? items[i] : null;
}
