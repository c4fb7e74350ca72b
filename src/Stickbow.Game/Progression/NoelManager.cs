using Stickbow.Engine.Core;
using Stickbow.Engine.Preferences;
using Stickbow.Game.Core;
using Stickbow.Game.Data;

namespace Stickbow.Game.Progression;

/// <summary>
/// The Christmas event of the game scene: the three gift boxes of the main panel with their countdowns
/// and daily takes, and the gifts that fall in campaign matches. The scene holds it only while the
/// event is on, so nothing here looks at the calendar season.
/// </summary>
public sealed partial class NoelManager : Behaviour
{
    [ThreadStatic] public static NoelManager? instance;

    public const int BoxCount = 3;
    /// <summary>Takes of one box in a calendar day; the box stays closed after the last.</summary>
    public const int TakesPerDay = 5;
    public const string AnimIdle = "idle";
    public const string AnimInTime = "in-time";
    public const string AnimInTimeUnderscore = "in_time";

    /// <summary>Small, medium and large box: box n at index n − 1.</summary>
    public readonly NoelBox[] boxes = [new(1), new(2), new(3)];

    /// <summary>Whole days since the last daily reset.</summary>
    public int lastOpenedDays;

    /// <summary>The panel that shows the boxes; labels are refreshed only while it is shown.</summary>
    public GameObject? noelPanel;

    private IPreferences Prefs => Runtime.Preferences;

    /// <summary>Takes the box tuning from the data file.</summary>
    public void Configure(NoelData data)
    {
        for (var i = 0; i < BoxCount; i++)
        {
            var d = data.Boxes[i];
            boxes[i].timeGift = d.Minutes;
            boxes[i].minGold = d.MinGold;
            boxes[i].maxGoldExclusive = d.MaxGoldExclusive;
        }
        minX = data.DropFrom;
        maxX = data.DropTo;
    }

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        UpdateDate();
        foreach (var box in boxes)
        {
            box.giftNoel = Prefs.GetInt(box.amountKey);
            // Until a box is first taken its amount is drawn afresh at every start, and not stored.
            if (box.giftNoel <= 0) box.giftNoel = DrawAmount(box);
            if (IsClosed(box)) CloseBox(box);
        }
    }

    protected override void Update()
    {
        // A stopped clock (pause, a revive offer, a lesson) may be where the player leaves: the counts are stored then.
        if (Time.TimeScale == 0f) SaveCountdowns();
        SetTimeGiftText1();
        SetTimeGiftText2();
        SetTimeGiftText3();
        UpdateGiftFall();
    }

    /// <summary>On the first day of the event, or a new calendar day, every box may be taken five times again.</summary>
    public void UpdateDate()
    {
        var prefs = Prefs;
        var today = Runtime.Clock.Now.Date;
        if (prefs.GetInt(GamePlayVariable.isFirstGetGiftNoel) == 1)
        {
            lastOpenedDays = (today - LastOpenDay(today)).Days;
            if (lastOpenedDays <= 0) return;
        }
        else
        {
            prefs.SetInt(GamePlayVariable.isFirstGetGiftNoel, 1);
            lastOpenedDays = 1;
        }
        foreach (var box in boxes) prefs.SetInt(box.countKey, 0);
        prefs.SetInt(GamePlayVariable.countGiftNoelIngame, 0);
        prefs.SetString(GamePlayVariable.lastOpenDayNoel, StoredDate.Format(today));
    }

    private DateTime LastOpenDay(DateTime today)
    {
        var text = Prefs.GetString(GamePlayVariable.lastOpenDayNoel);
        if (string.IsNullOrEmpty(text)) return today;
        if (StoredDate.TryParse(text, out var last)) return last.Date;
        Runtime.Log.Warning($"profile: \"{GamePlayVariable.lastOpenDayNoel}\" = \"{text}\" is not a date; today's takes count from now");
        Prefs.SetString(GamePlayVariable.lastOpenDayNoel, StoredDate.Format(today));
        return today;
    }

    private int DrawAmount(NoelBox box) => Random.Range(box.minGold, box.maxGoldExclusive);
}
