/*
 * Assembles the object tree of the full-screen advert card in code and hands its live parts to a
 * HouseAdvertCard component. Build works from the back to the front: canvas, dimmed screen, panel,
 * then the panel's decorations, texts, countdown and close button. Label and Cross supply the
 * repeated text setup and the drawn close mark. Nothing here shows text or runs the countdown; the
 * returned component fills the labels, moves the ring and toggles the screen through the
 * references assigned at the end.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.Services;

/// <summary>Builds the house advert card: a dimmed screen, a rounded cream card with a gold heading, a tip, a countdown ring and a close button.</summary>
public static class HouseAdvertCardBuilder
{
    /// <summary>
    /// Adds a new card under the parent on each call and returns its component, on which the caller
    /// then uses Show.
    /// </summary>
    public static HouseAdvertCard Build(GameObject parent, ScriptableObjectLanguage languages)
    {
        var go = parent.CreateChild("HouseAdvertCard");
        var canvas = go.AddComponent(new Canvas { SortingLayer = SortingLayers.Overlay, SortingOrder = 50 });
        canvas.Scaler.MatchWidthOrHeight = 0.5f;
        RectTransform.Of(go);

        var screen = go.CreateUiChild("Screen").Stretch();
        // The dim takes every pointer, so nothing under the card can be pressed while it shows.
        screen.GameObject.AddComponent(new Image { Color = Palette.Ink.WithAlpha(0.72f) });

        // Everything visible on the card hangs under this panel, because the card scales it from
        // 0.85 to 1 when it opens; the dim is its parent and so keeps its full size.
        var panel = screen.CreateUiChild("Panel", new Vector2(780, 470));
        var shadow = panel.CreateUiChild("Shadow").Stretch();
        shadow.AnchoredPosition = new Vector2(0, -10);
        shadow.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 40, Color = Palette.Ink.WithAlpha(0.45f) });
        var body = panel.CreateUiChild("Body").Stretch();
        body.GameObject.AddComponent(new Image
        {
            Shape = ImageShape.RoundedRectangle,
            CornerRadius = 40,
            Color = Palette.Cream,
            OutlineColor = Palette.Ink,
            OutlineWidth = 5,
        });

        // Centred near the panel's upper edge (232 against a half height of 235), so the heading
        // straddles it. The radius of 43 is half the height of 86, which gives fully round ends.
        var ribbon = panel.CreateUiChild("Heading", new Vector2(520, 86));
        ribbon.AnchoredPosition = new Vector2(0, 232);
        ribbon.GameObject.AddComponent(new Image
        {
            Shape = ImageShape.RoundedRectangle,
            CornerRadius = 43,
            Color = Palette.Gold,
            OutlineColor = Palette.Ink,
            OutlineWidth = 5,
        });
        var title = Label(ribbon, "Title", new Vector2(480, 70), Vector2.Zero, 44, Palette.Cream);
        title.OutlineColor = Palette.GoldDark;
        title.OutlineWidth = 3;

        var icon = panel.CreateUiChild("Icon", new Vector2(250, 150));
        icon.AnchoredPosition = new Vector2(-235, 30);
        icon.GameObject.AddComponent(new Image { Sprite = Icons.BowAndArrow(), Color = Color.White, RaycastTarget = false });

        // Spans x from -90 to 340, which leaves 20 units beside the icon, whose right side is at
        // -110.
        var tip = Label(panel, "Tip", new Vector2(430, 230), new Vector2(125, 35), 36, Palette.Ink);
        tip.Wrap = true;
        tip.MinFontSize = 22;
        tip.Alignment = TextAnchor.MiddleLeft;

        var divider = panel.CreateUiChild("Divider", new Vector2(700, 4));
        divider.AnchoredPosition = new Vector2(0, -100);
        divider.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 2, Color = Palette.Ink.WithAlpha(0.12f), RaycastTarget = false });

        var hint = Label(panel, "Hint", new Vector2(560, 80), new Vector2(-70, -165), 28, Palette.InkSoft);
        hint.Wrap = true;
        hint.MinFontSize = 18;

        var ringTrack = panel.CreateUiChild("CountdownTrack", new Vector2(104, 104));
        ringTrack.AnchoredPosition = new Vector2(290, -165);
        ringTrack.GameObject.AddComponent(new Image { Shape = ImageShape.Circle, Color = Palette.Ink.WithAlpha(0.15f), RaycastTarget = false });
        var ringFill = ringTrack.CreateUiChild("Ring").Stretch();
        // The card sets the fill to remaining over total seconds: with 2 of 5 seconds left it is
        // 0.4.
        var ring = ringFill.GameObject.AddComponent(new Image
        {
            Shape = ImageShape.Circle,
            Color = Palette.Gold,
            FillMethod = FillMethod.Radial360,
            RaycastTarget = false,
        });
        // Covers the middle of the ring, so a band of (104 - 78) / 2 = 13 units stays visible
        // around the number.
        var hole = ringTrack.CreateUiChild("Hole", new Vector2(78, 78));
        hole.GameObject.AddComponent(new Image { Shape = ImageShape.Circle, Color = Palette.Cream, RaycastTarget = false });
        var countdown = Label(ringTrack, "Countdown", new Vector2(78, 78), Vector2.Zero, 42, Palette.Ink);

        var close = panel.CreateUiChild("Close", new Vector2(78, 78));
        close.AnchoredPosition = new Vector2(372, 218);
        close.GameObject.AddComponent(new Image { Shape = ImageShape.Circle, Color = Palette.Red, OutlineColor = Palette.Ink, OutlineWidth = 5 });
        var closeButton = close.GameObject.AddComponent<Button>();
        // The cross ignores the pointer so that a press on it reaches the button beneath.
        var cross = close.CreateUiChild("Cross", new Vector2(34, 34));
        cross.GameObject.AddComponent(new Image { Sprite = Cross(), Color = Color.White, RaycastTarget = false });

        var card = go.AddComponent<HouseAdvertCard>();
        card.languages = languages;
        // The root is the screen, not the object carrying the card: hiding the root must leave the
        // component itself active, or its Update would stop with it.
        card.root = screen.GameObject;
        card.panel = panel;
        card.title = title;
        card.tip = tip;
        card.hint = hint;
        card.countdown = countdown;
        card.ring = ring;
        card.closeButton = closeButton;
        return card;
    }

    /// <summary>
    /// Adds a text child of a fixed size; callers adjust wrapping, outline or the smallest font
    /// size on the returned text.
    /// </summary>
    private static Text Label(RectTransform parent, string name, Vector2 size, Vector2 at, float fontSize, Color color)
    {
        var rt = parent.CreateUiChild(name, size);
        rt.AnchoredPosition = at;
        // Russian and German run longer than English: every line of the card shrinks rather than spill.
        return rt.GameObject.AddComponent(new Text { FontSize = fontSize, Color = color, BestFit = true, MinFontSize = 18 });
    }

    /// <summary>
    /// Two diagonals of a one-unit square centred on the origin.
    /// </summary>
    private static VectorSprite Cross() => new VectorSprite()
        .Line(new Vector2(-0.5f, -0.5f), new Vector2(0.5f, 0.5f), 0.26f, Color.White)
        .Line(new Vector2(-0.5f, 0.5f), new Vector2(0.5f, -0.5f), 0.26f, Color.White);
}
