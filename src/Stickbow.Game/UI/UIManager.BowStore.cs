using System.Globalization;
using Stickbow.Engine.Animation;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.Data;
using Stickbow.Game.Progression;
using Stickbow.Game.UI.Sound;
using Stickbow.Game.UI.Stores;

namespace Stickbow.Game.UI;

/// <summary>
/// The bow store: the carousel of bows, the previews and read-outs of the bow last tapped, piece
/// upgrades of the equipped bow, its details and the advert bonus. Tapping an owned bow equips it.
/// </summary>
public sealed partial class UIManager
{
    public const int StoreAdvertGold = 70;
    public const float StoreHpScale = 60f;
    public const float StoreDamageScale = 25f;

    public GameObject? bowStorePanel;
    public SuperScrollUI? bowStoreScroll;
    public GameObject? watchAdsBowStore;
    public Image? bowPreviewBowStore, arrowPreviewBowStore;
    /// <summary>The previews' pop, replayed whenever they show another bow.</summary>
    public Animator? previewMotionBowStore;
    public Text? nameBowTxtBowStore, hpTxtBowStore, damageTxtBowStore, arrowsTxtBowStore, pieceTxtBowStore;
    public GameObject[] arrowIconsBowStore = Array.Empty<GameObject>();
    public ReadoutCells? hpCellsBowStore, damageCellsBowStore;
    public Image? progressHpBowStore, progressDamageBowStore;
    public Button? upgradeBtnBowStore;
    public Image? upgradeFaceBowStore;
    public InfoCharStoreUI? infoBowStore;
    /// <summary>Fixed store labels whose words come from the store texts.</summary>
    public Text? upgradeLabelBowStore, infoUpgradeLabelBowStore, equippedLabelBowStore;

    /// <summary>The details of the selected bow, with the same piece read-out and upgrade button.</summary>
    public GameObject? infoPanelBowStore;
    public Image? infoBowPictureBowStore;
    public Text? infoNameBowStore, infoDamageBowStore, infoArrowsBowStore, infoPieceTxtBowStore;
    public Button? infoUpgradeBtnBowStore;
    public Image? infoUpgradeFaceBowStore;

    /// <summary>The upgrade celebration: the bow's new name and level and the damage it gained.</summary>
    public GameObject? upgradePanelBowStore;
    public Text? upgradeTitleBowStore, upgradeDamageBowStore;
    public Image? upgradeBowPictureBowStore;

    public Coroutine? coInfoDmg, coInfoHp;

    /// <summary>True while a store's details or upgrade panel is open over its carousel.</summary>
    public bool IsStoreModalOpen => infoPanelBowStore is { ActiveSelf: true } || upgradePanelBowStore is { ActiveSelf: true } || infoPanelOutfitStore is { ActiveSelf: true };

    public void PressedBowStoreBtnMainPanel()
    {
        mainPanel?.SetActive(false);
        bowStorePanel?.SetActive(true);
        SetStoreLabels();
        OnStartBowStorePanel();
        RefreshBuyButtons();
        var gc = Game;
        SetValueInfoBowSelecetedBowStorePanel(gc.currentBow);
        SetValueUpgradeBowSelectedBowStorePanel(gc.currentBow);
        if (progressHpBowStore != null) progressHpBowStore.FillAmount = OpeningHp() / StoreHpScale;
        if (progressDamageBowStore != null) progressDamageBowStore.FillAmount = BowDamageOf(gc.currentBow) / StoreDamageScale;
        bowSelected = gc.currentBow;
        ShowBowPreview(gc.currentBow);
        bowStoreScroll?.ShowPage(gc.currentBow / StoreData.SlotsPerPage);
        bowStoreScroll?.SetValueContentScroll();
        if (gc.currentBow >= 0 && gc.currentBow < bowUI.Count && infoBowStore != null && bowUI[gc.currentBow].pick is { } pick) infoBowStore.Follow(pick.Transform);
        Ports.Funnel.OnStartShop();
    }

