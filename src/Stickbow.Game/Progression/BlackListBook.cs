using Stickbow.Engine.Preferences;
using Stickbow.Game.Core;
using Stickbow.Game.Data;

namespace Stickbow.Game.Progression;

/// <summary>
/// The current black list: the wanted bosses' bows and outfits mirrored from "BowBoss" and
/// "OutfitBoss", with the run's levels in <see cref="GameController.startLv"/> and
/// <see cref="GameController.endLv"/>. Both lists are always written together and hold one entry per
/// level of the run.
/// </summary>
public sealed class BlackListBook
{
    public List<int> bowBlackLists { get; private set; } = new();
    public List<int> outfitBlackLists { get; private set; } = new();

    /// <summary>Keeps the list in the interface's own lists, so the panels and the director read one list.</summary>
    public void UseLists(List<int> bows, List<int> outfits)
    {
        bowBlackLists = bows;
        outfitBlackLists = outfits;
    }

    public void Load(IPreferences prefs) => Read(prefs, bowBlackLists, outfitBlackLists);

    /// <summary>Replaces the contents of two lists with the stored black list's bows and outfits.</summary>
    public static void Read(IPreferences prefs, List<int> bows, List<int> outfits)
    {
        bows.Clear();
        bows.AddRange(prefs.GetIntArray(GamePlayVariable.bowBoss));
        outfits.Clear();
        outfits.AddRange(prefs.GetIntArray(GamePlayVariable.outfitBoss));
    }

    /// <summary>True when the stored list cannot name the boss of <paramref name="level"/>: none yet, torn, or already finished.</summary>
    public bool NeedsNewList(GameController gc, int level)
    {
        var n = gc.endLv - gc.startLv + 1;
        return n <= 0 || gc.endLv < level || bowBlackLists.Count != n || outfitBlackLists.Count != n;
    }

    /// <summary>Makes the list of a new run starting at the current level and stores it.</summary>
    public void RandomBlackList(GameController gc, IPreferences prefs, BowGroups groups)
    {
        var run = BlackListGenerator.Make(gc.level, groups);
        gc.startLv = run.StartLv;
        gc.endLv = run.EndLv;
        prefs.SetInt(GamePlayVariable.startLv, run.StartLv);
        prefs.SetInt(GamePlayVariable.endLv, run.EndLv);
        bowBlackLists.Clear();
        bowBlackLists.AddRange(run.Bows);
        outfitBlackLists.Clear();
        outfitBlackLists.AddRange(run.Outfits);
        prefs.SetIntArray(GamePlayVariable.bowBoss, bowBlackLists);
        prefs.SetIntArray(GamePlayVariable.outfitBoss, outfitBlackLists);
    }

    /// <summary>Entry of the wanted boss of <paramref name="level"/>, or −1 when the list is empty.</summary>
    public int IndexFor(GameController gc, int level) =>
        outfitBlackLists.Count == 0 ? -1 : Math.Min(WantedBoss.Index(level, gc.startLv, gc.endLv), outfitBlackLists.Count - 1);

    /// <summary>Outfit index of the wanted boss of the current level (after a win: the next boss); 0 for an empty list.</summary>
    public int GetIndexOutFitWantedOnWin(GameController gc)
    {
        var i = IndexFor(gc, gc.level);
        return i < 0 ? 0 : outfitBlackLists[i];
    }

    /// <summary>Bow id of the wanted boss of <paramref name="level"/>; the starter bow for an empty list.</summary>
    public int WantedBow(GameController gc, int level)
    {
        var i = IndexFor(gc, level);
        return i < 0 || i >= bowBlackLists.Count ? BowIds.Starter : bowBlackLists[i];
    }

    /// <summary>Outfit index of the wanted boss of <paramref name="level"/>; 0 for an empty list.</summary>
    public int WantedOutfit(GameController gc, int level)
    {
        var i = IndexFor(gc, level);
        return i < 0 ? 0 : outfitBlackLists[i];
    }
}
