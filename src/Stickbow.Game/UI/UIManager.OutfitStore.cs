/*
 * Runs the outfit store, from opening it on the equipped outfit to handing control back to the
 * main panel. Opening repaints the slots through OnStartOutfitPanel, then a tap on a slot previews
 * that outfit and, if it is usable, equips and stores it at once. Slot IDs and the entries of
 * outfitUnlockeds count from one, while currentOutfit and outfitOfPlayers count from zero, hence
 * the many "ID - 1" and "i + 1". The equipped outfit and the selected slot are separate state:
 * curOutfitSelectedOutfitPanel may point at a locked slot while currentOutfit stays as it was.
 */
using System.Globalization;
using Stickbow.Engine.Animation;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Core;
using Stickbow.Game.Data;
using Stickbow.Game.Progression;
using Stickbow.Game.UI.Sound;
using Stickbow.Game.UI.Stores;

namespace Stickbow.Game.UI;

/// <summary>
/// The outfit store: the carousel of outfits, the preview fighter wearing the one last tapped, gold
/// upgrades of the equipped outfit, missions with their progress on mission pages and the page
/// unlock on sold pages.
/// </summary>
public sealed partial class UIManager
{
    public GameObject? outfitStorePanel;
    public SuperScrollUI? outfitStoreScroll;
    public GameObject? watchAdsOutfitStore;
    /// <summary>The preview fighter and its motions ("Idle" looping, "Upgrade" once).</summary>
    public Image? outfitPreviewFigure;
    /// <summary>The arrow the preview fighter looses, one of the equipped bow's.</summary>
    public Image? outfitPreviewShot;
    public Animator? previewMotionOutfitStore;
    public Text? nameOutfitTxtOutfitStore, costUpgradeTxtOutfitStore, hpTxtOutfitStore;
    public ReadoutCells? hpCellsOutfitStore, damageCellsOutfitStore;
    public Image? progressHpOutfitStore, progressDamageOutfitStore;
    public Button? upgradeBtnOutfitStore;
    public Text? upgradeLabelOutfitStore;
    public Image? upgradeFaceOutfitStore;
    public GameObject? upgradeCoinOutfitStore;
    /// <summary>The bubble over a locked mission slot: the mission and its progress.</summary>
    public InfoCharStoreUI? infoOutfitStore;
    public Text? missionTxtOutfitStore, missionProgressTxtOutfitStore;
    public Image? missionBarOutfitStore;

    /// <summary>The details of the selected outfit.</summary>
    public GameObject? infoPanelOutfitStore;
    public Image? infoFigureOutfitStore;
    public Text? infoNameOutfitStore, infoHpOutfitStore, infoMissionOutfitStore;

    /// <summary>
    /// Keyed by bow as well as outfit because the drawing includes the bow in the hand: equipping
    /// another bow leads to a new entry, and going back finds the old one.
    /// </summary>
    private readonly Dictionary<(int Outfit, int Bow), VectorSprite> _figures = new();

    /// <summary>
    /// Slots are repainted by OnStartOutfitPanel before the equipped one is highlighted, so the
    /// highlight goes on top of the fresh state. A negative currentOutfit previews outfit 0 but
    /// highlights no slot.
    /// </summary>
    public void PressedOutFitBtnMainPanel()
    {
        mainPanel?.SetActive(false);
        outfitStorePanel?.SetActive(true);
        watchAdsOutfitStore?.SetActive(true);
        SetStoreLabels();
        OnStartOutfitPanel();
        var gc = Game;
        ShowFigure(Math.Max(0, gc.currentOutfit));
        previewMotionOutfitStore?.Play("Idle");
        if (progressDamageOutfitStore != null) progressDamageOutfitStore.FillAmount = BowDamageOf(gc.currentBow) / StoreDamageScale;
        if (progressHpOutfitStore != null) progressHpOutfitStore.FillAmount = OpeningHp() / StoreHpScale;
        SetValueUpgradeOutfitSelectedOufitStorePanel(gc.currentOutfit);
        // Null when the index falls outside the slot list; the name then goes blank and nothing is
        // selected until a slot is tapped.
        var equipped = gc.currentOutfit >= 0 && gc.currentOutfit < outfitUI.Count ? outfitUI[gc.currentOutfit] : null;
        SetOutfitName(equipped);
        curOutfitSelectedOutfitPanel = equipped;
        equipped?.SetSelectedColor(storeData?.UseColorOutfitPanel ?? Color.White);
        // Integer division turns the index into a zero-based page: if a page held 4 slots, index 5
        // would open page 1.
        outfitStoreScroll?.ShowPage(Math.Max(0, gc.currentOutfit) / StoreData.SlotsPerPage);
        outfitStoreScroll?.SetValueContentScroll();
        Ports.Funnel.OnStartShop();
    }

