using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.UI;

/// <summary>The settings panel: control side, the two sound switches, the language, the social buttons and the legal pages.</summary>
public sealed partial class UIManager
{
    public Text? controlTxtSettingPanel, languageTxtSettingPanel;
    /// <summary>Faces of the switches: element 0 shows while the switch is on, element 1 while it is off.</summary>
    public GameObject[] soundSettingPanel = Array.Empty<GameObject>(), musicSettingPanel = Array.Empty<GameObject>();
    public GameObject[] soundPausePanel = Array.Empty<GameObject>(), musicPausePanel = Array.Empty<GameObject>();
    public Text? fbTxtSettingPanel, insTxtSettingPanel;
    public GameObject? fbImgSettingPanel, insImgSettingPanel;
    /// <summary>The terms of service and privacy policy pages, opened from the settings panel's links.</summary>
    public GameObject? termsOfServicePanel, privacyPolicyPanel;
    /// <summary>The two-player score labels; they trade places when the control side flips.</summary>
    public Text? scorePlayer1TxtMode2Player, scorePlayer2TxtMode2Player;

    public void PressedBackBtnSettingPanel()
    {
        UpdateListOutfitUnlockeds();
        OnHome();
        settingPanel?.SetActive(false);
        mainPanel?.SetActive(true);
    }

    public void PressedControlBtnSettingPanel()
    {
        var gc = Game;
        gc.control = 1 - gc.control;
        Runtime.Preferences.SetInt(GamePlayVariable.control, gc.control);
        SwapTwoPlayerScoreLabels();
        SetControlSettingPanel();
    }

    public void PressedSoundBtnSettingPanel() => FlipMusic();
    public void PressedSoundBtnPausePanel() => FlipMusic();
    public void PressedMusicBtnSettingPanel() => FlipEffects();
    public void PressedMusicBtnPausePanel() => FlipEffects();

    private void FlipMusic()
    {
        var gc = Game;
        gc.sound = 1 - gc.sound;
        Runtime.Preferences.SetInt(GamePlayVariable.sound, gc.sound);
        SetSoundSettingPanel();
    }

    private void FlipEffects()
    {
        var gc = Game;
        gc.music = 1 - gc.music;
        Runtime.Preferences.SetInt(GamePlayVariable.audio, gc.music);
        SetMusicSettingPanel();
    }

    /// <summary>Redraws the music switch in settings and pause, then applies it to the music source.</summary>
    public void SetSoundSettingPanel()
    {
        ShowFaces(Game.sound, soundSettingPanel);
        ShowFaces(Game.sound, soundPausePanel);
        var sm = SoundAndAudioManager.instance;
        sm?.SetSound(sm.audioSourceBG);
    }

    /// <summary>Redraws the effects switch; effect sounds read the switch each time they play.</summary>
    public void SetMusicSettingPanel()
    {
        ShowFaces(Game.music, musicSettingPanel);
        ShowFaces(Game.music, musicPausePanel);
    }

    private static void ShowFaces(int value, GameObject[] faces)
    {
        if (faces.Length < 2) return;
        var on = value == 1;
        faces[0].SetActive(on);
        faces[1].SetActive(!on);
    }

    public void PressedLanguageBtnSettingPanel(bool isLeft)
    {
        var gc = Game;
        gc.language = (gc.language + (isLeft ? 2 : 1)) % 3;
        Runtime.Preferences.SetInt(GamePlayVariable.language, gc.language);
        Ports.Words.SetLanguageTxt();
        SetControlSettingPanel();
        SetLanguageSettingPanel();
        SetBestScoreTxtMainPanel();
        SetLevelTxtMainPanel();
        SetFbTxtSettingPanel();
        SetInsTxtSettingPanel();
        SetStoreLabels();
    }

    public void SetControlSettingPanel()
    {
        if (controlTxtSettingPanel != null) controlTxtSettingPanel.Value = Game.control == 1 ? Ports.Words.right : Ports.Words.left;
    }

    public void SetLanguageSettingPanel()
    {
        var name = Game.language switch { 0 => "ENG", 1 => "RUS", 2 => "GER", _ => null };
        if (name != null && languageTxtSettingPanel != null) languageTxtSettingPanel.Value = name;
    }

    public void SetFbTxtSettingPanel() => SetSocialLabel(GamePlayVariable.isShareFb, fbTxtSettingPanel, fbImgSettingPanel);
    public void SetInsTxtSettingPanel() => SetSocialLabel(GamePlayVariable.isShareIns, insTxtSettingPanel, insImgSettingPanel);

    private void SetSocialLabel(string key, Text? label, GameObject? rewardMark)
    {
        if (Runtime.Preferences.GetInt(key) != 1) return;
        if (label != null) label.Value = Ports.Words.visitUs;
        rewardMark?.SetActive(false);
    }

    public void PressedFBBtnSettingPanel() => Ports.Social.Facebook(SetFbTxtSettingPanel);
    public void PressedFBBtnPausePanel() => Ports.Social.Facebook(null);
    public void PressedInsBtnSettingPanel() => Ports.Social.Instagram(null);
    public void PressedInsBtnPausePanel() => Ports.Social.Instagram(null);
    public void PressedYoutubeBtnPausePanel() => Ports.Social.Youtube();
    // The legal pages ship with the game and open over the settings panel, in the player's language.
    public void PressedTermOfService() => ShowLegalPage(termsOfServicePanel);
    public void PressedPrivacyPolicy() => ShowLegalPage(privacyPolicyPanel);

    public void PressedBackBtnLegalPanel()
    {
        termsOfServicePanel?.SetActive(false);
        privacyPolicyPanel?.SetActive(false);
    }

    private void ShowLegalPage(GameObject? page)
    {
        PressedBackBtnLegalPanel();
        page?.SetActive(true);
    }
}
