using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>The pointing hand of the lessons: a cream hand with an ink rim, its fingertip at the object's origin.</summary>
internal static class TutorialHand
{
    public static RectTransform Create(GameObject parent, string name, float size = 130)
    {
        var rt = parent.CreateUiChild(name, new Vector2(size, size));
        var rim = UiKit.Picture(rt.GameObject, "Rim", MenuIcons.Hand(), new Vector2(size * 1.1f, size * 1.1f), new Vector2(size * 0.05f, -size * 0.45f));
        rim.Color = Palette.Ink;
        UiKit.Picture(rt.GameObject, "Face", MenuIcons.Hand(), new Vector2(size, size), new Vector2(size * 0.05f, -size * 0.45f)).Color = Palette.Cream;
        return rt;
    }

    /// <summary>A touch mark: a filled dot for a press, a ring for a release.</summary>
    public static RectTransform Marker(GameObject parent, string name, bool filled)
    {
        var rt = parent.CreateUiChild(name, new Vector2(70, 70));
        rt.GameObject.AddComponent(new Image
        {
            Shape = ImageShape.Circle, Color = filled ? Palette.GoldLight.WithAlpha(0.7f) : Color.Clear,
            OutlineColor = Palette.Cream, OutlineWidth = filled ? 0 : 6, RaycastTarget = false,
        });
        return rt;
    }
}