    /// <summary>Paints every bow slot owned or locked and rebuilds the locked list.</summary>
    public void OnStartBowStorePanel()
    {
        watchAdsBowStore?.SetActive(true);
        bowlockeds.Clear();
        foreach (var slot in bowUI)
        {
            if (bowUnlockeds.Contains(slot.ID)) slot.UpdateMission(true);
            else
            {
                slot.UpdateMission(false);
                bowlockeds.Add(slot.ID);
            }
        }
        bowStoreScroll?.SetValueContentScroll();
    }

    public void PressedBowBtnBowStorePanel(BowUI slot)
    {
        ShowBowPreview(slot.ID);
        bowSelected = slot.ID;
        StopBarAnimations();
        SetValueUpgradeBowSelectedBowStorePanel(slot.ID);
        SetValueInfoBowSelecetedBowStorePanel(slot.ID);
        coInfoHp = StartCoroutine(AnimateBar(progressHpBowStore, TappedBowHp() / StoreHpScale));
        if (infoBowPictureBowStore != null) infoBowPictureBowStore.Sprite = slot.character;
        if (!slot.canUse)
        {
            infoBowStore?.Hide();
            return;
        }
        var gc = Game;
        gc.currentBow = slot.ID;
        Runtime.Preferences.SetInt(GamePlayVariable.curBow, slot.ID);
        if (slot.isDailyMission) PressedInfoBtnBowStorePanel();
        else if (infoBowStore != null && slot.pick != null) infoBowStore.Follow(slot.pick.Transform);
        if (progressDamageBowStore != null) progressDamageBowStore.FillAmount = BowDamageOf(slot.ID) / StoreDamageScale;
    }

    /// <summary>Spends the equipped bow's pieces on its next level.</summary>
    public void PressedUpgraBowBowStore()
    {
        var gc = Game;
        var id = gc.currentBow;
        if (id < 0 || id >= bowUI.Count) return;
        var level = Upgrades.BowLevelOf(id);
        if (!CollectionRules.CanUpgradeBow(Upgrades.CopiesOf(id), level)) return;
        var slot = bowUI[id];
        if (upgradeTitleBowStore != null)
        {
            upgradeTitleBowStore.Value = slot.nameBow + " +" + (level + 1).ToString(CultureInfo.InvariantCulture);
            upgradeTitleBowStore.Color = LevelColor(level + 1);
        }
        if (upgradeDamageBowStore != null) upgradeDamageBowStore.Value = StoreWords.damage + " +" + Decimal(slot.damage * CollectionRules.DamagePerLevel);
        if (upgradeBowPictureBowStore != null) upgradeBowPictureBowStore.Sprite = slot.character;
        upgradePanelBowStore?.SetActive(true);
        Upgrades.UpgradeBow(id);
        SetValueUpgradeBowSelectedBowStorePanel(id);
        SetValueInfoBowSelecetedBowStorePanel(id);
        slot.SetInfoBow();
        if (progressDamageBowStore != null) progressDamageBowStore.FillAmount = BowDamageOf(id) / StoreDamageScale;
        var sm = SoundAndAudioManager.instance;
        sm?.SetAudioOther(sm.upgrade);
    }

    public void PressedInfoBtnBowStorePanel()
    {
        var id = bowSelected;
        if (id < 0 || id >= bowUI.Count) return;
        var slot = bowUI[id];
        if (infoBowPictureBowStore != null) infoBowPictureBowStore.Sprite = slot.character;
        if (infoNameBowStore != null)
        {
            infoNameBowStore.Value = slot.nameBow + " +" + Upgrades.BowLevelOf(id).ToString(CultureInfo.InvariantCulture);
            infoNameBowStore.Color = LevelColor(Upgrades.BowLevelOf(id));
        }
        SetValueUpgradeBowSelectedBowStorePanel(id);
        SetValueInfoBowSelecetedBowStorePanel(id);
        infoPanelBowStore?.SetActive(true);
    }

    public void PressedCloseInfoBowStorePanel() => infoPanelBowStore?.SetActive(false);

