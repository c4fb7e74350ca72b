using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;

namespace Stickbow.Game.UI.Theme;

public static partial class UiKit
{
    /// <summary>The width of a key cap: one character sits in a square cap, a named key gets a wide one.</summary>
    public static float KeyCapWidth(string key) => key.Length > 1 ? 96f : 44f;

    /// <summary>A light key cap with the key's name, as the keyboard hints draw them; returns the name's label.</summary>
    public static Text KeyCap(GameObject parent, string name, string key, Vector2 position, float? width = null)
    {
        var cap = parent.CreateUiChild(name, new Vector2(width ?? KeyCapWidth(key), 38));
        cap.AnchoredPosition = position;
        cap.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 9, Color = Palette.Cream, OutlineColor = UiColors.Muted, OutlineWidth = 3, RaycastTarget = false });
        return Label(cap.GameObject, "Key", key, UiFonts.Small, UiColors.Text, stretch: true);
    }
}
