/*
 * Assembles the home screen under the given root and stores on the UIManager the buttons, labels,
 * bars and badges that change later. Build places the centre and corner buttons itself, then calls
 * one helper for each remaining group: store column, daily column and read-outs, with the title
 * done first. Each group has a container pinned to an edge or side, and its children are placed by
 * offsets inside it. Some buttons are only stored here, without a click handler, so the builders
 * that wire them must run after this one.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// The home screen: title, the two mode buttons, the read-outs, and the progression buttons. The
/// progression panels not in this build have their buttons standing in their places disabled,
/// each with a lock, and a tap on one says "coming soon".
/// </summary>
public static class MainPanelBuilder
{
    public static void Build(GameObject root, UIManager ui)
    {
        var panel = root.CreateUiChild("MainPanel").Stretch();
        ui.mainPanel = panel.GameObject;
        var go = panel.GameObject;

        BuildTitle(go);

        var campaign = UiKit.Button(go, "ModeCampain", new Vector2(420, 124), UiColors.Play, "Campaign", MenuIcons.Play(), new Vector2(0, 10), UiFonts.Heading).OnClick(ui.PressedModeCampainBtnMainPanel);
        ui.labels.modeCampain = campaign.Label;
        // Only the icon pulses, so the button and its caption hold still.
        PanelMotion.Pulse(campaign.Icon!.GameObject, 0.12f, 1.2f);
        // "Online" stands beside it (built with its panel).
        var duel = UiKit.Button(go, "Mode2Player", new Vector2(226, 96), UiColors.Action, "2 Players", MenuIcons.Hand(), new Vector2(-101, -112)).OnClick(ui.PressedMode2PlayerBtnMainPanel);
        ui.labels.mode2Player = duel.Label;
        ui.mode2PlayerBtnMainPanel = duel.Button;

        var settings = UiKit.RoundButton(go, "Setting", 92, UiColors.Dark, MenuIcons.Gear()).OnClick(ui.PressedSettingBtnMainPanel);
        settings.Rect.Pin(new Vector2(0, 1), new Vector2(28, -22));

        var partner = UiKit.RoundButton(go, "IconVardell", 84, UiColors.Reward, ItemIcons.Star()).OnClick(ui.PressedIconVardellMainPanel);
        partner.Rect.Pin(new Vector2(0, 0), new Vector2(30, 30));
        // Wired by the more-games panel's builder.
        var more = UiKit.RoundButton(go, "MoreGames", 84, UiColors.Action, MoreGameArt.GamePad(Palette.GoldLight));
        // Starts 98 to the right of the partner button, which is 84 wide, leaving a gap of 14
        // between them.
        more.Rect.Pin(new Vector2(0, 0), new Vector2(128, 30));
        ui.moreGamesBtnMainPanel = more.Button;

        BuildStoreColumn(go, ui);
        BuildDailyColumn(go, ui);
        BuildReadouts(go, ui);
    }

    private static void BuildTitle(GameObject go)
    {
        var title = go.CreateUiChild("Title", new Vector2(760, 150)).Pin(new Vector2(0.5f, 1), new Vector2(0, -60));
        UiKit.Picture(title.GameObject, "Bow", Icons.BowAndArrow(), new Vector2(190, 110), new Vector2(0, 2)).Color = Color.White.WithAlpha(0.9f);
        // Added before the cream text so that it is drawn under it, shifted 6 right and 8 down.
        var shadow = UiKit.Label(title.GameObject, "Shadow", "STICKBOW", 112, Palette.Ink.WithAlpha(0.35f), new Vector2(760, 140), new Vector2(6, -8));
        // Without its outline the shadow stays one flat, translucent shape.
        shadow.OutlineColor = null;
        UiKit.Label(title.GameObject, "Text", "STICKBOW", 112, Palette.Cream, new Vector2(760, 140)).OutlineWidth = 5;
    }

    /// <summary>
    /// Three store buttons spaced 110 apart, all unlocked and wired to their panels. Each progress
    /// bar goes straight into its UIManager field through the out parameter; the bows and outfits
    /// also get a hidden notice badge.
    /// </summary>
    private static void BuildStoreColumn(GameObject go, UIManager ui)
    {
        var column = go.CreateUiChild("Stores", new Vector2(300, 330)).Pin(new Vector2(0, 0.5f), new Vector2(34, -10));
        var black = StoreButton(column.GameObject, "BlackList", "Black list", ProgressionIcons.Skull(), 110, UiColors.Danger, out ui.progressBlackListMainPanel, locked: false);
        black.OnClick(ui.PressedBlackListBtnMainPanel);
        ui.labels.blackListMain = black.Label;
        var bows = StoreButton(column.GameObject, "BowStore", "Bows", Icons.BowAndArrow(), 0, UiColors.Reward, out ui.progressBowStoreMainPanel, locked: false).OnClick(ui.PressedBowStoreBtnMainPanel);
        ui.labels.bowStoreMain = bows.Label;
        ui.noticeBowStore = Notice(bows.GameObject);
        var outfits = StoreButton(column.GameObject, "OutfitStore", "Outfits", ProgressionIcons.Shirt(), -110, UiColors.Action, out ui.progressOutfitMainPanel, locked: false).OnClick(ui.PressedOutFitBtnMainPanel);
        ui.labels.outfitMain = outfits.Label;
        ui.noticeOutfitStore = Notice(outfits.GameObject);
    }

    /// <summary>
    /// Makes one store button with its caption at the upper left and a progress bar below it, and
    /// returns it so that the caller can add the click handler. The lock is on by default, so a
    /// store with a working panel must pass locked: false. The coming-soon note opens to the right,
    /// since the column stands at the left edge.
    /// </summary>
    private static ThemedButton StoreButton(GameObject parent, string name, string label, VectorSprite icon, float y, ButtonColors colors, out Image? bar, bool locked = true)
    {
        var b = UiKit.Button(parent, name, new Vector2(290, 96), colors, label, icon, new Vector2(0, y + 8));
        b.Label!.Alignment = TextAnchor.UpperLeft;
        b.Label.FontSize = UiFonts.Body;
        bar = UiKit.ProgressBar(b.Face.GameObject, "Progress", new Vector2(170, 20), Palette.GoldLight, new Vector2(40, -20));
        if (locked) LockedButton.Lock(b, side: 1);
        return b;
    }

    /// <summary>
    /// Stacks the daily buttons from the table, top to bottom. An entry's index sets its height as
    /// 175 - i * 116, giving 175, 59, -57 and -173, so reordering the table moves the buttons.
    /// </summary>
    private static void BuildDailyColumn(GameObject go, UIManager ui)
    {
        var column = go.CreateUiChild("Daily", new Vector2(110, 470)).Pin(new Vector2(1, 0.5f), new Vector2(-36, -30));
        var entries = new (string Name, VectorSprite Icon, ButtonColors Colors)[]
        {
            ("DailyMission", ProgressionIcons.Calendar(), UiColors.Plain),
            ("WatchAdsBonus", ItemIcons.Video(), UiColors.Reward),
            ("DailyGift", RewardIcons.Chest(open: false), UiColors.Plain),
            ("NoelGift", ProgressionIcons.Tree(), UiColors.Plain),
        };
        for (var i = 0; i < entries.Length; i++)
        {
            var (name, icon, colors) = entries[i];
            // The chest needs an overlay, animations and a countdown that a plain round button
            // lacks, so its own builder fills this slot, at the same height the formula gives any
            // other entry.
            if (name == "DailyGift")
            {
                GiftChestBuilder.Build(column.GameObject, ui, new Vector2(0, 175 - i * 116));
                continue;
            }
            var b = UiKit.RoundButton(column.GameObject, name, 100, colors, icon, new Vector2(0, 175 - i * 116));
            b.Icon!.RectTransform.SizeDelta = new Vector2(64, 64);
            // The names in the table choose the wiring, so renaming an entry means renaming its
            // case too. A name without a case ends up locked, with its note opening to the left,
            // away from the right edge.
            switch (name)
            {
                case "DailyMission":
                    // The mission panel is built later; its builder wires this button and its notice.
                    ui.dailyMissionBtnMainPanel = b.Button;
                    // MissionPanelBuilder copies this reference and adds a listener to the button
                    // stored above, so this column has to exist before it runs.
                    ui.haveGiftMissionMainPanel = Notice(b.GameObject);
                    break;
                case "WatchAdsBonus":
                    b.OnClick(ui.PressedWatchAdsBonusMainPanel);
                    // The field holds the whole button, not just its picture, so hiding it removes
                    // the button as well.
                    ui.watchAdsBonusIcon = b.GameObject;
                    PanelMotion.Pulse(b.Icon.GameObject, 0.12f, 1f);
                    break;
                case "NoelGift":
                    // Shown by the Christmas panel's builder when the scene holds the event.
                    ui.noelBtnMainPanel = b.Button;
                    PanelMotion.Pulse(b.Icon.GameObject, 0.08f, 1.4f);
                    // As the last entry, it leaves no hole in the middle of the column while
                    // hidden.
                    b.GameObject.SetActive(false);
                    break;
                default:
                    LockedButton.Lock(b, side: -1);
                    break;
            }
        }
    }

    /// <summary>
    /// Two read-outs placed 165 to either side of the strip's centre; only their texts are stored,
    /// for the values to be written into.
    /// </summary>
    private static void BuildReadouts(GameObject go, UIManager ui)
    {
        var strip = go.CreateUiChild("Readouts", new Vector2(640, 70)).Pin(new Vector2(0.5f, 0), new Vector2(0, 34));
        ui.levelTxtMainPanel = UiKit.Readout(strip.GameObject, "Level", ProgressionIcons.Flag(), new Vector2(-165, 0));
        ui.bestScoreTxtMainPanel = UiKit.Readout(strip.GameObject, "BestScore", ProgressionIcons.Trophy(), new Vector2(165, 0));
    }

    /// <summary>
    /// Adds a "!" badge at the button's top right corner, hidden at first. What UiKit.Badge returns
    /// is a child of the badge, so its parent is the object to switch; toggling the returned object
    /// shows or hides the whole badge.
    /// </summary>
    private static GameObject Notice(GameObject button)
    {
        var badge = UiKit.Badge(button, "Notice", Palette.Red, "!", 36, new Vector2(1, 1), new Vector2(8, 8));
        badge.GameObject.Transform.Parent!.GameObject.SetActive(false);
        return badge.GameObject.Transform.Parent!.GameObject;
    }
}
