namespace Stickbow.Game.UI.Localisation;

/// <summary>
/// Every word and phrase of one interface language. The lower-case names are the ones the designers
/// use in language.json and in the label table, so a field reads the same in the data and the code.
/// </summary>
public sealed record ContentLanguage
{
    public required string level { get; init; }
    public required string blackList { get; init; }
    public required string outfit { get; init; }
    public required string bowStore { get; init; }
    public required string share { get; init; }
    public required string replay { get; init; }
    public required string menu { get; init; }
    public required string best { get; init; }
    public required string score { get; init; }
    public required string on { get; init; }
    public required string off { get; init; }
    public required string visitUs { get; init; }
    public required string modeCampain { get; init; }
    public required string mode2Player { get; init; }
    public required string howToPlay { get; init; }
    public required string killHim { get; init; }
    public required string continueTxt { get; init; }
    public required string time { get; init; }
    public required string crushYourEnemyTotally { get; init; }
    public required string win { get; init; }
    public required string draw { get; init; }
    public required string player { get; init; }
    public required string headShot { get; init; }
    public required string getAReward { get; init; }
    public required string spinAgain { get; init; }
    public required string completeBlackList { get; init; }
    /// <summary>The black-list prize wheel's offer to swap the prize for a better one, and its free re-roll.</summary>
    public required string tradeOffer { get; init; }
    public required string free { get; init; }
    public required string dailyReward { get; init; }
    public required string comeBackDailyToGiftBetterReward { get; init; }
    public required string day1 { get; init; }
    public required string day2 { get; init; }
    public required string day3 { get; init; }
    public required string day4 { get; init; }
    public required string day5 { get; init; }
    public required string ok { get; init; }
    public required string setting { get; init; }
    public required string control { get; init; }
    public required string left { get; init; }
    public required string right { get; init; }
    public required string language { get; init; }
    public required string equip { get; init; }
    public required string noThank { get; init; }
    public required string unLockRandom { get; init; }
    /// <summary>Captions of the two-player key hints: raise/lower the aim, shorten/lengthen the draw, draw and shoot.</summary>
    public required string keyAim { get; init; }
    public required string keyDraw { get; init; }
    public required string keyShoot { get; init; }
    /// <summary>The main panel's best-score word: record + ": " + score ("Рекорд: 120", where "Лучший" alone would want a noun).</summary>
    public required string record { get; init; }
    /// <summary>Caption of the boss banner.</summary>
    public required string boss { get; init; }
    /// <summary>Caption of the win panel's boss card: the boss the next level brings.</summary>
    public required string nextBoss { get; init; }
    /// <summary>The note a locked main-panel button shows when tapped.</summary>
    public required string comingSoon { get; init; }
    /// <summary>The banner that pops over a fighter hit in the head.</summary>
    public required string headShotBanner { get; init; }
    /// <summary>The key cap of the left player's draw-and-shoot key.</summary>
    public required string keySpace { get; init; }
    /// <summary>The settings panel's legal links and the titles of the pages they open.</summary>
    public required string termsOfService { get; init; }
    public required string privacyPolicy { get; init; }
    /// <summary>The legal pages themselves, shipped with the game; paragraphs are parted by a blank line.</summary>
    public required string termsOfServiceText { get; init; }
    public required string privacyPolicyText { get; init; }
    /// <summary>The notice shown while the profile cannot be written.</summary>
    public required string progressNotSaved { get; init; }
    /// <summary>The toast after a share: this caption, then the folder the screenshot went to.</summary>
    public required string screenshotSaved { get; init; }
    public required OnlineMatchTexts onlineMatch { get; init; }

    /// <summary>Words of the daily missions, the advert-bonus ladder and its reward panels.</summary>
    public required RewardTexts rewards { get; init; }

    /// <summary>Words of the bow and outfit stores and the new-item panel.</summary>
    public required StoreTexts store { get; init; }

    /// <summary>Texts of the game's own advert cards, which stand in for video adverts on the desktop.</summary>
    public required AdvertCardTexts advertCard { get; init; }
    /// <summary>Words of the Christmas panel.</summary>
    public required NoelTexts noel { get; init; }
    /// <summary>Words of online play: the main panel's button, the Online panel and the link's messages.</summary>
    public required OnlineTexts online { get; init; }
    /// <summary>Words of the more-games panel.</summary>
    public required MoreGamesTexts moreGames { get; init; }
    /// <summary>Words of the replay viewer and its button.</summary>
    public required ReplayTexts replays { get; init; }
}
