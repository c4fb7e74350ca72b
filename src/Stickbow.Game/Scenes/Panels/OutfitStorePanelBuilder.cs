/*
 * Builds the outfit store screen and its separate info window, storing the controls on the UI
 * manager and the carousel that drive them later. Build goes from the preview and read-outs on the
 * left to the carousel on the right, then adds one slot for each outfit in the catalogue. The
 * carousel has to exist before the slots and the unlock button, which register themselves on it.
 * The preview fighter moves by timelines that capture its layout position when they are built, so
 * the layout must be settled first.
 */
using System.Numerics;
using Stickbow.Engine.Animation;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Data;
using Stickbow.Game.Progression;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Stores;
using Stickbow.Game.UI.Theme;
using static Stickbow.Game.Scenes.Panels.StorePanelParts;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// The outfit store: on the left the fighter wearing the tapped outfit, its read-outs and the gold
/// upgrade; on the right the 20 outfits on pages of six, with missions on mission pages and the
/// random unlock on sold pages.
/// </summary>
public static class OutfitStorePanelBuilder
{
    /// <summary>
    /// Expects the catalogues to be loaded, since page count, prices, missions and slots are read
    /// from them here and are not refreshed afterwards.
    /// </summary>
    public static void Build(GameObject root, UIManager ui, Catalogues data, UpgradeManager upgrade)
    {
        var box = Page(root, "OutfitStorePanel", "Outfits", UiColors.Action, ui.PressedBackBtnOutFitPanel, out var screen, out var title);
        ui.outfitStorePanel = screen;
        ui.labels.outfitOutFitPanel = title;

        BuildPreview(box, ui);
        BuildReadouts(box, ui);
        // Each page has one price, so the length of the price list is also the number of pages. A
        // catalogue with more outfits than those pages hold needs another price entry.
        var pages = data.Store.OutfitPagePrices.Count;
        var carousel = Carousel(box, "Scroll", pages, ui, isOutfit: true, out var content);
        carousel.valueAccessory = data.Store.OutfitPagePrices.ToArray();
        ui.outfitStoreScroll = carousel;
        BuildBubble(box, ui);
        // BuildBubble has just set infoOutfitStore; reading it any earlier would not give this
        // bubble.
        carousel.infoObj = ui.infoOutfitStore;
        for (var i = 0; i < data.Outfits.Count; i++) BuildSlot(content, ui, carousel, data, upgrade, data.Outfits[i]);
        BuildUnlock(box, ui, carousel);
        SpinMark(content, carousel);
        ui.watchAdsOutfitStore = AdvertBonus(box, new Vector2(-500, -262), ui.PressedWatchVideooutfitPanel);
        BuildInfoPanel(root, ui);
    }

    private static void BuildPreview(GameObject box, UIManager ui)
    {
        var stage = Stage(box, "Preview", new Vector2(440, 280), new Vector2(LeftX, 124));
        var shot = UiKit.Picture(stage.GameObject, "Shot", Icons.BowAndArrow(), new Vector2(110, 26), new Vector2(60, 36));
        // The arrow starts fully transparent and becomes visible through the alpha track of the
        // attack motion.
        shot.Color = Color.Clear;
        ui.outfitPreviewShot = shot;
        var figure = stage.CreateUiChild("Figure", new Vector2(250, 250));
        figure.AnchoredPosition = new Vector2(0, -12);
        ui.outfitPreviewFigure = figure.GameObject.AddComponent(new Image { Sprite = FigureArt.Standing(null, null), RaycastTarget = false });
        // Called after both positions are set, because the motions take the current positions of
        // figure and arrow as their starting points.
        ui.previewMotionOutfitStore = FigureMotion(figure.GameObject, shot);
        var name = UiKit.Label(stage.GameObject, "Name", "", UiFonts.Body + 2, Palette.Cream, new Vector2(400, 44), new Vector2(0, 112));
        name.OutlineColor = Palette.Ink;
        ui.nameOutfitTxtOutfitStore = name;
    }

