/*
 * Turns a point by an angle in radians and then shifts it, with the sine and cosine worked out
 * once at construction so that placing many points repeats no trigonometry.
 */
using System.Numerics;

namespace Stickbow.Engine.Physics;

/// <summary>A rigid placement (no scale): where a body's local frame sits in the world.</summary>
internal readonly struct Pose2D
{
    public readonly Vector2 Position;
    public readonly float Angle;
    public readonly float Cos;
    public readonly float Sin;

    public Pose2D(Vector2 position, float angle)
    {
        Position = position;
        Angle = angle;
        Cos = MathF.Cos(angle);
        Sin = MathF.Sin(angle);
    }

    public Vector2 Apply(Vector2 local) => Position + new Vector2(Cos * local.X - Sin * local.Y, Sin * local.X + Cos * local.Y);

    /// <summary>
    /// The turn adds a share of the wrapped difference, so at t = 1 Angle may differ from b.Angle
    /// by whole turns.
    /// </summary>
    public static Pose2D Lerp(in Pose2D a, in Pose2D b, float t) =>
        new(Vector2.Lerp(a.Position, b.Position, t), a.Angle + AetherMath.WrapAngle(b.Angle - a.Angle) * t);
}
