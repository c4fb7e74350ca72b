using Stickbow.Game.Core;
using Stickbow.Game.Progression;

namespace Stickbow.Game.UI;

/// <summary>
/// The advert-bonus ladder as far as the black list's trade needs it: today's five bows and the grant
/// of the next step. The ladder's own panel shows the same steps.
/// </summary>
public sealed partial class UIManager
{
    /// <summary>Today's ladder: one bow id per step ("IDBowBonusWatAdsBonusPanel"), drawn when first needed.</summary>
    public List<int> idBowBonusWatAdsBonusPanel = new();
    public bool isOpenWatchAdsPanel;

    /// <summary>The bow of the next ladder step, drawing today's ladder first when there is none.</summary>
    private int NextLadderBow()
    {
        LoadOrDrawLadder();
        return idBowBonusWatAdsBonusPanel[Math.Clamp(Game.countWatchAdsBonus, 0, WatchAdsLadder.Steps - 1)];
    }

    private void LoadOrDrawLadder()
    {
        var prefs = Runtime.Preferences;
        idBowBonusWatAdsBonusPanel.Clear();
        idBowBonusWatAdsBonusPanel.AddRange(prefs.GetIntArray(GamePlayVariable.idBowBonusWatAdsBonusPanel));
        if (idBowBonusWatAdsBonusPanel.Count == WatchAdsLadder.Steps) return;
        idBowBonusWatAdsBonusPanel.Clear();
        for (var step = 0; step < WatchAdsLadder.Steps; step++)
        {
            var pool = WatchAdsLadder.BowPools[step];
            int bow;
            do bow = pool[Random.Range(0, pool.Count)];
            while (step == 3 && bow == idBowBonusWatAdsBonusPanel[2]);
            idBowBonusWatAdsBonusPanel.Add(bow);
        }
        prefs.SetIntArray(GamePlayVariable.idBowBonusWatAdsBonusPanel, idBowBonusWatAdsBonusPanel);
    }

    /// <summary>Grants the ladder's current step: its bow, its heals and shields, its gold.</summary>
    public void GetVideoRewardWatchAdsBonusPanel(bool isOpenWatchAds)
    {
        var gc = Game;
        var step = gc.countWatchAdsBonus;
        if (step < 0 || step >= WatchAdsLadder.Steps) return;
        var bow = NextLadderBow();
        GrantBow(bow);
        var prefs = Runtime.Preferences;
        var (heal, shield, gold) = WatchAdsLadder.Rewards[step];
        gc.heal += heal;
        gc.shield += shield;
        prefs.SetInt(GamePlayVariable.heal, gc.heal);
        prefs.SetInt(GamePlayVariable.shield, gc.shield);
        if (gold > 0) RunEffectGold(gold);
        gc.countWatchAdsBonus = step + 1;
        prefs.SetInt(GamePlayVariable.countWatchAdsBonus, gc.countWatchAdsBonus);
        isOpenWatchAdsPanel = isOpenWatchAds && gc.countWatchAdsBonus < WatchAdsLadder.Steps;
        if (gc.countWatchAdsBonus >= WatchAdsLadder.Steps)
        {
            watchAdsBonusIcon?.SetActive(false);
            watchAdsBonusIconWinPanel?.SetActive(false);
            watchAdsBonusIconLosePanel?.SetActive(false);
        }
    }
}