    /// <summary>
    /// The preview fighter's motions, as a fighter in the store would move: it breathes for four
    /// seconds, looses an arrow that flies off the stage, rests two seconds and breathes again; an
    /// upgrade makes it jump with a flourish.
    /// </summary>
    private static Animator FigureMotion(GameObject figure, Image shot)
    {
        var t = figure.Transform;
        // Two breaths of two seconds each, with peaks at 1 and 3 seconds where the figure is 2%
        // wider and 4% taller. The last keyframe equals the first, so the motion can repeat or
        // hand over without a jump.
        var idle = new Timeline("Idle", 4f)
            .Vector(v => t.LocalScale = v,
                new Keyframe<Vector2>(0f, Vector2.One), new Keyframe<Vector2>(1f, new Vector2(1.02f, 1.04f)), new Keyframe<Vector2>(2f, Vector2.One),
                new Keyframe<Vector2>(3f, new Vector2(1.02f, 1.04f)), new Keyframe<Vector2>(4f, Vector2.One))
            .Float(a => t.LocalRotation = a, new Keyframe<float>(0f, 0f), new Keyframe<float>(1f, 1.5f), new Keyframe<float>(2f, 0f), new Keyframe<float>(3f, 1.5f), new Keyframe<float>(4f, 0f));
        var st = RectTransform.Of(shot.GameObject);
        // Read once, at build time. The arrow's flight is an offset from this point, so moving the
        // arrow later would not move its path.
        var from = st.AnchoredPosition;
        // The arrow travels 150 to the right in 0.45 seconds, from x 60 to 210 in this layout, and
        // fades out between 0.35 and 0.45. It then holds still, unseen, until 0.6, so its return
        // to the start on the next shot is not visible as a backward flight.
        var attack = new Timeline("Attack", 0.6f)
            .Float(a => t.LocalRotation = a, new Keyframe<float>(0f, 0f), new Keyframe<float>(0.08f, 4f), new Keyframe<float>(0.3f, 0f), new Keyframe<float>(0.6f, 0f))
            .Vector(v => st.AnchoredPosition = v, new Keyframe<Vector2>(0f, from), new Keyframe<Vector2>(0.45f, from + new Vector2(150, 4)), new Keyframe<Vector2>(0.6f, from + new Vector2(150, 4)))
            .Float(a => shot.Color = Color.White.WithAlpha(a), new Keyframe<float>(0f, 1f), new Keyframe<float>(0.35f, 1f), new Keyframe<float>(0.45f, 0f), new Keyframe<float>(0.6f, 0f));
        // Moves nothing: both keyframes hold the figure upright, and the length of 2 seconds is
        // the pause itself.
        var rest = new Timeline("Rest", 2f).Float(a => t.LocalRotation = a, new Keyframe<float>(0f, 0f), new Keyframe<float>(2f, 0f));
        var rt = RectTransform.Of(figure);
        var home = rt.AnchoredPosition;
        // The figure rises 46 and grows to 1.12 at 0.3 seconds, lands squashed to 1.15 wide and
        // 0.9 high at 0.6, and is back to normal at 0.9. The rotation track holds zero so that a
        // tilt left by an interrupted breath or shot is cleared.
        var jump = new Timeline("Upgrade", 0.9f)
            .Vector(v => rt.AnchoredPosition = v,
                new Keyframe<Vector2>(0f, home), new Keyframe<Vector2>(0.3f, home + new Vector2(0, 46)), new Keyframe<Vector2>(0.6f, home), new Keyframe<Vector2>(0.9f, home))
            .Vector(v => t.LocalScale = v,
                new Keyframe<Vector2>(0f, Vector2.One), new Keyframe<Vector2>(0.3f, new Vector2(1.12f)), new Keyframe<Vector2>(0.6f, new Vector2(1.15f, 0.9f)), new Keyframe<Vector2>(0.9f, Vector2.One))
            .Float(a => t.LocalRotation = a, new Keyframe<float>(0f, 0f), new Keyframe<float>(0.9f, 0f));
        var anim = PanelMotion.Play(figure, idle);
        anim.AddTimeline(attack).AddTimeline(rest).AddTimeline(jump);
        // Idle, Attack and Rest form a ring of 4, 0.6 and 2 seconds, so an arrow flies about every
        // 6.6 seconds. The names must match those given to the timelines above.
        anim.AddTransition(new AnimatorTransition("Idle", "Attack"));
        anim.AddTransition(new AnimatorTransition("Attack", "Rest"));
        anim.AddTransition(new AnimatorTransition("Rest", "Idle"));
        // No transition leads into Upgrade, so it has to be started by name from outside this
        // ring; when it ends, the ring resumes at Idle.
        anim.AddTransition(new AnimatorTransition("Upgrade", "Idle"));
        return anim;
    }

