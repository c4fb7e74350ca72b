/*
 * Builds the bars, switches, badges and readouts as small trees of child objects under a given
 * parent. Each method hands back the part its caller will change later: a fill image, a label, or
 * a switch's button and faces. Nothing here keeps state or listens for input, so the caller must
 * drive those parts. The images that are only decoration turn off RaycastTarget, so they don't
 * take taps.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;

namespace Stickbow.Game.UI.Theme;

public static partial class UiKit
{
    /// <summary>A rounded track with a horizontal fill; returns the fill image (0 to 1).</summary>
    public static Image ProgressBar(GameObject parent, string name, Vector2 size, Color fill, Vector2 position = default)
    {
        var rt = parent.CreateUiChild(name, size);
        rt.AnchoredPosition = position;
        var r = size.Y / 2;
        rt.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = r, Color = Palette.Ink.WithAlpha(0.8f), OutlineColor = UiColors.PanelEdge, OutlineWidth = 3, RaycastTarget = false });
        // The rim around the fill is 16% of the height but at least 3. At height 30 it is 4.8,
        // giving a fill 20.4 high with radius 15 - 4.8 = 10.2, exactly half, so the ends stay
        // round. The height must exceed 6 to leave any fill.
        var inset = MathF.Max(3f, size.Y * 0.16f);
        var fillRt = rt.CreateUiChild("Fill").Stretch(new Vector2(inset, inset), new Vector2(inset, inset));
        // Starts empty; the caller sets FillAmount on the returned image.
        var image = fillRt.GameObject.AddComponent(new Image
        {
            Shape = ImageShape.RoundedRectangle, CornerRadius = r - inset, Color = fill,
            FillMethod = FillMethod.Horizontal, FillAmount = 0, RaycastTarget = false,
        });
        return image;
    }

    /// <summary>
    /// A switch button with two faces: face 0 (green, knob right) shows while the switch is on,
    /// face 1 (grey, knob left) while it is off. Returns the button and both faces' labels.
    /// </summary>
    public static (Button Button, GameObject[] Faces, Text OnLabel, Text OffLabel) Switch(GameObject parent, string name, Vector2 size, Vector2 position)
    {
        var rt = parent.CreateUiChild(name, size);
        rt.AnchoredPosition = position;
        // Invisible, but it leaves RaycastTarget at its default while the face images switch
        // theirs off, so the tap area stays the same whichever face shows.
        rt.GameObject.AddComponent(new Image { Color = Color.Clear });
        var button = rt.GameObject.AddComponent<Button>();
        var (on, onText) = SwitchFace(rt.GameObject, "On", size, Palette.Green, knobRight: true, "ON");
        var (off, offText) = SwitchFace(rt.GameObject, "Off", size, Palette.Steel.Darker(0.25f), knobRight: false, "OFF");
        // Both faces fill the same area and both are still active here, so the caller has to show
        // one and hide the other. The array order is fixed: index 0 is on, index 1 is off.
        return (button, new[] { on, off }, onText, offText);
    }

    private static (GameObject Face, Text Label) SwitchFace(GameObject parent, string name, Vector2 size, Color color, bool knobRight, string label)
    {
        var rt = parent.CreateUiChild(name).Stretch();
        var r = size.Y / 2;
        rt.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = r, Color = color, OutlineColor = UiColors.PanelEdge, OutlineWidth = 4, RaycastTarget = false });
        // At height 60 the knob is 50 across, which leaves 5 above and below; Pin puts the pivot
        // on the same edge as the anchor, so the 5 offset gives the same gap at the side.
        var knob = rt.CreateUiChild("Knob", new Vector2(size.Y - 10, size.Y - 10));
        knob.Pin(new Vector2(knobRight ? 1 : 0, 0.5f), new Vector2(knobRight ? -5 : 5, 0));
        knob.GameObject.AddComponent(new Image { Shape = ImageShape.Circle, Color = Palette.Cream, OutlineColor = UiColors.PanelEdge, OutlineWidth = 3, RaycastTarget = false });
        // The label keeps clear of the knob by a full height on that side (5 + 50 + 5 = 60) and by
        // 14 on the other.
        var textRt = rt.CreateUiChild("Label").Stretch(new Vector2(knobRight ? 14 : size.Y, 0), new Vector2(knobRight ? size.Y : 14, 0));
        var text = textRt.GameObject.AddComponent(new Text { Value = label, FontSize = UiFonts.Body, Color = UiColors.TextLight, BestFit = true, OutlineColor = UiColors.PanelEdge, OutlineWidth = 2 });
        return (rt.GameObject, text);
    }

    /// <summary>A small round badge (a new-item mark, a stock count).</summary>
    public static Text Badge(GameObject parent, string name, Color color, string text, float diameter, Vector2 anchor, Vector2 offset)
    {
        // Pin uses the anchor as pivot too: with (1, 1) the badge's top right corner, not its
        // centre, lands on the parent's corner before the offset is added.
        var rt = parent.CreateUiChild(name, new Vector2(diameter, diameter)).Pin(anchor, offset);
        rt.GameObject.AddComponent(new Image { Shape = ImageShape.Circle, Color = color, OutlineColor = UiColors.PanelEdge, OutlineWidth = 3, RaycastTarget = false });
        return Label(rt.GameObject, "Text", text, diameter * 0.6f, UiColors.TextLight, stretch: true);
    }

    /// <summary>A dark pill with an icon and a light label.</summary>
    public static Text Readout(GameObject parent, string name, VectorSprite icon, Vector2 position, float width = 300)
    {
        var pill = parent.CreateUiChild(name, new Vector2(width, 64));
        pill.AnchoredPosition = position;
        pill.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 32, Color = Palette.Ink.WithAlpha(0.72f), OutlineColor = Palette.Ink, OutlineWidth = 3, RaycastTarget = false });
        Picture(pill.GameObject, "Icon", icon, new Vector2(52, 52), new Vector2(-width / 2 + 38, 0));
        // At width 300 the icon spans -138 to -86 and the text -82 to 134, leaving 4 between them
        // and 16 at the right. The label starts empty, and the width must exceed 84 to leave it
        // room.
        var text = Label(pill.GameObject, "Text", "", UiFonts.Body, Palette.Cream, new Vector2(width - 84, 56), new Vector2(26, 0));
        return text;
    }
}
