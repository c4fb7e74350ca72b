using System.Numerics;

namespace Stickbow.Game.Core.Campaign;

/// <summary>
/// The autoplay pilot's aim: the launch that brings an arrow from a point to a target after a whole
/// number of physics steps under the arrow's own step rule (move by the velocity, then lose gravity ×
/// step from the vertical speed), and the drag a player would make for it.
/// </summary>
public static class PilotAim
{
    /// <summary>A bow angle (radians, negative aims up) and a force (drag length).</summary>
    public readonly record struct Shot(float Angle, float Force, int Steps);

    /// <summary>
    /// Solves for the first step count from 2 × distance on whose launch the bow can give: force within
    /// <paramref name="maxForce"/> and angle within <paramref name="maxAngleDegrees"/>. Null when none can.
    /// </summary>
    public static Shot? Solve(Vector2 from, Vector2 target, float gravity, float dt, float ratioPerForce, float maxForce, float maxAngleDegrees)
    {
        var d = Vector2.Distance(from, target);
        var maxAngle = maxAngleDegrees * MathF.PI / 180f;
        for (var n = Math.Max(2, 2 * (int)d); n <= 400; n++)
        {
            var t = dt * n;
            var vx = (target.X - from.X) / t;
            var vy = (target.Y - from.Y + gravity * (n - 1) * n * dt * dt * 0.5f) / t;
            var force = MathF.Abs(vx) / ratioPerForce;
            var angle = -MathF.Atan2(vy, MathF.Abs(vx));
            if (force <= maxForce && MathF.Abs(angle) <= maxAngle) return new Shot(angle, force, n);
        }
        return null;
    }

    /// <summary>
    /// The drag (touch point − touch-down point, world units) that sets this angle and force: pulled
    /// back behind the archer, so for an archer facing right it points left.
    /// </summary>
    public static Vector2 DragFor(Shot shot, bool facingRight)
    {
        var (s, c) = MathF.SinCos(shot.Angle);
        return facingRight ? new Vector2(-c, s) * shot.Force : new Vector2(c, s) * shot.Force;
    }

    /// <summary>Where an arrow launched with (vx, vy) from <paramref name="from"/> is after <paramref name="steps"/> physics steps.</summary>
    public static Vector2 After(Vector2 from, Vector2 velocity, int steps, float gravity, float dt) =>
        new(from.X + velocity.X * steps * dt, from.Y + velocity.Y * steps * dt - gravity * (steps - 1) * steps * 0.5f * dt * dt);
}