    public void PressedCloseUpgradeBowStorePanel() => upgradePanelBowStore?.SetActive(false);

    public void PressedBackBtnBowStorePanel()
    {
        infoPanelBowStore?.SetActive(false);
        upgradePanelBowStore?.SetActive(false);
        bowStorePanel?.SetActive(false);
        mainPanel?.SetActive(true);
        OnHome();
    }

    public void PressedWatchVideoBowStorePanel() => StoreAdvertBonus(watchAdsBowStore);

    /// <summary>A store's advert bonus: 70 gold through the gold-gift pop-up, once per opening of the store.</summary>
    private void StoreAdvertBonus(GameObject? button)
    {
        Ports.Adverts.Show_RewardedVideoNew(() =>
        {
            Runtime.Preferences.Increment(GamePlayVariable.countWatchAds);
            button?.SetActive(false);
            RunGoldGift(StoreAdvertGold);
        }, null);
    }

    /// <summary>The piece read-out and upgrade button of a bow, in the store and in its details.</summary>
    public void SetValueUpgradeBowSelectedBowStorePanel(int ID)
    {
        var copies = Upgrades.CopiesOf(ID);
        var level = Upgrades.BowLevelOf(ID);
        string line;
        bool can;
        if (copies <= 0 || level >= CollectionRules.MaxLevel)
        {
            line = level >= CollectionRules.MaxLevel ? StoreWords.comingSoon : "0/" + CollectionRules.PiecesNeeded(level).ToString(CultureInfo.InvariantCulture);
            can = false;
        }
        else
        {
            line = BowUI.PieceLine(copies, level);
            can = CollectionRules.CanUpgradeBow(copies, level);
        }
        SetUpgradeButton(pieceTxtBowStore, upgradeBtnBowStore, upgradeFaceBowStore, line, can);
        SetUpgradeButton(infoPieceTxtBowStore, infoUpgradeBtnBowStore, infoUpgradeFaceBowStore, line, can);
    }

    /// <summary>The HP and damage cells, the damage figure and the arrows per shot of a bow.</summary>
    public void SetValueInfoBowSelecetedBowStorePanel(int ID)
    {
        var hp = ReadoutHp();
        hpCellsBowStore?.Show(hp, storeData?.ColorLevelHp);
        if (hpTxtBowStore != null) hpTxtBowStore.Value = Whole(hp);
        var damage = BowDamageOf(ID);
        damageCellsBowStore?.Show(damage, storeData?.ColorLevelHp);
        var text = Decimal(damage);
        if (damageTxtBowStore != null) damageTxtBowStore.Value = text;
        if (infoDamageBowStore != null) infoDamageBowStore.Value = StoreWords.damage + " " + text;
        var arrows = ID >= 0 && ID < Game.bows.Length ? Game.bows[ID].ArrowsPerShot : 1;
        var count = arrows.ToString(CultureInfo.InvariantCulture);
        if (arrowsTxtBowStore != null) arrowsTxtBowStore.Value = count;
        if (infoArrowsBowStore != null) infoArrowsBowStore.Value = StoreWords.arrows + " " + count;
        for (var i = 0; i < arrowIconsBowStore.Length; i++) arrowIconsBowStore[i].SetActive(i == 0 || (i == 1 && arrows >= 2) || (i == 2 && arrows == 3));
    }

    /// <summary>Shows the equipped bow again after it changed while the store is open.</summary>
    private void ShowBowInStore(int id)
    {
        ShowBowPreview(id);
        SetValueUpgradeBowSelectedBowStorePanel(id);
        SetValueInfoBowSelecetedBowStorePanel(id);
    }

    private void ShowBowPreview(int id)
    {
        if (id < 0 || id >= bowUI.Count) return;
        var slot = bowUI[id];
        if (bowPreviewBowStore != null) bowPreviewBowStore.Sprite = slot.character;
        if (arrowPreviewBowStore != null && slot.data != null) arrowPreviewBowStore.Sprite = Art.Icons.Arrow(slot.data);
        if (nameBowTxtBowStore != null)
        {
            nameBowTxtBowStore.Value = slot.nameBow;
            nameBowTxtBowStore.Color = LevelColor(Upgrades.BowLevelOf(id));
        }
        previewMotionBowStore?.Play("Pop");
    }

