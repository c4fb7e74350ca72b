using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Preferences;
using Stickbow.Game.Data;
using Stickbow.Game.Services;

namespace Stickbow.Game.Core.Profile;

/// <summary>
/// The bounds of the values the game reads from the profile, checked once at every start before
/// anything reads them: a hand-edited or damaged value (a level of −5, a bow id past the catalogue,
/// a date that is not one) is replaced with a warning instead of being played with. A part of the
/// game that adds a profile key adds its bound here, in <see cref="For"/>; keys without one are
/// read as they are (the engine already drops any value too large to be the game's own).
/// </summary>
public static class ProfileBounds
{
    /// <summary>Far past any real play, yet clear of overflow when the game adds to it.</summary>
    public const int MaxCount = 1_000_000_000;
    public const int MaxLevel = 1_000_000;
    /// <summary>Longest list the game keeps (one entry per bow copy, per day, per level of a black list).</summary>
    public const int MaxList = 10_000;
    /// <summary>The remote advert pacing, in seconds: a day at most.</summary>
    public const int MaxTimeShowAds = 24 * 3600;

    public static IReadOnlyList<StoredBound> For(Catalogues catalogues)
    {
        var lastBow = Math.Max(0, catalogues.Bows.Count - 1);
        var outfits = catalogues.Outfits.Count;
        var bounds = new List<StoredBound>
        {
            new IntBound(GamePlayVariable.level, 1, MaxLevel, Fallback: 1),
            new IntBound(GamePlayVariable.maxLevel, 1, MaxLevel, Fallback: 20),
            new IntBound(GamePlayVariable.startLv, 0, MaxLevel),
            new IntBound(GamePlayVariable.endLv, 0, MaxLevel),
            new IntBound(GamePlayVariable.control, 0, 1, Fallback: 0),
            new IntBound(GamePlayVariable.sound, 0, 1, Fallback: 1),
            new IntBound(GamePlayVariable.audio, 0, 1, Fallback: 1),
            new IntBound(GamePlayVariable.language, 0, (int)TypeLanguage.German, Fallback: (int)TypeLanguage.English),
            new IntBound(GamePlayVariable.curBow, 0, lastBow, Fallback: 0),
            new IntBound(GamePlayVariable.curOutfit, -1, outfits - 1, Fallback: -1),
            new IntBound(GamePlayVariable.isPlayTutorial, 0, 1, Fallback: 1),
            new IntBound(GamePlayVariable.timeOfGift, 5, 20),
            new IntBound(GamePlayVariable.day, 0, Progression.DailyGiftCalendar.Days),
            new IntBound(GamePlayVariable.isFirstGetGift, 0, 1, Fallback: 0),
            new IntBound(GamePlayVariable.isFreeRefresh, 0, 1, Fallback: 0),
            new FloatBound(GamePlayVariable.timeGift, 0f, 24 * 3600f),
            new IntArrayBound(GamePlayVariable.bowUnlocked, MaxList, 0, lastBow, Fallback: [0]),
            // Outfit slot numbers run from 1. The level lists are by position, so the collection clamps
            // a bad level where it stands instead of dropping it (which would shift the others).
            new IntArrayBound(GamePlayVariable.outfitUnlocked, MaxList, 1, Math.Max(1, outfits)),
            // The daily gift's and the missions' dates are repaired, with their own warnings, where they are read.
            new DateBound(GamePlayVariable.dateCheckAds_WinLose, text => AdvertPacingTime.TryParse(text, out _)),
            new IntBound(GamePlayVariable.timeShowAds, 0, MaxTimeShowAds),
        };
        AddNoel(bounds, catalogues.Noel);
        foreach (var count in Counts) bounds.Add(new IntBound(count, 0, MaxCount));
        return bounds;
    }

    // The Christmas boxes: takes of the day, the gold of the next take and the countdown.
    private static void AddNoel(List<StoredBound> bounds, NoelData noel)
    {
        bounds.Add(new IntBound(GamePlayVariable.isFirstGetGiftNoel, 0, 1));
        bounds.Add(new IntBound(GamePlayVariable.countGiftNoelIngame, 0, 1));
        bounds.Add(new DateBound(GamePlayVariable.lastOpenDayNoel, text => StoredDate.TryParse(text, out _)));
        string[] counts = [GamePlayVariable.countGiftNoel1, GamePlayVariable.countGiftNoel2, GamePlayVariable.countGiftNoel3];
        string[] amounts = [GamePlayVariable.giftNoel1, GamePlayVariable.giftNoel2, GamePlayVariable.giftNoel3];
        string[] times = [GamePlayVariable.timeGift1, GamePlayVariable.timeGift2, GamePlayVariable.timeGift3];
        for (var i = 0; i < noel.Boxes.Count; i++)
        {
            var box = noel.Boxes[i];
            bounds.Add(new IntBound(counts[i], 0, Progression.NoelManager.TakesPerDay));
            // 0 means "not taken yet": the amount is drawn at start.
            bounds.Add(new IntBound(amounts[i], 0, box.MaxGoldExclusive - 1, Fallback: 0));
            bounds.Add(new FloatBound(times[i], 0f, box.Minutes * 60f + 1f));
        }
    }

    /// <summary>Scores, gold totals, stocks and counters: never below 0.</summary>
    private static readonly string[] Counts =
    [
        GamePlayVariable.maxGold, GamePlayVariable.curScore, GamePlayVariable.bestScore,
        GamePlayVariable.heal, GamePlayVariable.shield, GamePlayVariable.numberMuaTen,
        GamePlayVariable.arrowShootedCount, GamePlayVariable.headshotCount, GamePlayVariable.enemyCount,
        GamePlayVariable.countShareGame, GamePlayVariable.countPlayModeCampain, GamePlayVariable.countPlayMode2Player,
        GamePlayVariable.countWinAbsolute, GamePlayVariable.countPassLevel, GamePlayVariable.countUseHeal,
        GamePlayVariable.countUseShield, GamePlayVariable.countWatchAds, GamePlayVariable.countWatchAdsBonus,
    ];

    /// <summary>Repairs every value out of its bounds; returns how many were replaced.</summary>
    public static int Apply(IReadOnlyList<StoredBound> bounds, IPreferences prefs, Log log)
    {
        var repaired = 0;
        foreach (var bound in bounds)
            if (bound.Repair(prefs, log)) repaired++;
        return repaired;
    }
}
