/*
 * Builds the pause panel and connects its buttons to handlers on the UI manager, which also
 * receives the screen object and the faces of the two switches. Build places the badge, main
 * buttons, switches and social links from top to bottom, with small helpers for the repeated rows.
 * The key legend at the foot is drawing only: it attaches no handlers, so a change to the keys
 * themselves has to be repeated there by hand.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>The pause panel: resume, home, the two sound switches and the social buttons.</summary>
public static class PausePanelBuilder
{
    public static void Build(GameObject root, UIManager ui)
    {
        var box = UiKit.Modal(root, "PausePanel", new Vector2(620, 540), new Vector2(0, -10), out var screen);
        ui.pausePanel = screen;

        // Pinned to the middle of the top edge and raised by 50, so the badge straddles the
        // panel's border.
        var badge = box.CreateUiChild("Badge", new Vector2(110, 110)).Pin(new Vector2(0.5f, 1), new Vector2(0, 50));
        badge.GameObject.AddComponent(new Image { Shape = ImageShape.Circle, Color = UiColors.Action.Bottom, OutlineColor = UiColors.PanelEdge, OutlineWidth = 5, RaycastTarget = false });
        UiKit.Picture(badge.GameObject, "Icon", MenuIcons.Pause(), new Vector2(56, 56));

        UiKit.Button(box, "Resume", new Vector2(250, 100), UiColors.Play, icon: MenuIcons.Play(), position: new Vector2(-80, 110)).OnClick(ui.PreessedResumPanel);
        UiKit.RoundButton(box, "Home", 100, UiColors.Reward, MenuIcons.Home(), new Vector2(150, 110)).OnClick(ui.PreessedHomePanel);

        // The UI manager keeps the returned faces because a tap only calls the handler; showing
        // the new state on the switch is left to the manager.
        ui.soundPausePanel = SwitchRow(box, "Sound", MenuIcons.MusicNote(), new Vector2(-140, -10), ui.PressedSoundBtnPausePanel);
        ui.musicPausePanel = SwitchRow(box, "Music", MenuIcons.Speaker(), new Vector2(150, -10), ui.PressedMusicBtnPausePanel);

        // The three buttons are 90 wide and 150 apart, which leaves gaps of 60 and keeps the row
        // centred.
        Social(box, "Facebook", SocialIcons.FacebookBlue, SocialIcons.Facebook(), -150, ui.PressedFBBtnPausePanel);
        Social(box, "Instagram", SocialIcons.InstagramPink, SocialIcons.Instagram(), 0, ui.PressedInsBtnPausePanel);
        Social(box, "Youtube", SocialIcons.YoutubeRed, SocialIcons.Youtube(), 150, ui.PressedYoutubeBtnPausePanel);
        KeyLegend(box);
    }

    /// <summary>The keyboard's part in pausing, drawn as caps and icons so it reads the same in every language: P or Pause resumes, Escape closes the game.</summary>
    private static void KeyLegend(GameObject box)
    {
        // Both halves of the legend share this height, below the social buttons, whose lower edge
        // is at -185.
        const float y = -224f;
        UiKit.KeyCap(box, "ResumeKeyP", "P", new Vector2(-196, y));
        UiKit.KeyCap(box, "ResumeKeyPause", "Pause", new Vector2(-116, y));
        UiKit.Picture(box, "ResumeKeyIcon", MenuIcons.Play(), new Vector2(34, 34), new Vector2(-42, y)).Color = UiColors.Play.Bottom;
        UiKit.KeyCap(box, "QuitKey", "Esc", new Vector2(94, y), 72f);
        UiKit.Picture(box, "QuitKeyIcon", MenuIcons.Close(), new Vector2(30, 30), new Vector2(158, y)).Color = UiColors.Muted;
    }

    /// <summary>
    /// Places an icon and a switch around one centre and returns the switch faces. The icon ends 80
    /// left of the centre and the switch runs from -50 to 90, leaving 30 between them.
    /// </summary>
    private static GameObject[] SwitchRow(GameObject box, string name, VectorSprite icon, Vector2 at, Action click)
    {
        UiKit.Picture(box, name + "Icon", icon, new Vector2(50, 50), at + new Vector2(-105, 0)).Color = UiColors.Text;
        var sw = UiKit.Switch(box, name, new Vector2(140, 62), at + new Vector2(20, 0));
        sw.Button.OnClick.AddListener(click);
        // The words live on the settings switches; these speak by colour and knob alone.
        sw.OnLabel.Value = "";
        sw.OffLabel.Value = "";
        return sw.Faces;
    }

    /// <summary>
    /// Takes x alone because the row's height is fixed at -140; the brand colour is turned into a
    /// full set of button colours.
    /// </summary>
    private static void Social(GameObject box, string name, Color brand, VectorSprite icon, float x, Action click)
    {
        UiKit.RoundButton(box, name, 90, SocialIcons.Colors(brand), icon, new Vector2(x, -140)).OnClick(click);
    }
}
