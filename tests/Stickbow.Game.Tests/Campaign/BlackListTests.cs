/*
 * Covers the wanted-boss lists, where a run of levels has one bow and one outfit per level.
 * BlackListGenerator.Make builds a run, WantedBoss.Index turns a level into a list position, and
 * BlackListBook stores the lists in preferences and answers which boss is wanted. The run's first
 * and last level are also held by the GameController, so the book's questions take it as an
 * argument.
 */
using Stickbow.Engine.Preferences;
using Stickbow.Game.Core;
using Stickbow.Game.Data;
using Stickbow.Game.Progression;

namespace Stickbow.Game.Tests.Campaign;

public sealed class BlackListTests
{
    // Small pools so the modulo of the bow pick shows.
    private static readonly BowGroups Groups = new()
    {
        Bow1 = new[] { 0, 1 },
        Bow2Discrete = new[] { 10, 11, 12 },
        Bow2Together = new[] { 20 },
        Bow3Discrete = new[] { 30 },
        Bow3Together = new[] { 40, 41 },
    };

    /// <summary>
    /// Picks follow level minus one, modulo the pool size: level 18 with three bows gives 17 % 3 =
    /// 2, so bow 12, and outfits wrap the same way at 18. The run's first level chooses the pool
    /// for the whole run, so the run from 17 keeps using Bow1 at level 18.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 3, new[] { 0, 1, 0 }, new[] { 0, 1, 2 })]
    [InlineData(7, 7, 9, new[] { 0, 1, 0 }, new[] { 6, 7, 8 })]
    [InlineData(10, 10, 13, new[] { 1, 0, 1, 0 }, new[] { 9, 10, 11, 12 })]
    [InlineData(17, 17, 20, new[] { 0, 1, 0, 1 }, new[] { 16, 17, 0, 1 })]        // outfits wrap after 17
    [InlineData(18, 18, 21, new[] { 12, 10, 11, 12 }, new[] { 17, 0, 1, 2 })]      // two arrows one after another
    [InlineData(22, 22, 26, new[] { 10, 11, 12, 10, 11 }, new[] { 3, 4, 5, 6, 7 })]
    [InlineData(36, 36, 40, new[] { 30, 20, 30, 20, 30 }, new[] { 17, 0, 1, 2, 3 })] // the combined pool
    [InlineData(54, 54, 58, new[] { 41, 40, 41, 40, 41 }, new[] { 17, 0, 1, 2, 3 })]
    public void A_new_run_is_made_from_its_first_level(int level, int start, int end, int[] bows, int[] outfits)
    {
        var run = BlackListGenerator.Make(level, Groups);

        Assert.Equal(start, run.StartLv);
        Assert.Equal(end, run.EndLv);
        Assert.Equal(bows, run.Bows);
        Assert.Equal(outfits, run.Outfits);
    }

    /// <summary>
    /// Inside a run the index is level minus start, so 12 in 10 to 13 gives 2. Levels outside it
    /// still give an index within the list, and an end of -1, a run of zero length, gives 0.
    /// </summary>
    [Theory]
    [InlineData(12, 10, 13, 2)]
    [InlineData(10, 10, 13, 0)]
    [InlineData(13, 10, 13, 3)]
    [InlineData(14, 10, 13, 0)]
    [InlineData(8, 10, 13, 2)]     // before the run: still a valid entry
    [InlineData(5, 0, 0, 0)]
    [InlineData(5, 0, -1, 0)]      // no list stored yet
    public void Wanted_boss_of_a_level(int level, int start, int end, int index) =>
        Assert.Equal(index, WantedBoss.Index(level, start, end));

    [Fact]
    public void The_book_stores_both_lists_together_and_names_the_next_boss_after_a_win()
    {
        var prefs = new MemoryPreferences();
        var gc = new GameController { level = 10 };
        var book = new BlackListBook();

        book.RandomBlackList(gc, prefs, Groups);
        gc.level = 12;
        // Level 12 is the third of the run, index 2, which holds outfit 11. It is asked for before
        // the level moves on to 13.
        var wantedAt12 = book.WantedOutfit(gc, 12);
        gc.level = 13; // won level 12
        // A second book loads from the same preferences, which shows that the lists survive
        // without the book that made them.
        var reread = new BlackListBook();
        reread.Load(prefs);

        Assert.Equal((10, 13), (prefs.GetInt("StartLv"), prefs.GetInt("EndLv")));
        Assert.Equal(new[] { 9, 10, 11, 12 }, prefs.GetIntArray("OutfitBoss"));
        Assert.Equal(new[] { 1, 0, 1, 0 }, prefs.GetIntArray("BowBoss"));
        Assert.Equal(11, wantedAt12);
        Assert.Equal(1, book.WantedBow(gc, 12));
        Assert.Equal(12, reread.GetIndexOutFitWantedOnWin(gc));
        Assert.False(reread.NeedsNewList(gc, 13));
        Assert.True(reread.NeedsNewList(gc, 14));
    }

    [Fact]
    public void An_empty_or_torn_list_asks_for_a_new_one_and_names_outfit_0()
    {
        var gc = new GameController { level = 1 };
        var book = new BlackListBook();

        Assert.True(book.NeedsNewList(gc, 1));
        Assert.Equal(0, book.GetIndexOutFitWantedOnWin(gc));
        Assert.Equal(BowIds.Starter, book.WantedBow(gc, 1));

        // The run covers three levels but each list holds only two entries, so the last level
        // would have no boss; such a list counts as torn.
        gc.startLv = 1; gc.endLv = 3;
        book.outfitBlackLists.AddRange(new[] { 0, 1 });
        book.bowBlackLists.AddRange(new[] { 0, 1 });
        Assert.True(book.NeedsNewList(gc, 1));
    }
}
