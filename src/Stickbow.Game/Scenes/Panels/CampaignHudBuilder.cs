/*
 * Builds what the player sees and presses during a campaign run. Build makes the HUD with its
 * pause button, level, bars and score, then the column of item buttons, then the boss banner, and
 * stores the parts that change on the UIManager. The HUD and the item column both start inactive.
 * They are separate children of root, so showing or hiding one leaves the other as it was.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Input;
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

        UiKit.RoundButton(go, "Pause", 84, UiColors.Dark, MenuIcons.Pause()).OnClick(ui.PreessedPausePanel).Rect.Pin(new Vector2(0, 1), new Vector2(26, -20));

        var top = go.CreateUiChild("Top", new Vector2(520, 110)).Pin(new Vector2(0.5f, 1), new Vector2(0, -14));
        ui.levelTxtModeCampainPanel = UiKit.Label(top.GameObject, "Level", "Level 1", UiFonts.Heading, Palette.Cream, new Vector2(400, 54), new Vector2(0, 26));
        // The fill's parent is the bar group: the level bar and the boss's bar take turns in one place.
        ui.progressBarModeCampainPanel = BarWithSkull(top.GameObject, "Progress", Palette.Green);
        ui.healthBarModeCampainPanel = BarWithSkull(top.GameObject, "BossHealth", Palette.Red);
        // The boss's bar starts full. Its group is hidden through the fill's parent, because
        // hiding the fill alone would leave the rest of the bar and the skull on screen.
        ui.healthBarModeCampainPanel.FillAmount = 1f;
        ui.healthBarModeCampainPanel.Transform.Parent!.GameObject.SetActive(false);

        var score = go.CreateUiChild("Score", new Vector2(230, 64)).Pin(new Vector2(0, 1), new Vector2(128, -30));
        ui.scoreTxtModeCampainPanel = UiKit.Readout(score.GameObject, "Score", ItemIcons.Star(), Vector2.Zero, 230);

        BuildItems(root, ui);
        BossBannerBuilder.Build(root, ui);
    }

    /// <summary>
    /// Returns the fill, so callers set FillAmount on it directly and reach the whole group through
    /// its parent. The skull is added to that parent and so comes and goes with the bar.
    /// </summary>
    private static Image BarWithSkull(GameObject parent, string name, Color fill)
    {
        var bar = UiKit.ProgressBar(parent, name, new Vector2(420, 30), fill, new Vector2(14, -26));
        // The bar's left end is at -210 and the skull spans -258 to -206, so it overlaps the end
        // by 4. The bar itself sits 14 to the right to make room for it.
        UiKit.Picture(bar.Transform.Parent!.GameObject, "Skull", ProgressionIcons.Skull(), new Vector2(52, 52), new Vector2(-232, 0));
        return bar;
    }

    /// <summary>
    /// Stacks three buttons 130 apart; at 104 high they leave gaps of 26. Each gets a stock count
    /// and a price mark, and the third gets two marks.
    /// </summary>
    private static void BuildItems(GameObject root, UIManager ui)
    {
        var item = root.CreateUiChild("Item", new Vector2(130, 400));
        item.AnchoredPosition = new Vector2(-560, -130);
        item.GameObject.SetActive(false);
        ui.item = item.GameObject;
        var go = item.GameObject;

        var heal = ItemButton(go, "Heal", ItemIcons.Heart(), 130, ui.PressedHealBtnModeCampain, "1");
        ui.healBtnModeCampainPanel = heal.Button;
        ui.healImgModeCampainPanel = heal.Icon;
        ui.healTxtModeCampainPanel = Stock(heal);
        ui.valueHealModeCampain = PriceMark(heal.GameObject, ItemIcons.Coin(), "100");

        var shield = ItemButton(go, "Shield", ItemIcons.Shield(), 0, ui.PressedShieldBtnModeCampain, "2");
        ui.shieldBtnModeCampainPanel = shield.Button;
        ui.shieldImgModeCampainPanel = shield.Icon;
        ui.shieldTxtModeCampainPanel = Stock(shield);
        ui.valueShieldModeCampain = PriceMark(shield.GameObject, ItemIcons.Coin(), "100");

        var rain = ItemButton(go, "MuaTen", ItemIcons.ArrowRain(), -130, ui.PressedMuaTenBtnModeCampain, "3");
        ui.muaTenTxtModeCampainPanel = Stock(rain);
        ui.ImageCoinMuaTen = PriceMark(rain.GameObject, ItemIcons.Coin(), "100");
        // This mark sits in the same place as the coin mark above, so only one of the two should
        // be active at a time.
        ui.ImageAdsMuaTen = PriceMark(rain.GameObject, ItemIcons.Video(), "");
        // The keys are bound to the same Button objects that take the clicks. The digits on the
        // caps are plain text passed to ItemButton, so a new binding needs its cap changed as
        // well.
        go.AddComponent<ItemKeys>().Bind(Key.Num1, heal.Button).Bind(Key.Num2, shield.Button).Bind(Key.Num3, rain.Button);
    }

    /// <param name="key">The number key that presses it, shown on a cap at its top-left.</param>
    private static ThemedButton ItemButton(GameObject parent, string name, VectorSprite icon, float y, Action click, string key)
    {
        var b = UiKit.RoundButton(parent, name, 104, UiColors.Plain, icon, new Vector2(0, y)).OnClick(click);
        // Icon is nullable; this relies on RoundButton having made one from the sprite it was
        // given.
        b.Icon!.RectTransform.SizeDelta = new Vector2(66, 66);
        UiKit.KeyCap(b.GameObject, "KeyCap", key, new Vector2(-42, 40), 34f);
        return b;
    }

    /// <summary>
    /// Adds the count at the button's top-right corner. It starts blank, and aligning it right
    /// makes longer numbers grow towards the left.
    /// </summary>
    private static Text Stock(ThemedButton b)
    {
        var rt = b.GameObject.CreateUiChild("Stock", new Vector2(60, 44)).Pin(new Vector2(1, 1), new Vector2(10, 6));
        var text = rt.GameObject.AddComponent(new Text { Value = "", FontSize = UiFonts.Body + 2, Color = Palette.Cream, OutlineColor = Palette.Ink, OutlineWidth = 3, Alignment = TextAnchor.MiddleRight });
        return text;
    }

    /// <summary>A small pill under an item button: what an empty item costs.</summary>
    private static GameObject PriceMark(GameObject button, VectorSprite icon, string amount)
    {
        // Without an amount the pill is 58 wide, with the icon in the middle and no label. With
        // one it is 92 wide: the icon spans -39 to -13 and the label -12 to 40, both within the
        // half width of 46.
        var width = amount.Length == 0 ? 58f : 92f;
        var rt = button.CreateUiChild("Price", new Vector2(width, 34)).Pin(new Vector2(0.5f, 0), new Vector2(0, -16));
        rt.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 17, Color = Palette.Ink, OutlineColor = Palette.GoldDark, OutlineWidth = 2, RaycastTarget = false });
        UiKit.Picture(rt.GameObject, "Icon", icon, new Vector2(26, 26), new Vector2(amount.Length == 0 ? 0 : -26, 0));
        if (amount.Length > 0) UiKit.Label(rt.GameObject, "Amount", amount, UiFonts.Small, Palette.GoldLight, new Vector2(52, 30), new Vector2(14, 0));
        // Starts hidden; the caller keeps the returned object to switch the mark on and off.
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }
}
