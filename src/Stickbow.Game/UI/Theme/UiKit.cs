using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;

namespace Stickbow.Game.UI.Theme;

/// <summary>
/// The game's widgets, built one way everywhere: rounded cream panels with an ink rim and a drop
/// shadow, chunky buttons standing on a darker lip, labels with an ink outline so they read over
/// any background. Sizes are 1280 x 720 reference units.
/// </summary>
public static partial class UiKit
{
    public const float Rim = 5f;
    public const float Lip = 7f;

    /// <summary>A full-screen dimmer that also stops taps from reaching what lies under a panel.</summary>
    public static RectTransform Shade(GameObject parent, string name)
    {
        var rt = parent.CreateUiChild(name).Stretch();
        rt.GameObject.AddComponent(new Image { Color = UiColors.Shade });
        return rt;
    }

    /// <summary>
    /// A hidden full-screen layer (returned as <paramref name="screen"/>) that dims what lies under it
    /// and holds a panel that pops in each time the layer is shown; returns the panel.
    /// </summary>
    public static GameObject Modal(GameObject root, string name, Vector2 size, Vector2 position, out GameObject screen, float popSeconds = 0.28f)
    {
        var rt = root.CreateUiChild(name).Stretch();
        rt.GameObject.SetActive(false);
        screen = rt.GameObject;
        Shade(screen, "Shade");
        var panel = Panel(screen, "Box", size, position);
        PanelMotion.PopIn(panel.GameObject, popSeconds);
        return panel.GameObject;
    }

    /// <summary>A rounded panel with a shadow, optionally with a title ribbon across its top edge.</summary>
    public static RectTransform Panel(GameObject parent, string name, Vector2 size, Vector2 position = default)
    {
        var rt = parent.CreateUiChild(name, size);
        rt.AnchoredPosition = position;
        var shadow = rt.CreateUiChild("Shadow").Stretch();
        shadow.AnchoredPosition = new Vector2(0, -10);
        shadow.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 34, Color = Color.Black.WithAlpha(0.3f) });
        var face = rt.CreateUiChild("Face").Stretch();
        face.GameObject.AddComponent(new Image
        {
            Shape = ImageShape.RoundedRectangle, CornerRadius = 34, Color = UiColors.PanelFace,
            OutlineColor = UiColors.PanelEdge, OutlineWidth = Rim,
        });
        var inner = rt.CreateUiChild("Inner").Stretch(new Vector2(18, 18), new Vector2(18, 18));
        inner.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 24, Color = UiColors.PanelFaceBottom.WithAlpha(0.55f), RaycastTarget = false });
        return rt;
    }

    /// <summary>A coloured ribbon with a heading, centred on the top edge of a panel.</summary>
    public static Text Ribbon(GameObject panel, string text, float width, ButtonColors colors)
    {
        var rt = panel.CreateUiChild("Ribbon", new Vector2(width, 76));
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.AnchoredPosition = new Vector2(0, 4);
        rt.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 22, Color = colors.Lip, RaycastTarget = false });
        var face = rt.CreateUiChild("Face").Stretch(new Vector2(0, Lip), Vector2.Zero);
        face.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 22, Color = colors.Bottom, OutlineColor = UiColors.PanelEdge, OutlineWidth = 4, RaycastTarget = false });
        return Label(face.GameObject, "Title", text, UiFonts.Heading, UiColors.TextLight, stretch: true);
    }

    /// <summary>
    /// Puts a decoration of a panel (rays, a glow) just under the panel's title ribbon. A panel's children
    /// are drawn in order, so a burst built after the ribbon would shine across the title.
    /// </summary>
    public static void BehindRibbon(GameObject decoration)
    {
        var t = decoration.Transform;
        if (t.Parent?.Find("Ribbon") is not { } ribbon) return;
        var at = ribbon.GetSiblingIndex();
        if (t.GetSiblingIndex() > at) t.SetSiblingIndex(at);
    }

    /// <summary>A label with an ink outline (light text) or plain (dark text).</summary>
    public static Text Label(GameObject parent, string name, string text, float fontSize, Color color, Vector2 size = default, Vector2 position = default, bool stretch = false, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rt = parent.CreateUiChild(name, size == default ? new Vector2(300, fontSize * 1.4f) : size);
        if (stretch) rt.Stretch();
        else rt.AnchoredPosition = position;
        var light = color.R + color.G + color.B > 2.2f;
        return rt.GameObject.AddComponent(new Text
        {
            Value = text, FontSize = fontSize, Color = color, Alignment = alignment, BestFit = true, MinFontSize = UiFonts.Small * 0.8f,
            OutlineColor = light ? UiColors.PanelEdge : null, OutlineWidth = fontSize > 40 ? 3.5f : 2.5f,
        });
    }

    /// <summary>A picture fitted into a box.</summary>
    public static Image Picture(GameObject parent, string name, VectorSprite sprite, Vector2 size, Vector2 position = default)
    {
        var rt = parent.CreateUiChild(name, size);
        rt.AnchoredPosition = position;
        return rt.GameObject.AddComponent(new Image { Sprite = sprite, RaycastTarget = false });
    }

    /// <summary>Anchors a widget to a point of its parent (0..1 each way) with its pivot at the same point.</summary>
    public static RectTransform Pin(this RectTransform rt, Vector2 anchor, Vector2 offset)
    {
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.AnchoredPosition = offset;
        return rt;
    }
}
