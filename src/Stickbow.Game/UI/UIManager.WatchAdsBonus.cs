using Stickbow.Engine.Core;
using Stickbow.Game.Core;
using Stickbow.Game.Progression;

namespace Stickbow.Game.UI;

/// <summary>
/// The advert-bonus ladder: five steps a mission day, each paid for by one rewarded advert. The day's
/// five bows are drawn when first needed after the new-day reset and kept in the profile, so the
/// panel, its reward panel and the black list's trade offer all show the same bows.
/// </summary>
public sealed partial class UIManager
{
    /// <summary>Today's ladder: one bow id per step ("IDBowBonusWatAdsBonusPanel"), drawn when first needed.</summary>
    public List<int> idBowBonusWatAdsBonusPanel = new();
    /// <summary>The ladder panel opens again once the reward panel of a watched step is closed.</summary>
    public bool isOpenWatchAdsPanel;

    /// <summary>The bow of the next ladder step, drawing today's ladder first when there is none.</summary>
    internal int NextLadderBow()
    {
        LoadOrDrawLadder();
        return idBowBonusWatAdsBonusPanel[Math.Clamp(Game.countWatchAdsBonus, 0, WatchAdsLadder.Steps - 1)];
    }

    /// <summary>Reads today's ladder; an empty or damaged one is drawn again and stored.</summary>
    internal void LoadOrDrawLadder()
    {
        var prefs = Runtime.Preferences;
        idBowBonusWatAdsBonusPanel.Clear();
        idBowBonusWatAdsBonusPanel.AddRange(prefs.GetIntArray(GamePlayVariable.idBowBonusWatAdsBonusPanel));
        if (LadderDraw.IsValid(idBowBonusWatAdsBonusPanel)) return;
        if (idBowBonusWatAdsBonusPanel.Count > 0)
            Runtime.Log.Warning($"advert-bonus ladder [{string.Join(",", idBowBonusWatAdsBonusPanel)}] is not a ladder of today's pools; drawn again");
        idBowBonusWatAdsBonusPanel.Clear();
        idBowBonusWatAdsBonusPanel.AddRange(LadderDraw.Draw(Random));
        prefs.SetIntArray(GamePlayVariable.idBowBonusWatAdsBonusPanel, idBowBonusWatAdsBonusPanel);
    }

    /// <summary>
    /// Grants the ladder's current step: its bow, its heals and shields, its gold; the reward panel
    /// shows what was given. <paramref name="isOpenWatchAds"/> reopens the ladder panel afterwards
    /// while steps remain (the ladder's own watch button; the black list's trade passes false).
    /// </summary>
    public void GetVideoRewardWatchAdsBonusPanel(bool isOpenWatchAds)
    {
        var gc = Game;
        var step = gc.countWatchAdsBonus;
        if (step < 0 || step >= WatchAdsLadder.Steps) return;
        var bow = NextLadderBow();
        AddBowCopies(bow, 1);
        OnStartGetVideoRewardPanel();
        var prefs = Runtime.Preferences;
        var (heal, shield, gold) = WatchAdsLadder.Rewards[step];
        AddItems(heal, shield);
        if (gold > 0) RunEffectGold(gold);
        gc.countWatchAdsBonus = step + 1;
        prefs.SetInt(GamePlayVariable.countWatchAdsBonus, gc.countWatchAdsBonus);
        isOpenWatchAdsPanel = isOpenWatchAds && gc.countWatchAdsBonus < WatchAdsLadder.Steps;
        if (gc.countWatchAdsBonus >= WatchAdsLadder.Steps) ShowLadderIcons(false);
    }

    /// <summary>The three entries to the ladder (main, win and lose panels).</summary>
    internal void ShowLadderIcons(bool show)
    {
        watchAdsBonusIcon?.SetActive(show);
        watchAdsBonusIconWinPanel?.SetActive(show);
        watchAdsBonusIconLosePanel?.SetActive(show);
    }

    /// <summary>Adds heals and shields to the stocks and stores them.</summary>
    internal void AddItems(int heal, int shield)
    {
        var gc = Game;
        var prefs = Runtime.Preferences;
        gc.heal += heal;
        gc.shield += shield;
        prefs.SetInt(GamePlayVariable.heal, gc.heal);
        prefs.SetInt(GamePlayVariable.shield, gc.shield);
    }

    /// <summary>
    /// Appends copies of a bow to the ownership list: a new bow, or pieces of one already owned, and
    /// refreshes its slot. Every bow grant goes through here; the new-item panel's grant adds its
    /// announcement, while the ladder and the weekly chest show the bow on panels of their own.
    /// </summary>
    internal void AddBowCopies(int id, int copies)
    {
        if (id < 0 || id >= Game.bows.Length || copies <= 0) return;
        for (var i = 0; i < copies; i++)
        {
            bowUnlockeds.Add(id);
            Upgrades.AddCopy(id);
        }
        Runtime.Preferences.SetIntArray(GamePlayVariable.bowUnlocked, bowUnlockeds);
        bowlockeds.Remove(id);
        if (id < bowUI.Count)
        {
            var slot = bowUI[id];
            slot.canUse = true;
            slot.SetInfoBow();
            slot.SetColorBow();
        }
        if (bowStorePanel is { ActiveSelf: true }) SetValueUpgradeBowSelectedBowStorePanel(bowSelected);
    }
}
