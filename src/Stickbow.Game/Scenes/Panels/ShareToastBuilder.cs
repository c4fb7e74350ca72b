using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Services;
using Stickbow.Game.UI.Localisation;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// The screenshot share and its toast: an ink pill with a camera mark and one line (the caption, then
/// the folder in gold), along the bottom edge under the result panels, so their buttons stay in view.
/// </summary>
public static class ShareToastBuilder
{
    public static ShareScreenShot Build(GameObject root, ScriptableObjectLanguage? languages, string folder)
    {
        var holder = root.CreateUiChild("ShareToast", new Vector2(980, 54)).Pin(new Vector2(0.5f, 0), new Vector2(0, 33));
        var share = holder.GameObject.AddComponent(new ShareScreenShot { languages = languages, folder = folder });

        var toast = holder.CreateUiChild("Toast").Stretch();
        var shadow = toast.CreateUiChild("Shadow").Stretch();
        shadow.AnchoredPosition = new Vector2(0, -5);
        shadow.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 27, Color = Color.Black.WithAlpha(0.3f), RaycastTarget = false });
        var face = toast.CreateUiChild("Face").Stretch();
        face.GameObject.AddComponent(new Image
        {
            Shape = ImageShape.RoundedRectangle, CornerRadius = 27, Color = UiColors.Dark.Bottom,
            OutlineColor = UiColors.PanelEdge, OutlineWidth = 4, RaycastTarget = false,
        });
        var mark = UiKit.Picture(toast.GameObject, "Camera", CameraMark(), new Vector2(42, 42));
        mark.RectTransform.Pin(new Vector2(0, 0.5f), new Vector2(10, 0));
        var caption = UiKit.Label(toast.GameObject, "Caption", "Screenshot saved to", UiFonts.Small, UiColors.TextLight, new Vector2(900, 40), alignment: TextAnchor.MiddleLeft);
        caption.RectTransform.Pin(new Vector2(0, 0.5f), new Vector2(64, 0));
        // A note, not a control: taps go through to the panel under it.
        caption.RaycastTarget = false;

        share.toast = toast.GameObject;
        share.caption = caption;
        toast.GameObject.SetActive(false);
        return share;
    }

    /// <summary>A gold disc with an ink camera: body, lens and flash.</summary>
    private static VectorSprite CameraMark()
    {
        var s = new VectorSprite();
        s.Circle(Vector2.Zero, 0.5f, Palette.Ink);
        s.Circle(Vector2.Zero, 0.42f, Palette.Gold);
        s.Box(new Vector2(0, -0.03f), new Vector2(0.52f, 0.34f), Palette.Ink);
        s.Box(new Vector2(-0.1f, 0.17f), new Vector2(0.16f, 0.08f), Palette.Ink);
        s.Circle(new Vector2(0, -0.03f), 0.11f, Palette.Cream);
        s.Circle(new Vector2(0, -0.03f), 0.06f, Palette.Ink);
        return s;
    }
}
