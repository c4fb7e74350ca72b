using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Stickbow.Engine.Physics;

/// <summary>Conversions at the boundary with Aether, which has its own vector type and works in radians.</summary>
internal static class AetherMath
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);
    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    /// <summary>Wraps an angle difference into [-π, π] so interpolation takes the short way round.</summary>
    public static float WrapAngle(float radians)
    {
        radians %= MathF.Tau;
        if (radians > MathF.PI) radians -= MathF.Tau;
        else if (radians < -MathF.PI) radians += MathF.Tau;
        return radians;
    }
}
