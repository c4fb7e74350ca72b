/*
 * Checks how world position, rotation and scale follow from local values down a parent chain, and
 * how world writes and reparenting are turned back into local values. Each test builds a fresh
 * EngineFixture, poses a small parent-child pair and compares the world results, with angles in
 * degrees. Positions mostly go through Near, because the trigonometry leaves rounding errors that
 * exact equality would reject.
 */
using System.Numerics;

namespace Stickbow.Engine.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// Measures the distance between the points, so the 1e-4 tolerance covers x and y together. A
    /// NaN result fails too, since no comparison with NaN is true.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_and_rotation_compose_down_the_chain()
    {
        var f = new EngineFixture();
        var a = f.Create("a");
        a.Transform.LocalPosition = new Vector2(10, 0);
        a.Transform.LocalRotation = 90;
        var b = a.CreateChild("b");
        b.Transform.LocalPosition = new Vector2(2, 0);
        b.Transform.LocalRotation = 30;
        // The parent's 90 degrees turn b's offset (2, 0) into (0, 2), which added to (10, 0) gives
        // (10, 2). The rotations add up to 90 + 30 = 120.
        Near(new Vector2(10, 2), b.Transform.Position);
        Assert.Equal(120, b.Transform.Rotation, 3);
        Near(new Vector2(MathF.Cos(120 * MathF.PI / 180), MathF.Sin(120 * MathF.PI / 180)), b.Transform.Right);
    }

    [Fact]
    public void A_mirrored_parent_reflects_positions_and_reverses_rotations()
    {
        var f = new EngineFixture();
        var a = f.Create("a");
        a.Transform.LocalScale = new Vector2(-1, 1);
        var b = a.CreateChild("b");
        b.Transform.LocalPosition = new Vector2(3, 1);
        b.Transform.LocalRotation = 30;
        // The parent's scale flips x only, so (3, 1) lands at (-3, 1), and a turn of 30 degrees
        // seen in the mirror runs the other way, as -30.
        Near(new Vector2(-3, 1), b.Transform.Position);
        Assert.Equal(-30, b.Transform.Rotation, 3);
        Near(new Vector2(-1, 1), b.Transform.LossyScale);
        // A point on the child's x axis lands where the mirrored picture puts it.
        Near(new Vector2(-3 - MathF.Cos(MathF.PI / 6), 1 + MathF.Sin(MathF.PI / 6)), b.Transform.TransformPoint(new Vector2(1, 0)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_or_resets_the_world_pose(bool worldPositionStays)
    {
        var f = new EngineFixture();
        var parent = f.Create("p");
        parent.Transform.LocalPosition = new Vector2(5, 5);
        parent.Transform.LocalRotation = 45;
        var child = f.Create("c");
        child.Transform.LocalPosition = new Vector2(1, 2);
        child.Transform.LocalRotation = 10;
        child.Transform.SetParent(parent.Transform, worldPositionStays);
        // Keeping the world pose means new local values must be worked out under the parent.
        // Otherwise the local values stay and the parent's turn is added: 45 + 10 = 55.
        if (worldPositionStays)
        {
            Near(new Vector2(1, 2), child.Transform.Position);
            Assert.Equal(10, child.Transform.Rotation, 3);
        }
        else
        {
            Assert.Equal(new Vector2(1, 2), child.Transform.LocalPosition);
            Assert.Equal(55, child.Transform.Rotation, 3);
        }
        Assert.Same(parent.Transform, child.Transform.Parent);
        // Create made the child a root of the scene, so reparenting has to take it off that list
        // as well.
        Assert.DoesNotContain(child, f.Scene.Roots);
    }

    [Fact]
    public void Setting_world_position_under_a_rotated_parent_lands_there()
    {
        var f = new EngineFixture();
        var p = f.Create("p");
        p.Transform.LocalPosition = new Vector2(-4, 2);
        p.Transform.LocalRotation = -70;
        p.Transform.LocalScale = new Vector2(-2, 2);
        var c = p.CreateChild("c");
        // The parent is turned and mirrored, so both setters must undo the flip as well as the
        // turn: a world rotation of 15 needs the local one to be -70 - 15 = -85.
        c.Transform.Position = new Vector2(7, -3);
        c.Transform.Rotation = 15;
        Near(new Vector2(7, -3), c.Transform.Position);
        Assert.Equal(15, c.Transform.Rotation, 3);
    }

    [Fact]
    public void Parenting_under_its_own_child_is_refused()
    {
        var f = new EngineFixture();
        var a = f.Create("a");
        var b = a.CreateChild("b");
        // Accepting this would make each object the other's ancestor, and a walk up the parents
        // would never end.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
