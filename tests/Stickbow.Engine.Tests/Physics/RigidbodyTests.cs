/*
 * Drives rigidbodies through whole simulated scenes and checks where they end up and what contacts
 * they report. Each test builds its own world, sets bodies up through components, advances it in
 * fixed steps of 0.02 s and reads the results from transforms, velocities and recorded contacts.
 * Most of the expected positions follow from simple sums of sizes, speeds and times. The cases
 * cover falling and landing, teleported kinematic bodies, constraints, leaving the simulation, and
 * forces given before the first step.
 */
using System.Numerics;
using Stickbow.Engine.Physics;

namespace Stickbow.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    [Fact]
    public void A_dynamic_body_falls_lands_on_a_static_box_and_reports_the_hit_once()
    {
        var w = TestWorld.Create();
        var ground = w.Spawn("Ground", new Vector2(0, -5));
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(20, 1);
        var ball = w.Spawn("Ball", new Vector2(0, 5));
        var rb = ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var log = ball.AddComponent<ContactRecorder>();

        w.FixedSteps(10);
        Assert.True(ball.Transform.Position.Y < 4.9f, "falls under gravity");
        Assert.True(rb.Velocity.Y < -1f);

        w.Seconds(3);
        Assert.Equal(-4f, ball.Transform.Position.Y, 1);   // resting on top: -5 + 0.5 + 0.5
        // The ball goes on resting on the ground long after landing, yet the contact may be
        // reported only once.
        Assert.Equal(["hit:Ground"], log.Log);
        Assert.True(log.Collisions[0].Normal.Y > 0.9f, "normal points from the ground toward the ball");
        Assert.True(log.Collisions[0].RelativeVelocity.Y < -5f, "approach speed is measured before the bounce");
    }

    // Animated limbs are kinematic bodies moved by their transforms: several teleported in one step
    // must each meet what they land on in that very step, as one moved alone does.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Bodies_teleported_together_onto_others_hit_them_in_that_step(int count)
    {
        var w = TestWorld.Create();
        // Without gravity the balls stay where they were spawned until a paddle reaches them.
        w.Physics.Gravity = Vector2.Zero;
        var balls = new List<ContactRecorder>();
        var paddles = new List<Stickbow.Engine.Core.GameObject>();
        for (var i = 0; i < count; i++)
        {
            // Pairs stand 6 units apart, so a ball can meet no paddle but its own.
            var ball = w.Spawn($"Ball{i}", new Vector2(i * 6, 0));
            ball.AddComponent<Rigidbody2D>();
            ball.AddComponent<CircleCollider2D>().Radius = 0.5f;
            balls.Add(ball.AddComponent<ContactRecorder>());
            var paddle = w.Spawn($"Paddle{i}", new Vector2(i * 6, 20));
            paddle.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            paddle.AddComponent<BoxCollider2D>().Size = new Vector2(2, 1);
            paddles.Add(paddle);
        }
        w.FixedSteps(2);

        // The paddle's underside comes to 0.8 - 0.5 = 0.3 while the ball's top is at 0.5, so they
        // overlap by 0.2 straight away. Before this the paddles were at y 20, so a hit in the log
        // can only come from the single step below.
        for (var i = 0; i < count; i++) paddles[i].Transform.Position = new Vector2(i * 6 - 0.3f, 0.8f);
        w.FixedSteps(1);

        for (var i = 0; i < count; i++) Assert.Equal([$"hit:Paddle{i}"], balls[i].Log);
    }

    [Fact]
    public void Frozen_body_follows_its_parent_then_falls_when_its_constraints_are_released()
    {
        var w = TestWorld.Create();
        var fighter = w.Spawn("Fighter", new Vector2(0, 0));
        var limb = w.Spawn("Arm", new Vector2(1, 2), 30f, fighter.Transform);
        var rb = limb.AddComponent<Rigidbody2D>();
        rb.Constraints = RigidbodyConstraints2D.FreezeAll;
        limb.AddComponent<BoxCollider2D>();

        w.Seconds(1);
        Assert.Equal(new Vector2(1, 2), limb.Transform.Position);
        fighter.Transform.Position = new Vector2(3, 0);   // the fighter bobs: frozen limbs come along
        w.FixedSteps(2);
        // The limb sits 1 to the right of its parent, so with the parent at 3 both body and
        // transform must read 4.
        Assert.Equal(4f, rb.Position.X, 4);
        Assert.Equal(4f, limb.Transform.Position.X, 4);
        rb.AddForce(new Vector2(0, 1000), ForceMode2D.Impulse); // ignored while frozen
        w.FixedSteps(5);
        Assert.Equal(2f, limb.Transform.Position.Y, 4);

        rb.Constraints = RigidbodyConstraints2D.None;      // death: the rag doll drops
        w.Seconds(1);
        // Starting from y 2 the limb must have dropped more than 3.5 in that second. It keeps its
        // parent, so releasing it must not depend on taking it out of the hierarchy.
        Assert.True(limb.Transform.Position.Y < -1.5f, $"released limb falls, y = {limb.Transform.Position.Y}");
        Assert.Equal(fighter.Transform, limb.Transform.Parent);
    }

    [Theory]
    [InlineData(RigidbodyConstraints2D.FreezePositionX, true, false)]
    [InlineData(RigidbodyConstraints2D.FreezePositionY, false, true)]
    [InlineData(RigidbodyConstraints2D.FreezeRotation, false, false)]
    public void Partial_constraints_hold_only_their_axis(RigidbodyConstraints2D constraints, bool xHeld, bool yHeld)
    {
        var w = TestWorld.Create();
        var go = w.Spawn("Coin", Vector2.Zero);
        var rb = go.AddComponent<Rigidbody2D>();
        go.AddComponent<BoxCollider2D>();
        rb.Constraints = constraints;
        // One push tries all three freedoms: applied 0.5 above the centre it gives sideways speed
        // and spin, while gravity supplies the movement along Y. Each row then freezes one of them
        // and expects the other two to go on.
        rb.AddForceAtPosition(new Vector2(50, 0), new Vector2(0, 0.5f), ForceMode2D.Impulse);
        w.FixedSteps(20);

        var p = go.Transform.Position;
        Assert.Equal(xHeld, MathF.Abs(p.X) < 1e-4f);
        Assert.Equal(yHeld, MathF.Abs(p.Y) < 1e-4f);
        Assert.Equal(constraints == RigidbodyConstraints2D.FreezeRotation, MathF.Abs(go.Transform.Rotation) < 1e-3f);
    }

    [Fact]
    public void Not_simulated_bodies_stay_put_and_leave_queries_until_simulated_again()
    {
        var w = TestWorld.Create();
        var go = w.Spawn("Coin", new Vector2(0, 3));
        var rb = go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>();
        w.FixedSteps(1);
        rb.Simulated = false;
        // Taken after the body has left, so a single step's movement during the 20 that follow
        // would show.
        var y = go.Transform.Position.Y;
        w.FixedSteps(20);

        Assert.Equal(y, go.Transform.Position.Y);
        Assert.Null(w.Physics.OverlapCircle(go.Transform.Position, 0.1f));
        rb.Simulated = true;
        // No step has run since the body was switched on again, so queries must see it at once.
        Assert.NotNull(w.Physics.OverlapCircle(go.Transform.Position, 0.1f));
        w.FixedSteps(5);
        Assert.True(go.Transform.Position.Y < y);
    }

    [Fact]
    public void A_force_given_on_the_frame_a_body_is_spawned_is_not_lost()
    {
        var w = TestWorld.Create();
        var go = w.Spawn("Coin", Vector2.Zero);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        go.AddComponent<CircleCollider2D>();
        // Given before the first step has run. An impulse of 10 on a mass of 1 gives speed 10, and
        // 50 steps of 0.02 s make one second, hence the expected 10 units of travel. Gravity is
        // off to keep Y at 0.
        rb.AddForce(new Vector2(10, 0), ForceMode2D.Impulse);
        w.FixedSteps(50);

        Assert.Equal(10f, rb.Velocity.X, 3);
        Assert.Equal(10f, go.Transform.Position.X, 1);
        Assert.Equal(0f, go.Transform.Position.Y, 3);
    }
}
