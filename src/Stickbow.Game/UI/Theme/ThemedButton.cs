using Stickbow.Engine.Core;
using Stickbow.Engine.UI;

namespace Stickbow.Game.UI.Theme;

/// <summary>The parts of a themed button that panels keep: the button, its face, its icon and its label.</summary>
public sealed record ThemedButton(Button Button, Image Face, Image? Icon, Text? Label)
{
    public GameObject GameObject => Button.GameObject;
    public RectTransform Rect => RectTransform.Of(Button.GameObject);
}
