/*
 * Builds the bow store's page and its two dialogs, one for a bow's details and one for a finished
 * upgrade. Build makes the page, fills its left side, then creates the carousel and adds a slot to
 * it for each bow in the catalogue. Widgets that change later are stored on the UIManager, while
 * slots are also registered with the carousel. The carousel has to exist before the bubble and the
 * slots, because their press and click handlers call it.
 */
using System.Numerics;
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
/// The bow store: on the left the tapped bow with its arrow, its read-outs and the piece upgrade;
/// on the right the 35 bows on pages of six, locked ones with their price.
/// </summary>
public static class BowStorePanelBuilder
{
    /// <summary>The bow the weekly missions give.</summary>
    public const int WeeklyRewardBow = 34;

    /// <summary>
    /// The slots and pages follow the catalogue's length, so a new bow needs no change here. If the
    /// list holds either twin bow, it must be long enough to be indexed by SuperScrollUI.TwinBow,
    /// which BuildSlot does for the price.
    /// </summary>
    public static void Build(GameObject root, UIManager ui, Catalogues data, UpgradeManager upgrade)
    {
        var box = Page(root, "BowStorePanel", "Bow Store", UiColors.Reward, ui.PressedBackBtnBowStorePanel, out var screen, out var title);
        ui.bowStorePanel = screen;
        ui.labels.bowStoreBowStorePanel = title;

        BuildPreview(box, ui);
        BuildReadouts(box, ui);
        // Integer division that rounds up. With six slots a page, 35 bows give 40 / 6 = 6 pages,
        // 36 still give 6 and 37 give 7; an empty list gives 0.
        var pages = (data.Bows.Count + StoreData.SlotsPerPage - 1) / StoreData.SlotsPerPage;
        var carousel = Carousel(box, "Scroll", pages, ui, isOutfit: false, out var content);
        // One entry per page, sized by the same count the carousel was given, and 0 to begin with.
        carousel.valueAccessory = new int[pages];
        ui.bowStoreScroll = carousel;
        // Made after the carousel, whose handlers it needs, so it also comes later than the scroll
        // among the box's children.
        BuildBubble(box, ui, carousel);
        for (var i = 0; i < data.Bows.Count; i++) BuildSlot(content, ui, carousel, data, upgrade, data.Bows[i]);
        SpinMark(content, carousel);
        ui.watchAdsBowStore = AdvertBonus(box, new Vector2(-500, -256), ui.PressedWatchVideoBowStorePanel);
        // Both dialogs are built under root rather than in the page's box, so each has a screen of
        // its own on the UIManager to show or hide.
        BuildInfoPanel(root, ui);
        BuildUpgradePanel(root, ui);
    }

    private static void BuildPreview(GameObject box, UIManager ui)
    {
        var stage = Stage(box, "Preview", new Vector2(440, 250), new Vector2(LeftX, 140));
        var holder = stage.CreateUiChild("Holder", new Vector2(420, 230));
        // The pop sits on the holder, so the bow and the arrow move as one while the name, a child
        // of the stage, stays still.
        ui.previewMotionBowStore = PreviewPop(holder.GameObject);
        // The bow spans -170 to 30 and the arrow 45 to 195, which leaves 15 between them and keeps
        // both inside the 420 wide holder.
        ui.bowPreviewBowStore = UiKit.Picture(holder.GameObject, "Bow", Icons.BowAndArrow(), new Vector2(200, 200), new Vector2(-70, -8));
        ui.arrowPreviewBowStore = UiKit.Picture(holder.GameObject, "Arrow", Icons.BowAndArrow(), new Vector2(150, 44), new Vector2(120, -8));
        var name = UiKit.Label(stage.GameObject, "Name", "", UiFonts.Body + 2, Palette.Cream, new Vector2(400, 44), new Vector2(0, 96));
        name.OutlineColor = Palette.Ink;
        ui.nameBowTxtBowStore = name;
    }

