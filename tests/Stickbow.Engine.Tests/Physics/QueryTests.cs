/*
 * Places colliders in a fresh world and asks the physics world for them by circle and by ray. No
 * step is run, so the queries must see colliders that were only just added. A mask has one bit for
 * each layer, and the scenes hold objects that must be left out by the mask alone or by distance
 * alone.
 */
using System.Numerics;
using Stickbow.Engine.Physics;

namespace Stickbow.Engine.Tests.Physics;

public sealed class QueryTests
{
    [Fact]
    public void Overlap_circle_finds_colliders_on_the_masked_layers_only_once_each()
    {
        var w = TestWorld.Create();
        var player = w.Spawn("Torso", new Vector2(2, 0), layer: 8);
        player.AddComponent<Rigidbody2D>().Constraints = RigidbodyConstraints2D.FreezeAll;
        player.AddComponent<CapsuleCollider2D>();                          // three pieces, one result
        var arrow = w.Spawn("Arrow", new Vector2(-2, 0), layer: 9);
        arrow.AddComponent<BoxCollider2D>().IsTrigger = true;
        // Its top is at y -2.5, inside the circle of radius 4, so the mask alone keeps it out.
        w.Spawn("Ground", new Vector2(0, -3), layer: 0).AddComponent<BoxCollider2D>().Size = new Vector2(20, 1);
        // This one is on a masked layer, so distance alone keeps it out.
        w.Spawn("Far", new Vector2(20, 0), layer: 8).AddComponent<CircleCollider2D>();

        var results = new List<Collider2D>();
        var count = w.Physics.OverlapCircle(Vector2.Zero, 4f, (1 << 8) | (1 << 9), results);

        Assert.Equal(2, count);
        Assert.Equal(["Arrow", "Torso"], results.Select(c => c.Name).Order());
        Assert.Equal("Torso", w.Physics.OverlapCircle(Vector2.Zero, 4f, 1 << 8)?.Name);
        Assert.Null(w.Physics.OverlapCircle(Vector2.Zero, 1f, 1 << 8));
    }

    [Fact]
    public void Raycast_returns_the_nearest_hit_on_the_mask()
    {
        var w = TestWorld.Create();
        w.Spawn("Near", new Vector2(3, 0), layer: 1).AddComponent<BoxCollider2D>();
        w.Spawn("Far", new Vector2(6, 0), layer: 2).AddComponent<BoxCollider2D>();

        Assert.True(w.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f, PhysicsWorld.AllLayers, out var hit));
        Assert.Equal("Near", hit.Collider.Name);
        // The box is one unit wide, so its near face is at 3 - 0.5 = 2.5; a ray of length 2
        // therefore ends short of it.
        Assert.Equal(2.5f, hit.Distance, 1);
        Assert.True(w.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f, 1 << 2, out hit));
        Assert.Equal("Far", hit.Collider.Name);
        Assert.False(w.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 2f, PhysicsWorld.AllLayers, out _));
    }
}
