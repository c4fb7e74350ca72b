using System.Numerics;
using Stickbow.Engine.UI;

namespace Stickbow.Game.Items;

/// <summary>Where an interface element sits in the world, for effects that fly to or burst at it.</summary>
public static class ScreenAnchor
{
    public static bool TryWorldPosition(RectTransform element, out Vector2 world)
    {
        world = default;
        var cam = element.Runtime.MainCamera;
        if (cam == null || element.Canvas == null) return false;
        world = cam.ScreenToWorldPoint(element.GetScreenCenter());
        return true;
    }
}
