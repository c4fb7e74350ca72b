using System.Numerics;
using Stickbow.Engine.Animation;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Data;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Stores;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// What the bow and outfit stores share: the page with its title and back button, the carousel of
/// six-slot pages with its dots, the slot frame, the read-out cell rows and the upgrade button.
/// </summary>
internal static class StorePanelParts
{
    public const float SlotSize = 190f;
    public const float SlotGap = 14f;
    public const int SizeX = 640;
    public const float CarouselX = 262f, CarouselY = 8f;
    public const float LeftX = -352f;
    public static readonly Color SlotOwned = Palette.Cream;
    public static readonly Color SlotLocked = Color.FromHex("#4f6377");
    public static readonly Color DotOn = Palette.GoldLight;
    public static readonly Color DotOff = Palette.Ink.WithAlpha(0.35f);

    /// <summary>The store page: a hidden full-screen layer with one big panel, its ribbon and a back button. Returns the panel.</summary>
    public static GameObject Page(GameObject root, string name, string title, ButtonColors colors, Action back, out GameObject screen, out Text ribbon)
    {
        var rt = root.CreateUiChild(name).Stretch();
        rt.GameObject.SetActive(false);
        screen = rt.GameObject;
        rt.GameObject.AddComponent(new Image { Color = Palette.Ink.WithAlpha(0.25f) });
        var box = UiKit.Panel(screen, "Box", new Vector2(1236, 600), new Vector2(0, -46));
        ribbon = UiKit.Ribbon(box.GameObject, title, 420, colors);
        var backBtn = UiKit.RoundButton(screen, "Back", 88, UiColors.Danger, MenuIcons.Back()).OnClick(back);
        backBtn.Rect.Pin(new Vector2(0, 1), new Vector2(28, -22));
        return box.GameObject;
    }

