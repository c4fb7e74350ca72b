using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Core;
using Stickbow.Game.UI;

namespace Stickbow.Game.Progression;

/// <summary>
/// The daily gift: at most one gift per calendar day on which a first match of a launch ends, four
/// of gold and then a bow. The same moment finishes what the main panel still owes the player: a
/// completed black list opens its prize wheel, otherwise the outfit missions are checked.
/// </summary>
public sealed partial class DailyBonusManager
{
    public const float OpenDelay = 0.5f;
    public const float TakeButtonDelay = 0.5f;
    /// <summary>Long enough for the gold-gift pop-up to land before the next panel opens.</summary>
    public const float FinishDelay = 2.25f;

    public int lastOpenedDays;
    public GameObject? dailyBonusPanel;
    /// <summary>The five gift boxes, one per day.</summary>
    public Image[] gift = Array.Empty<Image>();
    /// <summary>The five check marks.</summary>
    public GameObject[] check = Array.Empty<GameObject>();
    public Color defaultColor = Palette.Steel, selectedColor = Palette.GoldLight;
    /// <summary>Holder of the fifth day's bow and the picture of it.</summary>
    public GameObject? bowDailyBonus;
    public Image? bowDailyBonusImage;
    public GameObject? coinDailyBonus;
    public int rdBowDailyBonus;
    /// <summary>Gold of days 1–4.</summary>
    public int[] goldBonus = Array.Empty<int>();
    public GameObject? okBtn;

    /// <summary>The first match since the launch has ended (a campaign win or loss, or a two-player match).</summary>
    public void OnStart() => StartCoroutine(OnStartDaily());

    private IEnumerator<object?> OnStartDaily()
    {
        yield return Wait.Seconds(OpenDelay);
        yield return UntilMenus();
        if (DailyGiftCalendar.ReadDay(Runtime.Preferences) <= DailyGiftCalendar.Days - 1)
        {
            UpdateDateData();
            okBtn?.SetActive(false);
        }
        else
        {
            // The series is over, but the finishing step the director leaves to this moment still runs,
            // or a black list completed on this match would never open its wheel.
            FinishOnHome();
        }
    }

    /// <summary>Offers today's gift when one is due; otherwise finishes the pending main-panel work.</summary>
    public void UpdateDateData()
    {
        var prefs = Runtime.Preferences;
        var today = Runtime.Clock.Now.Date;
        if (prefs.GetInt(GamePlayVariable.isFirstGetGift) == 1)
        {
            lastOpenedDays = DailyGiftCalendar.DaysSince(prefs, GamePlayVariable.lastOpenDay, today, Runtime.Log);
            if (lastOpenedDays <= 0)
            {
                FinishOnHome();
                return;
            }
        }
        else
        {
            prefs.SetInt(GamePlayVariable.isFirstGetGift, 1);
            lastOpenedDays = 1;
        }

        rdBowDailyBonus = Random.Range(DailyGiftCalendar.FirstGiftBow, DailyGiftCalendar.LastGiftBow + 1);
        coinDailyBonus?.SetActive(false);
        ShowBow(rdBowDailyBonus);
        dailyBonusPanel?.SetActive(true);
        var day = DailyGiftCalendar.ReadDay(prefs) + 1;
        prefs.SetInt(GamePlayVariable.day, day);
        prefs.SetString(GamePlayVariable.lastOpenDay, StoredDate.Format(today));

        for (var i = 0; i < gift.Length; i++)
        {
            gift[i].Color = i == day - 1 ? selectedColor : defaultColor;
            if (i < check.Length) check[i].SetActive(i <= day - 1);
        }
        StartCoroutine(EndDailyBonus());
    }

    private IEnumerator<object?> EndDailyBonus()
    {
        yield return Wait.Seconds(TakeButtonDelay);
        okBtn?.SetActive(true);
    }

    /// <summary>The panel's take button.</summary>
    public void GetGiftDaily()
    {
        var ui = UIManager.instance;
        var day = DailyGiftCalendar.ReadDay(Runtime.Preferences);
        if (day <= 0 || ui == null) return;
        okBtn?.SetActive(false);
        if (day == DailyGiftCalendar.BowDay && bowDailyBonus is { ActiveSelf: true })
        {
            dailyBonusPanel?.SetActive(false);
            ui.GrantBow(rdBowDailyBonus);
            StartCoroutine(CompleteDailyBonus());
            return;
        }
        var gold = day == DailyGiftCalendar.BowDay ? DailyGiftCalendar.BowDayGold : goldBonus[Math.Min(day, goldBonus.Length) - 1];
        ui.RunGoldGift(gold);
        dailyBonusPanel?.SetActive(false);
        StartCoroutine(CompleteDailyBonus());
    }

    public IEnumerator<object?> CompleteDailyBonus()
    {
        yield return Wait.Seconds(FinishDelay);
        yield return UntilMenus();
        FinishOnHome();
    }

    /// <summary>A player quick to press "next level" is in a match again: the gift waits for the menus.</summary>
    private static WaitUntil UntilMenus() => Wait.Until(() => GameController.instance?.stateGame != StateGame.RunningGame);

    /// <summary>The finishing step after the first match: a completed black list opens its wheel, otherwise outfit missions are checked.</summary>
    private static void FinishOnHome() => UIManager.instance?.FinishPendingOnHome();

    private void ShowBow(int id)
    {
        var bows = GameController.instance?.bows;
        if (bowDailyBonusImage != null && bows != null && id < bows.Length) bowDailyBonusImage.Sprite = Icons.Bow(bows[id]);
        bowDailyBonus?.SetActive(true);
    }
}
