/*
 * Flies thin kinematic trigger arrows at targets and checks the enter and exit events that both
 * sides record. `Target` and `Arrow` build the two parties, `MoveEachStep` carries the arrow along
 * in each fixed step, and a `ContactRecorder` on an object keeps its events in order. The
 * distances are chosen so that an arrow has passed fully through before the run ends, which is
 * what makes an exit certain. Other cases hold the arrow still and change its position or the
 * target's active state instead.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;

namespace Stickbow.Engine.Tests.Physics;

public sealed class TriggerTests
{
    public enum TargetKind { Kinematic, Static, FrozenDynamic, SleepingDynamic }

    /// <summary>
    /// Builds a unit box of the given kind. `Static` has no case in the switch because a collider
    /// without a rigidbody is static already.
    /// </summary>
    private static GameObject Target(TestWorld w, TargetKind kind, Vector2 at)
    {
        var go = w.Spawn("Target", at);
        go.AddComponent<BoxCollider2D>();
        switch (kind)
        {
            case TargetKind.Kinematic: go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic; break;
            case TargetKind.FrozenDynamic: go.AddComponent<Rigidbody2D>().Constraints = RigidbodyConstraints2D.FreezeAll; break;
            case TargetKind.SleepingDynamic:
                var rb = go.AddComponent<Rigidbody2D>();
                // With gravity off and nothing pushing it, the body is still at rest in its place
                // when the arrow arrives.
                rb.GravityScale = 0f;
                break;
        }
        return go;
    }

    /// <summary>
    /// Builds the arrow as a trigger 1.6 long and 0.12 thick on a kinematic body. A zero velocity
    /// gives one that holds its place.
    /// </summary>
    private static (GameObject Go, MoveEachStep Mover) Arrow(TestWorld w, Vector2 at, Vector2 velocity, float rotation = 0f, int layer = 0)
    {
        var go = w.Spawn("Arrow", at, rotation, layer: layer);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1.6f, 0.12f);
        box.IsTrigger = true;
        var mover = go.AddComponent<MoveEachStep>();
        mover.Velocity = velocity;
        return (go, mover);
    }

    [Theory]
    [InlineData(TargetKind.Kinematic)]
    [InlineData(TargetKind.Static)]
    [InlineData(TargetKind.FrozenDynamic)]
    [InlineData(TargetKind.SleepingDynamic)]
    public void A_kinematic_trigger_passing_any_kind_of_body_reports_enter_once_then_exit_once(TargetKind kind)
    {
        var w = TestWorld.Create();
        var target = Target(w, kind, Vector2.Zero);
        var targetLog = target.AddComponent<ContactRecorder>();
        var (arrow, _) = Arrow(w, new Vector2(-5, 0), new Vector2(5, 0));
        var arrowLog = arrow.AddComponent<ContactRecorder>();

        // The arrow covers 10 units, from x -5 to 5. Its tip meets the box at -0.5 after 3.7 units
        // and its tail clears 0.5 after 6.3, so both events fall inside the two seconds.
        w.Seconds(2);

        Assert.Equal(["enter:Target", "exit:Target"], arrowLog.Log);
        Assert.Equal(["enter:Arrow", "exit:Arrow"], targetLog.Log);
    }

    [Fact]
    public void Ignored_layer_pairs_never_trigger_and_others_still_do()
    {
        var w = TestWorld.Create();
        w.Physics.IgnoreLayerCollision(8, 9);
        // Set as (8, 9) and read as (9, 8): the pair has no order.
        Assert.True(w.Physics.GetIgnoreLayerCollision(9, 8));
        var enemy = Target(w, TargetKind.FrozenDynamic, Vector2.Zero);
        enemy.Layer = 9;
        var ally = Target(w, TargetKind.FrozenDynamic, new Vector2(0, 3));
        ally.Layer = 10;
        var (a, _) = Arrow(w, new Vector2(-3, 0), new Vector2(5, 0), layer: 8);
        // A second lane 3 units higher, with an arrow on the same layer, shows that it is the pair
        // that is ignored and not layer 8 as a whole.
        var (b, _) = Arrow(w, new Vector2(-3, 3), new Vector2(5, 0), layer: 8);
        var logA = a.AddComponent<ContactRecorder>();
        var logB = b.AddComponent<ContactRecorder>();

        w.Seconds(2);

        Assert.Empty(logA.Log);
        Assert.Equal(["enter:Target", "exit:Target"], logB.Log);
        // Layers run from 0 to 31, so 32 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => w.Physics.IgnoreLayerCollision(32, 0));
    }

    [Fact]
    public void Callbacks_reach_behaviours_on_the_rigidbody_object_of_a_child_collider()
    {
        var w = TestWorld.Create();
        var fighter = w.Spawn("Fighter", Vector2.Zero);
        fighter.AddComponent<Rigidbody2D>().Constraints = RigidbodyConstraints2D.FreezeAll;
        var fighterLog = fighter.AddComponent<ContactRecorder>();
        var head = w.Spawn("Head", new Vector2(0, 2), parent: fighter.Transform);
        // The head has no rigidbody of its own, so its collider belongs to the fighter's body, and
        // both objects must be told of the same crossing.
        head.AddComponent<CircleCollider2D>();
        var headLog = head.AddComponent<ContactRecorder>();
        Arrow(w, new Vector2(-3, 2), new Vector2(10, 0));

        w.FixedSteps(30);

        Assert.Equal(["enter:Arrow", "exit:Arrow"], headLog.Log);
        Assert.Equal(["enter:Arrow", "exit:Arrow"], fighterLog.Log);
    }

    [Fact]
    public void Deactivating_a_touching_collider_sends_an_exit_after_the_next_step_and_nothing_more()
    {
        var w = TestWorld.Create();
        var target = Target(w, TargetKind.Static, Vector2.Zero);
        // The arrow spans x -1.8 to -0.2 and the target starts at -0.5, so they overlap from the
        // start without moving.
        var (arrow, mover) = Arrow(w, new Vector2(-1, 0), Vector2.Zero);
        var log = arrow.AddComponent<ContactRecorder>();
        w.FixedSteps(2);
        Assert.Equal(["enter:Target"], log.Log);

        target.SetActive(false);
        // Deactivating sends nothing by itself; the exit comes with the next step, and the further
        // steps show that it is not repeated.
        Assert.Single(log.Log);
        w.FixedSteps(3);
        Assert.Equal(["enter:Target", "exit:Target"], log.Log);

        target.SetActive(true);
        w.FixedSteps(1);
        Assert.Equal(["enter:Target", "exit:Target", "enter:Target"], log.Log);
        _ = mover;
    }

    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(30f, 0f)]
    [InlineData(60f, 0f)]
    [InlineData(100f, 0f)]
    [InlineData(60f, 90f)]   // broadside: only 0.12 of arrow along the motion
    [InlineData(100f, 90f)]
    [InlineData(100f, 45f)]
    public void A_fast_arrow_cannot_pass_through_a_thin_limb_between_two_steps(float speed, float arrowRotation)
    {
        // Shifting the start by 0.37 a time makes the steps land at different places around the
        // limb. At speed 100 a step is 2 units, while a broadside arrow and the limb together are
        // 0.12 + 0.25 = 0.37 wide, so most positions would step clean over it.
        for (var phase = 0; phase < 5; phase++)
        {
            var w = TestWorld.Create();
            var fighter = w.Spawn("Fighter", new Vector2(0, 0));
            var limb = w.Spawn("Forearm", new Vector2(0.3f, 1f), 0f, fighter.Transform);
            limb.AddComponent<Rigidbody2D>().Constraints = RigidbodyConstraints2D.FreezeAll;
            var capsule = limb.AddComponent<CapsuleCollider2D>();
            capsule.Size = new Vector2(0.25f, 1.2f);
            var (arrow, _) = Arrow(w, new Vector2(-10f + phase * 0.37f, 1f), new Vector2(speed, 0), arrowRotation);
            var log = arrow.AddComponent<ContactRecorder>();

            // Enough steps for 20 units of flight and two more. At speed 60 a step is 1.2, so 20 /
            // 1.2 rounds up to 17, and 19 are run.
            w.FixedSteps((int)MathF.Ceiling(20f / (speed * 0.02f)) + 2);

            Assert.Equal(["enter:Forearm", "exit:Forearm"], log.Log);
        }
    }

    [Fact]
    public void Teleporting_a_trigger_across_a_limb_is_not_swept()
    {
        var w = TestWorld.Create();
        Target(w, TargetKind.FrozenDynamic, Vector2.Zero);
        var (arrow, _) = Arrow(w, new Vector2(-5, 0), Vector2.Zero);
        var log = arrow.AddComponent<ContactRecorder>();
        w.FixedSteps(2);

        // Writing the transform places the arrow instead of moving it there, so the target lying
        // between -5 and 5 must not count as crossed.
        arrow.Transform.Position = new Vector2(5, 0); // taken from the pool somewhere else
        w.FixedSteps(2);

        Assert.Empty(log.Log);
    }

    [Fact]
    public void Two_triggers_see_each_other_once_per_crossing()
    {
        var w = TestWorld.Create();
        var (a, _) = Arrow(w, new Vector2(-3, 0), new Vector2(5, 0));
        var (b, _) = Arrow(w, new Vector2(3, 0), new Vector2(-5, 0));
        // Both are spawned as "Arrow"; renaming them before the first step lets each log show
        // which one was met.
        a.Name = "PlayerArrow";
        b.Name = "EnemyArrow";
        var logA = a.AddComponent<ContactRecorder>();
        var logB = b.AddComponent<ContactRecorder>();

        w.Seconds(2);

        Assert.Equal(["enter:EnemyArrow", "exit:EnemyArrow"], logA.Log);
        Assert.Equal(["enter:PlayerArrow", "exit:PlayerArrow"], logB.Log);
    }
}
