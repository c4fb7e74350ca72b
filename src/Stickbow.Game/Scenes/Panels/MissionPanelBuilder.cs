/*
 * Builds the daily-mission modal and the weekly reward modal, and hands their parts to the
 * DailyBonusManager, whose methods answer the presses. Build makes the first modal and fills it
 * section by section: day tabs, mission rows, score strip and chest column. Tabs and rows are
 * stored as parallel arrays, so one index reaches every part of the same day or mission.
 * WeeklyItems supplies the reward list to both the chest's preview card and the reward panel. The
 * main panel must be built first, because Build takes over its notice badge and button.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Progression;
using Stickbow.Game.Progression.Missions;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// The daily-mission panel: seven day tabs across the top, the day's six missions as cards (text,
/// gold, claim button), the week's score bar along the bottom and the weekly chest at the right;
/// and the weekly reward panel the chest opens.
/// </summary>
public static class MissionPanelBuilder
{
    /// <summary>
    /// Tabs, rows and score strip share the width and the shift to the left, which keeps their
    /// edges in line. They span -545 to 245, and the chest column, 300 wide around 410, starts at
    /// 260, so widening the rows by more than 15 on that side runs into it.
    /// </summary>
    private const float RowHeight = 58f, RowGap = 6f, RowWidth = 790f, RowsX = -150f;

    public static void Build(GameObject root, DailyBonusManager daily, UIManager ui)
    {
        var box = UiKit.Modal(root, "DailyMissionPanel", new Vector2(1160, 600), new Vector2(0, -34), out var screen);
        daily.dailyMissionPanel = screen;
        daily.titleDailyMissionPanel = UiKit.Ribbon(box, "Daily Missions", 460, UiColors.Action);
        // Top left: the gold counter sits over the top right corner.
        UiKit.RoundButton(box, "Back", 74, UiColors.Danger, MenuIcons.Close()).OnClick(daily.PressedBackBtnDailyMissionPanel)
            .Rect.Pin(new Vector2(0, 1), new Vector2(-18, 18));

        BuildDayTabs(box, daily);
        BuildRows(box, daily);
        BuildScore(box, daily);
        BuildChest(box, daily);
        // Hung from the root rather than the box, so the reward panel does not depend on the
        // mission panel being shown, and built after it so that it draws on top.
        BuildRewardPanel(root, daily);

        // The reference is copied once, here, so a badge created later would not reach the
        // manager.
        daily.haveGiftMission = ui.haveGiftMissionMainPanel;
        // Without a main-panel button the panel is still built, only with no button there to open
        // it.
        ui.dailyMissionBtnMainPanel?.OnClick.AddListener(daily.PressedBtnMissionMainPanel);
    }

    private static void BuildDayTabs(GameObject box, DailyBonusManager daily)
    {
        var n = MissionCycle.DaysPerWeek;
        var strip = box.CreateUiChild("Days", new Vector2(RowWidth, 70));
        strip.AnchoredPosition = new Vector2(RowsX, 200);
        // At 680 wide the bar covers about six tab steps (6 x 112.9 = 677), so it runs from the
        // middle of the first tab to the middle of the last. It is added before the tabs, which
        // therefore draw over it.
        var bar = UiKit.ProgressBar(strip.GameObject, "ProgressDay", new Vector2(RowWidth - 110, 12), Palette.Green, new Vector2(0, -40));
        daily.progressDay = bar;
        var covers = new GameObject[n];
        var dots = new GameObject[n];
        var lit = new GameObject[n];
        var labels = new Text[n];
        var step = RowWidth / n;
        for (var i = 0; i < n; i++)
        {
            // A copy for the click handler: a lambda captures the loop variable itself, so without
            // this every tab would load the day after the last one.
            var day = i;
            // Subtracting (n - 1) / 2 centres the tabs on the strip: with seven days, index 3 sits
            // at 0 and index 0 three steps to the left.
            var tab = UiKit.Button(strip.GameObject, "Day" + (i + 1), new Vector2(step - 8, 60), UiColors.Plain, "Day " + (i + 1), position: new Vector2((i - (n - 1) / 2f) * step, 8), fontSize: UiFonts.Small)
                .OnClick(() => daily.LoadDataMission(day));
            tab.Label!.Color = UiColors.Text;
            tab.Label.OutlineColor = null;
            labels[i] = tab.Label;
            // Negative insets push the ring 5 beyond the tab on each side, and its clear fill lets
            // only the gold outline show.
            var ring = tab.GameObject.CreateUiChild("Selected").Stretch(new Vector2(-5, -5), new Vector2(-5, -5));
            ring.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 24, Color = Color.White.WithAlpha(0f), OutlineColor = Palette.Gold, OutlineWidth = 5, RaycastTarget = false });
            ring.GameObject.SetActive(false);
            lit[i] = ring.GameObject;
            // Unlike the ring and the dot, the cover is left active, so a tab looks locked until
            // the manager hides its cover.
            var cover = tab.GameObject.CreateUiChild("NotDay").Stretch();
            cover.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 22, Color = Palette.Ink.WithAlpha(0.55f) });
            var lockRt = cover.CreateUiChild("Lock", new Vector2(30, 30)).Pin(new Vector2(1, 0), new Vector2(6, -6));
            lockRt.GameObject.AddComponent(new Image { Shape = ImageShape.Circle, Color = Palette.Ink, RaycastTarget = false });
            UiKit.Picture(lockRt.GameObject, "Icon", MenuIcons.Lock(), new Vector2(18, 18)).Color = Palette.Cream;
            covers[i] = cover.GameObject;
            // Added after the cover, so a waiting reward shows undimmed even on a covered day.
            var dot = tab.GameObject.CreateUiChild("Dot", new Vector2(22, 22)).Pin(new Vector2(1, 1), new Vector2(6, 6));
            dot.GameObject.AddComponent(new Image { Shape = ImageShape.Circle, Color = Palette.Red, OutlineColor = Palette.Ink, OutlineWidth = 3, RaycastTarget = false });
            dot.GameObject.SetActive(false);
            dots[i] = dot.GameObject;
        }
        daily.notDay = covers;
        daily.notiGiftMission = dots;
        daily.selectedDay = lit;
        daily.dayTxt = labels;
    }

    private static void BuildRows(GameObject box, DailyBonusManager daily)
    {
        var n = MissionCycle.MissionsPerDay;
        var locked = new GameObject[n];
        var unlocked = new GameObject[n];
        var covers = new GameObject[n];
        var ticks = new GameObject[n];
        var texts = new Text[n];
        var golds = new Text[n];
        var claims = new Text[n];
        for (var k = 0; k < n; k++)
        {
            // Copied for the claim handler, for the same reason as the day in the tabs.
            var position = k;
            var row = box.CreateUiChild("Mission" + k, new Vector2(RowWidth, RowHeight));
            // Rows step down by 64, the height plus the gap: six of them stand at 124, 60, -4,
            // -68, -132 and -196.
            row.AnchoredPosition = new Vector2(RowsX, 124 - k * (RowHeight + RowGap));
            var go = row.GameObject;
            // Both backgrounds fill the row and both start active; the manager gets the two arrays
            // to show one or the other. They come first so that the number, text and button draw
            // over them.
            locked[k] = Card(go, "Locked", Color.FromHex("#efe3c8"), Color.FromHex("#c9b48a"));
            unlocked[k] = Card(go, "Unlocked", Color.FromHex("#fffbea"), Palette.Gold);
            var disc = go.CreateUiChild("Number", new Vector2(40, 40));
            disc.AnchoredPosition = new Vector2(-RowWidth / 2 + 34, 0);
            // The row at AllMissionsPosition gets a gold disc to set it apart from the others.
            disc.GameObject.AddComponent(new Image { Shape = ImageShape.Circle, Color = k == MissionCycle.AllMissionsPosition ? Palette.Gold : Palette.InkSoft, RaycastTarget = false });
            UiKit.Label(disc.GameObject, "Text", (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UiFonts.Small, Palette.Cream, stretch: true);
            // The 235 is half the text's width, so its left edge falls 64 inside the row, clear of
            // the number disc, which ends at 54.
            texts[k] = UiKit.Label(go, "Content", "", UiFonts.Small, UiColors.Text, new Vector2(470, RowHeight - 8), new Vector2(-RowWidth / 2 + 64 + 235, 0), alignment: TextAnchor.MiddleLeft);
            texts[k].OutlineColor = null;
            UiKit.Picture(go, "Coin", ItemIcons.Coin(), new Vector2(34, 34), new Vector2(RowWidth / 2 - 250, 0));
            golds[k] = UiKit.Label(go, "Gold", "+0", UiFonts.Small, Palette.GoldDark, new Vector2(80, 40), new Vector2(RowWidth / 2 - 188, 0), alignment: TextAnchor.MiddleLeft);
            golds[k].OutlineColor = null;
            var claim = UiKit.Button(go, "Claim", new Vector2(134, 54), UiColors.Play, "Claim", position: new Vector2(RowWidth / 2 - 78, 2), fontSize: UiFonts.Small)
                .OnClick(() => daily.PressedGetGoldMission(position));
            claims[k] = claim.Label!;
            // The cover reaches 2 past the button on each side and is nearly opaque, so it hides
            // the claim button. It starts shown, and the tick is added after it in order to stay
            // visible on top.
            var cover = claim.GameObject.CreateUiChild("Cover").Stretch(new Vector2(-2, -2), new Vector2(-2, -2));
            cover.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 20, Color = Color.FromHex("#d9ccb0").WithAlpha(0.92f) });
            covers[k] = cover.GameObject;
            ticks[k] = UiKit.Picture(claim.GameObject, "Claimed", RewardArt.Tick(), new Vector2(46, 46)).GameObject;
            ticks[k].SetActive(false);
        }
        daily.lockMission = locked;
        daily.unLockMission = unlocked;
        // This array holds the covers, not the buttons: activating an entry hides that row's claim
        // button, and deactivating it reveals the button.
        daily.btnGetGiftMission = covers;
        daily.claimedMission = ticks;
        daily.contentMission = texts;
        daily.contentGoldMission = golds;
        daily.claimTxtMission = claims;
    }

    /// <summary>
    /// One full-row background; the locked and unlocked looks differ only in the face and edge
    /// colours passed in.
    /// </summary>
    private static GameObject Card(GameObject row, string name, Color face, Color edge)
    {
        var card = row.CreateUiChild(name).Stretch();
        card.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 18, Color = face, OutlineColor = edge, OutlineWidth = 3, RaycastTarget = false });
        return card.GameObject;
    }

    /// <summary>
    /// Lays out caption, bar and value along the bottom. The bar is 570 wide around x = 100, so it
    /// begins at -185, and the star at -195 is added after it to sit over that end; the value text
    /// shares the bar's centre.
    /// </summary>
    private static void BuildScore(GameObject box, DailyBonusManager daily)
    {
        var strip = box.CreateUiChild("Score", new Vector2(RowWidth, 70));
        strip.AnchoredPosition = new Vector2(RowsX, -252);
        daily.weekScoreTxt = UiKit.Label(strip.GameObject, "Caption", "Week score", UiFonts.Small, UiColors.Muted, new Vector2(180, 40), new Vector2(-RowWidth / 2 + 90, 0), alignment: TextAnchor.MiddleLeft);
        daily.weekScoreTxt.OutlineColor = null;
        daily.progressReward = UiKit.ProgressBar(strip.GameObject, "ProgressReward", new Vector2(RowWidth - 220, 34), Palette.Gold, new Vector2(100, 0));
        UiKit.Picture(strip.GameObject, "Star", ItemIcons.Star(), new Vector2(54, 54), new Vector2(-RowWidth / 2 + 200, 2));
        daily.progressRewardTxt = UiKit.Label(strip.GameObject, "Value", "0/1000", UiFonts.Small, Palette.Cream, new Vector2(200, 34), new Vector2(100, 0));
    }

    private static void BuildChest(GameObject box, DailyBonusManager daily)
    {
        var column = box.CreateUiChild("WeeklyReward", new Vector2(300, 520));
        column.AnchoredPosition = new Vector2(410, -10);
        var go = column.GameObject;
        daily.hintGetGiftPanel = UiKit.Label(go, "Hint", "Reach 1000 points this week", UiFonts.Small, UiColors.Muted, new Vector2(280, 60), new Vector2(0, 228));
        daily.hintGetGiftPanel.OutlineColor = null;
        daily.hintGetGiftPanel.Wrap = true;
        UiKit.Picture(go, "Rays", Decor.Rays(12, 0.14f, Palette.GoldLight.WithAlpha(0.35f)), new Vector2(300, 300), new Vector2(0, 80));
        var hold = go.CreateUiChild("Hold", new Vector2(230, 230));
        hold.AnchoredPosition = new Vector2(0, 80);
        // Invisible, but it gives the hold area a surface for the pointer to hit.
        hold.GameObject.AddComponent(new Image { Color = Color.White.WithAlpha(0f) });
        var holdButton = hold.GameObject.AddComponent<Button>();
        // Press and release are wired separately instead of a click, because the preview lasts
        // only as long as the chest is held.
        holdButton.OnPress.AddListener(daily.OnPointerDownGiftMission7Day);
        holdButton.OnRelease.AddListener(daily.OnPointerUpGiftMission7Day);
        daily.skeletonGraphicDailyMissionPanel = RewardChestBuilder.Build(hold.GameObject, "Chest", 210, Vector2.Zero);

        var reward = UiKit.Button(go, "RewardBtn", new Vector2(240, 80), UiColors.Reward, "Weekly reward", position: new Vector2(0, -110), fontSize: UiFonts.Small)
            .OnClick(daily.PressedRewardButton);
        daily.rewardBtn = reward.Button;
        daily.rewardBtnImage = reward.Face;
        // "Unlocked" is the button's own gold; locked, it greys out.
        daily.unlockGift = reward.Face.Color;
        daily.rewardBtnTxt = reward.Label;
        // Built last in the column, so the preview draws over the chest and the reward button.
        daily.infoGiftCompleteMission = BuildPreview(go, daily);
    }

    /// <summary>What the chest holds, shown while it is held: 15 heals, 15 shields, 5000 coins and three champion's bows.</summary>
    private static GameObject BuildPreview(GameObject parent, DailyBonusManager daily)
    {
        var card = parent.CreateUiChild("InfoGift", new Vector2(300, 240));
        card.AnchoredPosition = new Vector2(0, 80);
        // Centred where the chest is held, the card appears right under the pointer; not being a
        // raycast target, it does not come between the pointer and the hold area.
        card.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 24, Color = Palette.Ink.WithAlpha(0.92f), OutlineColor = Palette.Gold, OutlineWidth = 4, RaycastTarget = false });
        RewardItems(card.GameObject, new Vector2(0, 0), 1f, daily);
        card.GameObject.SetActive(false);
        return card.GameObject;
    }

    /// <summary>The weekly reward's four items in a 2 x 2 grid.</summary>
    private static (VectorSprite Icon, string Amount)[] WeeklyItems(DailyBonusManager daily) => new (VectorSprite, string)[]
    {
        (ItemIcons.Heart(), "x" + WeeklyReward.Heal),
        (ItemIcons.Shield(), "x" + WeeklyReward.Shield),
        (ItemIcons.Coin(), "+" + WeeklyReward.Gold),
        (daily.weeklyRewardBow is { } bow ? Icons.Bow(bow) : Icons.BowAndArrow(), "x" + WeeklyReward.BowCopies),
    };

    /// <summary>
    /// Places icons and amounts in two columns and two rows around the centre, with every size and
    /// offset multiplied by scale. At scale 1, index 3 is centred at (70, -52), its icon at (70,
    /// -40) and its amount at (70, -88). The grid fits four items: a fifth would land on top of
    /// index 2.
    /// </summary>
    private static void RewardItems(GameObject parent, Vector2 centre, float scale, DailyBonusManager daily)
    {
        // The list reads the manager's weeklyRewardBow at this moment, so the bow must be chosen
        // before the panel is built; when it is null, a general bow-and-arrow picture is used.
        var items = WeeklyItems(daily);
        for (var i = 0; i < items.Length; i++)
        {
            var at = centre + new Vector2((i % 2 == 0 ? -70 : 70) * scale, (i < 2 ? 50 : -52) * scale);
            UiKit.Picture(parent, "Icon" + i, items[i].Icon, new Vector2(70, 70) * scale, at + new Vector2(0, 12) * scale);
            UiKit.Label(parent, "Amount" + i, items[i].Amount, UiFonts.Small * scale, Palette.Cream, new Vector2(130, 32) * scale, at + new Vector2(0, -36) * scale);
        }
    }

    private static void BuildRewardPanel(GameObject root, DailyBonusManager daily)
    {
        var box = UiKit.Modal(root, "GetGiftDailyMissionPanel", new Vector2(620, 560), new Vector2(0, -20), out var screen);
        daily.GetGiftDailyMissionPanel = screen;
        var title = UiKit.Ribbon(box, "Weekly reward", 400, UiColors.Reward);
        var rays = UiKit.Picture(box, "Rays", Decor.Rays(14, 0.14f, Palette.GoldLight.WithAlpha(0.45f)), new Vector2(420, 420), new Vector2(0, 90));
        PanelMotion.Spin(rays.GameObject, 20f);
        // The ribbon is created first, so the rays and the chest, added later, would cover the
        // title unless each is moved behind it.
        UiKit.BehindRibbon(rays.GameObject);
        daily.skeletonGraphicGetGiftPanel = RewardChestBuilder.Build(box, "Chest", 230, new Vector2(0, 110));
        UiKit.BehindRibbon(daily.skeletonGraphicGetGiftPanel.GameObject);
        var tray = box.CreateUiChild("Items", new Vector2(540, 164));
        tray.AnchoredPosition = new Vector2(0, -86);
        tray.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 24, Color = Palette.Ink.WithAlpha(0.85f), RaycastTarget = false });
        var items = WeeklyItems(daily);
        // The 1.5 is the middle index of four items, which puts them at -189, -63, 63 and 189; a
        // list of another length needs another middle to stay centred.
        for (var i = 0; i < items.Length; i++)
            WatchAdsBonusPanelBuilder.Item(tray.GameObject, "Item" + i, items[i].Icon, items[i].Amount, new Vector2((i - 1.5f) * 126, 0));
        var claim = UiKit.Button(box, "Claim", new Vector2(260, 86), UiColors.Play, "Claim", position: new Vector2(0, -222)).OnClick(daily.PressedClaimGiftDailyMission);
        daily.claimGetGiftTxt = claim.Label;
        daily.titleGetGiftPanel = title;
    }
}
