using Stickbow.Engine.Core;
using Stickbow.Engine.Preferences;
using Stickbow.Game.Core;
using Stickbow.Game.Progression.Missions;
using Stickbow.Game.UI;

namespace Stickbow.Game.Progression;

/// <summary>
/// The daily missions: every calendar day the game is started opens the next mission day of a
/// seven-day cycle and restarts the day's counters; today's completed missions are claimed for gold
/// and week points, and 1000 points open the weekly reward. The panel itself is in the next part.
/// </summary>
public sealed partial class DailyBonusManager
{
    public int lastOpenedDaysMission;
    public int curScoreReward;
    public int curMissionDay;
    public ScriptableObjectMission? scriptableObjectMission;
    public ScriptableObjectWeekMission? scriptableObjectWeekMission;

    private MissionBook? _book;

    private IPreferences Prefs => Runtime.Preferences;
    private static GameController Game => GameController.instance ?? throw new InvalidOperationException("the game scene has no GameController");

    /// <summary>The stored missions; null while the scene was built without mission tables.</summary>
    internal MissionBook? Book => _book ??= scriptableObjectMission != null && scriptableObjectWeekMission != null
        ? new MissionBook(Prefs, Runtime.Log, scriptableObjectMission, scriptableObjectWeekMission)
        : null;

    /// <summary>The mission day ("DayMission"), 1 on the first day.</summary>
    public int DayMission => Prefs.GetInt(GamePlayVariable.dayMission);

    /// <summary>Today's day of the cycle, 1–7.</summary>
    public int CycleDay => MissionCycle.CycleDay(DayMission);

    public bool IsFirstWeek => MissionCycle.IsFirstWeek(DayMission);

    protected override void Start() => UpdateDateDataDailyMission();

    /// <summary>The start of a launch: advance the mission day when the calendar moved on, and restart the day.</summary>
    public void UpdateDateDataDailyMission()
    {
        var prefs = Prefs;
        var today = Runtime.Clock.Now.Date;
        bool newDay;
        var firstLaunch = prefs.GetInt(GamePlayVariable.isFirstMission) == 0;
        if (firstLaunch)
        {
            prefs.SetInt(GamePlayVariable.dayMission, 0);
            Book?.ClearStates();
            prefs.SetInt(GamePlayVariable.isFirstMission, 1);
            lastOpenedDaysMission = 1;
            newDay = true;
        }
        else
        {
            lastOpenedDaysMission = (today - LastOpenDay(today)).Days;
            newDay = lastOpenedDaysMission > 0;
        }

        if (newDay)
        {
            var day = Math.Max(0, prefs.GetInt(GamePlayVariable.dayMission)) + 1;
            prefs.SetInt(GamePlayVariable.dayMission, day);
            prefs.SetString(GamePlayVariable.lastOpenDayMission, StoredDate.Format(today));
            if (MissionCycle.StartsDrawnWeek(day)) Book?.SetNewMission(Random);
        }
        else if (prefs.GetInt(GamePlayVariable.dayMission) < 1)
        {
            Runtime.Log.Warning($"daily missions: \"DayMission\" held {prefs.GetInt(GamePlayVariable.dayMission)}; read as day 1");
            prefs.SetInt(GamePlayVariable.dayMission, 1);
        }
        if (DayMission > 8 && Book is { HasNoDrawnWeek: true } book)
        {
            Runtime.Log.Warning($"daily missions: day {DayMission} without a drawn week; the week starts again at day 8");
            prefs.SetInt(GamePlayVariable.dayMission, 8);
            prefs.SetString(GamePlayVariable.lastOpenDayMission, StoredDate.Format(today));
            book.SetNewMission(Random);
        }
        CoverDaysNotReached();

        var ui = UIManager.instance;
        if (newDay)
        {
            ResetDay(prefs);
            Game.countWatchAdsBonus = 0;
            // A newcomer meets the game first, not an advert offer: on the very first launch the ladder
            // waits behind its pulsing icon.
            if (!firstLaunch) ui?.ShowWatchAdsBonusPanel();
        }
        else
        {
            ui?.OnStartRecompense();
            ui?.LoadOrDrawLadder();
        }
        Game.countWatchAdsBonus = Math.Clamp(prefs.GetInt(GamePlayVariable.countWatchAdsBonus), 0, WatchAdsLadder.Steps);
    }

    /// <summary>
    /// The date the mission day last advanced; a missing one reads as today. The game writes it in
    /// one fixed form, so text that does not read back is damage: it reads as today, with a warning.
    /// </summary>
    private DateTime LastOpenDay(DateTime today)
    {
        var text = Prefs.GetString(GamePlayVariable.lastOpenDayMission, "");
        if (text.Length == 0) return today;
        if (StoredDate.TryParse(text, out var last)) return last.Date;
        Runtime.Log.Warning($"daily missions: \"LastOpenDayMission\" held \"{text}\", not a date; read as today");
        Prefs.SetString(GamePlayVariable.lastOpenDayMission, StoredDate.Format(today));
        return today;
    }

