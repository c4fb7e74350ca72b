using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.UI;

/// <summary>
/// One player's drag guide on the field: a marker where the finger went down, one where it is now and
/// the line between them, so a newcomer sees that the pull (its direction and length) is the aim.
/// Any piece may be missing; the guide then shows what it has.
/// </summary>
public readonly struct DragGuide(GameObject? start, GameObject? end, LineRenderer? line)
{
    /// <summary>A new drag: the start marker at the touch-down point, the line folded onto it (shown from the next frame).</summary>
    public void Begin(Vector2 at)
    {
        if (start != null)
        {
            start.Transform.Position = at;
            start.SetActive(true);
        }
        if (line != null)
        {
            line.SetPosition(0, at);
            line.SetPosition(1, at);
        }
    }

    /// <summary>The drag goes on: the end marker and the line's far end follow the finger.</summary>
    public void Follow(Vector2 at)
    {
        if (end != null)
        {
            end.Transform.Position = at;
            end.SetActive(true);
        }
        if (line != null)
        {
            line.SetPosition(1, at);
            line.GameObject.SetActive(true);
        }
    }

    public void Hide()
    {
        start?.SetActive(false);
        end?.SetActive(false);
        line?.GameObject.SetActive(false);
    }
}
