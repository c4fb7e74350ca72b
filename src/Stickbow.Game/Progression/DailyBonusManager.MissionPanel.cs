using Stickbow.Engine.Animation;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.Progression.Missions;
using Stickbow.Game.UI;

namespace Stickbow.Game.Progression;

/// <summary>
/// The mission panel: the seven day tabs (days not reached covered, a dot on days with something to
/// claim), the shown day's six missions with progress and gold, the week's score bar and the chest
/// of the weekly reward, previewed while it is held.
/// </summary>
public sealed partial class DailyBonusManager
{
    public const string ChestIdle = "idle", ChestInTime = "in-time";

    public GameObject? dailyMissionPanel, GetGiftDailyMissionPanel;
    public SkeletonAnimation? skeletonGraphicDailyMissionPanel, skeletonGraphicGetGiftPanel;
    public GameObject? haveGiftMission, infoGiftCompleteMission;
    public Image? progressDay, progressReward;
    public Text? progressRewardTxt;
    public Button? rewardBtn;
    public Image? rewardBtnImage;
    public Color lockGift = new(0.45f, 0.45f, 0.5f), unlockGift = Color.White;
    /// <summary>Per mission position: the locked and unlocked looks, the cover over the claim button, the text and the gold.</summary>
    public GameObject[] lockMission = Array.Empty<GameObject>(), unLockMission = Array.Empty<GameObject>(), btnGetGiftMission = Array.Empty<GameObject>();
    public Text[] contentMission = Array.Empty<Text>(), contentGoldMission = Array.Empty<Text>();
    /// <summary>Per mission position: the tick of a claimed mission and the label of its claim button.</summary>
    public GameObject[] claimedMission = Array.Empty<GameObject>();
    public Text[] claimTxtMission = Array.Empty<Text>();
    /// <summary>Per day of the cycle: the cover of a day not reached, the notice dot, the tab's label and its highlight.</summary>
    public GameObject[] notDay = Array.Empty<GameObject>(), notiGiftMission = Array.Empty<GameObject>(), selectedDay = Array.Empty<GameObject>();
    public Text[] dayTxt = Array.Empty<Text>();
    public Text? titleDailyMissionPanel, weekScoreTxt, titleGetGiftPanel, hintGetGiftPanel, claimGetGiftTxt, rewardBtnTxt;

    /// <summary>The bow the weekly chest holds, for its pictures.</summary>
    public Data.BowData? weeklyRewardBow;

    private Coroutine? _scoreAnimation;

    public void PressedBtnMissionMainPanel()
    {
        LocaliseMissionPanel();
        dailyMissionPanel?.SetActive(true);
        LoadScoreReward();
        LoadDataMissionCurDay(CycleDay - 1);
    }

    public void PressedBackBtnDailyMissionPanel()
    {
        dailyMissionPanel?.SetActive(false);
        UIManager.instance?.OnHome();
    }

    /// <summary>A day tab: today is evaluated; other days show their text and stored states only.</summary>
    public void LoadDataMission(int day)
    {
        if (day == CycleDay - 1)
        {
            LoadDataMissionCurDay(day);
            return;
        }
        // Days not reached stay covered; their missions are a surprise.
        if (day < 0 || day >= CycleDay) return;
        curMissionDay = day;
        if (Book is { } book) ShowDay(day, book.States(day), isToday: false);
    }

    private void ShowDay(int day, int[] states, bool isToday)
    {
        if (Book is not { } book) return;
        var language = Game.Language;
        for (var k = 0; k < MissionCycle.MissionsPerDay; k++)
        {
            var entry = book.Entry(day, k, IsFirstWeek, Random);
            var text = MissionLine.Text(entry, language, BowNameFor(book, entry, day, language), day + 1);
            if (isToday) text = MissionLine.WithProgress(text, TodayProgress(book, day, k, states));
            if (At(contentMission, k) is { } label) label.Value = text;
            if (At(contentGoldMission, k) is { } gold) gold.Value = "+" + entry.gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
            ShowMissionState(k, states[k]);
        }
        for (var i = 0; i < selectedDay.Length; i++) selectedDay[i].SetActive(i == day);
        if (progressDay != null) progressDay.FillAmount = (CycleDay - 1) / 6f;
        for (var i = 0; i < MissionCycle.DaysPerWeek; i++) SetNotiImageGiftMission(i);
    }

    private string BowNameFor(MissionBook book, MissionEntry entry, int day, TypeLanguage language)
    {
        if (entry.dailyMission != DailyMission.UnlockBow) return "";
        var id = IsFirstWeek ? entry.countMission : DayBow(book, day);
        var bows = Game.bows;
        return id >= 0 && id < bows.Length ? bows[id].NameIn(language) : "";
    }

