using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Core;
using Stickbow.Game.UI.Sound;
using Stickbow.Game.UI.Stores;

namespace Stickbow.Game.UI;

/// <summary>
/// Granting bows and outfits, and the new-item panel that announces each one with Equip and No
/// thanks. What is granted is owned and stored at once; only the showing waits: an item granted
/// while the panel is open is announced after the one on screen, and outfits whose missions
/// completed together are announced one after another.
/// </summary>
public sealed partial class UIManager
{
    public GameObject? getNewWeaponPanel, newBowPanel, effectNewBow;
    /// <summary>Where the granted bow is shown.</summary>
    public Image? newBowGetNewWeaponPanel;
    public Text? nameNewWeapon;
    /// <summary>The heading: "New Bow!" or "New Outfit!".</summary>
    public Text? titleNewWeapon;
    /// <summary>The player figure dressed in the granted outfit.</summary>
    public GameObject? PlayerNewWeapon;
    public Image? playerNewWeaponFigure;

    /// <summary>Outfit slots whose missions have just completed, announced in turn.</summary>
    public List<AccessoryUI> newOutfits = new();
    public int idCurrentBowUnlock, idCurrentOutfitUnlock;
    public bool isEquipBow;

    private readonly Queue<Action> _announcementsWaiting = new();
    /// <summary>How to show again the announcement on screen, should a match start under it.</summary>
    private Action? _announcementOnScreen;
    private bool _announcementHeld;

    /// <summary>True while the new-item panel is on screen.</summary>
    public bool IsNewWeaponPanelOpen => getNewWeaponPanel is { ActiveSelf: true };

    /// <summary>Grants one copy of a bow (a piece when it is owned already) and announces it.</summary>
    public void GetBowUnlockBowStorePanel(BowUI slot)
    {
        AddBowCopies(slot.ID, 1);
        Announce(() => ShowNewBow(slot));
    }

    /// <summary>Unlocks an outfit, stores it and announces it. An outfit already unlocked is left alone.</summary>
    public void GetOutfitUnlockOutfitPanel(AccessoryUI slot)
    {
        if (outfitUnlockeds.Contains(slot.ID)) return;
        outfitUnlockeds.Add(slot.ID);
        slot.canUse = true;
        slot.UpdateMission(true, 0);
        Runtime.Preferences.SetIntArray(GamePlayVariable.outfitUnlocked, outfitUnlockeds);
        outfitLockeds.Remove(slot);
        Announce(() => ShowNewOutfit(slot));
    }

    /// <summary>Checks every outfit's mission and announces the completed ones; with nothing to announce, the fifth match of a run offers the rate panel.</summary>
    public void UpdateListOutfitUnlockeds()
    {
        newOutfits.Clear();
        outfitLockeds.Clear();
        foreach (var slot in outfitUI)
        {
            if (outfitUnlockeds.Contains(slot.ID))
            {
                slot.UpdateMission(true, 0);
                continue;
            }
            outfitLockeds.Add(slot);
            if (slot.UpdateMission(false, PagePrice(slot)) is { } done) newOutfits.Add(done);
        }
        if (newOutfits.Count > 0)
        {
            // While the panel shows something else, the others wait their turn behind it.
            if (!IsNewWeaponPanelOpen) GetOutfitUnlockOutfitPanel(newOutfits[0]);
            return;
        }
        var gc = Game;
        if (gc.countPlay == 5 && Runtime.Preferences.GetInt(GamePlayVariable.isRate) == 0 && !gc.isShowRatePanel)
        {
            OpenRatePanel();
            gc.isShowRatePanel = true;
        }
    }

    public void PressedEquipGetNewWeaponPanel()
    {
        var gc = Game;
        CloseNewWeaponPanel();
        if (isEquipBow)
        {
            gc.currentBow = idCurrentBowUnlock;
            Runtime.Preferences.SetInt(GamePlayVariable.curBow, gc.currentBow);
            if (bowStorePanel is { ActiveSelf: true }) ShowBowInStore(gc.currentBow);
            if (isOpenWatchAdsPanel) OnStartWatchAdsBonusPanel();
        }
        else
        {
            gc.currentOutfit = idCurrentOutfitUnlock - 1;
            Runtime.Preferences.SetInt(GamePlayVariable.curOutfit, gc.currentOutfit);
            if (outfitStorePanel is { ActiveSelf: true }) ShowEquippedOutfitInStore();
            PlayerNewWeapon?.SetActive(false);
        }
        AnnounceNext();
    }

