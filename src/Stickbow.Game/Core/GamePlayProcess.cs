using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;

namespace Stickbow.Game.Core;

/// <summary>Geometry helpers shared by the bow and limb poses, and the internet probe.</summary>
public static class GamePlayProcess
{
    /// <summary>Mirrors a direction angle (radians) left-to-right; 0 maps to −π.</summary>
    public static float CaculateAngle(float angle) => angle > 0 ? MathF.PI - angle : -(angle + MathF.PI);

    /// <summary>
    /// One intersection of the circle (x0, y0, r0) with the circle (x1, y1, r1): the one to the right
    /// of the direction from the first centre to the second when <paramref name="isDirRight"/>.
    /// Circles that do not meet give the point on the centre line. Coincident centres give the first centre.
    /// </summary>
    public static Vector2 FindCircleIntersection(float x0, float y0, float r0, float x1, float y1, float r1, bool isDirRight)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var d = MathF.Sqrt(dx * dx + dy * dy);
        if (d == 0) return new Vector2(x0, y0);
        var a = (r0 * r0 - r1 * r1 + d * d) / (2 * d);
        var px = x0 + dx * a / d;
        var py = y0 + dy * a / d;
        var h = r0 * r0 > a * a ? MathF.Sqrt(r0 * r0 - a * a) : 0f;
        var ox = h / d * dy;
        var oy = h / d * -dx;
        return isDirRight ? new Vector2(px + ox, py + oy) : new Vector2(px - ox, py - oy);
    }

    /// <summary>
    /// Issues one plain web request to the probe address and reports whether it finished without an error.
    /// Runs as a routine of <paramref name="owner"/>; the request itself goes through the app's web probe.
    /// </summary>
    public static IEnumerator<object?> CheckInternetConnection(IWebProbe probe, Action<bool>? action)
    {
        var pending = probe.Probe();
        while (!pending.IsCompleted) yield return null;
        var ok = pending.IsCompletedSuccessfully && pending.GetAwaiter().GetResult();
        action?.Invoke(ok);
    }

    /// <summary>Starts <see cref="CheckInternetConnection(IWebProbe, Action{bool})"/> on a behaviour.</summary>
    public static Coroutine CheckInternetConnection(Behaviour owner, IWebProbe probe, Action<bool>? action)
        => owner.StartCoroutine(CheckInternetConnection(probe, action));
}