    private static void BuildReadouts(GameObject box, UIManager ui)
    {
        ui.hpCellsOutfitStore = CellRow(box, "Hp", ItemIcons.Heart(), new Vector2(LeftX, -48), out var hp);
        ui.hpTxtOutfitStore = hp;
        // The row also hands back a number text, which is dropped here: damage is shown by its
        // cells alone, while health keeps both.
        ui.damageCellsOutfitStore = CellRow(box, "Damage", StoreIcons.Damage(), new Vector2(LeftX, -98), out _);

        var upgrade = UpgradeButton(box, "Upgrade", new Vector2(230, 80), new Vector2(LeftX - 100, -178), ui.PressedUpgradeOutfitStore);
        upgrade.Label!.Value = "Upgrade";
        ui.upgradeBtnOutfitStore = upgrade.Button;
        ui.upgradeFaceOutfitStore = upgrade.Face;
        ui.upgradeLabelOutfitStore = upgrade.Label;
        // The corner radius is half the height of 64, which gives the pill round ends. The coin
        // covers -85 to -43 and the text area starts at -45, so the price is centred in the space
        // beside the coin.
        var cost = box.CreateUiChild("Cost", new Vector2(190, 64));
        cost.AnchoredPosition = new Vector2(LeftX + 128, -180);
        cost.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 32, Color = Palette.Ink.WithAlpha(0.85f), RaycastTarget = false });
        // The coin is stored as an object of its own, so it can be shown or hidden apart from the
        // price text.
        ui.upgradeCoinOutfitStore = UiKit.Picture(cost.GameObject, "Coin", ItemIcons.Coin(), new Vector2(42, 42), new Vector2(-64, 0)).GameObject;
        ui.costUpgradeTxtOutfitStore = UiKit.Label(cost.GameObject, "Text", "", UiFonts.Body, Palette.GoldLight, new Vector2(130, 50), new Vector2(20, 0));
        ui.costUpgradeTxtOutfitStore.OutlineColor = Palette.Ink;
    }

    private static void BuildBubble(GameObject box, UIManager ui)
    {
        var bubble = box.CreateUiChild("MissionBubble", new Vector2(300, 104));
        // The pivot is at the bottom centre, so placing the bubble sets where its lower edge
        // stands and the body rises above that point.
        bubble.Pivot = new Vector2(0.5f, 0f);
        bubble.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 22, Color = Palette.Ink.WithAlpha(0.94f), OutlineColor = Palette.GoldLight, OutlineWidth = 3, RaycastTarget = false });
        ui.missionTxtOutfitStore = UiKit.Label(bubble.GameObject, "Mission", "", UiFonts.Small, Palette.Cream, new Vector2(276, 40), new Vector2(0, 24));
        ui.missionTxtOutfitStore.OutlineColor = Palette.Ink;
        ui.missionBarOutfitStore = UiKit.ProgressBar(bubble.GameObject, "Bar", new Vector2(250, 26), Palette.Green, new Vector2(0, -22));
        // Shares the bar's centre, so the progress text is printed over the bar.
        ui.missionProgressTxtOutfitStore = UiKit.Label(bubble.GameObject, "Progress", "", UiFonts.Small * 0.9f, Palette.Cream, new Vector2(240, 26), new Vector2(0, -22));
        ui.missionProgressTxtOutfitStore.OutlineColor = Palette.Ink;
        // The component receives no references here; the bubble's texts and bar are kept on the UI
        // manager instead.
        var component = bubble.GameObject.AddComponent<InfoCharStoreUI>();
        bubble.GameObject.SetActive(false);
        ui.infoOutfitStore = component;
    }

    /// <summary>
    /// Builds one outfit's slot and gives its AccessoryUI all it works with. The slot's picture,
    /// name, badge and lock are created here, while the mission and price data come from the
    /// catalogue.
    /// </summary>
    private static void BuildSlot(RectTransform content, UIManager ui, SuperScrollUI carousel, Catalogues data, UpgradeManager upgrade, OutfitData outfit)
    {
        var (slot, frame, button, hover) = Slot(content, "Outfit" + outfit.SlotNumber, outfit.Index);
        var go = slot.GameObject;
        var picture = UiKit.Picture(go, "Picture", Icons.Outfit(outfit), new Vector2(104, 104), new Vector2(0, 32));
        // Missions are looked up by the outfit's Index, which also places the slot in the
        // carousel. The mission list therefore needs an entry for each index, or building the
        // store fails here.
        var mission = data.Store.OutfitMissions[outfit.Index];
        var accessory = go.AddComponent<AccessoryUI>();
        // The ID is the slot number, not the Index used for the mission lookup; the two must not
        // be swapped.
        accessory.ID = outfit.SlotNumber;
        accessory.IDAnim = outfit.Skin;
        accessory.data = outfit;
        accessory.upgrade = upgrade;
        accessory.store = data.Store;
        accessory.languages = data.Languages;
        accessory.missionToAchiveOutFit = mission.Kind;
        accessory.countMission = mission.Target;
        accessory.shopSlotImg = frame;
        accessory.lockColor = SlotLocked;
        accessory.unLockColor = SlotOwned;
        accessory.character = picture;
        accessory.nameOutfit = outfit.Name;
        accessory.nameOutfitTxt = SlotName(go, outfit.Name);
        accessory.levelOutfitTxt = LevelBadge(go);
        accessory.mask = LockMark(go);
        // An empty child of zero size that marks a point 6 below the middle of the slot's top
        // edge.
        accessory.pick = slot.CreateUiChild("Pick", Vector2.Zero).Pin(new Vector2(0.5f, 1f), new Vector2(0, -6));

        // Bar and text share one holder, so a single SetActive hides or shows the whole mission
        // row. It starts hidden.
        var holder = go.CreateUiChild("Mission", new Vector2(160, 26));
        holder.AnchoredPosition = new Vector2(0, -30);
        accessory.progressBar = UiKit.ProgressBar(holder.GameObject, "Bar", new Vector2(160, 26), Palette.Green, Vector2.Zero);
        accessory.mission = UiKit.Label(holder.GameObject, "Progress", "", UiFonts.Small * 0.85f, Palette.Cream, new Vector2(150, 24), Vector2.Zero);
        accessory.mission.OutlineColor = Palette.Ink;
        holder.GameObject.SetActive(false);

        // The press passes the accessory and the click passes nothing, so the carousel has to
        // remember on press which slot the click is about.
        button.OnPress.AddListener(() => carousel.OnPointerDownSlot(accessory));
        button.OnClick.AddListener(carousel.OnClickSlot);
        // These three lists grow together, one entry per slot in catalogue order, so the same
        // index in each means the same outfit. Adding to one without the others would pair slots
        // with the wrong marks.
        ui.outfitUI.Add(accessory);
        carousel.slotRects.Add(slot);
        carousel.hoverMarks.Add(hover);
    }

    private static void BuildUnlock(GameObject box, UIManager ui, SuperScrollUI carousel)
    {
        var b = UiKit.Button(box, "Unlock", new Vector2(420, 68), UiColors.Reward, "Unlock Random", ItemIcons.Star(), new Vector2(CarouselX, -264)).OnClick(carousel.PressedUnlockBowBtn);
        ui.labels.unLockRandom = b.Label;
        // The label is inset by 56 on the left for the star and by 126 on the right, which is the
        // price pill's 120 plus its margin of 6. Longer translations then stay clear of both.
        b.Label!.RectTransform.Stretch(new Vector2(56, 2), new Vector2(126, 2));
        var price = b.Face.GameObject.CreateUiChild("Price", new Vector2(120, 46)).Pin(new Vector2(1, 0.5f), new Vector2(-6, 0));
        price.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 26, Color = Palette.Ink.WithAlpha(0.8f), RaycastTarget = false });
        UiKit.Picture(price.GameObject, "Coin", ItemIcons.Coin(), new Vector2(36, 36), new Vector2(-40, 0));
        // The "0" is a starting text; the carousel keeps the label so that it can write the price
        // of the current page.
        carousel.valueUnlock = UiKit.Label(price.GameObject, "Value", "0", UiFonts.Small, Palette.GoldLight, new Vector2(80, 40), new Vector2(18, 0));
        carousel.valueUnlock.OutlineColor = Palette.Ink;
        carousel.unlock = b.Button;
        // The carousel keeps the pulse as well as the button, so it can control the star's motion
        // separately.
        carousel.unlockIdle = PanelMotion.Pulse(b.Icon!.GameObject, 0.12f, 1f);
        // Hidden last, once the carousel holds its references; it stays so until a page that sells
        // outfits calls for it.
        b.GameObject.SetActive(false);
    }

    private static void BuildInfoPanel(GameObject root, UIManager ui)
    {
        // A modal of its own under the root, beside the store and not inside its box, so it is
        // shown and hidden through its own screen object.
        var box = UiKit.Modal(root, "InfoOutfitStorePanel", new Vector2(560, 500), new Vector2(0, -20), out var screen);
        ui.infoPanelOutfitStore = screen;
        var stage = Stage(box, "Stage", new Vector2(300, 280), new Vector2(0, 70));
        ui.infoFigureOutfitStore = UiKit.Picture(stage.GameObject, "Figure", FigureArt.Standing(null, null), new Vector2(250, 250));
        ui.infoNameOutfitStore = UiKit.Ribbon(box, "", 420, UiColors.Dark);
        ui.infoHpOutfitStore = UiKit.Label(box, "Hp", "", UiFonts.Body, UiColors.Text, new Vector2(400, 40), new Vector2(0, -100));
        ui.infoMissionOutfitStore = UiKit.Label(box, "Mission", "", UiFonts.Small, UiColors.Muted, new Vector2(480, 36), new Vector2(0, -142));
        UiKit.Button(box, "Close", new Vector2(200, 76), UiColors.Action, "OK", position: new Vector2(0, -204)).OnClick(ui.PressedCloseInfoOutfitPanel);
    }
}
