/*
 * Takes the share action of the end panels through capture, file, folder and toast. LosePanel
 * brings a ShellRig to a lost campaign match and clears away the daily gift and the advert card,
 * either of which would lie over the button. A share finishes over the following frames, so the
 * tests run two frames before they look at the file, the opened folders, the capture count and the
 * share count in the preferences.
 */
using Stickbow.Engine.Core;
using Stickbow.Engine.Platform;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.Services;
using Stickbow.Game.Tests.Shell;

namespace Stickbow.Game.Tests.Services;

public sealed class ScreenshotShareTests
{
    /// <summary>
    /// Calls the lose handler directly instead of playing a match out. The caller owns the returned
    /// rig and must dispose it.
    /// </summary>
    private static ShellRig LosePanel(string language = "en")
    {
        var rig = new ShellRig(realServices: true, systemLanguage: language);
        rig.Tap("ModeCampain", rig.Ui.mainPanel);
        rig.Ui.OnLoseGameModeCampain();
        rig.Game.RunSeconds(0.5f);
        // The gift covers everything, the card included, so it has to go before the card's close
        // button can be tapped.
        TakeDailyGift(rig);
        // The result shows the game's own card first; the player waits for its close button.
        var card = rig.Game.App.Runtime.FindObjectOfType<HouseAdvertCard>();
        if (card is { IsShowing: true })
        {
            // The close button becomes active some time after the card appears, so a tap at once
            // would miss it. The wait gives up after ten seconds.
            rig.Game.RunUntil(() => card.closeButton!.GameObject.ActiveInHierarchy, maxSeconds: 10);
            rig.Tap(card.closeButton!.GameObject);
            rig.Game.RunSeconds(0.5f);
        }
        return rig;
    }

    // The day's first match offers the daily gift over everything; the player takes it first.
    private static void TakeDailyGift(ShellRig rig)
    {
        // The pattern matches only when the manager exists and its panel is there and open;
        // otherwise there is no gift to take.
        if (Stickbow.Game.Progression.DailyBonusManager.instance is { dailyBonusPanel.ActiveSelf: true } daily)
        {
            daily.GetGiftDaily();
            rig.Game.RunSeconds(3f);
        }
        // A missing manager or panel counts as closed. A panel still open fails here, not later as
        // a tap that did not reach its button.
        Assert.False(Stickbow.Game.Progression.DailyBonusManager.instance?.dailyBonusPanel?.ActiveSelf ?? false);
    }

    private static ShareScreenShot Share => ShareScreenShot.instance ?? throw new InvalidOperationException("no screenshot share");

    [Theory]
    [InlineData("en", "Screenshot saved to")]
    [InlineData("ru", "Снимок экрана сохранён в папку")]
    [InlineData("de", "Bildschirmfoto gespeichert in")]
    public void Sharing_from_the_lose_panel_writes_the_picture_shows_where_and_opens_the_folder(string language, string caption)
    {
        using var rig = LosePanel(language);

        rig.Tap("Share", rig.Ui.endLoseModeCampainPanel);
        rig.Game.RunFrames(2);

        var file = Share.FilePath;
        Assert.Equal(ShareScreenShot.FileName, Path.GetFileName(file));
        Assert.StartsWith(Path.Combine(rig.Game.App.Services.CacheDirectory), file);
        Assert.True(File.ReadAllBytes(file).AsSpan().StartsWith(MemoryScreenCapture.PngSignature));
        // The folder is what gets opened, not the picture, and only once.
        Assert.Equal(Path.GetDirectoryName(file), Assert.Single(rig.Game.Folders.Opened));
        Assert.Equal(1, rig.Game.Prefs.GetInt(GamePlayVariable.countShareGame));

        var toast = rig.Find("Toast", Share.GameObject);
        // Only the start is compared, because the folder after the colour tag depends on the
        // machine.
        Assert.StartsWith(caption + " <color=", Share.caption!.Value);
        // The toast does not wrap around a long translation in this check: the caption's natural
        // width must fit its box in each language tested.
        Assert.True(Share.caption.PreferredSize.X <= RectTransform.Of(Share.caption.GameObject).Size.X, $"caption overflows in {language}");
        rig.Game.RunSeconds(4f);
        Assert.False(toast.ActiveSelf);
    }

