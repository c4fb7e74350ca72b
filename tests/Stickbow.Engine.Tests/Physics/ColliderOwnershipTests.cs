/*
 * Changes the body above a collider, or the collider's place on it, and checks that the simulation
 * follows. Each test first runs a few fixed steps so that the collider has settled where it is,
 * then makes one change at a time and steps again. The results are read from AttachedRigidbody,
 * Bounds, IsInWorld and overlap queries.
 */
using System.Numerics;
using Stickbow.Engine.Physics;

namespace Stickbow.Engine.Tests.Physics;

/// <summary>
/// The sync remembers which body a collider belongs to and where it sits on it; these are the changes
/// that must still reach the simulation although the collider's own transform stands still.
/// </summary>
public sealed class ColliderOwnershipTests
{
    [Fact]
    public void A_rigidbody_added_above_a_resting_collider_takes_it_along_and_a_disabled_one_takes_it_out()
    {
        var w = TestWorld.Create();
        var crate = w.Spawn("Crate", new Vector2(0, 10));
        var lid = w.Spawn("Lid", Vector2.Zero, parent: crate.Transform);
        lid.Transform.LocalPosition = Vector2.Zero;
        var box = lid.AddComponent<BoxCollider2D>();
        box.Size = Vector2.One;
        w.FixedSteps(5);
        Assert.Null(box.AttachedRigidbody);

        var rb = crate.AddComponent<Rigidbody2D>();
        w.Seconds(0.5f);
        Assert.Same(rb, box.AttachedRigidbody);
        // The lid started at y = 10 and has no body of its own, so a drop of more than 0.5 shows
        // that it falls with the crate.
        Assert.True(box.Bounds.Center.Y < 9.5f);

        // The collider must leave the world along with its disabled body, not stay behind as a
        // static one.
        rb.Enabled = false;
        w.FixedSteps(1);
        Assert.False(box.IsInWorld);
    }

    [Fact]
    public void A_collider_moved_to_another_body_or_along_its_own_follows_at_once()
    {
        var w = TestWorld.Create();
        var left = w.Spawn("Left", new Vector2(-5, 0));
        // Kinematic bodies are not pulled down by gravity, so the probes at x = -5 and x = 5 keep
        // their meaning.
        left.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var right = w.Spawn("Right", new Vector2(5, 0));
        var rightBody = right.AddComponent<Rigidbody2D>();
        rightBody.BodyType = RigidbodyType2D.Kinematic;
        var part = w.Spawn("Part", Vector2.Zero, parent: left.Transform);
        part.Transform.LocalPosition = Vector2.Zero;
        part.AddComponent<CircleCollider2D>().Radius = 0.5f;
        w.FixedSteps(3);
        Assert.NotNull(w.Physics.OverlapCircle(new Vector2(-5, 0), 0.1f));

        // Keeping the local position of zero makes the part jump from (-5, 0) to (5, 0). With the
        // world position kept it would stay at the left body.
        part.Transform.SetParent(right.Transform, worldPositionStays: false);
        w.FixedSteps(1);
        Assert.Same(rightBody, part.GetComponent<CircleCollider2D>()!.AttachedRigidbody);
        Assert.Null(w.Physics.OverlapCircle(new Vector2(-5, 0), 0.1f));
        Assert.NotNull(w.Physics.OverlapCircle(new Vector2(5, 0), 0.1f));

        // The body is the same now and only the offset changes: a radius of 0.5 around (5, 3) no
        // longer reaches the probe at (5, 0).
        part.Transform.LocalPosition = new Vector2(0, 3);
        w.FixedSteps(1);
        Assert.Null(w.Physics.OverlapCircle(new Vector2(5, 0), 0.1f));
        Assert.NotNull(w.Physics.OverlapCircle(new Vector2(5, 3), 0.1f));
    }
}
