using System.Numerics;
using Stickbow.Engine.Physics;
using Stickbow.Game.Archery;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Core.Campaign;

/// <summary>
/// Whether an arrow's path passes the sliding barrier: where the block will be when the arrow gets to
/// it decides. A spinning block sweeps a circle; a sliding one keeps its shape; half an arrow spare.
/// </summary>
public sealed class BarrierCheck : PilotAim.IPathCheck
{
    private BarrierController? _barrier;
    private float _gravity, _dt;

    public void Set(BarrierController barrier, float gravity, float dt)
    {
        _barrier = barrier;
        _gravity = gravity;
        _dt = dt;
    }

    public bool IsClear(Vector2 from, Vector2 velocity, int steps)
    {
        var b = _barrier;
        if (b == null) return true;
        var centre = b.Transform.Position;
        var size = b.GetComponent<BoxCollider2D>()?.Size ?? new Vector2(2, 6);
        var half = (b.isRotate ? new Vector2(size.Length() / 2) : size / 2) + Vector2.One;
        for (var i = 1; i <= steps; i++)
        {
            var p = ArrowFlight.PositionAfter(from, velocity.X, velocity.Y, _gravity, _dt, i);
            if (MathF.Abs(p.X - centre.X) > half.X) continue;
            if (MathF.Abs(p.Y - YAfter(b, i * _dt)) <= half.Y) return false;
        }
        return true;
    }

    /// <summary>The barrier's height after <paramref name="seconds"/>, bouncing between its bounds.</summary>
    public static float YAfter(BarrierController b, float seconds)
    {
        var (low, high) = (b.minAndMaxY.X, b.minAndMaxY.Y);
        var y = b.Transform.Position.Y;
        var dir = b.dirMove.Y >= 0 ? 1f : -1f;
        var travel = b.speedMove * seconds;
        for (var guard = 0; travel > 0 && guard < 8; guard++)
        {
            var room = dir > 0 ? high - y : y - low;
            if (travel <= room) return y + dir * travel;
            y = dir > 0 ? high : low;
            travel -= Math.Max(room, 0);
            dir = -dir;
        }
        return y;
    }
}
