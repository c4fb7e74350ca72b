using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Core;
using Stickbow.Game.Data;
using Stickbow.Game.Progression;
using Stickbow.Game.UI.Localisation;
using Stickbow.Game.UI.Stores;

namespace Stickbow.Game.UI;

/// <summary>
/// The collection as the interface keeps it: owned bows (one entry per copy) and outfits, the store
/// slots, the main panel's marks and bars.
/// </summary>
public sealed partial class UIManager
{
    public const int CollectionBows = 35;
    public const int CollectionOutfits = 20;

    /// <summary>Handed over by the scene builder.</summary>
    public UpgradeManager? upgradeManager;
    public StoreData? storeData;

    /// <summary>Bow slots by bow id, outfit slots by outfit index.</summary>
    public List<BowUI> bowUI = new();
    public List<AccessoryUI> outfitUI = new();
    /// <summary>Outfit slots not unlocked, rebuilt when the outfit store opens or the missions are checked.</summary>
    public List<AccessoryUI> outfitLockeds = new();
    public int bowSelected;
    public AccessoryUI? curOutfitSelectedOutfitPanel;

    internal UpgradeManager Upgrades => upgradeManager ??= UpgradeManager.instance ?? throw new InvalidOperationException("the game scene has no UpgradeManager");

    /// <summary>The store words of the current language.</summary>
    internal StoreTexts StoreWords => (languages ?? throw new InvalidOperationException("the stores have no language data")).For(Game.language).store;

    internal Color LevelColor(int level) => SlotLook.LevelColor(storeData, level);

    /// <summary>
    /// Reads the owned bows (counting each copy) and outfits. The profile's bounds have already
    /// dropped entries that name nothing in the catalogues, with a warning, before anything reads them.
    /// </summary>
    private void LoadCollection()
    {
        var prefs = Runtime.Preferences;
        var upgrades = upgradeManager ?? UpgradeManager.instance;
        bowUnlockeds.Clear();
        foreach (var id in prefs.GetIntArray(GamePlayVariable.bowUnlocked))
        {
            bowUnlockeds.Add(id);
            upgrades?.AddCopy(id);
        }
        outfitUnlockeds.Clear();
        outfitUnlockeds.AddRange(prefs.GetIntArray(GamePlayVariable.outfitUnlocked));
        RebuildBowLockeds();
    }

    /// <summary>The bows not owned yet, by id.</summary>
    private void RebuildBowLockeds()
    {
        bowlockeds.Clear();
        var count = bowUI.Count > 0 ? bowUI.Count : Math.Min(Game.bows.Length, CollectionBows);
        for (var b = 0; b < count; b++)
            if (!bowUnlockeds.Contains(b)) bowlockeds.Add(b);
    }

    /// <summary>True when some bow has the pieces for its next level (a maxed bow with enough pieces counts too).</summary>
    public bool SetNoticeBowStorePanel()
    {
        var up = upgradeManager ?? UpgradeManager.instance;
        if (up == null) return false;
        for (var i = 0; i < bowUI.Count; i++)
            if (CollectionRules.BowHasEnoughPieces(up.CopiesOf(i), up.BowLevelOf(i))) return true;
        return false;
    }

    /// <summary>True when some unlocked outfit's next level costs strictly less than the gold held.</summary>
    public bool SetNoticeOutfitStorePanel()
    {
        var up = upgradeManager ?? UpgradeManager.instance;
        var outfits = Game.outfitOfPlayers;
        if (up == null) return false;
        foreach (var slot in outfitUnlockeds)
        {
            var i = slot - 1;
            if (i < 0 || i >= outfits.Length) continue;
            if (CollectionRules.OutfitUpgradeCost(outfits[i].CostUpgrade, up.OutfitLevelOf(i)) < Game.gold) return true;
        }
        return false;
    }

    /// <summary>The collection bars and store marks of the main panel.</summary>
    private void SetCollectionOnHome()
    {
        var owned = Math.Max(0, Math.Min(Game.bows.Length, CollectionBows) - bowlockeds.Count);
        if (progressBowStoreMainPanel != null) progressBowStoreMainPanel.FillAmount = owned / (float)CollectionBows;
        if (progressOutfitMainPanel != null) progressOutfitMainPanel.FillAmount = outfitUnlockeds.Count / (float)CollectionOutfits;
        noticeBowStore?.SetActive(SetNoticeBowStorePanel());
        noticeOutfitStore?.SetActive(SetNoticeOutfitStorePanel());
    }

    /// <summary>The stores follow the gold: the open store's unlock button, buy buttons and upgrade button.</summary>
    private void RefreshStoresForGold()
    {
        if (bowStorePanel is { ActiveSelf: true })
        {
            bowStoreScroll?.SetUnlockBtn();
            RefreshBuyButtons();
        }
        else if (outfitStorePanel is { ActiveSelf: true })
        {
            outfitStoreScroll?.SetUnlockBtn();
            SetValueUpgradeOutfitSelectedOufitStorePanel(Game.currentOutfit);
        }
    }

    private static readonly Color UnaffordablePrice = Color.FromHex("#ffb0a3");

    /// <summary>Dims the buy button of every bow the gold does not reach.</summary>
    internal void RefreshBuyButtons()
    {
        var gold = Game.gold;
        foreach (var slot in bowUI)
        {
            if (slot.BuyCoinBtn?.GetComponent<Engine.UI.Button>() is not { } buy || slot.data == null) continue;
            var price = slot.ID == Stores.SuperScrollUI.TwinBow + 1 ? Game.bows[Stores.SuperScrollUI.TwinBow].Price : slot.data.Price;
            buy.Interactable = gold >= price;
            // A price out of reach reads in a soft red, so the player sees at a glance what the gold buys.
            if (slot.priceTxt != null) slot.priceTxt.Color = gold >= price ? Theme.UiColors.TextLight : UnaffordablePrice;
        }
    }

    /// <summary>A bow's display name in the current language.</summary>
    internal string BowName(BowData bow) => bow.NameIn((TypeLanguage)Math.Clamp(Game.language, 0, 2));

    /// <summary>An outfit's display name in the current language.</summary>
    internal string OutfitName(OutfitData outfit) => outfit.NameIn((TypeLanguage)Math.Clamp(Game.language, 0, 2));
}
