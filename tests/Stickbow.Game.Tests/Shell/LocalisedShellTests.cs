/*
 * Runs the shell with its real services to check that the chosen language reaches the labels, the
 * read-outs and the legal pages, and that the settings reward is paid once. The language is an
 * index kept in the preferences: 0 is English, 1 Russian and 2 German. Tests either step through
 * it with the arrow on the settings panel or save it before the shell is built. Expected words are
 * mostly read from LanguageManager.instance, so they must be fetched after the language is in
 * place.
 */
using Stickbow.Game.Core;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.Tests.Shell;

public sealed class LocalisedShellTests
{
    /// <summary>
    /// Maps each label's name to its current text. The strings do not change with a later switch,
    /// so snapshots can be compared across languages. Two labels with the same name would make
    /// ToDictionary throw.
    /// </summary>
    private static Dictionary<string, string> Snapshot(ShellRig rig)
        => rig.Ui.labels.All().ToDictionary(l => l.Name, l => l.Label!.Value);

    [Fact]
    public void The_language_arrows_switch_every_interface_label_and_back()
    {
        using var rig = new ShellRig(realServices: true);
        var english = Snapshot(rig);
        Assert.Equal("Continue?", english["continueTitle"]);
        // offMusic has no wording of its own here: it must be the offSound text in capitals, in
        // Russian as well as in English.
        Assert.Equal(english["offSound"].ToUpperInvariant(), english["offMusic"]);
        rig.Tap("Setting", rig.Ui.mainPanel);
        rig.Game.RunSeconds(0.5f);

        rig.Tap("LanguageRight", rig.Ui.settingPanel);
        var russian = Snapshot(rig);
        Assert.Equal(1, rig.Gc.language);
        Assert.Equal("RUS", rig.Ui.languageTxtSettingPanel!.Value);
        Assert.Equal(russian["offSound"].ToUpperInvariant(), russian["offMusic"]);
        Assert.Equal(russian["continueBtn"] + "?", russian["continueTitle"]);
        var words = LanguageManager.instance!;
        Assert.Equal(words.record + ": 0", rig.Ui.bestScoreTxtMainPanel!.Value);
        Assert.Equal(words.level + " 1", rig.Ui.levelTxtMainPanel!.Value);
        Assert.Equal(words.left, rig.Ui.controlTxtSettingPanel!.Value);
        foreach (var name in new[] { "modeCampain", "setting", "language", "continueBtn", "bestScoreEndWin" })
            Assert.NotEqual(english[name], russian[name]);

        rig.Tap("LanguageRight", rig.Ui.settingPanel);
        Assert.Equal("GER", rig.Ui.languageTxtSettingPanel.Value);
        Assert.NotEqual(russian["setting"], Snapshot(rig)["setting"]);
        // The third step to the right wraps from German back to English. Comparing whole snapshots
        // catches any label left behind in another language, and the saved index must be back at 0
        // too.
        rig.Tap("LanguageRight", rig.Ui.settingPanel);
        Assert.Equal(english, Snapshot(rig));
        Assert.Equal("Best: 0", rig.Ui.bestScoreTxtMainPanel.Value);
        Assert.Equal(0, rig.Game.Prefs.GetInt(GamePlayVariable.language));
    }

    /// <summary>
    /// The saved language is applied while the rig is built: nothing is tapped and no frame is run
    /// before the labels are read.
    /// </summary>
    [Fact]
    public void A_returning_russian_player_sees_the_interface_in_russian_at_once()
    {
        using var rig = new ShellRig(p => p.SetInt(GamePlayVariable.language, 1), realServices: true);
        var words = LanguageManager.instance!;
        Assert.Equal(words.level + " 1", rig.Ui.levelTxtMainPanel!.Value);
        Assert.Equal("RUS", rig.Ui.languageTxtSettingPanel!.Value);
        Assert.NotEqual("Campaign", rig.Ui.labels.modeCampain!.Value);
    }

    /// <summary>
    /// One title is expected in two places, on the link's button and at the head of the page it
    /// opens, so both must follow the saved language.
    /// </summary>
    [Theory]
    [InlineData(0, "TermOfService", "Terms of Service", "without any warranty")]
    [InlineData(1, "PrivacyPolicy", "Конфиденциальность", "Stickbow ничего не собирает.")]
    [InlineData(2, "PrivacyPolicy", "Datenschutz", "Stickbow sammelt nichts.")]
    public void The_legal_links_open_the_shipped_page_in_the_game_in_the_players_language(int language, string link, string title, string bodyPart)
    {
        using var rig = new ShellRig(p => p.SetInt(GamePlayVariable.language, language), realServices: true);
        rig.Tap("Setting", rig.Ui.mainPanel);
        rig.Game.RunSeconds(0.5f);
        Assert.Equal(title, rig.Find(link, rig.Ui.settingPanel).GetComponentInChildren<Stickbow.Engine.UI.Text>()!.Value);

        rig.Tap(link, rig.Ui.settingPanel);
        rig.Game.RunSeconds(0.5f);

        var page = link == "TermOfService" ? rig.Ui.termsOfServicePanel! : rig.Ui.privacyPolicyPanel!;
        Assert.True(page.ActiveInHierarchy);
        Assert.Equal(title, rig.Find("Title", page).GetComponent<Stickbow.Engine.UI.Text>()!.Value);
        Assert.Contains(bodyPart, rig.Find("Body", page).GetComponent<Stickbow.Engine.UI.Text>()!.Value);
        // Nothing may have been handed to the link opener: the page is a panel inside the game,
        // and Back closes it with the settings still open beneath.
        Assert.Empty(rig.Game.Links.Opened);
        rig.Tap("Back", page);
        Assert.False(page.ActiveSelf);
        Assert.True(rig.Ui.settingPanel!.ActiveSelf);
    }

    /// <summary>
    /// The first tap sets isShareFb, changes the button text and shows the gift panel. The second
    /// tap, three seconds later, must add nothing: gold ends at 100, not 200, and countShareGame
    /// stays at 1.
    /// </summary>
    [Fact]
    public void The_settings_facebook_reward_pays_once_through_the_gift_pop_up_and_relabels_the_button()
    {
        using var rig = new ShellRig(realServices: true);
        rig.Tap("Setting", rig.Ui.mainPanel);
        rig.Game.RunSeconds(0.5f);
        rig.Tap("Facebook", rig.Ui.settingPanel);
        Assert.Equal(1, rig.Game.Prefs.GetInt(GamePlayVariable.isShareFb));
        Assert.Equal(LanguageManager.instance!.visitUs, rig.Ui.fbTxtSettingPanel!.Value);
        Assert.True(rig.Ui.EffectGoldGiftPanel!.ActiveSelf);
        rig.Game.RunSeconds(3f);
        rig.Tap("Facebook", rig.Ui.settingPanel);
        rig.Game.RunSeconds(3f);
        Assert.Equal(100, rig.Gc.gold);
        Assert.Equal(1, rig.Game.Prefs.GetInt(GamePlayVariable.countShareGame));
    }
}