    /// <summary>Every counter of the day starts again, and so do the other Parts' once-a-day offers.</summary>
    internal static void ResetDay(IPreferences prefs)
    {
        foreach (var key in DailyKeys) prefs.SetInt(key, 0);
        prefs.SetIntArray(GamePlayVariable.idBowBonusWatAdsBonusPanel, Array.Empty<int>());
    }

    /// <summary>The keys set back to 0 on every new mission day.</summary>
    public static readonly IReadOnlyList<string> DailyKeys = new[]
    {
        GamePlayVariable.countPlayMode2Player, GamePlayVariable.countPlayModeCampain, GamePlayVariable.countShareGame,
        GamePlayVariable.countUseHeal, GamePlayVariable.countUseShield, GamePlayVariable.countWinAbsolute,
        GamePlayVariable.countPassLevel, GamePlayVariable.countWatchAds,
        GamePlayVariable.countWatchAdsBonus, GamePlayVariable.isWatchAdsVideo, GamePlayVariable.isFreeRefresh,
    };

    /// <summary>Today's missions, tested and stored: an open one whose condition holds becomes claimable.</summary>
    public void LoadDataMissionCurDay(int day)
    {
        curMissionDay = day;
        if (Book is not { } book) return;
        var states = book.States(day);
        var changed = false;
        for (var k = 0; k < MissionCycle.MissionsPerDay; k++)
        {
            if (states[k] != MissionBook.Open) continue;
            if (!TodayProgress(book, day, k, states).Done) continue;
            states[k] = MissionBook.Completed;
            changed = true;
        }
        if (changed) book.SetStates(day, states);
        ShowDay(day, states, isToday: true);
    }

    /// <summary>The progress of one of today's missions against the profile as it stands.</summary>
    internal MissionProgress TodayProgress(MissionBook book, int day, int position, IReadOnlyList<int> states)
    {
        var first = IsFirstWeek;
        var entry = book.Entry(day, position, first, Random);
        return MissionProgress.Of(entry, first, first ? 0 : DayBow(book, day), states, Prefs);
    }

    private int DayBow(MissionBook book, int day)
        => book.DayBow(day, book.Choices(day, Random)[MissionCycle.BowPosition], Random);

    /// <summary>Claims a completed mission of the day shown: its gold, and its points for the week.</summary>
    public void PressedGetGoldMission(int position)
    {
        if (Book is not { } book || position < 0 || position >= MissionCycle.MissionsPerDay) return;
        var day = curMissionDay;
        var states = book.States(day);
        // The claim button is covered unless the mission is completed; a stray press claims nothing.
        if (states[position] != MissionBook.Completed) return;
        At(btnGetGiftMission, position)?.SetActive(true);
        states[position] = MissionBook.Claimed;
        book.SetStates(day, states);
        var entry = book.Entry(day, position, IsFirstWeek, Random);
        var old = curScoreReward;
        curScoreReward += entry.score;
        AnimateScore(curScoreReward, old);
        var ui = UIManager.instance;
        ui?.RunGoldGift(entry.gold);
        ShowMissionState(position, MissionBook.Claimed);
        SetNotiImageGiftMission(day);
        ui?.UpdateListOutfitUnlockeds();
        ui?.OnHome();
    }

    /// <summary>The week's points: every claimed mission of the week's seven days.</summary>
    public int WeekScore() => Book?.WeekScore(IsFirstWeek, Random) ?? 0;

    /// <summary>Whether a mission waits to be claimed: stored on any day, or about to complete today.</summary>
    public bool HasMissionToClaim()
    {
        if (Book is not { } book) return false;
        var today = CycleDay - 1;
        for (var day = 0; day < MissionCycle.DaysPerWeek; day++)
        {
            var states = book.States(day);
            if (states.Contains(MissionBook.Completed)) return true;
            if (day != today) continue;
            for (var k = 0; k < MissionCycle.MissionsPerDay; k++)
                if (states[k] == MissionBook.Open && TodayProgress(book, day, k, states).Done) return true;
        }
        return false;
    }

    /// <summary>The notice mark on the main panel's mission button.</summary>
    public void UpdateMissionIconOnHome() => haveGiftMission?.SetActive(HasMissionToClaim());

    /// <summary>The weekly reward: heals, shields, gold and three copies of the champion's bow, equipped.</summary>
    public void PressedClaimGiftDailyMission()
    {
        var prefs = Prefs;
        if (prefs.GetInt(GamePlayVariable.isRewarded) == 1) return;
        prefs.SetInt(GamePlayVariable.isRewarded, 1);
        var ui = UIManager.instance;
        ui?.AddItems(WeeklyReward.Heal, WeeklyReward.Shield);
        ui?.RunEffectGold(WeeklyReward.Gold, showBurst: true);
        ui?.AddBowCopies(WeeklyReward.Bow, WeeklyReward.BowCopies);
        var gc = Game;
        gc.currentBow = WeeklyReward.Bow;
        prefs.SetInt(GamePlayVariable.curBow, WeeklyReward.Bow);
        SetRewardButton(locked: true);
        GetGiftDailyMissionPanel?.SetActive(false);
        dailyMissionPanel?.SetActive(true);
        LoadScoreReward();
        ui?.OnHome();
    }

    private static T? At<T>(T[] items, int i) where T : class => i >= 0 && i < items.Length ? items[i] : null;
}
