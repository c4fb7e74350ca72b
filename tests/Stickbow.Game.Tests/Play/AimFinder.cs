using System.Numerics;
using Stickbow.Engine.Timing;
using Stickbow.Game.Archery;
using Stickbow.Game.Core;

namespace Stickbow.Game.Tests.Play;

/// <summary>
/// Finds the drag a player would make to put an arrow through a point: tries bow angles and draw
/// lengths, follows each arrow with the game's own flight rule, and keeps the closest pass.
/// </summary>
internal static class AimFinder
{
    public static Vector2 DragToHit(BowScript bow, Vector2 arrowAt, Vector2 target, float gravity)
    {
        var facingRight = bow.stickMan!.dirFire == DirectionFire.Right;
        var maxAngle = bow.maxAngle * MathF.PI / 180f;
        var best = (miss: float.MaxValue, drag: Vector2.Zero);
        for (var a = -maxAngle; a <= maxAngle; a += 0.004f)
        {
            for (var force = 0.4f; force <= bow.maxForce; force += 0.02f)
            {
                var v = ArrowFlight.LaunchVelocity(a, force, bow.ratioPerForce, facingRight);
                var miss = ClosestPass(arrowAt, v, gravity, target);
                if (miss < best.miss) best = (miss, BowAim.DragFor(a, force, facingRight));
            }
        }
        return best.drag;
    }

    private static float ClosestPass(Vector2 from, Vector2 v, float gravity, Vector2 target)
    {
        var best = float.MaxValue;
        for (var n = 1; n < 400; n++)
        {
            var p = ArrowFlight.PositionAfter(from, v.X, v.Y, gravity, GameTime.FixedStep, n);
            best = MathF.Min(best, Vector2.Distance(p, target));
            if (p.Y < target.Y - 10) break;
        }
        return best;
    }
}
