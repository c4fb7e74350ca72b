using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// A button whose panel is not in this build: disabled, with a lock over its corner and a "coming soon"
/// note that a tap shows beside it, on the side given (toward open space).
/// </summary>
public static class LockedButton
{
    public static ComingSoonHint Lock(ThemedButton b, float side)
    {
        b.Button.Interactable = false;
        var rt = b.GameObject.CreateUiChild("Lock", new Vector2(40, 40)).Pin(new Vector2(1, 0), new Vector2(6, -4));
        rt.GameObject.AddComponent(new Image { Shape = ImageShape.Circle, Color = Palette.Ink, RaycastTarget = false });
        UiKit.Picture(rt.GameObject, "Icon", MenuIcons.Lock(), new Vector2(24, 24)).Color = Palette.Cream;

        // Beside the button rather than under it: a disabled button greys everything it holds.
        var parent = b.GameObject.Transform.Parent?.GameObject ?? b.GameObject;
        var note = parent.CreateUiChild(b.GameObject.Name + "ComingSoon", new Vector2(230, 58));
        note.AnchorMin = note.AnchorMax = b.Rect.AnchorMin;
        note.AnchoredPosition = b.Rect.AnchoredPosition + new Vector2(MathF.Sign(side) * (b.Rect.SizeDelta.X / 2 + 12 + 115), 0);
        note.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 20, Color = Palette.Ink.WithAlpha(0.9f), OutlineColor = Palette.GoldLight, OutlineWidth = 3, RaycastTarget = false });
        var label = UiKit.Label(note.GameObject, "Text", ComingSoonHint.FallbackText, UiFonts.Body, Palette.GoldLight, stretch: true);
        label.BestFit = true;
        label.RaycastTarget = false;
        PanelMotion.PopIn(note.GameObject, 0.22f);
        note.GameObject.SetActive(false);

        var hint = b.GameObject.AddComponent(new ComingSoonHint { note = note.GameObject, label = label });
        b.Button.OnDisabledPress.AddListener(hint.Show);
        return hint;
    }
}