    internal float BowDamageOf(int id)
        => id >= 0 && id < Game.bows.Length ? CollectionRules.BowDamage(Game.bows[id].Damage, Upgrades.BowLevelOf(id)) : 0f;

    /// <summary>HP of the read-out cells: the equipped outfit's extra hit points once it has a level.</summary>
    private float ReadoutHp()
    {
        var outfit = EquippedOutfit();
        if (outfit == null) return 6f;
        var level = Upgrades.OutfitLevelOf(outfit.Index);
        return level >= 1 ? 6f + outfit.HpAdded + outfit.HpUpgraded * level : 6f;
    }

    /// <summary>HP of the bar when a store opens: 6 plus the equipped outfit's level.</summary>
    private float OpeningHp()
    {
        var outfit = EquippedOutfit();
        var level = outfit == null ? 0 : Upgrades.OutfitLevelOf(outfit.Index);
        return level >= 1 ? 6f + level : 6f;
    }

    /// <summary>HP of the bar when a bow is tapped: the outfit's extra hit points and two per level.</summary>
    private float TappedBowHp()
    {
        var outfit = EquippedOutfit();
        if (outfit == null) return 6f;
        var level = Upgrades.OutfitLevelOf(outfit.Index);
        return 6f + outfit.HpAdded + (level > 0 ? 2 * level : 0);
    }

    private OutfitData? EquippedOutfit()
    {
        var i = Game.currentOutfit;
        return i >= 0 && i < Game.outfitOfPlayers.Length ? Game.outfitOfPlayers[i] : null;
    }

    private void StopBarAnimations()
    {
        StopCoroutine(coInfoDmg);
        StopCoroutine(coInfoHp);
        coInfoDmg = coInfoHp = null;
    }

    /// <summary>Fills a bar from empty in seven steps 0.02 s apart, never past the target.</summary>
    private static IEnumerator<object?> AnimateBar(Image? bar, float target)
    {
        if (bar == null) yield break;
        bar.FillAmount = 0f;
        var step = target / 7f;
        for (var i = 0; i < 7; i++)
        {
            bar.FillAmount = MathF.Min(target, bar.FillAmount + step);
            yield return Wait.Seconds(0.02f);
        }
        bar.FillAmount = target;
    }

    private void SetUpgradeButton(Text? label, Button? button, Image? face, string line, bool can)
    {
        if (label != null) label.Value = line;
        if (button != null) button.Interactable = can;
        if (face != null && storeData != null) face.Color = can ? storeData.EnoughUpgrade : storeData.NotCanUpgrade;
    }

    /// <summary>Puts the current language's words on the stores' fixed labels and slot names.</summary>
    private void SetStoreLabels()
    {
        var w = StoreWords;
        Put(upgradeLabelBowStore, w.upgrade);
        Put(infoUpgradeLabelBowStore, w.upgrade);
        Put(equippedLabelBowStore, w.equipped);
        Put(upgradeLabelOutfitStore, w.upgrade);
        foreach (var slot in bowUI)
        {
            if (slot.data == null) continue;
            slot.nameBow = BowName(slot.data);
            if (slot.nameBowTxt != null) slot.nameBowTxt.Value = slot.nameBow;
        }
        foreach (var slot in outfitUI)
        {
            if (slot.data == null) continue;
            slot.nameOutfit = OutfitName(slot.data);
            if (slot.nameOutfitTxt != null) slot.nameOutfitTxt.Value = slot.nameOutfit;
        }
    }

    /// <summary>Hit points as the read-outs show them: 6, or 7.1 when the outfit adds a fraction.</summary>
    internal static string Whole(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>A damage figure with one decimal: 3.9.</summary>
    internal static string Decimal(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}
