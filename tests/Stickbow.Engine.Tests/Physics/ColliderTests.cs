/*
 * Checks where colliders really lie in the world after scaling, mirroring, resizing and moving.
 * Bounds gives the outer box, and tiny OverlapCircle probes tell whether a given point is covered.
 * Apart from the mirrored arm, the tests query without taking a fixed step, so a changed shape
 * must reach the queries by itself.
 */
using System.Numerics;
using Stickbow.Engine.Physics;

namespace Stickbow.Engine.Tests.Physics;

public sealed class ColliderTests
{
    [Fact]
    public void A_mirrored_parent_places_and_sizes_child_colliders_on_the_mirrored_side()
    {
        var w = TestWorld.Create();
        var fighter = w.Spawn("Fighter", new Vector2(10, 0));
        fighter.Transform.LocalScale = new Vector2(-2, 2);
        var arm = w.Spawn("Arm", Vector2.Zero, parent: fighter.Transform);
        arm.Transform.LocalPosition = new Vector2(1, 0);
        var box = arm.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1, 0.5f);
        box.Offset = new Vector2(0.5f, 0);
        w.FixedSteps(1);

        var b = box.Bounds;
        Assert.Equal(7f, b.Center.X, 4);        // 10 - 2 × (1 + 0.5)
        // The scale of -2 doubles the width without making it negative: 1 × 2 by 0.5 × 2.
        Assert.Equal(new Vector2(2, 1), b.Size);
        Assert.Same(box, w.Physics.OverlapCircle(new Vector2(7, 0), 0.1f));
        // Without the mirroring the box would sit here, at 10 + 2 × 1.5 = 13.
        Assert.Null(w.Physics.OverlapCircle(new Vector2(13, 0), 0.1f));
    }

    /// <summary>
    /// A 0.5 by 2 capsule has a cap radius of 0.25 and its upper cap centre at (0, 0.75). The probe
    /// at (0, 0.95) is 0.2 from that centre and hits, while (0.3, 0.95) is about 0.36 away and
    /// misses. The horizontal rows swap the axes.
    /// </summary>
    [Theory]
    [InlineData(CapsuleDirection2D.Vertical, 0.5f, 2f, 0f, 0.95f, true)]
    [InlineData(CapsuleDirection2D.Vertical, 0.5f, 2f, 0.3f, 0.95f, false)]  // the rounded corner is cut away
    [InlineData(CapsuleDirection2D.Horizontal, 2f, 0.5f, 0.95f, 0f, true)]
    [InlineData(CapsuleDirection2D.Horizontal, 2f, 0.5f, 0f, 0.3f, false)]
    public void Capsule_shape_has_round_ends(CapsuleDirection2D direction, float w0, float h0, float px, float py, bool inside)
    {
        var w = TestWorld.Create();
        var go = w.Spawn("Limb", Vector2.Zero);
        var capsule = go.AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(w0, h0);
        capsule.Direction = direction;

        Assert.Equal(inside, w.Physics.OverlapCircle(new Vector2(px, py), 0.01f) != null);
        // The size includes the round ends, so the outer box matches it exactly.
        Assert.Equal(new Vector2(w0, h0), capsule.Bounds.Size);
    }

    [Fact]
    public void A_concave_polygon_only_covers_its_own_outline()
    {
        var w = TestWorld.Create();
        var go = w.Spawn("L", Vector2.Zero);
        // An L shape: a 2 by 2 square without its upper right quarter.
        go.AddComponent<PolygonCollider2D>().Points = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

        Assert.NotNull(w.Physics.OverlapCircle(new Vector2(0.5f, 1.5f), 0.05f));
        Assert.NotNull(w.Physics.OverlapCircle(new Vector2(1.5f, 0.5f), 0.05f));
        // This point lies on the straight line from (2, 1) to (1, 2), so a shape filled out to its
        // convex hull would be hit.
        Assert.Null(w.Physics.OverlapCircle(new Vector2(1.5f, 1.5f), 0.05f));
    }

    [Fact]
    public void Resizing_and_moving_a_static_collider_takes_effect_for_the_next_query()
    {
        var w = TestWorld.Create();
        var wall = w.Spawn("Wall", Vector2.Zero, layer: 12);
        var box = wall.AddComponent<BoxCollider2D>();
        Assert.Null(w.Physics.OverlapCircle(new Vector2(2, 0), 0.1f));

        // A width of 5 reaches x = 2.5 and covers the probe at 2, which the starting size did not.
        box.Size = new Vector2(5, 1);
        Assert.NotNull(w.Physics.OverlapCircle(new Vector2(2, 0), 0.1f));
        wall.Transform.Position = new Vector2(0, 10);
        Assert.Null(w.Physics.OverlapCircle(new Vector2(2, 0), 0.1f));
        wall.Transform.LocalScale = new Vector2(1, 4);     // walls are sized by scale
        // Height 1 × 4 around y = 10 spans 8 to 12, so 8.2 is covered. Unscaled, the wall would
        // end at 9.5.
        Assert.NotNull(w.Physics.OverlapCircle(new Vector2(2, 8.2f), 0.1f));
    }
}