    [Fact]
    public void Sharing_twice_overwrites_the_one_file_and_a_press_while_busy_does_nothing()
    {
        using var rig = LosePanel();

        rig.Ui.PressedShareBtnLoseGameModeCampain();
        rig.Ui.PressedShareBtnLoseGameModeCampain(); // same frame: the first share is still under way
        // The busy mark has to last until the capture is done. It is what turns the second press
        // away, leaving one capture and one counted share.
        Assert.True(Share.isBusy);
        rig.Game.RunFrames(2);
        Assert.False(Share.isBusy);
        Assert.Equal(1, rig.Game.Captures.Captures);
        Assert.Equal(1, rig.Game.Prefs.GetInt(GamePlayVariable.countShareGame));

        rig.Ui.PressedShareBtnLoseGameModeCampain();
        rig.Game.RunFrames(2);

        Assert.Equal(2, rig.Game.Captures.Captures);
        // The second share reuses the file name, so the folder still holds one picture although it
        // was captured and opened twice.
        Assert.Equal(new[] { ShareScreenShot.FileName }, Directory.GetFiles(Path.GetDirectoryName(Share.FilePath)!).Select(Path.GetFileName));
        Assert.Equal(2, rig.Game.Folders.Opened.Count);
        Assert.Equal(2, rig.Game.Prefs.GetInt(GamePlayVariable.countShareGame));
    }

    [Fact]
    public void The_two_player_end_panel_shares_too()
    {
        using var rig = new ShellRig(realServices: true);
        rig.Ui.OnEndGamePvP();
        rig.Game.RunSeconds(0.5f);
        TakeDailyGift(rig);

        rig.Tap("Share", rig.Ui.endgamePvPPanel);
        rig.Game.RunFrames(2);

        Assert.True(File.Exists(Share.FilePath));
        Assert.Single(rig.Game.Folders.Opened);
        Assert.Equal(1, rig.Game.Prefs.GetInt(GamePlayVariable.countShareGame));
    }

    [Fact]
    public void A_machine_without_a_file_manager_still_saves_and_says_where()
    {
        using var rig = LosePanel();
        var opener = new ThrowingOpener();
        // Swaps the opener in the running game by writing the property's backing field. The name
        // follows the FolderOpener property; if that is renamed, GetField returns null and the
        // test stops here.
        typeof(Engine.GameRuntime).GetField("<FolderOpener>k__BackingField", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .SetValue(rig.Game.App.Runtime, opener);

        Share.Share();
        rig.Game.RunFrames(2);

        Assert.True(File.Exists(Share.FilePath));
        Assert.True(Share.toast!.ActiveSelf);
        // The failed opening is only logged at Info level; the picture is already saved and the
        // toast still tells the player where.
        Assert.True(rig.Game.LogLines.Contains(Engine.Diagnostics.LogLevel.Info, "no file manager"));
    }

    /// <summary>
    /// The home folder shortens to ~, but only as a whole folder name: /home/annex merely begins
    /// with the same letters as /home/ann and stays as it is. A path over the limit keeps its end:
    /// with 38 characters allowed, that is the ellipsis plus the last 37.
    /// </summary>
    [Theory]
    [InlineData("/home/ann/.cache/stickbow", "/home/ann", "~/.cache/stickbow")]
    [InlineData("/home/annex/.cache/stickbow", "/home/ann", "/home/annex/.cache/stickbow")]
    [InlineData("/srv/a/very/long/folder/name/that/goes/on/and/on/stickbow/cache", "/home/ann", "…me/that/goes/on/and/on/stickbow/cache")]
    public void The_toast_shows_a_short_folder(string path, string home, string shown)
    {
        // The cases use Unix paths, so on Windows the test returns early and counts as passed.
        if (OperatingSystem.IsWindows()) return;
        Assert.Equal(shown, ShareScreenShot.ShortFolder(path, home, maxLength: 38));
    }

    private sealed class ThrowingOpener : IFolderOpener
    {
        /// <summary>
        /// Mirrors what starting a process throws when the program does not exist; error 2 means
        /// file not found.
        /// </summary>
        public void Open(string folder) => throw new System.ComponentModel.Win32Exception(2, "No such file or directory");
    }
}