    public void PressedNoThankGetNewWeaponPanel()
    {
        CloseNewWeaponPanel();
        if (isEquipBow)
        {
            if (isOpenWatchAdsPanel) OnStartWatchAdsBonusPanel();
        }
        else PlayerNewWeapon?.SetActive(false);
        AnnounceNext();
    }

    private void Announce(Action show)
    {
        if (IsNewWeaponPanelOpen) _announcementsWaiting.Enqueue(show);
        else ShowAnnouncement(show);
    }

    private void ShowAnnouncement(Action show)
    {
        _announcementOnScreen = show;
        show();
    }

    /// <summary>
    /// A match started under the panel (a start shortcut, a key) would leave it over the field: it
    /// steps aside to wait its turn while the match runs and comes back over the result panel or the
    /// menu. The item is owned already; only its Equip choice waits.
    /// </summary>
    private void HoldAnnouncementDuringMatch()
    {
        if (Game.stateGame == StateGame.RunningGame)
        {
            if (!IsNewWeaponPanelOpen || _announcementOnScreen is not { } shown) return;
            CloseNewWeaponPanel();
            PlayerNewWeapon?.SetActive(false);
            _announcementsWaiting.Enqueue(shown);
            _announcementHeld = true;
            return;
        }
        if (!_announcementHeld) return;
        _announcementHeld = false;
        // An announcement opened by the result drains the queue when it closes.
        if (!IsNewWeaponPanelOpen && _announcementsWaiting.Count > 0) ShowAnnouncement(_announcementsWaiting.Dequeue());
    }

    private void ShowNewBow(BowUI slot)
    {
        idCurrentBowUnlock = slot.ID;
        isEquipBow = true;
        if (nameNewWeapon != null) nameNewWeapon.Value = slot.nameBow;
        if (titleNewWeapon != null) titleNewWeapon.Value = StoreWords.newBow;
        if (newBowGetNewWeaponPanel != null)
        {
            newBowGetNewWeaponPanel.Sprite = slot.character;
            newBowGetNewWeaponPanel.GameObject.SetActive(true);
        }
        PlayerNewWeapon?.SetActive(false);
        OpenNewWeaponPanel();
    }

    private void ShowNewOutfit(AccessoryUI slot)
    {
        idCurrentOutfitUnlock = slot.ID;
        isEquipBow = false;
        if (nameNewWeapon != null) nameNewWeapon.Value = slot.nameOutfit;
        if (titleNewWeapon != null) titleNewWeapon.Value = StoreWords.newOutfit;
        newBowGetNewWeaponPanel?.GameObject.SetActive(false);
        PlayerNewWeapon?.SetActive(false);
        if (playerNewWeaponFigure != null && slot.data != null)
            playerNewWeaponFigure.Sprite = Figure(slot.ID - 1);
        PlayerNewWeapon?.SetActive(true);
        OpenNewWeaponPanel();
    }

    private void OpenNewWeaponPanel()
    {
        newBowPanel?.SetActive(true);
        effectNewBow?.SetActive(true);
        getNewWeaponPanel?.SetActive(true);
        if (Game.music == 1)
        {
            var sm = SoundAndAudioManager.instance;
            sm?.SetAudioOther(sm.getNewWeapon);
        }
    }

    private void CloseNewWeaponPanel()
    {
        getNewWeaponPanel?.SetActive(false);
        newBowPanel?.SetActive(false);
        effectNewBow?.SetActive(false);
    }

    /// <summary>The next outfit of the same check, or else whatever was granted while the panel was open.</summary>
    private void AnnounceNext()
    {
        while (newOutfits.Count > 0 && outfitUnlockeds.Contains(newOutfits[0].ID)) newOutfits.RemoveAt(0);
        if (newOutfits.Count > 0)
        {
            GetOutfitUnlockOutfitPanel(newOutfits[0]);
            return;
        }
        if (_announcementsWaiting.Count > 0) ShowAnnouncement(_announcementsWaiting.Dequeue());
    }

    private Data.BowData? BowOrNull(int id) => id >= 0 && id < Game.bows.Length ? Game.bows[id] : null;
}
