/*
 * Takes bodies out of the physics world and puts them back, and compares what comes back with what
 * a new body would do. The small helpers build boxes and ground, switch a body in or out, and read
 * the Aether world's own body list. From there the tests look at identity and step order, state on
 * return, contact events, changes made while out, allocation, and what destruction leaves behind.
 * Some checks run straight after the rejoin with no step between, so the rejoin has to take effect
 * at once.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Tests.Support;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Stickbow.Engine.Tests.Physics;

/// <summary>
/// A body that leaves the simulation (an arrow that sticks, or goes back to its pool) and joins it again
/// keeps its Aether body and fixtures, and must come back exactly as a new body would.
/// </summary>
public sealed class RejoinTests
{
    public enum Leave { NotSimulated, RigidbodyDisabled, ObjectDeactivated }

    /// <summary>
    /// Switches a body in or out by one of three routes, so that one test can demand the same
    /// result from each. The same route must be used both ways: a body taken out by disabling its
    /// rigidbody does not return by setting `Simulated`.
    /// </summary>
    private static void SetIn(Rigidbody2D rb, Leave how, bool inWorld)
    {
        switch (how)
        {
            case Leave.NotSimulated: rb.Simulated = inWorld; break;
            case Leave.RigidbodyDisabled: rb.Enabled = inWorld; break;
            case Leave.ObjectDeactivated: rb.GameObject.SetActive(inWorld); break;
        }
    }

    private static Rigidbody2D Box(TestWorld w, string name, Vector2 at, RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        var go = w.Spawn(name, at);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.BodyType = type;
        go.AddComponent<BoxCollider2D>();
        return rb;
    }

    private static void Ground(TestWorld w, float y) => w.Spawn("Ground", new Vector2(0, y)).AddComponent<BoxCollider2D>().Size = new Vector2(60, 1);

    /// <summary>
    /// Call this while the body is in the simulation and keep the result: an Aether body that has
    /// been removed no longer has a world.
    /// </summary>
    private static AetherWorld AetherOf(Rigidbody2D rb) => rb.Body!.Body.World;

    /// <summary>
    /// Names the bodies in the order of Aether's list, which is the order they are stepped in. It
    /// relies on the `Tag` of each Aether body being its `PhysicsBody`; any other tag would throw
    /// here.
    /// </summary>
    private static List<string> StepOrder(AetherWorld world)
    {
        var names = new List<string>();
        foreach (var b in world.BodyList) names.Add(((PhysicsBody)b.Tag).Transform.GameObject.Name);
        return names;
    }

    [Theory]
    [InlineData(Leave.NotSimulated)]
    [InlineData(Leave.RigidbodyDisabled)]
    [InlineData(Leave.ObjectDeactivated)]
    public void A_rejoining_body_is_its_old_body_stepped_after_the_bodies_that_joined_while_it_was_out(Leave how)
    {
        var w = TestWorld.Create();
        var a = Box(w, "A", new Vector2(0, 0));
        Box(w, "B", new Vector2(5, 0));
        w.FixedSteps(1);
        var world = AetherOf(a);
        var body = a.Body!.Body;
        var fixture = a.GetComponent<BoxCollider2D>()!.Fixtures[0];

        SetIn(a, how, false);
        w.FixedSteps(1);
        Assert.Equal(["B"], StepOrder(world));
        // C joins while A is out, so A has to come back behind it, giving B, C, A and not its old
        // place at the front.
        Box(w, "C", new Vector2(10, 0));
        w.FixedSteps(1);
        SetIn(a, how, true);
        w.FixedSteps(1);

        Assert.Same(body, a.Body!.Body);
        Assert.Same(fixture, a.GetComponent<BoxCollider2D>()!.Fixtures[0]);
        Assert.Equal(["B", "C", "A"], StepOrder(world));
        // The engine's own count must agree with Aether's list, or a body was left in one of them
        // or entered twice.
        Assert.Equal(w.Physics.BodyCount, world.BodyList.Count);
    }

    [Fact]
    public void A_rejoined_body_starts_at_its_transform_with_its_velocity_awake_and_without_forces_given_before_it_left()
    {
        var w = TestWorld.Create();
        Ground(w, -1);
        var rb = Box(w, "Crate", new Vector2(0, 0.1f));
        // The crate starts 0.1 above the ground's top at y -0.5, and three seconds let it drop,
        // settle and fall asleep. Starting from sleep is what gives the later check for an awake
        // body its meaning.
        w.Seconds(3);
        Assert.True(rb.IsSleeping);

        // No step runs between this force and leaving, so it is still pending when the body goes
        // out. Carried over, it would drive the crate upward on the first step, where gravity
        // alone gives a negative Y velocity.
        rb.AddForce(new Vector2(0, 5000));
        rb.Simulated = false;
        rb.Transform.Position = new Vector2(10, 5);
        rb.Transform.Rotation = 30f;
        rb.Velocity = new Vector2(3, 0);
        rb.Simulated = true;

        // Read before any step: position and rotation must already be those set on the transform
        // while the body was out.
        Assert.Equal(new Vector2(10, 5), rb.Position);
        Assert.Equal(30f, rb.Rotation, 3);
        Assert.False(rb.IsSleeping);
        w.FixedSteps(1);
        Assert.Equal(3f, rb.Velocity.X, 3);
        Assert.True(rb.Velocity.Y < 0, "the force given before it left was carried over");
    }

    [Fact]
    public void Contacts_end_when_a_body_leaves_and_begin_again_when_it_rejoins_touching()
    {
        var w = TestWorld.Create();
        Ground(w, -1);
        var zone = w.Spawn("Zone", new Vector2(0, 0));
        var zoneBox = zone.AddComponent<BoxCollider2D>();
        zoneBox.IsTrigger = true;
        // The zone spans -2 to 2 on both axes, so the crate is inside it from the start and still
        // inside when resting on the ground.
        zoneBox.Size = new Vector2(4, 4);
        var rb = Box(w, "Crate", new Vector2(0, 0.1f));
        var log = rb.GameObject.AddComponent<ContactRecorder>();
        w.Seconds(1);
        // Sorted because both contacts are expected but their order is not part of the test.
        Assert.Equal(["enter:Zone", "hit:Ground"], log.Log.Order());

        log.Log.Clear();
        rb.Simulated = false;
        w.FixedSteps(2);
        Assert.Equal(["exit:Zone"], log.Log);
        log.Log.Clear();
        rb.Simulated = true;
        w.FixedSteps(2);

        Assert.Equal(["enter:Zone", "hit:Ground"], log.Log.Order());
    }

    /// <summary>
    /// What is done to the body or its collider while it is out of the simulation; `None` is the
    /// control case.
    /// </summary>
    public enum Change { None, Resized, ColliderMovedOnBody, ColliderAdded, ColliderDisabled, ColliderDestroyed, MadeDynamic, MadeStatic }

    /// <summary>A kinematic body with a unit box on a child at its origin; the probe is a point beside it.</summary>
    [Theory]
    [InlineData(Change.None, 0f, true, true)]
    [InlineData(Change.None, 2f, false, true)]
    [InlineData(Change.Resized, 2f, true, true)]
    [InlineData(Change.ColliderMovedOnBody, 2f, true, true)]
    [InlineData(Change.ColliderMovedOnBody, 0f, false, true)]
    [InlineData(Change.ColliderAdded, 2f, true, true)]
    [InlineData(Change.ColliderDisabled, 0f, false, true)]
    [InlineData(Change.ColliderDestroyed, 0f, false, true)]
    [InlineData(Change.MadeDynamic, 0f, true, true)]
    [InlineData(Change.MadeStatic, 0f, true, false)]
    public void What_changed_while_a_body_was_out_is_there_when_it_rejoins(Change change, float probeX, bool hit, bool movesWhenPushed)
    {
        // The unit box spans x -0.5 to 0.5, so a probe at 2 misses it unchanged. Resized to 5 wide
        // it spans -2.5 to 2.5, and moved by 2 it spans 1.5 to 2.5, so both are hit at 2, and the
        // moved one is missed at 0.
        var w = TestWorld.Create();
        var go = w.Spawn("Body", Vector2.Zero);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.GravityScale = 0f;
        var part = w.Spawn("Part", Vector2.Zero, parent: go.Transform);
        var box = part.AddComponent<BoxCollider2D>();
        w.FixedSteps(1);

        rb.Simulated = false;
        w.FixedSteps(1);
        switch (change)
        {
            case Change.Resized: box.Size = new Vector2(5, 1); break;
            case Change.ColliderMovedOnBody: part.Transform.LocalPosition = new Vector2(2, 0); break;
            case Change.ColliderAdded: w.Spawn("Extra", new Vector2(2, 0), parent: go.Transform).AddComponent<CircleCollider2D>(); break;
            case Change.ColliderDisabled: box.Enabled = false; break;
            case Change.ColliderDestroyed: w.Runtime.Destroy(part); break;
            case Change.MadeDynamic: rb.BodyType = RigidbodyType2D.Dynamic; break;
            case Change.MadeStatic: rb.BodyType = RigidbodyType2D.Static; break;
        }
        // This step runs with the body still out, and the probe below follows the rejoin without
        // another, so the change must be in place the moment the body is back.
        w.FixedSteps(1);
        rb.Simulated = true;

        Assert.Equal(hit, w.Physics.OverlapCircle(new Vector2(probeX, 0), 0.1f) != null);
        // Ten steps of 0.02 s at speed 5 carry the body about 1 unit down, well past the 0.1
        // limit. Gravity is off, so this velocity is the sole cause of movement, and a static body
        // must ignore it.
        rb.Velocity = new Vector2(0, -5);
        w.FixedSteps(10);
        Assert.Equal(movesWhenPushed, go.Transform.Position.Y < -0.1f);
    }

    [Fact]
    public void Leaving_and_rejoining_again_and_again_allocates_nothing()
    {
        var w = TestWorld.Create();
        Ground(w, -3);
        var shield = w.Spawn("Shield", new Vector2(0, 2)).AddComponent<BoxCollider2D>();
        var arrows = new List<Rigidbody2D>();
        for (var i = 0; i < 20; i++)
        {
            var rb = Box(w, "Arrow", new Vector2(i - 10, 0), RigidbodyType2D.Kinematic);
            rb.GetComponent<BoxCollider2D>()!.IsTrigger = true;
            arrows.Add(rb);
        }
        // Floating clear of the ground: Aether allocates a little of its own for a dynamic body touching a static one.
        var crate = Box(w, "Crate", new Vector2(0, 6));
        crate.GravityScale = 0f;

        void Cycle(int n)
        {
            // Arrows, shield and crate leave and return at different rates, so they meet in many
            // combinations. At n = 6 the arrows are in, the shield is off, the crate is active and
            // arrow 6 is moved to (6, 1).
            for (var i = 0; i < arrows.Count; i++) arrows[i].Simulated = n % 2 == 0;
            shield.Enabled = n % 3 != 0;
            crate.GameObject.SetActive(n % 4 != 0);
            arrows[n % arrows.Count].Transform.Position = new Vector2(n % 7, n % 5);
            w.FixedSteps(1);
        }

        // The cycle repeats every 420 steps; the first round lets the engine's and Aether's lists grow to size.
        const int round = 420;
        for (var n = 0; n < round; n++) Cycle(n);
        Assert.Equal(0, Allocations.Of(() =>
        {
            for (var n = 0; n < round; n++) Cycle(n);
        }));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroyed_objects_leave_nothing_behind_whether_they_were_in_the_world_or_out(bool outFirst)
    {
        var w = TestWorld.Create();
        var keep = Box(w, "Keep", new Vector2(-5, 0));
        var rb = Box(w, "Crate", Vector2.Zero);
        var wall = w.Spawn("Wall", new Vector2(5, 0)).AddComponent<BoxCollider2D>();
        w.FixedSteps(1);
        // Taken from the body that survives, since the crate may be out and will be destroyed.
        var world = AetherOf(keep);
        // Both start in the world and may then leave it, so destruction is tried on live bodies
        // and on ones kept aside for a return.
        if (outFirst)
        {
            rb.Simulated = false;
            wall.Enabled = false;
            w.FixedSteps(1);
        }

        w.Runtime.Destroy(rb.GameObject);
        w.Runtime.Destroy(wall.GameObject);
        w.FixedSteps(1);

        Assert.Equal(["Keep"], StepOrder(world));
        // The wall has no rigidbody and stands on a static body of its own, which must go as well,
        // leaving one.
        Assert.Equal(1, w.Physics.BodyCount);
        Assert.Null(rb.Spare);
        Assert.Null(wall.SpareStaticBody);
        Assert.Empty(wall.Fixtures);
    }
}
