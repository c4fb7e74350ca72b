/*
 * Starts the whole game headless and checks what startup leaves in the stored profile, in
 * GameController and in the screen settings. Start always uses the directory of the current test,
 * so the first call meets an empty profile and a later call in the same test meets what the
 * earlier game saved. Tests that restart must dispose the first game before starting the next.
 * GameController.instance is static, so it has to be read after the start it is meant to describe.
 */
using Stickbow.Game.Core;
using Stickbow.Game.Hosting;

namespace Stickbow.Game.Tests.Core;

public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the GUID gives each case its
    /// own profile, while repeated starts inside one case share it.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "stickbow-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Clean-up is best effort: a file still held open, or a directory that was never created,
        // raises an IOException and must not fail a test that has passed.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private HeadlessGame Start(string language = "en", (int, int)? display = null) => HeadlessGame.Start(new HeadlessOptions
    {
        ProfileDirectory = _dir,
        SystemLanguage = language,
        DisplayResolution = display ?? (1280, 720),
    });

    [Fact]
    public void First_run_writes_exactly_the_first_run_profile()
    {
        using var game = Start();
        var p = game.Prefs;
        Assert.Equal(new[] { 0 }, p.GetIntArray(GamePlayVariable.bowUnlocked));
        Assert.Equal(1, p.GetInt(GamePlayVariable.isFirstPlay));
        Assert.Equal(0, p.GetInt(GamePlayVariable.day));
        Assert.True(StoredDate.TryParse(p.GetString(GamePlayVariable.lastOpenDay), out var day));
        Assert.Equal(new DateTime(2026, 12, 1), day);
        Assert.Equal(1, p.GetInt(GamePlayVariable.sound));
        Assert.Equal(1, p.GetInt(GamePlayVariable.audio));
        Assert.Equal(1, p.GetInt(GamePlayVariable.level));
        // Gold is read through the obscured getter because it lives in a separate signed store,
        // unlike the plain integers around it.
        Assert.Equal(0, p.GetObscuredInt(GamePlayVariable.gold));
        Assert.Equal(0, p.GetInt(GamePlayVariable.language));
        Assert.Equal(20, p.GetInt(GamePlayVariable.maxLevel));
        Assert.Equal(3, p.GetInt(GamePlayVariable.heal));
        Assert.Equal(3, p.GetInt(GamePlayVariable.shield));
        Assert.Equal(3, p.GetInt("numberMuaTen"));
        Assert.Equal(5, p.GetInt(GamePlayVariable.timeOfGift));
        Assert.Equal(-1, p.GetInt(GamePlayVariable.curOutfit));
        Assert.True(p.HasKey(GamePlayVariable.trippleArrow));
        // The tutorial key must be absent, not merely zero: GetInt alone could not show that
        // difference.
        Assert.False(p.HasKey(GamePlayVariable.isPlayTutorial));

        // The controller must hold the values just written, so a first run plays with the same
        // numbers that a later start would load.
        var gc = GameController.instance!;
        Assert.Equal(1, gc.level);
        Assert.Equal(3, gc.heal);
        Assert.Equal(-1, gc.currentOutfit);
        Assert.Equal(1, gc.sound);
    }

    [Theory]
    [InlineData("ru", 1)]
    [InlineData("de", 2)]
    [InlineData("de-AT", 2)]
    [InlineData("fr", 0)]
    [InlineData("en", 0)]
    public void First_run_language_follows_the_system(string system, int stored)
    {
        using var game = Start(system);
        Assert.Equal(stored, game.Prefs.GetInt(GamePlayVariable.language));
        Assert.Equal(stored, GameController.instance!.language);
    }

    [Fact]
    public void A_second_start_keeps_the_profile_and_does_not_rewrite_it()
    {
        using (var game = Start())
        {
            game.Prefs.SetInt(GamePlayVariable.level, 7);
            game.Prefs.SetInt(GamePlayVariable.heal, 0);
        }
        // The system language differs on purpose. Choosing the language again would store 2 for
        // "de", so the 0 below shows that the first choice was kept. Heal 0 likewise shows that a
        // used-up item is not refilled to 3.
        using var again = Start("de");
        Assert.Equal(7, again.Prefs.GetInt(GamePlayVariable.level));
        Assert.Equal(0, again.Prefs.GetInt(GamePlayVariable.heal));
        Assert.Equal(0, again.Prefs.GetInt(GamePlayVariable.language));
        Assert.Equal(7, GameController.instance!.level);
    }

    [Fact]
    public void Plain_gold_moves_to_the_signed_store_once()
    {
        // A profile of the version before signed gold: the plain row only, no signed rows at all.
        using (var game = Start()) game.Prefs.SetInt(GamePlayVariable.gold, 250);
        // Pooling is off so that disposing the connection really closes the database file, which
        // the next start opens and Dispose deletes.
        using (var raw = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(_dir, "profile.db")};Pooling=False"))
        {
            raw.Open();
            using var wipe = raw.CreateCommand();
            // The first start has already stored a signed gold of 0. Removing the signed rows
            // leaves the plain 250 as the only record of gold.
            wipe.CommandText = "DELETE FROM obscured";
            wipe.ExecuteNonQuery();
        }
        using (var game = Start())
        {
            Assert.Equal(250, GameController.instance!.gold);
            Assert.Equal(250, game.Prefs.GetObscuredInt(GamePlayVariable.gold));
            game.Prefs.SetInt(GamePlayVariable.gold, 999); // an old copy changing later is ignored
        }
        // The plain row now says 999 and the signed one 250, so reading 250 shows that the move is
        // not repeated.
        using var last = Start();
        Assert.Equal(250, GameController.instance!.gold);
    }

    [Fact]
    public void Reloading_the_game_scene_keeps_the_first_controller_and_its_memory()
    {
        using var game = Start();
        var gc = GameController.instance!;
        // This count is set only in memory, so it survives the reload only if the same controller
        // object does.
        gc.countPlay = 4;
        game.Runtime.Scenes.LoadScene(Scenes.SceneCatalog.LoadingSceneIndex);
        game.RunUntil(() => game.Runtime.Scenes.ActiveScene?.BuildIndex == Scenes.SceneCatalog.GameSceneIndex, 10);
        game.RunFrames(2);
        Assert.Same(gc, GameController.instance);
        Assert.Equal(4, GameController.instance!.countPlay);
    }

    /// <summary>
    /// The height is brought to 720 and the width follows by the same factor: 3440 x 1440 is halved
    /// to 1720 x 720, which keeps the wide shape. A display that already has 720 lines is left
    /// alone and is not switched to full screen.
    /// </summary>
    [Theory]
    [InlineData(2560, 1440, 1280, 720, true)]
    [InlineData(3440, 1440, 1720, 720, true)]
    [InlineData(1280, 720, 1280, 720, false)]
    public void The_loader_scales_wide_screens_down_to_720_lines(int w, int h, int ew, int eh, bool full)
    {
        using var game = Start(display: (w, h));
        Assert.Equal((ew, eh, full), (game.Runtime.Screen.Width, game.Runtime.Screen.Height, game.Runtime.Screen.FullScreen));
        Assert.Equal(60, game.Runtime.Screen.TargetFrameRate);
    }

    [Fact]
    public void Bows_are_grouped_by_pattern_from_the_first_thirty_only()
    {
        using var game = Start();
        var gc = GameController.instance!;
        var all = gc.bow1.Concat(gc.bow2Together).Concat(gc.bow2Discrete).Concat(gc.bow3Discrete).Concat(gc.bow3Together).OrderBy(i => i);
        // Comparing the sorted union with 0 to 29 proves three things at once: no bow is missing,
        // none is in two groups, and none from id 30 up is included.
        Assert.Equal(Enumerable.Range(0, 30), all);
        Assert.Contains(0, gc.bow1);
        Assert.All(gc.bow3Together, i => Assert.True(gc.bows[i].IsTrippleArrowTogether));
    }

    [Fact]
    public void The_world_extents_match_the_camera()
    {
        using var game = Start();
        var gc = GameController.instance!;
        Assert.Equal(16f, gc.height, 3);
        // The width follows from the height and the aspect ratio: 16 x 1280 / 720 is about 28.444.
        Assert.Equal(16f * 1280 / 720, gc.width, 3);
    }
}