    /// <summary>Open: locked look, claim covered. Completed: unlocked look, claim reachable. Claimed: unlocked look, covered, ticked.</summary>
    private void ShowMissionState(int position, int state)
    {
        At(lockMission, position)?.SetActive(state == MissionBook.Open);
        At(unLockMission, position)?.SetActive(state != MissionBook.Open);
        At(btnGetGiftMission, position)?.SetActive(state != MissionBook.Completed);
        At(claimedMission, position)?.SetActive(state == MissionBook.Claimed);
    }

    /// <summary>A day tab's dot shows while one of its missions waits to be claimed.</summary>
    public void SetNotiImageGiftMission(int day)
    {
        if (Book is not { } book || At(notiGiftMission, day) is not { } dot) return;
        dot.SetActive(book.States(day).Contains(MissionBook.Completed));
    }

    private void CoverDaysNotReached()
    {
        var d = CycleDay;
        for (var i = 0; i < notDay.Length; i++) notDay[i].SetActive(i >= d);
    }

    /// <summary>The week's score, its bar and the reward button as the stored states say.</summary>
    public void LoadScoreReward()
    {
        curScoreReward = WeekScore();
        ShowScore(curScoreReward, curScoreReward / (float)MissionCycle.WeekGoal);
        SetRewardButtonForScore(curScoreReward);
    }

    private void ShowScore(int score, float bar)
    {
        if (progressRewardTxt != null) progressRewardTxt.Value = score.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + MissionCycle.WeekGoal;
        if (progressReward != null) progressReward.FillAmount = bar;
    }

    private void SetRewardButtonForScore(int score)
    {
        var prefs = Prefs;
        if (prefs.GetInt(GamePlayVariable.isRewarded) == 1 || score < MissionCycle.WeekGoal)
        {
            SetRewardButton(locked: true);
            return;
        }
        prefs.SetInt(GamePlayVariable.canReward, 1);
        SetRewardButton(locked: false);
    }

    private void SetRewardButton(bool locked)
    {
        if (rewardBtnImage != null) rewardBtnImage.Color = locked ? lockGift.WithAlpha(0.5f) : unlockGift;
        if (rewardBtn != null) rewardBtn.Interactable = !locked;
        PlayChest(skeletonGraphicDailyMissionPanel, locked ? ChestIdle : ChestInTime, loop: true);
    }

    /// <summary>The score count-up after a claim (SetAnimProgressReward).</summary>
    private void AnimateScore(int newScore, int oldScore)
    {
        if (_scoreAnimation != null) StopCoroutine(_scoreAnimation);
        _scoreAnimation = StartCoroutine(SetAnimProgressReward(newScore, oldScore));
    }

    public IEnumerator<object?> SetAnimProgressReward(int newScore, int oldScore)
    {
        yield return Wait.Seconds(WeekScoreSteps.WaitSeconds);
        ShowScore(oldScore, oldScore / (float)MissionCycle.WeekGoal);
        foreach (var (label, bar) in WeekScoreSteps.Of(newScore, oldScore))
        {
            yield return Wait.Seconds(WeekScoreSteps.StepSeconds);
            ShowScore(label, bar);
        }
        SetRewardButtonForScore(newScore);
        _scoreAnimation = null;
    }

    /// <summary>Opens the weekly reward: the chest bursts open once, then waits to be taken.</summary>
    public void PressedRewardButton()
    {
        LocaliseMissionPanel();
        dailyMissionPanel?.SetActive(false);
        GetGiftDailyMissionPanel?.SetActive(true);
        PlayChest(skeletonGraphicGetGiftPanel, ChestInTime, loop: false);
    }

    public void OnPointerDownGiftMission7Day() => infoGiftCompleteMission?.SetActive(true);
    public void OnPointerUpGiftMission7Day() => infoGiftCompleteMission?.SetActive(false);

    private static void PlayChest(SkeletonAnimation? chest, string animation, bool loop)
    {
        if (chest == null || chest.Skeleton.FindAnimation(animation) == null) return;
        if (chest.GetCurrent(0) is { } current && current.Animation.Name == animation && loop) return;
        chest.SetAnimation(0, animation, loop);
    }

    /// <summary>The panel's fixed words in the player's language, refreshed each time it opens.</summary>
    private void LocaliseMissionPanel()
    {
        if (UIManager.instance?.Words is not { } words) return;
        Put(titleDailyMissionPanel, words.missionsTitle);
        Put(weekScoreTxt, words.weekScore);
        Put(titleGetGiftPanel, words.weeklyReward);
        Put(rewardBtnTxt, words.weeklyReward);
        Put(hintGetGiftPanel, words.weeklyRewardHint);
        Put(claimGetGiftTxt, words.claim);
        foreach (var claim in claimTxtMission) Put(claim, words.claim);
        for (var i = 0; i < dayTxt.Length; i++)
            Put(dayTxt[i], words.dayN.Replace("{n}", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
    }

    private static void Put(Text? label, string words)
    {
        if (label != null) label.Value = words;
    }
}