    /// <summary>
    /// The health, damage and arrow rows step down by 46, at -10, -56 and -102, with the pieces and
    /// the upgrade button under them. Another row would mean moving that last pair.
    /// </summary>
    private static void BuildReadouts(GameObject box, UIManager ui)
    {
        ui.hpCellsBowStore = CellRow(box, "Hp", ItemIcons.Heart(), new Vector2(LeftX, -10), out var hp);
        ui.hpTxtBowStore = hp;
        ui.damageCellsBowStore = CellRow(box, "Damage", StoreIcons.Damage(), new Vector2(LeftX, -56), out var damage);
        ui.damageTxtBowStore = damage;

        var arrows = box.CreateUiChild("Arrows", new Vector2(430, 44));
        arrows.AnchoredPosition = new Vector2(LeftX, -102);
        var icons = new GameObject[5];
        // The icons run left to right in array order, 56 apart, at -188, -132, -76, -20 and 36.
        // The last one ends at 61, well before the number, whose box starts at 125.
        for (var i = 0; i < icons.Length; i++)
            icons[i] = UiKit.Picture(arrows.GameObject, "Arrow" + i, StoreIcons.Arrow(), new Vector2(50, 32), new Vector2(-188 + i * 56, 0)).GameObject;
        ui.arrowIconsBowStore = icons;
        ui.arrowsTxtBowStore = UiKit.Label(arrows.GameObject, "Value", "1", UiFonts.Body, UiColors.Text, new Vector2(90, 40), new Vector2(170, 0), alignment: TextAnchor.MiddleLeft);

        var pieces = box.CreateUiChild("Pieces", new Vector2(180, 64));
        // The pill ends 28 left of LeftX and the upgrade button starts 10 left of it, so they
        // stand 18 apart.
        pieces.AnchoredPosition = new Vector2(LeftX - 118, -166);
        pieces.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 32, Color = Palette.Ink.WithAlpha(0.85f), RaycastTarget = false });
        UiKit.Picture(pieces.GameObject, "Icon", StoreIcons.Piece(), new Vector2(44, 44), new Vector2(-60, 0));
        ui.pieceTxtBowStore = UiKit.Label(pieces.GameObject, "Text", "0/3", UiFonts.Body, Palette.Cream, new Vector2(110, 50), new Vector2(24, 0));
        var upgrade = UpgradeButton(box, "Upgrade", new Vector2(220, 80), new Vector2(LeftX + 100, -164), ui.PressedUpgraBowBowStore);
        // Label is nullable; this relies on UpgradeButton having made one and throws if it has
        // not.
        upgrade.Label!.Value = "Upgrade";
        ui.upgradeBtnBowStore = upgrade.Button;
        ui.upgradeFaceBowStore = upgrade.Face;
        ui.upgradeLabelBowStore = upgrade.Label;
    }

    /// <summary>
    /// Builds one bubble for the whole store, not one per slot, and gives it to both the carousel
    /// and the UIManager. It starts hidden.
    /// </summary>
    private static void BuildBubble(GameObject box, UIManager ui, SuperScrollUI carousel)
    {
        var bubble = box.CreateUiChild("InfoBubble", new Vector2(190, 58));
        // With the pivot at the bottom centre, the bubble grows upwards from the point it is
        // placed at.
        bubble.Pivot = new Vector2(0.5f, 0f);
        bubble.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 22, Color = Palette.Ink.WithAlpha(0.92f), OutlineColor = Palette.GoldLight, OutlineWidth = 3, RaycastTarget = false });
        var label = UiKit.Label(bubble.GameObject, "Equipped", "Equipped", UiFonts.Small, Palette.GoldLight, new Vector2(124, 40), new Vector2(-24, 0));
        label.OutlineColor = Palette.Ink;
        ui.equippedLabelBowStore = label;
        var info = UiKit.RoundButton(bubble.GameObject, "Info", 50, UiColors.Action, StoreIcons.Info(), new Vector2(66, 0));
        info.GameObject.Tag = "Info";
        // The press has a handler of its own, but the click goes to the same OnClickSlot as the
        // slots use, so the carousel has to tell from the press what was hit.
        info.Button.OnPress.AddListener(carousel.OnPointerDownInfo);
        info.Button.OnClick.AddListener(carousel.OnClickSlot);
        var component = bubble.GameObject.AddComponent<InfoCharStoreUI>();
        bubble.GameObject.SetActive(false);
        carousel.infoObj = component;
        ui.infoBowStore = component;
    }

    /// <summary>
    /// Builds one bow's slot, copies the bow's data and widgets into its BowUI, and registers it.
    /// The slot is named and placed with the bow's Id, so two bows must not share one.
    /// </summary>
    private static void BuildSlot(RectTransform content, UIManager ui, SuperScrollUI carousel, Catalogues data, UpgradeManager upgrade, BowData bow)
    {
        var (slot, frame, button, hover) = Slot(content, "Bow" + bow.Id, bow.Id);
        var go = slot.GameObject;
        var picture = Icons.Bow(bow);
        UiKit.Picture(go, "Picture", picture, new Vector2(100, 100), new Vector2(0, 34));
        var bowUi = go.AddComponent<BowUI>();
        bowUi.ID = bow.Id;
        bowUi.IDAnim = bow.Id;
        bowUi.data = bow;
        bowUi.upgrade = upgrade;
        bowUi.store = data.Store;
        // Despite the field's name, this marks the weekly missions' bow: it is true for Id 34 and
        // false for the rest.
        bowUi.isDailyMission = bow.Id == WeeklyRewardBow;
        bowUi.shopSlotImg = frame;
        bowUi.lockColor = SlotLocked;
        bowUi.unLockColor = SlotOwned;
        bowUi.lockColorTxt = Palette.Ink;
        bowUi.unLockColorTxt = Palette.Cream;
        bowUi.character = picture;
        bowUi.damage = bow.Damage;
        bowUi.range = bow.Range;
        bowUi.nameBow = bow.Name;
        bowUi.nameBowTxt = SlotName(go, bow.Name);
        bowUi.levelBowTxt = LevelBadge(go);
        bowUi.pieceBowTxt = PieceBadge(go);
        bowUi.mask = LockMark(go);
        // Zero-sized, so it serves as a position only: the middle of the slot's top edge, 6 down.
        var pick = slot.CreateUiChild("Pick", Vector2.Zero).Pin(new Vector2(0.5f, 1f), new Vector2(0, -6));
        bowUi.pick = pick;
        // The twins are two neighbouring Ids sold as one purchase. If TwinBow were 10, bows 10 and
        // 11 would match and 9 and 12 would not. Both show the first twin's price and buy under
        // TwinBowsPurchase instead of their own Id. The price lookup uses an Id as a list index,
        // so that bow's Id must equal its position in data.Bows.
        var twins = bow.Id is SuperScrollUI.TwinBow or SuperScrollUI.TwinBow + 1;
        var price = twins ? data.Bows[SuperScrollUI.TwinBow].Price : bow.Price;
        var buy = UiKit.Button(go, "BuyCoin", new Vector2(150, 44), UiColors.Reward, Price(price), ItemIcons.Coin(), new Vector2(0, -26));
        var id = twins ? SuperScrollUI.TwinBowsPurchase : bow.Id;
        buy.OnClick(() => carousel.PressedUnlockNewBow(id));
        // Out of reach, the button stays gold and only softens: its price, in red, says why.
        buy.Button.DisabledTint = new Color(0.82f, 0.82f, 0.82f, 1f);
        bowUi.BuyCoinBtn = buy.GameObject;
        bowUi.priceTxt = buy.Label;
        // The press says which bow was hit and the click passes nothing, so the carousel has to
        // remember the pressed slot until the click arrives.
        button.OnPress.AddListener(() => carousel.OnPointerDownSlot(bowUi));
        button.OnClick.AddListener(carousel.OnClickSlot);
        // These four lists grow together, once per slot, so one index means the same bow in each
        // of them. Leaving out an Add for some bow would shift the entries after it.
        ui.bowUI.Add(bowUi);
        carousel.listBowUnlocks.Add(bowUi);
        carousel.slotRects.Add(slot);
        carousel.hoverMarks.Add(hover);
    }

    /// <summary>
    /// Makes the dark pill in the slot's top-right corner and returns just its label, which the
    /// caller keeps as pieceBowTxt so the count can be changed.
    /// </summary>
    private static Text PieceBadge(GameObject slot)
    {
        var pill = slot.CreateUiChild("Pieces", new Vector2(84, 36)).Pin(new Vector2(1, 1), new Vector2(-8, -8));
        pill.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 18, Color = Palette.Ink.WithAlpha(0.85f), RaycastTarget = false });
        UiKit.Picture(pill.GameObject, "Icon", StoreIcons.Piece(), new Vector2(24, 24), new Vector2(-26, 0));
        var label = UiKit.Label(pill.GameObject, "Text", "0/3", UiFonts.Small * 0.9f, Palette.Cream, new Vector2(56, 30), new Vector2(12, 0));
        label.OutlineColor = Palette.Ink;
        return label;
    }

    /// <summary>
    /// Builds the details dialog with texts that start empty, so they have to be filled when a bow
    /// is shown. Its upgrade button calls the same handler as the page's, but its button, face and
    /// label live in separate info fields, so a change of state has to reach both sets.
    /// </summary>
    private static void BuildInfoPanel(GameObject root, UIManager ui)
    {
        var box = UiKit.Modal(root, "InfoBowStorePanel", new Vector2(620, 470), new Vector2(0, -20), out var screen);
        ui.infoPanelBowStore = screen;
        var stage = Stage(box, "Stage", new Vector2(540, 200), new Vector2(0, 100));
        ui.infoBowPictureBowStore = UiKit.Picture(stage.GameObject, "Bow", Icons.BowAndArrow(), new Vector2(180, 180));
        // The name wears its level's colour, so it sits on a dark ribbon where every one of those colours reads.
        ui.infoNameBowStore = UiKit.Ribbon(box, "", 440, UiColors.Dark);
        ui.infoDamageBowStore = UiKit.Label(box, "Damage", "", UiFonts.Body, UiColors.Text, new Vector2(250, 44), new Vector2(-130, -30));
        ui.infoArrowsBowStore = UiKit.Label(box, "Arrows", "", UiFonts.Body, UiColors.Text, new Vector2(250, 44), new Vector2(130, -30));
        var pieces = box.CreateUiChild("Pieces", new Vector2(180, 64));
        pieces.AnchoredPosition = new Vector2(-120, -112);
        pieces.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 32, Color = Palette.Ink.WithAlpha(0.85f), RaycastTarget = false });
        UiKit.Picture(pieces.GameObject, "Icon", StoreIcons.Piece(), new Vector2(44, 44), new Vector2(-60, 0));
        ui.infoPieceTxtBowStore = UiKit.Label(pieces.GameObject, "Text", "0/3", UiFonts.Body, Palette.Cream, new Vector2(110, 50), new Vector2(24, 0));
        var upgrade = UpgradeButton(box, "Upgrade", new Vector2(220, 80), new Vector2(110, -110), ui.PressedUpgraBowBowStore);
        upgrade.Label!.Value = "Upgrade";
        ui.infoUpgradeBtnBowStore = upgrade.Button;
        ui.infoUpgradeFaceBowStore = upgrade.Face;
        ui.infoUpgradeLabelBowStore = upgrade.Label;
        UiKit.Button(box, "Close", new Vector2(200, 76), UiColors.Action, "OK", position: new Vector2(0, -192)).OnClick(ui.PressedCloseInfoBowStorePanel);
    }

    private static void BuildUpgradePanel(GameObject root, UIManager ui)
    {
        var box = UiKit.Modal(root, "UpgradeBowStorePanel", new Vector2(540, 420), new Vector2(0, -10), out var screen, 0.35f);
        ui.upgradePanelBowStore = screen;
        // The rays are created before the bow, so they lie behind it, and both are centred on (0,
        // 50), so the rays turn around the bow.
        var rays = box.CreateUiChild("Rays", new Vector2(420, 420));
        rays.AnchoredPosition = new Vector2(0, 50);
        UiKit.Picture(rays.GameObject, "Rays", Decor.Rays(14, 0.12f, Palette.GoldLight.WithAlpha(0.5f)), new Vector2(420, 420));
        PanelMotion.Spin(rays.GameObject, 35f);
        ui.upgradeBowPictureBowStore = UiKit.Picture(box, "Bow", Icons.BowAndArrow(), new Vector2(200, 200), new Vector2(0, 50));
        PanelMotion.Pulse(ui.upgradeBowPictureBowStore.GameObject, 0.06f, 1.2f);
        ui.upgradeTitleBowStore = UiKit.Ribbon(box, "", 440, UiColors.Dark);
        ui.upgradeDamageBowStore = UiKit.Label(box, "Damage", "", UiFonts.Body + 4, Palette.Green.Darker(0.2f), new Vector2(420, 48), new Vector2(0, -82));
        UiKit.Button(box, "Ok", new Vector2(200, 80), UiColors.Play, "OK", position: new Vector2(0, -160)).OnClick(ui.PressedCloseUpgradeBowStorePanel);
    }

    /// <summary>
    /// The invariant culture keeps the text the same in any system language, without group
    /// separators: 1500 becomes "1500".
    /// </summary>
    private static string Price(int price) => price.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
