using Stickbow.Engine.Animation;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.Progression;

namespace Stickbow.Game.UI;

/// <summary>
/// The main panel's gift chest: it counts play time (menus and matches, not while paused), kept in
/// the profile so it survives restarts, opens when its interval is over and pays a little gold.
/// </summary>
public sealed partial class UIManager
{
    public const string ChestIdle = "Idle";
    public const string ChestReady = "Ready";

    public int timeGiftCur;
    public Text? timeGiftTxt;
    public Button? giftMainPanel;
    /// <summary>The chest's picture and its two animations (idle, ready).</summary>
    public Animator? giftAnimMainPanel;
    public GameObject? giftReadyMainPanel;
    public StateGift stateGift = StateGift.Idle;
    public bool isRunGiftAnim;
    public bool isGetGift;

    private CountedSeconds? _giftTime;
    private int _shownLeft = int.MinValue;

    // The start-up's profile bounds have already repaired a damaged interval or count.
    private void StartGiftTimer()
    {
        var prefs = Runtime.Preferences;
        // Past the interval the count only matters as "ready"; keep it from growing for good.
        _giftTime = new CountedSeconds(prefs, GamePlayVariable.timeGift, Math.Clamp(prefs.GetFloat(GamePlayVariable.timeGift), 0f, timeGift * 60f + 1f));
        SetGiftBtnMainPanel(false);
        SetTimeGiftLabel();
    }

    /// <summary>Seconds of play counted toward the chest's interval; the profile holds it to the last whole second.</summary>
    public float GiftSecondsCounted => _giftTime?.Value ?? 0f;

    protected override void FixedUpdate() => SetTimeGiftText();

    protected override void OnDisable() => _giftTime?.Save();

    /// <summary>Counts one physics step of play and refreshes the chest while the main panel shows.</summary>
    public void SetTimeGiftText()
    {
        if (_giftTime == null) return;
        if (_giftTime.Value <= timeGift * 60f) _giftTime.Add(Time.FixedDeltaTime);
        if (mainPanel is { ActiveInHierarchy: true }) SetTimeGiftLabel();
    }

    /// <summary>A stopped clock (pause, a revive offer, a lesson) may be where the player leaves: the count is stored then.</summary>
    private void SaveGiftTimeWhileStopped()
    {
        if (Time.TimeScale == 0f) _giftTime?.Save();
    }

    private void SetTimeGiftLabel()
    {
        var left = GiftTimer.SecondsLeft(timeGift, _giftTime?.Value ?? 0f);
        timeGiftCur = left;
        if (left <= 0)
        {
            if (!isGetGift || stateGift != StateGift.Open) SetGiftBtnMainPanel(true);
            isGetGift = true;
            SetTimeLabel(0);
        }
        else
        {
            if (stateGift != StateGift.Idle) SetGiftBtnMainPanel(false);
            SetTimeLabel(left);
        }
        SyncChestAnimation();
    }

    private void SetTimeLabel(int left)
    {
        if (timeGiftTxt == null || left == _shownLeft) return;
        _shownLeft = left;
        timeGiftTxt.Value = left <= 0 ? "00 00" : TimeLabel(left);
    }

    /// <summary>The chest is tappable and plays its ready animation when <paramref name="isActive"/>, else it idles.</summary>
    public void SetGiftBtnMainPanel(bool isActive)
    {
        if (giftMainPanel != null) giftMainPanel.Interactable = isActive;
        stateGift = isActive ? StateGift.Open : StateGift.Idle;
        isRunGiftAnim = isActive;
        giftReadyMainPanel?.SetActive(isActive);
        SyncChestAnimation();
    }

    // The chest's animator starts over on idle each time the main panel shows; keep it on the state's animation.
    private void SyncChestAnimation()
    {
        var want = stateGift == StateGift.Open ? ChestReady : ChestIdle;
        if (giftAnimMainPanel != null && giftAnimMainPanel.HasTimeline(want) && giftAnimMainPanel.CurrentName != want) giftAnimMainPanel.Play(want);
    }

    public void PressedGiftBtnMainPanel()
    {
        if (!isGetGift) return;
        RunGoldGift(Random.Range(GiftTimer.MinGold, GiftTimer.MaxGoldExclusive));
        timeGift = GiftTimer.NextInterval(timeGift);
        var prefs = Runtime.Preferences;
        prefs.SetInt(GamePlayVariable.timeOfGift, timeGift);
        _giftTime?.Restart();
        isGetGift = false;
        SetGiftBtnMainPanel(false);
        SetTimeGiftLabel();
    }
}
