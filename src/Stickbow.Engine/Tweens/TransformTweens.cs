using System.Numerics;
using Stickbow.Engine.Core;

namespace Stickbow.Engine.Tweens;

/// <summary>Tweens of a transform; their target is the transform, so <c>Tweens.Kill(transform)</c> or <see cref="DOKill"/> stops them.</summary>
public static class TransformTweens
{
    public static Tween<Vector2> DOMove(this Transform t, Vector2 end, float duration)
        => Tweens(t).To(t, () => t.Position, v => t.Position = v, end, duration);

    public static Tween<float> DOMoveX(this Transform t, float end, float duration)
        => Tweens(t).To(t, () => t.Position.X, x => t.Position = new Vector2(x, t.Position.Y), end, duration);

    public static Tween<float> DOMoveY(this Transform t, float end, float duration)
        => Tweens(t).To(t, () => t.Position.Y, y => t.Position = new Vector2(t.Position.X, y), end, duration);

    public static Tween<Vector2> DOLocalMove(this Transform t, Vector2 end, float duration)
        => Tweens(t).To(t, () => t.LocalPosition, v => t.LocalPosition = v, end, duration);

    public static Tween<float> DOLocalMoveX(this Transform t, float end, float duration)
        => Tweens(t).To(t, () => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, end, duration);

    public static Tween<float> DOLocalMoveY(this Transform t, float end, float duration)
        => Tweens(t).To(t, () => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, end, duration);

    public static Tween<Vector2> DOScale(this Transform t, Vector2 end, float duration)
        => Tweens(t).To(t, () => t.LocalScale, v => t.LocalScale = v, end, duration);

    public static Tween<Vector2> DOScale(this Transform t, float end, float duration) => t.DOScale(new Vector2(end, end), duration);

    /// <summary>
    /// Turns the local rotation to the absolute angle <paramref name="degrees"/> without wrapping: from 0, −360 is one
    /// full clockwise turn, not a standstill.
    /// </summary>
    public static Tween<float> DOLocalRotate(this Transform t, float degrees, float duration)
        => Tweens(t).To(t, () => t.LocalRotation, r => t.LocalRotation = r, degrees, duration);

    /// <summary>Turns the world rotation to <paramref name="degrees"/>, without wrapping.</summary>
    public static Tween<float> DORotate(this Transform t, float degrees, float duration)
        => Tweens(t).To(t, () => t.Rotation, r => t.Rotation = r, degrees, duration);

    /// <summary>Moves in <paramref name="numJumps"/> parabolic hops to a world point; each hop peaks <paramref name="jumpPower"/> above the straight path.</summary>
    public static Tween<Vector2> DOJump(this Transform t, Vector2 end, float jumpPower, int numJumps, float duration)
        => Tweens(t).To(t, () => t.Position, v => t.Position = v, end, duration, JumpLerp(jumpPower, numJumps));

    /// <summary>As <see cref="DOJump"/> in the parent's frame.</summary>
    public static Tween<Vector2> DOLocalJump(this Transform t, Vector2 end, float jumpPower, int numJumps, float duration)
        => Tweens(t).To(t, () => t.LocalPosition, v => t.LocalPosition = v, end, duration, JumpLerp(jumpPower, numJumps));

    public static int DOKill(this Transform t, bool complete = false) => Tweens(t).Kill(t, complete);

    private static Func<Vector2, Vector2, float, Vector2> JumpLerp(float power, int jumps)
    {
        jumps = Math.Max(1, jumps);
        return (a, b, p) =>
        {
            var hop = p * jumps;
            var f = hop - MathF.Floor(hop);
            if (p >= 1f) f = 0f;
            return a + (b - a) * p + new Vector2(0f, power * 4f * f * (1f - f));
        };
    }

    private static TweenManager Tweens(Transform t) => t.GameObject.Runtime.Tweens;
}