    /// <summary>The carousel: a clipped view over one row of pages, each page a 3 x 2 grid.</summary>
    public static SuperScrollUI Carousel(GameObject box, string name, int pages, UIManager ui, bool isOutfit, out RectTransform content)
    {
        var viewport = box.CreateUiChild(name, new Vector2(SizeX, SlotSize * 2 + SlotGap + 24));
        viewport.AnchoredPosition = new Vector2(CarouselX, CarouselY);
        viewport.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 22, Color = Palette.Ink.WithAlpha(0.12f) });
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        content = viewport.CreateUiChild("Content", new Vector2(SizeX * pages, viewport.SizeDelta.Y));
        content.AnchorMin = content.AnchorMax = new Vector2(0, 0.5f);
        content.Pivot = new Vector2(0, 0.5f);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        var carousel = viewport.GameObject.AddComponent<SuperScrollUI>();
        carousel.isOutfit = isOutfit;
        carousel.contentScroll = content;
        carousel.sizeX = SizeX;
        carousel.scroll = scroll;
        carousel.ui = ui;
        carousel.isContent = DotOn;
        carousel.notContent = DotOff;
        carousel.scrollHorizontal = Dots(box, pages, new Vector2(CarouselX, CarouselY - viewport.SizeDelta.Y / 2 - 16));
        return carousel;
    }

    /// <summary>Where slot <paramref name="index"/> sits in the content: page by page, three across and two down.</summary>
    public static Vector2 SlotPosition(int index)
    {
        var page = index / StoreData.SlotsPerPage;
        var cell = index % StoreData.SlotsPerPage;
        var col = cell % 3;
        var row = cell / 3;
        var x = page * SizeX + SizeX / 2f + (col - 1) * (SlotSize + SlotGap);
        var y = (0.5f - row) * (SlotSize + SlotGap);
        return new Vector2(x, y);
    }

    private static List<Image> Dots(GameObject box, int count, Vector2 at)
    {
        var row = box.CreateUiChild("Dots", new Vector2(count * 34, 24));
        row.AnchoredPosition = at;
        var dots = new List<Image>();
        for (var i = 0; i < count; i++)
        {
            var d = row.CreateUiChild("Dot" + i, new Vector2(20, 20));
            d.AnchoredPosition = new Vector2((i - (count - 1) / 2f) * 34, 0);
            dots.Add(d.GameObject.AddComponent(new Image { Shape = ImageShape.Circle, Color = DotOff, OutlineColor = Palette.Ink, OutlineWidth = 2.5f, RaycastTarget = false }));
        }
        return dots;
    }

    /// <summary>A slot: its frame (the slot colour), the press button on it, and a hover ring.</summary>
    public static (RectTransform Slot, Image Frame, Button Button, GameObject Hover) Slot(RectTransform content, string name, int index)
    {
        var slot = content.CreateUiChild(name, new Vector2(SlotSize, SlotSize));
        slot.AnchorMin = slot.AnchorMax = new Vector2(0, 0.5f);
        slot.AnchoredPosition = SlotPosition(index);
        slot.GameObject.Tag = "HetTenDep";
        var shadow = slot.CreateUiChild("Shadow").Stretch();
        shadow.AnchoredPosition = new Vector2(0, -6);
        shadow.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 26, Color = Color.Black.WithAlpha(0.25f), RaycastTarget = false });
        var frame = slot.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 26, Color = SlotOwned, OutlineColor = Palette.Ink, OutlineWidth = 4 });
        var shine = slot.CreateUiChild("Shine").Stretch(new Vector2(10, SlotSize * 0.55f), new Vector2(10, 10));
        shine.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 18, Color = Color.White.WithAlpha(0.18f), RaycastTarget = false });
        var button = slot.GameObject.AddComponent<Button>();
        button.PressedScale = 0.9f;
        var hover = slot.CreateUiChild("Hover").Stretch(new Vector2(-5, -5), new Vector2(-5, -5));
        hover.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 30, Color = Color.Clear, OutlineColor = Palette.GoldLight, OutlineWidth = 6, RaycastTarget = false });
        hover.GameObject.SetActive(false);
        return (slot, frame, button, hover.GameObject);
    }

    /// <summary>The "+level" badge at a slot's top-left corner.</summary>
    public static Text LevelBadge(GameObject slot)
    {
        var pill = slot.CreateUiChild("Level", new Vector2(62, 36)).Pin(new Vector2(0, 1), new Vector2(8, -8));
        pill.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 18, Color = Palette.Ink.WithAlpha(0.85f), RaycastTarget = false });
        var label = UiKit.Label(pill.GameObject, "Text", "+0", UiFonts.Small, Palette.Cream, stretch: true);
        label.OutlineColor = Palette.Ink;
        return label;
    }

    /// <summary>The darkened cover and padlock of a locked slot.</summary>
    public static GameObject LockMark(GameObject slot)
    {
        var mark = slot.CreateUiChild("Mask", new Vector2(44, 44)).Pin(new Vector2(1, 1), new Vector2(-8, -8));
        mark.GameObject.AddComponent(new Image { Shape = ImageShape.Circle, Color = Palette.Ink, OutlineColor = Palette.Ink, OutlineWidth = 2, RaycastTarget = false });
        UiKit.Picture(mark.GameObject, "Icon", MenuIcons.Lock(), new Vector2(26, 26)).Color = Palette.Cream;
        return mark.GameObject;
    }

    /// <summary>A slot's name along its bottom edge, readable on a light or a dark slot.</summary>
    public static Text SlotName(GameObject slot, string text)
    {
        // Two lines when a long name needs them ("Огненные близнецы"), never smaller than readable.
        var name = UiKit.Label(slot, "Name", text, UiFonts.Small, Palette.Cream, new Vector2(SlotSize - 14, 46), new Vector2(0, -SlotSize / 2 + 28));
        name.Wrap = true;
        name.LineSpacing = 0.9f;
        name.OutlineColor = Palette.Ink;
        name.OutlineWidth = 2.5f;
        return name;
    }

    /// <summary>A caption icon and ten cells; returns the cells.</summary>
    public static ReadoutCells CellRow(GameObject parent, string name, VectorSprite icon, Vector2 at, out Text value)
    {
        var row = parent.CreateUiChild(name, new Vector2(430, 44));
        row.AnchoredPosition = at;
        UiKit.Picture(row.GameObject, "Icon", icon, new Vector2(40, 40), new Vector2(-190, 0));
        var cells = new Image[10];
        for (var i = 0; i < cells.Length; i++)
        {
            var c = row.CreateUiChild("Cell" + i, new Vector2(22, 30));
            c.AnchoredPosition = new Vector2(-150 + i * 27, 0);
            cells[i] = c.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 6, Color = Palette.InkSoft, OutlineColor = Palette.Ink, OutlineWidth = 2.5f, RaycastTarget = false });
        }
        value = UiKit.Label(row.GameObject, "Value", "", UiFonts.Body, UiColors.Text, new Vector2(90, 40), new Vector2(170, 0), alignment: TextAnchor.MiddleLeft);
        return new ReadoutCells(cells);
    }

    /// <summary>The green upgrade button with its label; the label shows the cost, the pieces or "coming soon".</summary>
    public static ThemedButton UpgradeButton(GameObject parent, string name, Vector2 size, Vector2 at, Action click)
    {
        var b = UiKit.Button(parent, name, size, UiColors.Play, "0/3", StoreIcons.Upgrade(), at).OnClick(click);
        return b;
    }

    /// <summary>A dark rounded stage for a preview.</summary>
    public static RectTransform Stage(GameObject parent, string name, Vector2 size, Vector2 at)
    {
        var stage = parent.CreateUiChild(name, size);
        stage.AnchoredPosition = at;
        stage.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 26, Color = Palette.InkSoft, OutlineColor = Palette.Ink, OutlineWidth = 4, RaycastTarget = false });
        // The turning rays are wider than the stage: a window cuts them to it, so they never shine on the panel around it.
        var window = stage.CreateUiChild("GlowWindow").Stretch();
        window.GameObject.AddComponent<RectMask>();
        var glow = window.CreateUiChild("Glow", new Vector2(size.Y * 1.2f, size.Y * 1.2f));
        UiKit.Picture(glow.GameObject, "Rays", Decor.Rays(14, 0.1f, Palette.GoldLight.WithAlpha(0.12f)), glow.SizeDelta);
        PanelMotion.Spin(glow.GameObject, 12f);
        return stage;
    }

    /// <summary>A store's advert bonus: the video button that pays 70 gold once per opening.</summary>
    public static GameObject AdvertBonus(GameObject parent, Vector2 at, Action click)
    {
        var b = UiKit.Button(parent, "WatchAds", new Vector2(190, 70), UiColors.Reward, "+70", ItemIcons.Video(), at).OnClick(click);
        var coin = UiKit.Picture(b.Face.GameObject, "Coin", ItemIcons.Coin(), new Vector2(34, 34), new Vector2(66, 0));
        b.Label!.RectTransform.Stretch(new Vector2(62, 2), new Vector2(46, 2));
        PanelMotion.Pulse(coin.GameObject, 0.15f, 0.9f);
        return b.GameObject;
    }

    /// <summary>A pop for a preview picture, replayed as "Pop" whenever it shows something new.</summary>
    public static Animator PreviewPop(GameObject target)
    {
        var t = target.Transform;
        var pop = new Timeline("Pop", 0.3f).Vector(v => t.LocalScale = v,
            new Keyframe<Vector2>(0f, new Vector2(0.5f)), new Keyframe<Vector2>(0.2f, new Vector2(1.08f)), new Keyframe<Vector2>(0.3f, Vector2.One));
        return PanelMotion.Play(target, pop);
    }

    /// <summary>The ring that marks the item being won while an unlock spins, flashing when it lands.</summary>
    public static void SpinMark(RectTransform content, SuperScrollUI carousel)
    {
        var mark = content.CreateUiChild("RandomSpin", new Vector2(SlotSize + 16, SlotSize + 16));
        mark.AnchorMin = mark.AnchorMax = new Vector2(0, 0.5f);
        carousel.randomSpin = mark.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 32, Color = Color.White, OutlineColor = Palette.GoldLight, OutlineWidth = 9, RaycastTarget = false });
        mark.GameObject.AddComponent<TweenUI>();
        var fill = mark.CreateUiChild("Glow").Stretch(new Vector2(8, 8), new Vector2(8, 8));
        fill.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 26, Color = Palette.GoldLight.WithAlpha(0.25f), RaycastTarget = false });
        mark.GameObject.SetActive(false);
    }
}