    /// <summary>Paints every outfit slot, checks the missions and rebuilds the locked list.</summary>
    public void OnStartOutfitPanel()
    {
        infoOutfitStore?.Hide();
        // Both lists are refilled by the loop below, so slots from an earlier opening must go
        // first.
        outfitLockeds.Clear();
        newOutfits.Clear();
        foreach (var slot in outfitUI)
        {
            if (outfitUnlockeds.Contains(slot.ID))
            {
                slot.UpdateMission(true, 0);
                continue;
            }
            // A mission completed since the last check is announced here rather than left
            // looking unlocked in the store before it is.
            if (slot.UpdateMission(false, PagePrice(slot)) is { } done) newOutfits.Add(done);
            else outfitLockeds.Add(slot);
        }
        outfitStoreScroll?.SetValueContentScroll();
        SetValueInfoOutfitSelectedOutfitStorePanel(Game.currentOutfit);
        // Announces just the first of the new outfits, and holds back while the new weapon panel
        // is open.
        if (newOutfits.Count > 0 && !IsNewWeaponPanelOpen) GetOutfitUnlockOutfitPanel(newOutfits[0]);
    }

    /// <summary>
    /// Previews any slot, locked or not, but equips it only when canUse is set. A locked slot
    /// instead gets the mission bubble, unless it has no mission or has a value above zero.
    /// </summary>
    public void PressedOutfitBtnOutfitPanel(AccessoryUI slot)
    {
        ShowFigure(slot.ID - 1);
        previewMotionOutfitStore?.Play("Idle");
        var mission = slot.MissionText(Game.language);
        StopBarAnimations();
        SetValueUpgradeOutfitSelectedOufitStorePanel(slot.ID - 1);
        SetValueInfoOutfitSelectedOutfitStorePanel(slot.ID - 1);
        SetOutfitName(slot);
        if (missionTxtOutfitStore != null) missionTxtOutfitStore.Value = mission;
        if (missionProgressTxtOutfitStore != null) missionProgressTxtOutfitStore.Value = slot.ProgressLine();
        // The cast keeps the fraction, so 3 of 12 fills 0.25 of the bar; a target of zero leaves
        // it empty instead of dividing by zero.
        if (missionBarOutfitStore != null) missionBarOutfitStore.FillAmount = slot.valueMission > 0 ? slot.valueCurrent / (float)slot.valueMission : 0f;
        // The old slot gets its normal colour back before the new one is highlighted. In the other
        // order, tapping the selected slot again would wipe its highlight.
        curOutfitSelectedOutfitPanel?.SetColorShopSlot();
        if (slot.canUse)
        {
            infoOutfitStore?.Hide();
            slot.SetSelectedColor(storeData?.UseColorOutfitPanel ?? Color.White);
            Game.currentOutfit = slot.ID - 1;
            // Stored at the tap itself, so the choice does not depend on how the store is left.
            Runtime.Preferences.SetInt(GamePlayVariable.curOutfit, Game.currentOutfit);
            SetValueUpgradeOutfitSelectedOufitStorePanel(Game.currentOutfit);
        }
        else if (slot.missionToAchiveOutFit == MissionToAchiveOutFit.None || slot.value > 0)
        {
            infoOutfitStore?.Hide();
        }
        else if (infoOutfitStore != null && slot.pick != null) infoOutfitStore.Follow(slot.pick.Transform);
        // Locked slots are remembered too, which lets the info panel describe an outfit the player
        // does not own yet.
        curOutfitSelectedOutfitPanel = slot;
    }

