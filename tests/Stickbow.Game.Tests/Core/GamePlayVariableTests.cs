/*
 * Guards the string constants of GamePlayVariable, which are the keys the player profile is stored
 * under. Reflection collects the constants, and the two tests compare them with ProfileKeys in
 * both directions: each listed key needs its one constant, and no constant may hold an unlisted
 * key. Adding, renaming or removing a key therefore means changing the list here too, and
 * SpecialNames as well when the constant's name breaks the naming rule.
 */
using System.Reflection;
using Stickbow.Game.Core;

namespace Stickbow.Game.Tests.Core;

public sealed class GamePlayVariableTests
{
    // Every key of the profile, as the game stores it.
    private static readonly string[] ProfileKeys =
    [
        "IsFirstPlay", "IsConvertDataGold", "Gold", "MaxGold", "Level", "MaxLevel", "CurScore", "BestScore",
        "StartLv", "EndLv", "BowBoss", "OutfitBoss", "Control", "Sound", "Audio", "Language", "CurBow", "CurOutfit",
        "BowUnlocked", "OutfitUnlocked", "BowLevel", "OutfitLevel", "Heal", "Shield", "numberMuaTen",
        "TrippleArrow", "FireArrow", "IceArrow", "BombArrow", "IsPlayTutorial", "ArrowShootedCount", "HeadshotCount",
        "EnemyCount", "Day", "LastOpenDay", "IsFirstGetGift", "TimeOfGift", "TimeGift", "IsRate",
        "isShareFb", "isShareIns", "isSubYoutube", "ShareGameNTime", "PlayModeCampainNTime", "PlayMode2PlayerNTime",
        "WinAbsoluteNTime", "CountPassLevel", "UseNHeal", "UseNShield", "WatchAds", "CountWatchAdsBonus",
        "IDBowBonusWatAdsBonusPanel", "IsReceiveRecompense", "IsWatchAdsVideo", "IsFreeRefresh",
        "IsFirstMission", "LastOpenDayMission", "DayMission",
        "Day1", "Day2", "Day3", "Day4", "Day5", "Day6", "Day7",
        "Day1Week", "Day2Week", "Day3Week", "Day4Week", "Day5Week", "Day6Week", "Day7Week",
        "CountMission", "CanReward", "IsRewarded", "IsRewarded300Point", "IsFirstGetGiftNoel", "LastOpenDayNoel",
        "GiftNoel1", "GiftNoel2", "GiftNoel3", "CountGiftNoel1", "CountGiftNoel2", "CountGiftNoel3",
        "TimeGift1", "TimeGift2", "TimeGift3", "CountGiftNoelIngame",
        "CountShowAds_WinLose", "DateCheckAds_WinLose", "TimeShowAds", "CurDay",
    ];

    // Keys whose constant does not follow the lower-camel-case rule.
    private static readonly Dictionary<string, string> SpecialNames = new()
    {
        ["PlayModeCampainNTime"] = "countPlayModeCampain",
        ["PlayMode2PlayerNTime"] = "countPlayMode2Player",
        ["ShareGameNTime"] = "countShareGame",
        ["UseNHeal"] = "countUseHeal",
        ["UseNShield"] = "countUseShield",
        ["WinAbsoluteNTime"] = "countWinAbsolute",
        ["WatchAds"] = "countWatchAds",
        ["CountPassLevel"] = "countPassLevel",
        ["IDBowBonusWatAdsBonusPanel"] = "idBowBonusWatAdsBonusPanel",
    };

    /// <summary>
    /// Maps constant name to key text. IsLiteral keeps const fields and drops static readonly ones,
    /// so a key declared as static readonly would be reported as missing. A public constant that is
    /// not a string would fail at the cast.
    /// </summary>
    private static Dictionary<string, string> Constants() =>
        typeof(GamePlayVariable).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .ToDictionary(f => f.Name, f => (string)f.GetRawConstantValue()!);

    [Fact]
    public void Every_profile_key_has_exactly_one_constant_named_by_the_rule()
    {
        var constants = Constants();
        foreach (var key in ProfileKeys)
        {
            // A special name wins. Otherwise only the first letter is lowered, so "IsFirstPlay"
            // gives isFirstPlay, "Day1Week" gives day1Week, and "numberMuaTen" stays as it is.
            var expected = SpecialNames.TryGetValue(key, out var special) ? special : char.ToLowerInvariant(key[0]) + key[1..];
            Assert.True(constants.TryGetValue(expected, out var value), $"no constant {expected} for \"{key}\"");
            Assert.Equal(key, value);
            // The lookup above proves that one constant holds the key. This also rejects a second
            // constant, under some other name, with the same text.
            Assert.Single(constants.Values, v => v == key);
        }
    }

    [Fact]
    public void No_constant_names_a_key_outside_the_profile()
    {
        // Except leaves the values that are not in the list, so a mistyped or newly added key
        // shows up here by its text.
        Assert.Empty(Constants().Values.Except(ProfileKeys));
    }
}
