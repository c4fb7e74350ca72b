/*
 * Checks the settings panel: switches, language arrows, social links and the labels that depend on
 * them. OpenSettings starts a shell and opens the panel, after which the tests tap buttons by name
 * and compare preferences, labels and recorded calls. Words come from RecordingPorts, which
 * follows the controller's language. The pause panel is covered too, since its sound and music
 * switches must agree with those in settings.
 */
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.Tests.Shell;

public sealed class SettingsTests
{
    /// <summary>
    /// The half second lets the panel finish opening before its buttons are tapped. The caller
    /// disposes of the rig.
    /// </summary>
    private static ShellRig OpenSettings()
    {
        var rig = new ShellRig();
        rig.Tap("Setting", rig.Ui.mainPanel);
        rig.Game.RunSeconds(0.5f);
        return rig;
    }

    /// <summary>
    /// A fresh profile holds 0 for control and 1 for sound and music. The second tap must return to
    /// that value, so a switch that can just be set once fails.
    /// </summary>
    [Theory]
    [InlineData("Control", GamePlayVariable.control, 0, 1)]
    [InlineData("Sound", GamePlayVariable.sound, 1, 0)]
    [InlineData("Music", GamePlayVariable.audio, 1, 0)]
    public void A_switch_flips_and_stores_its_key_at_once(string button, string key, int before, int after)
    {
        using var rig = OpenSettings();
        Assert.Equal(before, rig.Game.Prefs.GetInt(key));
        rig.Tap(button, rig.Ui.settingPanel);
        Assert.Equal(after, rig.Game.Prefs.GetInt(key));
        rig.Tap(button, rig.Ui.settingPanel);
        Assert.Equal(before, rig.Game.Prefs.GetInt(key));
    }

    [Fact]
    public void The_control_label_names_the_side_in_the_current_language()
    {
        using var rig = OpenSettings();
        Assert.Equal("Left", rig.Ui.controlTxtSettingPanel!.Value);
        rig.Tap("Control", rig.Ui.settingPanel);
        Assert.Equal("Right", rig.Ui.controlTxtSettingPanel.Value);
        // One step right moves from language 0 to 1. The side stays as chosen, so "Right" must
        // become "Справа" without another tap on Control.
        rig.Tap("LanguageRight", rig.Ui.settingPanel);
        Assert.Equal("Справа", rig.Ui.controlTxtSettingPanel.Value);
    }

    [Fact]
    public void The_switch_faces_agree_in_settings_and_pause()
    {
        using var rig = OpenSettings();
        var ui = rig.Ui;
        rig.Tap("Sound", ui.settingPanel);
        rig.Tap("Music", ui.settingPanel);
        foreach (var faces in new[] { ui.soundSettingPanel, ui.soundPausePanel, ui.musicSettingPanel, ui.musicPausePanel })
        {
            // Index 0 is the face for on and index 1 the face for off. Both switches start on, so
            // one tap each must show index 1 on both panels.
            Assert.False(faces[0].ActiveSelf);
            Assert.True(faces[1].ActiveSelf);
        }
    }

    /// <summary>
    /// The rows include both ends of the circle: left from 0 gives 2, and right from 2 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, true, 2, "GER")]
    [InlineData(2, false, 0, "ENG")]
    [InlineData(0, false, 1, "RUS")]
    [InlineData(1, true, 0, "ENG")]
    public void Language_arrows_step_round_the_three_languages(int from, bool left, int to, string shown)
    {
        using var rig = OpenSettings();
        // The starting language is set on the controller alone, so the step must count from there;
        // the result is then expected in the preferences as well.
        rig.Gc.language = from;
        rig.Tap(left ? "LanguageLeft" : "LanguageRight", rig.Ui.settingPanel);
        Assert.Equal(to, rig.Gc.language);
        Assert.Equal(to, rig.Game.Prefs.GetInt(GamePlayVariable.language));
        Assert.Equal(shown, rig.Ui.languageTxtSettingPanel!.Value);
        var words = new[] { ("Best", "Level"), ("Рекорд", "Уровень"), ("Bestwert", "Level") }[to];
        Assert.Equal(words.Item1 + ": 0", rig.Ui.bestScoreTxtMainPanel!.Value);
        Assert.Equal(words.Item2 + " 1", rig.Ui.levelTxtMainPanel!.Value);
        Assert.Contains("localise", rig.Ports.Calls);
    }

    [Fact]
    public void Flipping_control_twice_puts_the_two_player_scores_back()
    {
        using var rig = OpenSettings();
        var one = new Text { Value = "p1" };
        var two = new Text { Value = "p2" };
        // Two fresh labels replace the real ones so that the swap can be followed by reference.
        // One tap exchanges the two fields and a second puts them back.
        rig.Ui.scorePlayer1TxtMode2Player = one;
        rig.Ui.scorePlayer2TxtMode2Player = two;
        rig.Tap("Control", rig.Ui.settingPanel);
        Assert.Same(two, rig.Ui.scorePlayer1TxtMode2Player);
        Assert.Same(one, rig.Ui.scorePlayer2TxtMode2Player);
        rig.Tap("Control", rig.Ui.settingPanel);
        Assert.Same(one, rig.Ui.scorePlayer1TxtMode2Player);
        Assert.Same(two, rig.Ui.scorePlayer2TxtMode2Player);
    }

    [Fact]
    public void A_claimed_social_reward_turns_its_label_into_visit_us()
    {
        // The claim is stored before the shell starts, because the labels are checked without
        // opening the panel. Instagram is left unclaimed and must still offer its +100 with the
        // picture shown.
        using var rig = new ShellRig(p => p.SetInt(GamePlayVariable.isShareFb, 1));
        Assert.Equal(Stickbow.Game.UI.Localisation.LanguageManager.instance!.visitUs, rig.Ui.fbTxtSettingPanel!.Value);
        Assert.False(rig.Ui.fbImgSettingPanel!.ActiveSelf);
        Assert.Equal("+100", rig.Ui.insTxtSettingPanel!.Value);
        Assert.True(rig.Ui.insImgSettingPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData("Facebook", "facebook")]
    [InlineData("Instagram", "instagram page")]
    public void Social_and_link_buttons_go_to_their_service(string button, string call)
    {
        using var rig = OpenSettings();
        rig.Tap(button, rig.Ui.settingPanel);
        // Comparing the whole list shows that opening settings records no call and that one tap
        // makes exactly one.
        Assert.Equal(new[] { call }, rig.Ports.Calls);
    }

    [Fact]
    public void Music_switched_on_in_pause_starts_the_music_again_from_the_top()
    {
        using var rig = new ShellRig();
        rig.Tap("ModeCampain", rig.Ui.mainPanel);
        rig.Tap("Pause", rig.Ui.modeCampainPanel);
        // The Sound button on the pause panel governs this background source. Being enabled does
        // not prove that it plays, so IsPlaying is checked as well, and all of this happens while
        // the game is paused.
        var music = SoundAndAudioManager.instance!.audioSourceBG!;
        rig.Tap("Sound", rig.Ui.pausePanel);
        Assert.False(music.Enabled);
        rig.Tap("Sound", rig.Ui.pausePanel);
        Assert.True(music.Enabled);
        Assert.True(music.IsPlaying);
        Assert.True(rig.Ui.soundSettingPanel[0].ActiveSelf);
        Assert.True(rig.Ui.soundPausePanel[0].ActiveSelf);
    }
}