    /// <summary>Pays for the equipped outfit's next level.</summary>
    public void PressedUpgradeOutfitStore()
    {
        var gc = Game;
        var i = gc.currentOutfit;
        if (i < 0 || i >= gc.outfitOfPlayers.Length) return;
        var level = Upgrades.OutfitLevelOf(i);
        var cost = CollectionRules.OutfitUpgradeCost(gc.outfitOfPlayers[i].CostUpgrade, level);
        // Refuses at the level cap, when gold falls short, or when the outfit is locked; index 2
        // is looked up as ID 3. Gold equal to the cost is enough.
        if (level >= CollectionRules.MaxLevel || cost > gc.gold || !outfitUnlockeds.Contains(i + 1)) return;
        RunEffectGold(-(int)cost);
        // The cost was worked out from the level before this call; the refreshes below must follow
        // it, since they read the level again.
        Upgrades.UpgradeOutfit(i);
        previewMotionOutfitStore?.Play("Upgrade");
        SetValueUpgradeOutfitSelectedOufitStorePanel(i);
        SetValueInfoOutfitSelectedOutfitStorePanel(i);
        if (i < outfitUI.Count) outfitUI[i].SetLevelOutfit();
        SetOutfitName(i < outfitUI.Count ? outfitUI[i] : null);
        var sm = SoundAndAudioManager.instance;
        sm?.SetAudioOther(sm.upgrade);
    }

    /// <summary>
    /// Describes the slot last selected, not the equipped outfit, and does nothing without a slot
    /// or its data. The mission line is blank for an outfit that can be used.
    /// </summary>
    public void PressedInfoBtnOutfitPanel()
    {
        var slot = curOutfitSelectedOutfitPanel;
        if (slot?.data == null) return;
        if (infoFigureOutfitStore != null) infoFigureOutfitStore.Sprite = Figure(slot.ID - 1);
        if (infoNameOutfitStore != null) infoNameOutfitStore.Value = slot.nameOutfit;
        if (infoHpOutfitStore != null) infoHpOutfitStore.Value = StoreWords.hp + " " + Whole(OutfitHp(slot.ID - 1));
        if (infoMissionOutfitStore != null) infoMissionOutfitStore.Value = slot.canUse ? "" : slot.MissionText(Game.language) + "  " + slot.ProgressLine();
        infoPanelOutfitStore?.SetActive(true);
    }

    public void PressedCloseInfoOutfitPanel() => infoPanelOutfitStore?.SetActive(false);

    public void PressedBackBtnOutFitPanel()
    {
        infoPanelOutfitStore?.SetActive(false);
        outfitStorePanel?.SetActive(false);
        mainPanel?.SetActive(true);
        UpdateListOutfitUnlockeds();
        OnHome();
    }

    public void PressedWatchVideooutfitPanel() => StoreAdvertBonus(watchAdsOutfitStore);

    /// <summary>The upgrade cost and button of an outfit.</summary>
    public void SetValueUpgradeOutfitSelectedOufitStorePanel(int ID)
    {
        var gc = Game;
        string line;
        bool can;
        var coin = true;
        if (ID < 0 || ID >= gc.outfitOfPlayers.Length)
        {
            line = StoreWords.comingSoon;
            can = false;
            coin = false;
        }
        else
        {
            var level = Upgrades.OutfitLevelOf(ID);
            var cost = CollectionRules.OutfitUpgradeCost(gc.outfitOfPlayers[ID].CostUpgrade, level);
            line = cost.ToString(CultureInfo.InvariantCulture);
            // A locked outfit still shows its price and coin, but the button stays off however
            // much gold there is.
            if (!outfitUnlockeds.Contains(ID + 1)) can = false;
            else if (level >= CollectionRules.MaxLevel)
            {
                line = StoreWords.comingSoon;
                can = false;
                coin = false;
            }
            else can = cost <= gc.gold;
        }
        SetUpgradeButton(costUpgradeTxtOutfitStore, upgradeBtnOutfitStore, upgradeFaceOutfitStore, line, can);
        upgradeCoinOutfitStore?.SetActive(coin);
    }

