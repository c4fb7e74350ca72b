/*
 * Assembles two modal panels in code and stores the objects that later change in fields of the
 * UIManager passed in. Build makes the reward panel and then the recompense panel, and neither
 * depends on the other. The builder keeps no state of its own, so code that fills in the bow name,
 * the bonuses or the icons has to go through those UIManager fields. Button presses go straight to
 * UIManager methods, bound while the panel is built. The recompense tray takes its item boxes from
 * WatchAdsBonusPanelBuilder.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// The panel that shows what a watched ladder step gave (the bow in the middle, its two other gifts
/// below, Equip or No thanks), and the one-time recompense panel.
/// </summary>
public static class VideoRewardPanelBuilder
{
    public static void Build(GameObject root, UIManager ui)
    {
        BuildReward(root, ui);
        BuildRecompense(root, ui);
    }

    private static void BuildReward(GameObject root, UIManager ui)
    {
        // Content is added to box, while screen is the object UIManager holds as the panel itself.
        var box = UiKit.Modal(root, "GetVideoRewardPanel", new Vector2(640, 604), new Vector2(0, -20), out var screen);
        ui.getVideoRewardPanel = screen;
        ui.titleGetVideoRewardPanel = UiKit.Ribbon(box, "Your reward", 400, UiColors.Reward);
        var rays = UiKit.Picture(box, "Rays", Decor.Rays(14, 0.14f, Palette.GoldLight.WithAlpha(0.45f)), new Vector2(400, 400), new Vector2(0, 110));
        PanelMotion.Spin(rays.GameObject, 24f);
        // The rays are created after the ribbon and stand 400 high around y 110, so they reach y
        // 310, past the box's top edge at 302. This call keeps them from covering the title.
        UiKit.BehindRibbon(rays.GameObject);
        ui.bowParentGetVideoRewardPanel = UiKit.Picture(box, "Bow", Icons.BowAndArrow(), new Vector2(300, 200), new Vector2(0, 120));
        PanelMotion.Pulse(ui.bowParentGetVideoRewardPanel.GameObject, 0.05f, 1.4f);
        ui.bowNameGetVideoRewardPanel = UiKit.Label(box, "Name", "", UiFonts.Heading, Palette.Cream, new Vector2(520, 56), new Vector2(0, 8));

        var tray = box.CreateUiChild("Items", new Vector2(360, 160));
        tray.AnchoredPosition = new Vector2(0, -104);
        tray.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 24, Color = Palette.Ink.WithAlpha(0.85f), RaycastTarget = false });
        var first = tray.GameObject.CreateUiChild("First", new Vector2(150, 150));
        first.AnchoredPosition = new Vector2(-84, 0);
        // Coin1 and Shield sit on the same spot and both are left switched on here, so the code
        // that shows a step has to hide one of them. The label below serves whichever is visible,
        // although its field is named after the shield.
        ui.coin1GetVideoRewardPanel = UiKit.Picture(first.GameObject, "Coin1", ItemIcons.Coin(), new Vector2(70, 70), new Vector2(0, 20)).GameObject;
        ui.shieldGetVideoRewardPanel = UiKit.Picture(first.GameObject, "Shield", ItemIcons.Shield(), new Vector2(70, 70), new Vector2(0, 20)).GameObject;
        ui.shieldBonusGetVideoRewardPanel = UiKit.Label(first.GameObject, "ShieldBonus", "", UiFonts.Body, Palette.Cream, new Vector2(140, 40), new Vector2(0, -42));
        var second = tray.GameObject.CreateUiChild("Second", new Vector2(150, 150));
        second.AnchoredPosition = new Vector2(84, 0);
        // The second slot works the same way with a heart or a coin, the same choice StepGifts
        // makes for the ladder's pages.
        ui.healGetVideoRewardPanel = UiKit.Picture(second.GameObject, "Heal", ItemIcons.Heart(), new Vector2(70, 70), new Vector2(0, 20)).GameObject;
        ui.coin2GetVideoRewardPanel = UiKit.Picture(second.GameObject, "Coin2", ItemIcons.Coin(), new Vector2(70, 70), new Vector2(0, 20)).GameObject;
        ui.healBonusGetVideoRewardPanel = UiKit.Label(second.GameObject, "HealBonus", "", UiFonts.Body, Palette.Cream, new Vector2(140, 40), new Vector2(0, -42));

        // The two buttons are 250 wide and centred at -135 and 135, which leaves a gap of 20
        // between them; a wider button needs both positions moved.
        var equip = UiKit.Button(box, "Equip", new Vector2(250, 88), UiColors.Play, "Equip", position: new Vector2(-135, -236)).OnClick(ui.PressedEquipGetVideoRewardPanel);
        ui.equipTxtGetVideoRewardPanel = equip.Label;
        var no = UiKit.Button(box, "NoThanks", new Vector2(250, 88), UiColors.Plain, "No, thanks", position: new Vector2(135, -236)).OnClick(ui.PressedNoThanksGetVideoRewardPanel);
        no.Label!.Color = UiColors.Text;
        no.Label.OutlineColor = null;
        ui.noThanksTxtGetVideoRewardPanel = no.Label;
    }

    private static void BuildRecompense(GameObject root, UIManager ui)
    {
        var box = UiKit.Modal(root, "RecompensePanel", new Vector2(620, 580), new Vector2(0, -20), out var screen);
        ui.recompensePanel = screen;
        ui.titleRecompensePanel = UiKit.Ribbon(box, "A gift for you", 420, UiColors.Reward);
        var gift = UiKit.Picture(box, "Gift", ProgressionIcons.Gift(Palette.Red, Palette.GoldLight), new Vector2(150, 150), new Vector2(0, 120));
        PanelMotion.Pulse(gift.GameObject, 0.06f, 1.2f);
        ui.textRecompensePanel = UiKit.Label(box, "Text", "Thanks for playing! Here is a little present.", UiFonts.Body, UiColors.Text, new Vector2(540, 80), new Vector2(0, 10));
        ui.textRecompensePanel.OutlineColor = null;
        // Wrapping lets a text wider than the 540 units of the label run on to another line.
        ui.textRecompensePanel.Wrap = true;
        var tray = box.CreateUiChild("Items", new Vector2(460, 140));
        tray.AnchoredPosition = new Vector2(0, -100);
        tray.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 24, Color = Palette.Ink.WithAlpha(0.85f), RaycastTarget = false });
        // The amounts are read from UIManager once, while building, and the labels Item returns
        // are dropped, so a later change of amount would not show. Three boxes 110 wide, 140
        // apart, span -195 to 195 inside the 460 tray.
        WatchAdsBonusPanelBuilder.Item(tray.GameObject, "Heal", ItemIcons.Heart(), "x" + UIManager.RecompenseHeal, new Vector2(-140, 0));
        WatchAdsBonusPanelBuilder.Item(tray.GameObject, "Shield", ItemIcons.Shield(), "x" + UIManager.RecompenseShield, new Vector2(0, 0));
        WatchAdsBonusPanelBuilder.Item(tray.GameObject, "Coin", ItemIcons.Coin(), "+" + UIManager.RecompenseGold, new Vector2(140, 0));
        var ok = UiKit.Button(box, "Ok", new Vector2(240, 88), UiColors.Play, "OK", position: new Vector2(0, -230)).OnClick(ui.PressedOkRecompensePanel);
        ui.okTxtRecompensePanel = ok.Label;
    }
}
