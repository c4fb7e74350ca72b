using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// The ink pill the game's small notices share (the not-saved badge, the screenshot toast): a shadow, a
/// dark outlined face, a round mark on the left and one line of text after it. It is a notice, not a
/// control, so taps go through to whatever lies under it. Built hidden.
/// </summary>
public static class NoticePill
{
    public static (GameObject pill, Text caption) Build(RectTransform holder, string name, string markName, VectorSprite mark,
        float markSize, float markInset, string text, Vector2 captionSize)
    {
        var corner = holder.SizeDelta.Y / 2;
        var pill = holder.CreateUiChild(name).Stretch();
        var shadow = pill.CreateUiChild("Shadow").Stretch();
        shadow.AnchoredPosition = new Vector2(0, -5);
        shadow.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = corner, Color = Color.Black.WithAlpha(0.3f), RaycastTarget = false });
        var face = pill.CreateUiChild("Face").Stretch();
        face.GameObject.AddComponent(new Image
        {
            Shape = ImageShape.RoundedRectangle, CornerRadius = corner, Color = UiColors.Dark.Bottom,
            OutlineColor = UiColors.PanelEdge, OutlineWidth = 4, RaycastTarget = false,
        });
        var picture = UiKit.Picture(pill.GameObject, markName, mark, new Vector2(markSize, markSize));
        picture.RectTransform.Pin(new Vector2(0, 0.5f), new Vector2(markInset, 0));
        var caption = UiKit.Label(pill.GameObject, "Caption", text, UiFonts.Small, UiColors.TextLight, captionSize, alignment: TextAnchor.MiddleLeft);
        caption.RectTransform.Pin(new Vector2(0, 0.5f), new Vector2(64, 0));
        caption.RaycastTarget = false;
        pill.GameObject.SetActive(false);
        return (pill.GameObject, caption);
    }
}
