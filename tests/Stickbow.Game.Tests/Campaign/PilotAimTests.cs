/*
 * Checks the computed aim by replaying it: Solve picks angle, force and step count, and a small
 * simulation must bring the arrow to the target in that many steps. A second test turns a shot
 * into a drag and back through BowAim.
 */
using System.Numerics;
using Stickbow.Game.Archery;
using Stickbow.Game.Core.Campaign;

namespace Stickbow.Game.Tests.Campaign;

public sealed class PilotAimTests
{
    private const float Dt = 0.02f, Ratio = 7f, MaxForce = 4.5f, MaxAngle = 60f;

    [Theory]
    [InlineData(-20, -9, 19, -9, 9.8f)]
    [InlineData(-20, -9, 22, 2.5f, 9.8f)]
    [InlineData(-20, -9, 15, -3.5f, 20f)]
    [InlineData(20, -9, -18, -9, 9.8f)]     // shooting left
    [InlineData(-10, -9, -2, -9, 0f)]       // no gravity: a flat shot
    public void The_solved_launch_reaches_the_target_after_its_step_count(float ax, float ay, float tx, float ty, float g)
    {
        var from = new Vector2(ax, ay);
        var target = new Vector2(tx, ty);

        var shot = PilotAim.Solve(from, target, g, Dt, Ratio, MaxForce, MaxAngle)!.Value;
        var v = ArrowFlight.LaunchVelocity(shot.Angle, shot.Force, Ratio, facingRight: tx > ax);
        var arrow = from;
        for (var i = 0; i < shot.Steps; i++)
        {
            // The arrow moves before gravity changes its speed. Swapping the two lines would shift
            // the height by g × Dt² per step and miss the solved target.
            arrow += v * Dt;
            v.Y -= g * Dt;
        }

        Assert.InRange(shot.Force, 0, MaxForce);
        Assert.InRange(Math.Abs(shot.Angle), 0, MaxAngle * MathF.PI / 180);
        // Two decimals leave room for float error built up over the steps.
        Assert.Equal(tx, arrow.X, 2);
        Assert.Equal(ty, arrow.Y, 2);
    }

    [Theory]
    [InlineData(true, -0.3f)]
    [InlineData(true, 0.2f)]
    [InlineData(false, -0.3f)]
    public void The_drag_gives_back_the_bow_angle(bool facingRight, float angle)
    {
        var drag = PilotAim.DragFor(new PilotAim.Shot(angle, 3f, 10), facingRight);

        var theta = BowAim.Angle(drag, facingRight, isAuto: false, maxAngleDegrees: 60);

        Assert.Equal(angle, theta, 4);
        Assert.Equal(3f, drag.Length(), 4);
        // The drag points away from the shot, so facing right means a negative X.
        Assert.Equal(facingRight, drag.X < 0);
    }

    /// <summary>
    /// Too far for the allowed force, so the answer is null and callers must check for it.
    /// </summary>
    [Fact]
    public void An_unreachable_target_gives_no_shot() =>
        Assert.Null(PilotAim.Solve(Vector2.Zero, new Vector2(500, 0), 9.8f, Dt, Ratio, MaxForce, MaxAngle));
}
