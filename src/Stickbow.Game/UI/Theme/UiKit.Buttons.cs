/*
 * Builds rectangular and round buttons from the same layers: a lip-coloured base that carries the
 * button component, a face raised above it, a translucent shine, then icon and label. Children are
 * drawn in order, so the shine has to be made before the icon and label or it would cover them.
 * Both builders return a ThemedButton, which OnClick accepts and returns, so building and wiring
 * can be chained.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;

namespace Stickbow.Game.UI.Theme;

public static partial class UiKit
{
    /// <summary>
    /// A chunky button: a dark lip, a coloured face with a shine across its top half, an optional
    /// icon at the left (or centred when there is no label) and an optional label.
    /// </summary>
    public static ThemedButton Button(GameObject parent, string name, Vector2 size, ButtonColors colors, string? label = null, VectorSprite? icon = null, Vector2 position = default, float? fontSize = null)
    {
        var rt = parent.CreateUiChild(name, size);
        rt.AnchoredPosition = position;
        // The radius grows with height and stops at 28: a height of 60 gives 21.6, and 80 gives
        // 28.
        var radius = MathF.Min(size.Y * 0.36f, 28f);
        rt.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = radius, Color = colors.Lip, OutlineColor = UiColors.PanelEdge, OutlineWidth = 4 });
        // The first vector insets left and bottom, the second right and top. The deeper bottom
        // inset, 9 against 4, is what leaves the lip visible.
        var faceRt = rt.CreateUiChild("Face").Stretch(new Vector2(4, Lip + 2), new Vector2(4, 4));
        var face = faceRt.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = radius - 3, Color = colors.Bottom, RaycastTarget = false });
        var shine = faceRt.CreateUiChild("Shine");
        shine.AnchorMin = new Vector2(0, 0.5f);
        shine.AnchorMax = Vector2.One;
        // With anchors spanning the face's upper half, this is a difference from that area, not a
        // size: 10 narrower and 4 shorter. The shift of 3 down then leaves about 5 free at the
        // top, matching the sides.
        shine.SizeDelta = new Vector2(-10, -4);
        shine.AnchoredPosition = new Vector2(0, -3);
        shine.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = radius - 6, Color = colors.Top.WithAlpha(0.75f), RaycastTarget = false });

        var button = rt.GameObject.AddComponent<Button>();
        button.PressedScale = 0.9f;
        Image? iconImage = null;
        Text? text = null;
        // Usable face height that scales icon and text: a button 80 high gives 65, so an icon of
        // 46.8 and a font capped at 34; one 60 high gives 45 and a font of 24.75.
        var h = size.Y - Lip - 8;
        if (icon != null)
        {
            var side = h * 0.72f;
            // Measured from the centre, this puts the icon's left edge 16 inside the button, or 12
            // inside the face, which is itself inset by 4.
            var at = label == null ? Vector2.Zero : new Vector2(-size.X / 2 + side / 2 + 16, 0);
            iconImage = Picture(faceRt.GameObject, "Icon", icon, new Vector2(side, side), at);
        }
        if (label != null)
        {
            // With an icon, the text area starts after its 12 margin, its width and a gap of 8,
            // which makes side + 20; change this together with the icon's position.
            var left = icon == null ? 12f : h * 0.72f + 20f;
            var labelRt = faceRt.CreateUiChild("Label").Stretch(new Vector2(left, 2), new Vector2(12, 2));
            text = labelRt.GameObject.AddComponent(new Text
            {
                Value = label, FontSize = fontSize ?? MathF.Min(UiFonts.Button, h * 0.55f), Color = UiColors.TextLight, BestFit = true,
                MinFontSize = UiFonts.Small * 0.8f, OutlineColor = UiColors.PanelEdge, OutlineWidth = 2.5f,
            });
        }
        return new ThemedButton(button, face, iconImage, text);
    }

    /// <summary>A round button holding one icon (pause, settings, arrows).</summary>
    public static ThemedButton RoundButton(GameObject parent, string name, float diameter, ButtonColors colors, VectorSprite icon, Vector2 position = default)
    {
        var rt = parent.CreateUiChild(name, new Vector2(diameter, diameter));
        rt.AnchoredPosition = position;
        rt.GameObject.AddComponent(new Image { Shape = ImageShape.Circle, Color = colors.Lip, OutlineColor = UiColors.PanelEdge, OutlineWidth = 4 });
        var faceRt = rt.CreateUiChild("Face").Stretch(new Vector2(5, Lip), new Vector2(5, 4));
        var face = faceRt.GameObject.AddComponent(new Image { Shape = ImageShape.Circle, Color = colors.Bottom, RaycastTarget = false });
        // A pill, since its radius is half its height. For a diameter of 100 it is 56 by 30 and
        // spans 1 to 31 above the face's centre, so it stays in the upper half.
        var shine = faceRt.CreateUiChild("Shine", new Vector2(diameter * 0.56f, diameter * 0.3f));
        shine.AnchoredPosition = new Vector2(0, diameter * 0.16f);
        shine.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = diameter * 0.15f, Color = colors.Top.WithAlpha(0.6f), RaycastTarget = false });
        var iconImage = Picture(faceRt.GameObject, "Icon", icon, new Vector2(diameter * 0.5f, diameter * 0.5f));
        var button = rt.GameObject.AddComponent<Button>();
        button.PressedScale = 0.88f;
        // Label is null for round buttons, so code that handles any ThemedButton must check it.
        return new ThemedButton(button, face, iconImage, null);
    }

    /// <summary>Wires a button to an action.</summary>
    public static ThemedButton OnClick(this ThemedButton b, Action action)
    {
        // Listens on the engine button inside the record; the same record is then returned for
        // chaining.
        b.Button.OnClick.AddListener(action);
        return b;
    }
}
