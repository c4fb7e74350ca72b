using System.Numerics;
using Stickbow.Game.Core;

namespace Stickbow.Game.Archery;

/// <summary>
/// Turns a drag vector into a bow angle in radians (negative aims up for either facing). A person's drag
/// points away from the target, so for a right-facing fighter it is mirrored; a computer archer's vector
/// already points at the target and only wraps round when it points backwards.
/// </summary>
public static class BowAim
{
    public const float Deg2Rad = 0.017453292f;
    public const float Rad2Deg = 57.29578f;

    /// <summary>Largest head tilt while aiming: 25 degrees.</summary>
    public const float MaxHeadTilt = 0.43633232f;

    public static float Angle(Vector2 diff, bool facingRight, bool isAuto, float maxAngleDegrees)
    {
        var theta = MathF.Atan2(diff.Y, diff.X);
        if (facingRight && !isAuto) theta = GamePlayProcess.CaculateAngle(theta);
        var limit = maxAngleDegrees * Deg2Rad;
        if (isAuto)
        {
            if (theta < -limit) theta += MathF.PI;
            else if (theta > limit) theta -= MathF.PI;
        }
        var clamp = maxAngleDegrees / Rad2Deg;
        return Math.Clamp(theta, -clamp, clamp);
    }

    /// <summary>
    /// The drag a person makes for bow angle <paramref name="angle"/> (radians, negative aims up) and a draw of
    /// <paramref name="length"/>: pulled back away from the target. <see cref="Angle"/> reads it back.
    /// </summary>
    public static Vector2 DragFor(float angle, float length, bool facingRight)
    {
        var (s, c) = MathF.SinCos(angle);
        return length * new Vector2(facingRight ? -c : c, s);
    }

    public static float HeadTilt(float angle) => Math.Clamp(angle, -MaxHeadTilt, MaxHeadTilt);
}
