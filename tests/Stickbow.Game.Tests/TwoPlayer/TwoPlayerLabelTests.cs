/*
 * Opens a two-player match in three languages and from both control sides, then reads the texts on
 * the HUD and the end panel. Match passes both choices in as preferences and starts the mode from
 * the main panel. The expected words come from the game's own language table, so the tests check
 * that each label uses the right entry, not how it is worded. Label and Texts collect the text
 * components below a given object.
 */
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.Tests.Shell;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.Tests.TwoPlayer;

/// <summary>The two-player HUD and end panel in every language and from either control side.</summary>
public sealed class TwoPlayerLabelTests
{
    /// <summary>
    /// Three languages times two sides make six rows for each theory.
    /// </summary>
    public static TheoryData<int, int> LanguagesAndSides()
    {
        var data = new TheoryData<int, int>();
        foreach (var language in new[] { 0, 1, 2 })
            foreach (var control in new[] { 0, 1 })
                data.Add(language, control);
        return data;
    }

    /// <summary>
    /// The caller owns the rig and has to dispose it. The two frames give the match time to set up
    /// before anything is read.
    /// </summary>
    private static ShellRig Match(int language, int control)
    {
        var rig = new ShellRig(p =>
        {
            p.SetInt(GamePlayVariable.language, language);
            p.SetInt(GamePlayVariable.control, control);
        }, realServices: true);
        rig.Tap("Mode2Player", rig.Ui.mainPanel);
        rig.Game.RunFrames(2);
        return rig;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSides))]
    public void The_hud_speaks_the_language_and_shows_each_score_on_its_player_s_side(int language, int control)
    {
        using var rig = Match(language, control);
        var words = LanguageManager.instance!.dataLanguage!.For(language);
        var hints = rig.Ui.keyHintsMode2Player!;
        Assert.True(hints.ActiveSelf);
        foreach (var side in new[] { "KeysLeft", "KeysRight" })
        {
            // Both cards use the same child names, so each lookup must start from its own card.
            var card = rig.Find(side, hints);
            Assert.Equal(words.keyAim, Label(card, "Aim"));
            Assert.Equal(words.keyDraw, Label(card, "Draw"));
            Assert.Equal(words.keyShoot, Label(card, "Shoot"));
        }

        var manager = Manager.instance!;
        var p1Left = manager.player1!.Transform.Position.X < 0;
        // Control 0 puts player 1 left of the world's centre and control 1 puts them right of it.
        // The score labels are then compared with where the fighter really stands.
        Assert.Equal(control == 0, p1Left);
        var centre = rig.Game.Runtime.Screen.Width / 2f;
        Assert.Equal(p1Left, RectTransform.Of(rig.Ui.scorePlayer1TxtMode2Player!.GameObject).GetScreenCenter().X < centre);
        Assert.Equal(!p1Left, RectTransform.Of(rig.Ui.scorePlayer2TxtMode2Player!.GameObject).GetScreenCenter().X < centre);

        // The score is written straight into the controller, so the label needs SetScoreTxtPlayer
        // to show it. Checking that player 2 still reads 0 catches swapped labels.
        rig.Gc.score1 = 3;
        rig.Ui.SetScoreTxtPlayer(true);
        Assert.Equal("3", rig.Ui.scorePlayer1TxtMode2Player.Value);
        Assert.Equal("0", rig.Ui.scorePlayer2TxtMode2Player.Value);
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSides))]
    public void The_end_panel_speaks_the_language_from_either_side(int language, int control)
    {
        using var rig = Match(language, control);
        var words = LanguageManager.instance!.dataLanguage!.For(language);
        // At 2 to 0 player 1 wins. The end state is set by hand, which saves playing out the whole
        // clock.
        rig.Gc.score1 = 2;
        rig.Gc.stateGame = StateGame.EndGame;
        rig.Ui.OnEndGamePvP();
        rig.Game.RunSeconds(1f);

        var panel = rig.Ui.endgamePvPPanel!;
        Assert.True(panel.ActiveSelf);
        Assert.Equal(words.player + " 1 " + words.win, rig.Ui.noticeEndgameModePvP!.Value);
        Assert.Equal(words.player + " 1", Label(rig.Find("Player1", panel), "Name"));
        Assert.Equal(words.player + " 2", Label(rig.Find("Player2", panel), "Name"));
        Assert.Equal(words.headShot, Label(rig.Find("Player1", panel), "HeadShotCaption"));
        Assert.Equal(words.headShot, Label(rig.Find("Player2", panel), "HeadShotCaption"));
        Assert.Equal(words.share, Label(rig.Find("Share", panel), "Label"));
        // In Russian a Latin letter in a visible text means a caption was left untranslated;
        // digits and punctuation pass.
        if (language == (int)TypeLanguage.Russian)
            Assert.All(Texts(panel), t => Assert.DoesNotMatch("[A-Za-z]", t));
    }

    /// <summary>
    /// Returns the first text whose own object has the given name. First throws when there is none,
    /// so a renamed label fails here, and a name used twice needs a narrower parent.
    /// </summary>
    private static string Label(GameObject under, string name)
    {
        var texts = new List<Text>();
        under.GetComponentsInChildren(texts);
        return texts.First(t => t.GameObject.Name == name).Value;
    }

    /// <summary>
    /// Keeps to texts that are active in the hierarchy, so hidden parts of the panel can't fail the
    /// language check.
    /// </summary>
    private static IEnumerable<string> Texts(GameObject panel)
    {
        var texts = new List<Text>();
        panel.GetComponentsInChildren(texts, includeInactive: false);
        return texts.Where(t => t.GameObject.ActiveInHierarchy).Select(t => t.Value);
    }
}
