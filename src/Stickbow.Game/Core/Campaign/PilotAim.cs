using System.Numerics;
using Stickbow.Game.Archery;

namespace Stickbow.Game.Core.Campaign;

/// <summary>
/// The autoplay pilot's aim: the launch that brings an arrow from a point to a target after a whole
/// number of physics steps under the arrow's own step rule, within what the bow can give, and the drag
/// a player would make for it.
/// </summary>
public static class PilotAim
{
    /// <summary>A bow angle (radians, negative aims up), a force (drag length) and the steps the flight takes.</summary>
    public readonly record struct Shot(float Angle, float Force, int Steps);

    /// <summary>Decides whether a launch with these speeds, flying this many steps, has a clear path.</summary>
    public interface IPathCheck
    {
        bool IsClear(Vector2 from, Vector2 velocity, int steps);
    }

    /// <summary>
    /// The first step count, from 2 × distance up, whose launch the bow can give (force within
    /// <paramref name="maxForce"/>, angle within <paramref name="maxAngleDegrees"/>) and whose path
    /// <paramref name="path"/> accepts; null when there is none.
    /// </summary>
    public static Shot? Solve(Vector2 from, Vector2 target, float gravity, float dt, float ratioPerForce, float maxForce,
        float maxAngleDegrees, IPathCheck? path = null)
    {
        var d = Vector2.Distance(from, target);
        var maxAngle = maxAngleDegrees / BowAim.Rad2Deg;
        for (var n = Math.Max(2, 2 * (int)d); n <= 400; n++)
        {
            var v = ArrowFlight.SpeedsToReach(from, target, n, gravity, dt);
            var force = MathF.Abs(v.X) / ratioPerForce;
            var angle = -MathF.Atan2(v.Y, MathF.Abs(v.X));
            if (force > maxForce || MathF.Abs(angle) > maxAngle) continue;
            if (path != null && !path.IsClear(from, v, n)) continue;
            return new Shot(angle, force, n);
        }
        return null;
    }

    /// <summary>
    /// The drag (touch point − touch-down point, world units) that sets this angle and force: pulled
    /// back behind the archer, so for an archer facing right it points left.
    /// </summary>
    public static Vector2 DragFor(Shot shot, bool facingRight) => BowAim.DragFor(shot.Angle, shot.Force, facingRight);
}
