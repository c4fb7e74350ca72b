using Stickbow.Engine.Animation;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Templates;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Core;
using Stickbow.Game.Progression;

namespace Stickbow.Game.UI;

/// <summary>
/// The boss black list's two panels: the list of the run's wanted bosses with stamps on the beaten
/// ones, and the completion panel that opens when the run's last level is won (its prize wheel is
/// in <c>UIManager.BlackListPrize.cs</c>).
/// </summary>
public sealed partial class UIManager
{
    /// <summary>Seconds between two posters sliding in.</summary>
    public const float EntryStep = 0.25f;
    public const float CompleteOpenDelay = 0.25f;
    /// <summary>Distance between two posters' centres.</summary>
    public const float EntrySpacing = 196f;

    public GameObject? blackListPanel, completeBlackListPanel;
    /// <summary>The completed run, shown on the completion panel while the next run is already in play.</summary>
    public List<int> oldBowBlackLists = new(), oldOutfitBlackLists = new();
    public Template? contentBlackList;
    public Transform? contentParentBlackList, contentCompleteBlackList;
    public GameObject? rewardBtnBlackList;
    /// <summary>The run's levels under the black-list panel's title.</summary>
    public Text? runTxtBlackListPanel;
    public Animator? animCompleteBlackList;

    private readonly List<GameObject> _entries = new();
    // A run completed by a win and not yet shown: its lists are in the old lists, the next run is live.
    private bool _completionPending;

    public void PressedBlackListBtnMainPanel() => OnStartBlackListPanel(false);

    public void OnStartBlackListPanel(bool isRandom)
    {
        mainPanel?.SetActive(false);
        blackListPanel?.SetActive(true);
        rewardBtnBlackList?.SetActive(false);
        ClearEntries();
        var gc = Game;
        EnsureBlackListReadable();
        var c = gc.endLv - gc.startLv;
        var d = WantedBoss.Index(gc.level, gc.startLv, gc.endLv);
        var count = Math.Min(c + 1, outfitBlackLists.Count);
        if (runTxtBlackListPanel != null) runTxtBlackListPanel.Value = Ports.Words.level + " " + gc.startLv + "–" + gc.endLv;
        for (var index = 0; index < count; index++)
        {
            var entry = AddEntry(contentParentBlackList, outfitBlackLists[index], bowBlackLists[index], index, count);
            if (entry == null) continue;
            if (index < d) entry.SetBossDefeat((c + 2) * EntryStep + index * EntryStep);
            else entry.HideDefeat();
            entry.OnStartBlackList(index * EntryStep);
        }
    }

    /// <summary>The black-list panel's reward button, which this game keeps hidden.</summary>
    public void PressedRewardBlackListPanel() => OnCompleteBlackListPanel(true);

    public void PressedBackBtnBlackListPanel()
    {
        ClearEntries();
        blackListPanel?.SetActive(false);
        mainPanel?.SetActive(true);
        OnHome();
    }

    /// <summary>Outfit index of the wanted boss of the current level; after a win, the next boss.</summary>
    public int GetIndexOutFitWantedOnWin() => Manager.instance?.blackLists.GetIndexOutFitWantedOnWin(Game) ?? 0;

    /// <summary>
    /// The level just won was the run's last: keep the finished list for the completion panel and make
    /// the next run's list at once, so the win panel already names the next boss.
    /// </summary>
    public void CompleteBlackListRun()
    {
        oldBowBlackLists.Clear();
        oldBowBlackLists.AddRange(bowBlackLists);
        oldOutfitBlackLists.Clear();
        oldOutfitBlackLists.AddRange(outfitBlackLists);
        Ports.Match.RandomBlackList();
        LoadBlackList();
        _completionPending = true;
    }

    /// <summary>A finished run is waiting for its prize wheel.</summary>
    public bool IsBlackListCompletePending => _completionPending || Game.endLv < Game.level;

    /// <summary>Opens the completion panel of the run just finished and starts the next run's list.</summary>
    public void OnCompleteBlackListPanel(bool isRandom)
    {
        if (!_completionPending) CompleteBlackListRun();
        _completionPending = false;
        Array.Copy(goldBonus, curGoldBonus, Math.Min(goldBonus.Length, curGoldBonus.Length));
        countRefresh = 0;
        StartCoroutine(OpenCompletePanel(isRandom));
    }

