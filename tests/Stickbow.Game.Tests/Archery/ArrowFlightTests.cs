/*
 * Checks free flight against ArrowFlight's closed formula, along with the arrow's heading and its
 * return to the pool outside the view. Each test launches loose arrows in an ArcheryField without
 * fighters and advances either a set number of physics steps or whole frames. Positions are
 * compared with small tolerances, since the flight adds up floats step by step.
 */
using System.Numerics;
using Stickbow.Game.Archery;
using Stickbow.Game.Core;
using Stickbow.Engine.Timing;

namespace Stickbow.Game.Tests.Archery;

public sealed class ArrowFlightTests
{
    [Theory]
    [InlineData(20f, 10f, 25f, 1)]
    [InlineData(20f, 10f, 25f, 37)]
    [InlineData(-31.5f, 18f, 25f, 60)]
    [InlineData(12f, -3f, 0f, 25)]
    [InlineData(5f, 30f, 1f, 80)]
    public void An_arrow_after_n_steps_is_exactly_at_the_closed_form(float vx, float vy, float gravity, int steps)
    {
        using var field = new ArcheryField();
        // Starts on the side opposite to the direction of travel, so a long flight crosses the
        // field instead of leaving it at once.
        var origin = new Vector2(vx < 0 ? 20 : -20, 0);
        var template = new ArrowTemplate(field.Bows[0].Look) { Gravity = gravity };
        var arrow = field.Launch(origin, new Vector2(vx, vy), template: template);

        field.FixedSteps(steps);

        var expected = ArrowFlight.PositionAfter(origin, vx, vy, gravity, GameTime.FixedStep, steps);
        Assert.True(arrow.isFly);
        Assert.Equal(expected.X, arrow.Transform.Position.X, 2e-3f);
        Assert.Equal(expected.Y, arrow.Transform.Position.Y, 2e-3f);
        // Each step takes gravity times the step length off the vertical speed; with gravity 0 it
        // stays at its launch value.
        Assert.Equal(vy - gravity * GameTime.FixedStep * steps, arrow.verticalSpeed, 1e-3f);
    }

    [Fact]
    public void A_flying_arrow_points_along_its_path_whichever_way_it_is_mirrored()
    {
        using var field = new ArcheryField();
        var right = field.Launch(new Vector2(-20, 0), new Vector2(20, 20));
        var left = field.Launch(new Vector2(20, 0), new Vector2(-20, 20));
        left.Transform.LocalScale = new Vector2(-1, 1);

        field.Game.RunFrames(3);

        foreach (var arrow in new[] { right, left })
        {
            // Transforming local +x takes in both rotation and mirroring, so the nose is where the
            // arrow visibly points. A dot product above 0.999 allows under three degrees of error.
            var nose = arrow.Transform.TransformPoint(Vector2.UnitX) - arrow.Transform.Position;
            var path = Vector2.Normalize(new Vector2(arrow.horizontalSpeed, arrow.verticalSpeed));
            Assert.True(Vector2.Dot(Vector2.Normalize(nose), path) > 0.999f, $"{arrow.horizontalSpeed}: nose {nose}, path {path}");
        }
    }

    [Fact]
    public void An_arrow_far_outside_the_view_goes_back_to_the_pool()
    {
        using var field = new ArcheryField();
        var arrow = field.Launch(new Vector2(0, 0), new Vector2(80, 0), template: new ArrowTemplate(field.Bows[0].Look) { Gravity = 0 });
        var edge = field.Controller.width + 3;

        // Edge over distance per step, truncated, less one, stops just inside: a quotient of 14.4
        // gives 13 steps, and three more make 16, past the edge.
        field.FixedSteps((int)(edge / (80 * GameTime.FixedStep)) - 1);
        Assert.True(arrow.GameObject.ActiveSelf);
        field.FixedSteps(3);
        Assert.False(arrow.GameObject.ActiveSelf);
        Assert.False(arrow.isFly);
    }
}
