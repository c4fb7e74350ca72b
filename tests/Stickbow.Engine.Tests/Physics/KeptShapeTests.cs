/*
 * Turns a box on a kinematic body over by setting its object's scale to (-1, 1) and back, then
 * checks which fixture it holds and where the physics world finds it. A fixed step runs after a
 * scale change and before the checks, so the collider has been brought in line with its transform.
 * The identity of the first fixture tells reuse from a new build, and overlap queries show where
 * the shape really stands.
 */
using System.Numerics;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Tests.Support;

namespace Stickbow.Engine.Tests.Physics;

/// <summary>
/// A collider turned into a placement it had before (a pooled arrow handed from a right-facing archer to a
/// left-facing one and back, mirrored each time) takes back the fixtures it had there instead of building new
/// ones, and stands where a new build would.
/// </summary>
public sealed class KeptShapeTests
{
    [Fact]
    public void A_collider_mirrored_and_back_takes_its_old_fixtures_back_and_each_time_stands_on_its_own_side()
    {
        var w = TestWorld.Create();
        var go = w.Spawn("Arrow", Vector2.Zero);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        var box = go.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 0.2f), Offset = new Vector2(2f, 0f), IsTrigger = true });
        w.FixedSteps(1);
        var facingRight = box.Fixtures[0];

        go.Transform.LocalScale = new Vector2(-1f, 1f);
        w.FixedSteps(1);
        var facingLeft = box.Fixtures[0];
        Assert.NotSame(facingRight, facingLeft);
        // The box spans x 1.5 to 2.5, so mirrored it spans -2.5 to -1.5, and a 0.1 circle at x 2
        // must miss it.
        Assert.Same(box, w.Physics.OverlapCircle(new Vector2(-2f, 0f), 0.1f, ~0));
        Assert.Null(w.Physics.OverlapCircle(new Vector2(2f, 0f), 0.1f, ~0));

        go.Transform.LocalScale = Vector2.One;
        w.FixedSteps(1);
        Assert.Same(facingRight, box.Fixtures[0]);
        Assert.Same(box, w.Physics.OverlapCircle(new Vector2(2f, 0f), 0.1f, ~0));
        Assert.Null(w.Physics.OverlapCircle(new Vector2(-2f, 0f), 0.1f, ~0));

        go.Transform.LocalScale = new Vector2(-1f, 1f);
        w.FixedSteps(1);
        Assert.Same(facingLeft, box.Fixtures[0]);
        Assert.Same(box, w.Physics.OverlapCircle(new Vector2(-2f, 0f), 0.1f, ~0));
        // Fixtures kept for the other side must be off the body, or the arrow would touch things
        // on both sides.
        Assert.Single(rb.Body!.Body.FixtureList);
    }

    [Fact]
    public void A_collider_whose_shape_changed_builds_anew_rather_than_take_back_a_stale_one()
    {
        var w = TestWorld.Create();
        var go = w.Spawn("Arrow", Vector2.Zero);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var box = go.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 0.2f), Offset = new Vector2(2f, 0f) });
        w.FixedSteps(1);
        var first = box.Fixtures[0];
        go.Transform.LocalScale = new Vector2(-1f, 1f);
        w.FixedSteps(1);

        // Changed while mirrored: the scale goes back to its first value, but the fixture kept for
        // it spans 1.5 to 2.5 and the box now spans 3.5 to 4.5.
        box.Offset = new Vector2(4f, 0f);
        go.Transform.LocalScale = Vector2.One;
        w.FixedSteps(1);

        Assert.NotSame(first, box.Fixtures[0]);
        Assert.Same(box, w.Physics.OverlapCircle(new Vector2(4f, 0f), 0.1f, ~0));
        Assert.Null(w.Physics.OverlapCircle(new Vector2(2f, 0f), 0.1f, ~0));
    }
}
