namespace Stickbow.Game.Core;

/// <summary>
/// Names of the profile keys. Every reader and writer of the profile goes through these, so a key is
/// spelt in exactly one place. Most names are the key in lower camel case; the daily-mission counters
/// carry a count prefix because their keys read as sentences ("PlayModeCampainNTime").
/// </summary>
public static class GamePlayVariable
{
    // Start-up and economy
    public const string isFirstPlay = "IsFirstPlay";
    public const string isConvertDataGold = "IsConvertDataGold";
    public const string gold = "Gold";
    public const string maxGold = "MaxGold";
    public const string level = "Level";
    public const string maxLevel = "MaxLevel";
    public const string curScore = "CurScore";
    public const string bestScore = "BestScore";

    // Boss black list
    public const string startLv = "StartLv";
    public const string endLv = "EndLv";
    public const string bowBoss = "BowBoss";
    public const string outfitBoss = "OutfitBoss";

    // Settings
    public const string control = "Control";
    public const string sound = "Sound";
    public const string audio = "Audio";
    public const string language = "Language";

    // Collection
    public const string curBow = "CurBow";
    public const string curOutfit = "CurOutfit";
    public const string bowUnlocked = "BowUnlocked";
    public const string outfitUnlocked = "OutfitUnlocked";
    public const string bowLevel = "BowLevel";
    public const string outfitLevel = "OutfitLevel";

    // Item stocks and legacy arrow stocks (written on the first run, never read)
    public const string heal = "Heal";
    public const string shield = "Shield";
    public const string numberMuaTen = "numberMuaTen";
    public const string trippleArrow = "TrippleArrow";
    public const string fireArrow = "FireArrow";
    public const string iceArrow = "IceArrow";
    public const string bombArrow = "BombArrow";

    // Lifetime counters (outfit missions)
    public const string isPlayTutorial = "IsPlayTutorial";
    public const string arrowShootedCount = "ArrowShootedCount";
    public const string headshotCount = "HeadshotCount";
    public const string enemyCount = "EnemyCount";

    // Daily gift and gift timer
    public const string day = "Day";
    public const string lastOpenDay = "LastOpenDay";
    public const string isFirstGetGift = "IsFirstGetGift";
    public const string timeOfGift = "TimeOfGift";
    public const string timeGift = "TimeGift";

    // Rating and social pages
    public const string isRate = "IsRate";
    public const string isShareFb = "isShareFb";
    public const string isShareIns = "isShareIns";
    public const string isSubYoutube = "isSubYoutube";

    // Daily-mission counters, reset every mission day
    public const string countShareGame = "ShareGameNTime";
    public const string countPlayModeCampain = "PlayModeCampainNTime";
    public const string countPlayMode2Player = "PlayMode2PlayerNTime";
    public const string countWinAbsolute = "WinAbsoluteNTime";
    public const string countPassLevel = "CountPassLevel";
    public const string countUseHeal = "UseNHeal";
    public const string countUseShield = "UseNShield";
    public const string countWatchAds = "WatchAds";

    // Advert rewards
    public const string countWatchAdsBonus = "CountWatchAdsBonus";
    public const string idBowBonusWatAdsBonusPanel = "IDBowBonusWatAdsBonusPanel";
    public const string isReceiveRecompense = "IsReceiveRecompense";
    public const string isWatchAdsVideo = "IsWatchAdsVideo";
    public const string isFreeRefresh = "IsFreeRefresh";

    // Daily missions and the weekly reward
    public const string isFirstMission = "IsFirstMission";
    public const string lastOpenDayMission = "LastOpenDayMission";
    public const string dayMission = "DayMission";
    public const string day1 = "Day1";
    public const string day2 = "Day2";
    public const string day3 = "Day3";
    public const string day4 = "Day4";
    public const string day5 = "Day5";
    public const string day6 = "Day6";
    public const string day7 = "Day7";
    public const string day1Week = "Day1Week";
    public const string day2Week = "Day2Week";
    public const string day3Week = "Day3Week";
    public const string day4Week = "Day4Week";
    public const string day5Week = "Day5Week";
    public const string day6Week = "Day6Week";
    public const string day7Week = "Day7Week";
    public const string countMission = "CountMission";
    public const string canReward = "CanReward";
    public const string isRewarded = "IsRewarded";
    public const string isRewarded300Point = "IsRewarded300Point";

    // Christmas event
    public const string isFirstGetGiftNoel = "IsFirstGetGiftNoel";
    public const string lastOpenDayNoel = "LastOpenDayNoel";
    public const string giftNoel1 = "GiftNoel1";
    public const string giftNoel2 = "GiftNoel2";
    public const string giftNoel3 = "GiftNoel3";
    public const string countGiftNoel1 = "CountGiftNoel1";
    public const string countGiftNoel2 = "CountGiftNoel2";
    public const string countGiftNoel3 = "CountGiftNoel3";
    public const string timeGift1 = "TimeGift1";
    public const string timeGift2 = "TimeGift2";
    public const string timeGift3 = "TimeGift3";
    public const string countGiftNoelIngame = "CountGiftNoelIngame";

    // Interstitial pacing and remote configuration
    public const string countShowAds_WinLose = "CountShowAds_WinLose";
    public const string dateCheckAds_WinLose = "DateCheckAds_WinLose";
    public const string timeShowAds = "TimeShowAds";

    /// <summary>Declared for completeness; nothing reads or writes it.</summary>
    public const string curDay = "CurDay";
}
