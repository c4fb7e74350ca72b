using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>The campaign HUD along the top of the field, the item buttons at the player's side and the boss banner.</summary>
public static class CampaignHudBuilder
{
    public static void Build(GameObject root, UIManager ui)
    {
        var hud = root.CreateUiChild("ModeCampainPanel").Stretch();
        hud.GameObject.SetActive(false);
        ui.modeCampainPanel = hud.GameObject;
        var go = hud.GameObject;

        UiKit.RoundButton(go, "Pause", 84, UiColors.Dark, MenuIcons.Pause()).OnClick(ui.PreessedPausePanel).Rect.Pin(new Vector2(1, 1), new Vector2(-26, -20));

        var top = go.CreateUiChild("Top", new Vector2(520, 110)).Pin(new Vector2(0.5f, 1), new Vector2(0, -14));
        ui.levelTxtModeCampainPanel = UiKit.Label(top.GameObject, "Level", "Level 1", UiFonts.Heading, Palette.Cream, new Vector2(400, 54), new Vector2(0, 26));
        var barGroup = top.CreateUiChild("ProgressGroup", new Vector2(460, 34));
        barGroup.AnchoredPosition = new Vector2(0, -26);
        ui.progressBarModeCampainPanel = UiKit.ProgressBar(barGroup.GameObject, "Progress", new Vector2(420, 30), Palette.Green, new Vector2(14, 0));
        UiKit.Picture(barGroup.GameObject, "Skull", ProgressionIcons.Skull(), new Vector2(52, 52), new Vector2(-218, 0));

        var bossBar = top.CreateUiChild("BossHealth", new Vector2(460, 34));
        bossBar.AnchoredPosition = new Vector2(0, -26);
        ui.healthBarModeCampainPanel = UiKit.ProgressBar(bossBar.GameObject, "Health", new Vector2(420, 30), Palette.Red, new Vector2(14, 0));
        ui.healthBarModeCampainPanel.FillAmount = 1f;
        UiKit.Picture(bossBar.GameObject, "Skull", ProgressionIcons.Skull(), new Vector2(52, 52), new Vector2(-218, 0));
        bossBar.GameObject.SetActive(false);

        var score = go.CreateUiChild("Score", new Vector2(230, 64)).Pin(new Vector2(1, 1), new Vector2(-130, -30));
        ui.scoreTxtModeCampainPanel = MainPanelBuilder.Readout(score.GameObject, "Score", ItemIcons.Star(), Vector2.Zero, 230);

        BuildItems(root, ui);
        BossBannerBuilder.Build(root, ui);
    }

    private static void BuildItems(GameObject root, UIManager ui)
    {
        var item = root.CreateUiChild("Item", new Vector2(130, 400));
        item.AnchoredPosition = new Vector2(-560, -130);
        item.GameObject.SetActive(false);
        ui.item = item.GameObject;
        var go = item.GameObject;

        var heal = ItemButton(go, "Heal", ItemIcons.Heart(), 130, ui.PressedHealBtnModeCampain);
        ui.healBtnModeCampainPanel = heal.Button;
        ui.healImgModeCampainPanel = heal.Icon;
        ui.healTxtModeCampainPanel = Stock(heal);
        ui.valueHealModeCampain = PriceMark(heal.GameObject, ItemIcons.Coin(), "100");

        var shield = ItemButton(go, "Shield", ItemIcons.Shield(), 0, ui.PressedShieldBtnModeCampain);
        ui.shieldBtnModeCampainPanel = shield.Button;
        ui.shieldImgModeCampainPanel = shield.Icon;
        ui.shieldTxtModeCampainPanel = Stock(shield);
        ui.valueShieldModeCampain = PriceMark(shield.GameObject, ItemIcons.Coin(), "100");

        var rain = ItemButton(go, "MuaTen", ItemIcons.ArrowRain(), -130, ui.PressedMuaTenBtnModeCampain);
        ui.muaTenTxtModeCampainPanel = Stock(rain);
        ui.ImageCoinMuaTen = PriceMark(rain.GameObject, ItemIcons.Coin(), "100");
        ui.ImageAdsMuaTen = PriceMark(rain.GameObject, ItemIcons.Video(), "");
    }

    private static ThemedButton ItemButton(GameObject parent, string name, VectorSprite icon, float y, Action click)
    {
        var b = UiKit.RoundButton(parent, name, 104, UiColors.Plain, icon, new Vector2(0, y)).OnClick(click);
        b.Icon!.RectTransform.SizeDelta = new Vector2(66, 66);
        return b;
    }

    private static Text Stock(ThemedButton b)
    {
        var rt = b.GameObject.CreateUiChild("Stock", new Vector2(60, 44)).Pin(new Vector2(1, 1), new Vector2(10, 6));
        var text = rt.GameObject.AddComponent(new Text { Value = "", FontSize = UiFonts.Body + 2, Color = Palette.Cream, OutlineColor = Palette.Ink, OutlineWidth = 3, Alignment = TextAnchor.MiddleRight });
        return text;
    }

    /// <summary>A small pill under an item button: what an empty item costs.</summary>
    private static GameObject PriceMark(GameObject button, VectorSprite icon, string amount)
    {
        var width = amount.Length == 0 ? 58f : 92f;
        var rt = button.CreateUiChild("Price", new Vector2(width, 34)).Pin(new Vector2(0.5f, 0), new Vector2(0, -16));
        rt.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 17, Color = Palette.Ink, OutlineColor = Palette.GoldDark, OutlineWidth = 2, RaycastTarget = false });
        UiKit.Picture(rt.GameObject, "Icon", icon, new Vector2(26, 26), new Vector2(amount.Length == 0 ? 0 : -26, 0));
        if (amount.Length > 0) UiKit.Label(rt.GameObject, "Amount", amount, UiFonts.Small, Palette.GoldLight, new Vector2(52, 30), new Vector2(14, 0));
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }
}