    /// <summary>The HP cells of an outfit and the damage cells of the equipped bow.</summary>
    public void SetValueInfoOutfitSelectedOutfitStorePanel(int ID)
    {
        var hp = OutfitHp(ID);
        hpCellsOutfitStore?.Show(hp, storeData?.ColorLevelHp);
        if (hpTxtOutfitStore != null) hpTxtOutfitStore.Value = Whole(hp);
        // Damage comes from the equipped bow, so it stays the same whichever outfit ID is passed.
        damageCellsOutfitStore?.Show(BowDamageOf(Game.currentBow), storeData?.ColorLevelHp);
    }

    /// <summary>Puts the equipped outfit on the preview again after it changed while the store is open.</summary>
    private void ShowEquippedOutfitInStore()
    {
        var gc = Game;
        ShowFigure(Math.Max(0, gc.currentOutfit));
        previewMotionOutfitStore?.Play("Idle");
        SetValueUpgradeOutfitSelectedOufitStorePanel(gc.currentOutfit);
        SetValueInfoOutfitSelectedOutfitStorePanel(gc.currentOutfit);
        curOutfitSelectedOutfitPanel?.SetColorShopSlot();
        if (gc.currentOutfit >= 0 && gc.currentOutfit < outfitUI.Count)
        {
            curOutfitSelectedOutfitPanel = outfitUI[gc.currentOutfit];
            curOutfitSelectedOutfitPanel.SetSelectedColor(storeData?.UseColorOutfitPanel ?? Color.White);
            SetOutfitName(curOutfitSelectedOutfitPanel);
        }
    }

    /// <summary>
    /// Base of 6, plus the outfit's own bonus, plus a gain per level: HpAdded 2 and HpUpgraded 0.5
    /// at level 3 give 6 + 2 + 1.5 = 9.5. An index out of range gets the bare 6.
    /// </summary>
    private float OutfitHp(int ID)
    {
        var outfits = Game.outfitOfPlayers;
        if (ID < 0 || ID >= outfits.Length) return 6f;
        var o = outfits[ID];
        var level = Upgrades.OutfitLevelOf(ID);
        return 6f + o.HpAdded + (level > 0 ? o.HpUpgraded * level : 0f);
    }

    /// <summary>
    /// Zero when there is no store data; the ID is shifted to a zero-based index and kept from
    /// going negative.
    /// </summary>
    private int PagePrice(AccessoryUI slot) => storeData?.PagePriceOfOutfit(Math.Max(0, slot.ID - 1)) ?? 0;

    /// <summary>
    /// A usable outfit shows its level after the name, as in "Name +3", in that level's colour; a
    /// locked one shows the plain name in steel.
    /// </summary>
    private void SetOutfitName(AccessoryUI? slot)
    {
        if (nameOutfitTxtOutfitStore == null) return;
        if (slot == null)
        {
            nameOutfitTxtOutfitStore.Value = "";
            return;
        }
        var level = Upgrades.OutfitLevelOf(slot.ID - 1);
        nameOutfitTxtOutfitStore.Value = slot.canUse ? slot.nameOutfit + " +" + level.ToString(CultureInfo.InvariantCulture) : slot.nameOutfit;
        nameOutfitTxtOutfitStore.Color = slot.canUse ? LevelColor(level) : Palette.Steel;
    }

    /// <summary>
    /// Sets the fighter and its arrow together so both match the equipped bow; with no bow found,
    /// the arrow keeps its last sprite.
    /// </summary>
    private void ShowFigure(int outfitIndex)
    {
        if (outfitPreviewFigure != null) outfitPreviewFigure.Sprite = Figure(outfitIndex);
        if (outfitPreviewShot != null && BowOrNull(Game.currentBow) is { } bow) outfitPreviewShot.Sprite = Art.Icons.Arrow(bow);
    }

    /// <summary>The dressed figure holding the equipped bow, drawn once per outfit and bow.</summary>
    internal VectorSprite Figure(int outfitIndex)
    {
        var gc = Game;
        var key = (outfitIndex, gc.currentBow);
        if (_figures.TryGetValue(key, out var sprite)) return sprite;
        // An index outside the array gives a null outfit, which is passed on to the drawing and
        // cached under that index like the others.
        var outfit = outfitIndex >= 0 && outfitIndex < gc.outfitOfPlayers.Length ? gc.outfitOfPlayers[outfitIndex] : null;
        sprite = FigureArt.Standing(outfit, BowOrNull(gc.currentBow));
        _figures[key] = sprite;
        return sprite;
    }
}
