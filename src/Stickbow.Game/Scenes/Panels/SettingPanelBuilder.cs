/*
 * Builds the settings page once, as a fixed layout in a modal box, and leaves its live parts on
 * the UIManager. Build places each row by hand. Caption, SocialButton and LinkText make the
 * repeated pieces and return the texts or marks that the manager keeps. Presses go straight to the
 * manager's handlers, so no state is held here. ShellBuilder runs it before the labels are handed
 * to the language manager, which is why each translatable text must be stored in ui.labels during
 * Build.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>Settings: control side, music, effects, language, the two social buttons and the legal links.</summary>
public static class SettingPanelBuilder
{
    /// <summary>
    /// Column positions shared by the rows, measured from the middle of the box. Caption puts its
    /// icon at -170 - 140 = -310 and its text at -170 + 20 = -150, while the controls sit around
    /// 150.
    /// </summary>
    private const float CaptionX = -170, ControlX = 150;

    public static void Build(GameObject root, UIManager ui)
    {
        // The box takes the content, but the manager keeps the outer screen object that Modal
        // hands out.
        var box = UiKit.Modal(root, "SettingPanel", new Vector2(780, 590), new Vector2(0, -10), out var screen);
        ui.settingPanel = screen;
        ui.labels.setting = UiKit.Ribbon(box, "Settings", 380, UiColors.Action);

        var back = UiKit.RoundButton(box, "Back", 80, UiColors.Danger, MenuIcons.Back()).OnClick(ui.PressedBackBtnSettingPanel);
        // Pinned to the top-left corner and moved 18 left and 18 up, so the button overhangs the
        // box.
        back.Rect.Pin(new Vector2(0, 1), new Vector2(-18, 18));

        // The four rows step down by 92: 180, 88, -4 and -96. A caption and its control must use
        // the same height to stay in line.
        ui.labels.control = Caption(box, "ControlCaption", "Control", MenuIcons.Hand(), 180);
        var control = UiKit.Button(box, "Control", new Vector2(250, 74), UiColors.Action, "Left", position: new Vector2(ControlX, 180)).OnClick(ui.PressedControlBtnSettingPanel);
        ui.controlTxtSettingPanel = control.Label;

        // This row and the effects row carry an icon only. Their empty captions are not stored, so
        // they take no part in the label handover.
        Caption(box, "MusicCaption", "", MenuIcons.MusicNote(), 88);
        // Mind the names: the switch beside the music note is "Sound" and feeds the Sound members,
        // while the one beside the speaker is "Music" and feeds the Music members.
        var music = UiKit.Switch(box, "Sound", new Vector2(190, 68), new Vector2(ControlX, 88));
        music.Button.OnClick.AddListener(ui.PressedSoundBtnSettingPanel);
        ui.soundSettingPanel = music.Faces;
        ui.labels.onSound = music.OnLabel;
        ui.labels.offSound = music.OffLabel;

        Caption(box, "EffectsCaption", "", MenuIcons.Speaker(), -4);
        var effects = UiKit.Switch(box, "Music", new Vector2(190, 68), new Vector2(ControlX, -4));
        effects.Button.OnClick.AddListener(ui.PressedMusicBtnSettingPanel);
        ui.musicSettingPanel = effects.Faces;
        ui.labels.onMusic = effects.OnLabel;
        ui.labels.offMusic = effects.OffLabel;

        ui.labels.language = Caption(box, "LanguageCaption", "Language", MenuIcons.Globe(), -96);
        // Both arrows share one handler, and the flag tells them apart: true for left, false for
        // right. They stand 105 either side of the language name.
        UiKit.RoundButton(box, "LanguageLeft", 64, UiColors.Dark, MenuIcons.ChevronLeft(), new Vector2(ControlX - 105, -96)).OnClick(() => ui.PressedLanguageBtnSettingPanel(true));
        UiKit.RoundButton(box, "LanguageRight", 64, UiColors.Dark, MenuIcons.ChevronRight(), new Vector2(ControlX + 105, -96)).OnClick(() => ui.PressedLanguageBtnSettingPanel(false));
        ui.languageTxtSettingPanel = UiKit.Label(box, "Language", "ENG", UiFonts.Heading, UiColors.Text, new Vector2(140, 60), new Vector2(ControlX, -96));

        (ui.fbTxtSettingPanel, ui.fbImgSettingPanel) = SocialButton(box, "Facebook", SocialIcons.FacebookBlue, SocialIcons.Facebook(), new Vector2(-150, -196), ui.PressedFBBtnSettingPanel);
        (ui.insTxtSettingPanel, ui.insImgSettingPanel) = SocialButton(box, "Instagram", SocialIcons.InstagramPink, SocialIcons.Instagram(), new Vector2(150, -196), ui.PressedInsBtnSettingPanel);

        ui.labels.termsOfService = LinkText(box, "TermOfService", "Terms of Service", new Vector2(-150, -262), ui.PressedTermOfService);
        ui.labels.privacyPolicy = LinkText(box, "PrivacyPolicy", "Privacy Policy", new Vector2(150, -262), ui.PressedPrivacyPolicy);
    }

    private static Text Caption(GameObject box, string name, string text, VectorSprite icon, float y)
    {
        var icn = UiKit.Picture(box, name + "Icon", icon, new Vector2(54, 54), new Vector2(CaptionX - 140, y));
        icn.Color = UiColors.Text;
        return UiKit.Label(box, name, text, UiFonts.Body + 4, UiColors.Text, new Vector2(250, 56), new Vector2(CaptionX + 20, y), alignment: TextAnchor.MiddleLeft);
    }

    /// <summary>A social button: the network's mark, and while its one-time reward is unclaimed a coin with the amount.</summary>
    internal static (Text Label, GameObject RewardMark) SocialButton(GameObject box, string name, Color brand, VectorSprite icon, Vector2 at, Action click)
    {
        var colors = SocialIcons.Colors(brand);
        var b = UiKit.Button(box, name, new Vector2(270, 80), colors, "+100", icon, at).OnClick(click);
        // The coin hangs on the button's face and is returned apart from the label, so the caller
        // can switch it without touching the text.
        var mark = UiKit.Picture(b.Face.GameObject, "Reward", ItemIcons.Coin(), new Vector2(38, 38), new Vector2(96, 0));
        b.Label!.RectTransform.Stretch(new Vector2(70, 2), new Vector2(50, 2));
        return (b.Label, mark.GameObject);
    }

    private static Text LinkText(GameObject box, string name, string text, Vector2 at, Action click)
    {
        var rt = box.CreateUiChild(name, new Vector2(270, 40));
        rt.AnchoredPosition = at;
        // The clear image shows nothing but gives the link a press area of 270 by 40, larger than
        // its small text.
        rt.GameObject.AddComponent(new Image { Color = Color.Clear });
        rt.GameObject.AddComponent<Button>().OnClick.AddListener(click);
        var label = UiKit.Label(rt.GameObject, "Text", text, UiFonts.Small, Palette.SkyDeep.Darker(0.2f), stretch: true);
        label.OutlineColor = null;
        return label;
    }
}
