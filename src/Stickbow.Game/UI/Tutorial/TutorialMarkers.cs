using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;

namespace Stickbow.Game.UI.Tutorial;

/// <summary>Where the demonstration's hand marks stand on screen, for the player's bow to follow them like a touch.</summary>
public static class TutorialMarkers
{
    /// <summary>The mark's centre in screen pixels (origin bottom-left), the same space as touches.</summary>
    public static Vector2 ScreenPoint(GameObject marker) => RectTransform.Of(marker).GetScreenCenter();

    /// <summary>True while the mark is shown, which is how the demonstration presses and releases.</summary>
    public static bool IsShown(GameObject? marker) => marker is { ActiveInHierarchy: true };
}
