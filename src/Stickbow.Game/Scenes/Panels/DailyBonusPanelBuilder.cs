/*
 * Builds the daily-gift panel and connects it to a DailyBonusManager, which it returns. The
 * manager gets its amounts and colours first, because the tile loop reads them back from it. The
 * loop then fills three arrays by day index, which are handed over once complete: tiles and ticks
 * to the manager, day captions to the labels of the UIManager. The ticks and the take button start
 * hidden, so the panel shows no progress until other code sets it.
 */
using System.Globalization;
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Data;
using Stickbow.Game.Progression;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>The daily-gift panel: five days of gifts (four of gold, a bow on the fifth), today's lit, the ones taken ticked, and the take button.</summary>
public static class DailyBonusPanelBuilder
{
    private const float TileSpacing = 186f;

    public static DailyBonusManager Build(Scene scene, GameObject root, UIManager ui, GiftData gifts)
    {
        // Reuses a manager already found in the scene's roots and creates one only when there is
        // none, so a scene that brings its own does not end up with two.
        var daily = scene.FindInRoots<DailyBonusManager>() ?? scene.Create("DailyBonusManager").AddComponent<DailyBonusManager>();
        // ToArray gives the manager its own array, so a later change to one of its amounts does
        // not reach the gift data.
        daily.goldBonus = gifts.DailyGoldBonus.ToArray();
        daily.defaultColor = gifts.DailyDefaultColor;
        daily.selectedColor = gifts.DailySelectedColor;

        var box = UiKit.Modal(root, "DailyBonusPanel", new Vector2(1060, 540), new Vector2(0, -20), out var screen);
        daily.dailyBonusPanel = screen;
        ui.labels.dailyReward = UiKit.Ribbon(box, "Daily Reward", 540, UiColors.Reward);
        ui.labels.comeBackDailyToGiftBetterReward = UiKit.Label(box, "ComeBack", "Come back every day for better rewards!", UiFonts.Body, UiColors.Muted, new Vector2(900, 40), new Vector2(0, 180));

        var tiles = new Image[DailyGiftCalendar.Days];
        var checks = new GameObject[DailyGiftCalendar.Days];
        var dayLabels = new Text[DailyGiftCalendar.Days];
        for (var i = 0; i < DailyGiftCalendar.Days; i++)
        {
            var tile = box.CreateUiChild("Gift" + i, new Vector2(170, 250));
            // The 2 centres a row of five: the tiles sit at -372, -186, 0, 186 and 372, and at 170
            // wide they leave gaps of 16. Another number of days would need another middle index.
            tile.AnchoredPosition = new Vector2((i - 2) * TileSpacing, 10);
            tiles[i] = tile.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 22, Color = daily.defaultColor, OutlineColor = Palette.Ink, OutlineWidth = 4, RaycastTarget = false });
            // The larger inset of 52 leaves a strip of the tile's own colour for the day caption,
            // so a change of tile colour stays visible around the cream card.
            var inner = tile.CreateUiChild("Inner").Stretch(new Vector2(10, 10), new Vector2(10, 52));
            inner.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 16, Color = Palette.Cream.WithAlpha(0.85f), RaycastTarget = false });
            dayLabels[i] = UiKit.Label(tile.GameObject, "Day", "Day " + (i + 1), UiFonts.Body, Palette.Cream, new Vector2(150, 40), new Vector2(0, 100));
            if (i < DailyGiftCalendar.Days - 1)
            {
                UiKit.Picture(inner.GameObject, "Box", ProgressionIcons.Gift(GiftColor(i), Palette.GoldLight), new Vector2(104, 104), new Vector2(0, 22));
                var amount = inner.CreateUiChild("Amount", new Vector2(140, 40));
                amount.AnchoredPosition = new Vector2(0, -56);
                UiKit.Picture(amount.GameObject, "Coin", ItemIcons.Coin(), new Vector2(34, 34), new Vector2(-44, 0));
                // A day without a configured amount shows 0 instead of failing. The text is
                // written once and its label is not kept, so changing goldBonus later does not
                // update the tile.
                var gold = i < daily.goldBonus.Length ? daily.goldBonus[i] : 0;
                UiKit.Label(amount.GameObject, "Text", gold.ToString(CultureInfo.InvariantCulture), UiFonts.Body, Palette.GoldDark, new Vector2(90, 38), new Vector2(18, 0));
            }
            else
            {
                var bowHolder = inner.CreateUiChild("BowDailyBonus").Stretch();
                UiKit.Picture(bowHolder.GameObject, "Rays", Decor.Rays(10, 0.2f, Palette.GoldLight), new Vector2(170, 170), new Vector2(0, 4));
                daily.bowDailyBonusImage = UiKit.Picture(bowHolder.GameObject, "Bow", Icons.BowAndArrow(), new Vector2(130, 130), new Vector2(0, 4));
                daily.bowDailyBonus = bowHolder.GameObject;
                // The last day has two faces in one place: the bow, shown at first, and this coin
                // picture, hidden. The manager holds both objects and can swap them.
                var coin = UiKit.Picture(inner.GameObject, "CoinDailyBonus", RewardIcons.Coins(4), new Vector2(110, 110), new Vector2(0, 10));
                coin.GameObject.SetActive(false);
                daily.coinDailyBonus = coin.GameObject;
            }
            var tick = UiKit.Picture(tile.GameObject, "Check", RewardIcons.Check(), new Vector2(60, 60));
            tick.RectTransform.Pin(new Vector2(1, 0), new Vector2(12, -12));
            tick.GameObject.SetActive(false);
            checks[i] = tick.GameObject;
        }
        daily.gift = tiles;
        daily.check = checks;
        // These fixed indices need at least five days; with fewer, the build would stop here with
        // an index out of range.
        ui.labels.day1 = dayLabels[0];
        ui.labels.day2 = dayLabels[1];
        ui.labels.day3 = dayLabels[2];
        ui.labels.day4 = dayLabels[3];
        ui.labels.day5 = dayLabels[4];

        var take = UiKit.Button(box, "OkBtn", new Vector2(260, 100), UiColors.Play, null, RewardIcons.Check(), new Vector2(0, -200)).OnClick(daily.GetGiftDaily);
        take.Icon!.RectTransform.SizeDelta = new Vector2(70, 70);
        PanelMotion.Pulse(take.GameObject, 0.05f, 1f);
        take.GameObject.SetActive(false);
        daily.okBtn = take.GameObject;
        return daily;
    }

    /// <summary>
    /// Gives the box colour for a zero-based day. The loop asks for days 0 to 3 only, so the
    /// default arm serves day 3, the fourth tile.
    /// </summary>
    private static Engine.Rendering.Color GiftColor(int day) => day switch
    {
        0 => Palette.Blue,
        1 => Palette.Green,
        2 => Engine.Rendering.Color.FromHex("#8e44ad"),
        _ => Palette.Red,
    };
}