    private IEnumerator<object?> OpenCompletePanel(bool isRandom)
    {
        yield return Wait.Seconds(CompleteOpenDelay);
        // A player quick to press "next level" is in a match again: the wheel waits for the menus.
        yield return Wait.Until(() => Game.stateGame != StateGame.RunningGame);
        if (!isRandom) yield break;
        isSpinAgain = true;
        RefreshBowSlots();
        spinAgain?.SetActive(false);
        spinCompleteBlackList?.SetActive(true);
        tradeCompleteBlackList?.SetActive(false);
        ShowRefreshButtons();
        backCompleteBlackList?.SetActive(false);
        SetGoldBonusTexts();
        DrawBowOfSlot4();
        completeBlackListPanel?.SetActive(true);
        animCompleteBlackList?.SetBool("IsRun", false);

        ClearEntries();
        var n = Math.Min(oldOutfitBlackLists.Count, oldBowBlackLists.Count);
        for (var index = 0; index < n; index++)
        {
            var entry = AddEntry(contentCompleteBlackList, oldOutfitBlackLists[index], oldBowBlackLists[index], index, n);
            if (entry == null) continue;
            entry.anim = animCompleteBlackList;
            if (index < n - 1) entry.ShowDefeated();
            else entry.SetEndBossDefeat((n + 1) * EntryStep);
            entry.OnStartBlackList(index * EntryStep);
        }
    }

    /// <summary>The finishing step after the first match of a launch: a finished run opens its wheel, otherwise outfit missions are checked.</summary>
    public void FinishPendingOnHome()
    {
        if (IsBlackListCompletePending) OnCompleteBlackListPanel(true);
        else
        {
            CheckOutfitMissions();
            OnHome();
        }
    }

    private BlackListUI? AddEntry(Transform? parent, int outfit, int bow, int index, int count)
    {
        if (contentBlackList == null || parent == null) return null;
        var go = contentBlackList.Instantiate(Runtime, parent);
        _entries.Add(go);
        go.Rect().AnchoredPosition = new System.Numerics.Vector2((index - (count - 1) / 2f) * EntrySpacing, 0);
        var entry = go.GetComponent<BlackListUI>();
        if (entry == null) return null;
        var gc = Game;
        if (outfit >= 0 && outfit < gc.outfitOfPlayers.Length)
        {
            if (entry.figure != null) entry.figure.Sprite = Icons.Outfit(gc.outfitOfPlayers[outfit]);
            if (entry.nameLabel != null) entry.nameLabel.Value = gc.outfitOfPlayers[outfit].NameIn(gc.Language);
        }
        if (entry.bow != null && bow >= 0 && bow < gc.bows.Length) entry.bow.Sprite = Icons.Bow(gc.bows[bow]);
        return entry;
    }

    private void ClearEntries()
    {
        foreach (var e in _entries)
        {
            e.Transform.SetParent(null);
            Runtime.Destroy(e);
        }
        _entries.Clear();
    }

    /// <summary>
    /// A stored list whose two arrays differ in length, or that names no bow or outfit, cannot be shown
    /// or fought: it is replaced by a new list for the current level.
    /// </summary>
    private void EnsureBlackListReadable()
    {
        var gc = Game;
        var n = gc.endLv - gc.startLv + 1;
        var ok = n > 0 && bowBlackLists.Count == n && outfitBlackLists.Count == n
            && bowBlackLists.TrueForAll(b => b >= 0 && b < gc.bows.Length)
            && outfitBlackLists.TrueForAll(o => o >= 0 && o < gc.outfitOfPlayers.Length);
        if (ok) return;
        Runtime.Log.Warning($"profile: the stored black list (levels {gc.startLv}–{gc.endLv}, {bowBlackLists.Count} bows, {outfitBlackLists.Count} outfits) is damaged; a new list is made for level {gc.level}");
        Ports.Match.RandomBlackList();
        LoadBlackList();
    }
}
