/*
 * Checks that a HingeJoint2D holds an arm to a torso, stops it at its angle limits, and keeps both
 * joined when they fall. RagDoll builds the pair with both bodies frozen. Each test then steps a
 * little, frees the arm, and lets gravity work for some seconds before measuring the angle and the
 * anchor points.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;

namespace Stickbow.Engine.Tests.Physics;

public sealed class HingeJointTests
{
    private static (GameObject Torso, GameObject Arm, HingeJoint2D Hinge) RagDoll(TestWorld w, float scaleX, bool useLimits)
    {
        var fighter = w.Spawn("Fighter", Vector2.Zero);
        // Both limbs hang under the fighter, so a scaleX of -1 mirrors the arm and its anchor to
        // the other side.
        fighter.Transform.LocalScale = new Vector2(scaleX, 1);
        var torso = w.Spawn("Torso", Vector2.Zero, parent: fighter.Transform);
        var torsoBody = torso.AddComponent<Rigidbody2D>();
        torsoBody.Constraints = RigidbodyConstraints2D.FreezeAll;
        torso.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 2f);
        var arm = w.Spawn("Arm", Vector2.Zero, parent: fighter.Transform);
        // The arm is 1.5 long and centred at x = 0.75, so its inner end, where the anchor goes,
        // lies at (0, 1), the top of the torso.
        arm.Transform.LocalPosition = new Vector2(0.75f, 1f);            // hangs out sideways from the shoulder
        var armBody = arm.AddComponent<Rigidbody2D>();
        armBody.Constraints = RigidbodyConstraints2D.FreezeAll;
        arm.AddComponent<BoxCollider2D>().Size = new Vector2(1.5f, 0.2f);
        var hinge = arm.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = torsoBody;
        hinge.Anchor = new Vector2(-0.75f, 0f);                           // the shoulder end
        hinge.UseLimits = useLimits;
        hinge.Limits = new JointAngleLimits2D(-30f, 30f);
        return (torso, arm, hinge);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_hinge_keeps_the_limb_at_the_shoulder_and_within_its_limits(float facing)
    {
        var w = TestWorld.Create();
        var (torso, arm, hinge) = RagDoll(w, facing, useLimits: true);
        torso.RequireComponent<Rigidbody2D>().Constraints = RigidbodyConstraints2D.FreezeAll; // the torso is held, the arm is released
        w.FixedSteps(2);
        // Freed only after two steps with everything frozen, so the arm starts its swing from the
        // sideways pose.
        arm.RequireComponent<Rigidbody2D>().Constraints = RigidbodyConstraints2D.None;

        w.Seconds(3);

        var shoulder = arm.Transform.TransformPoint(hinge.Anchor);
        // The shoulder sits at x = 0, so the same point is right for both facings.
        Assert.True(Vector2.Distance(shoulder, new Vector2(0, 1)) < 0.05f, $"shoulder drifted to {shoulder}");
        Assert.InRange(hinge.JointAngle, -31f, 31f);
        // Compared in whole degrees, and by size only, so that one check serves whichever limit
        // the facing leads to.
        Assert.Equal(30f, MathF.Abs(hinge.JointAngle), 0);                  // gravity pulls it down onto the limit
        // The far end of the arm, opposite the anchor, began at y = 1.
        Assert.True(arm.Transform.TransformPoint(new Vector2(0.75f, 0)).Y < 1f, "the hand drops");
    }

    [Fact]
    public void Without_limits_the_limb_hangs_straight_down_and_a_released_rag_doll_stays_joined()
    {
        var w = TestWorld.Create();
        var (torso, arm, hinge) = RagDoll(w, 1f, useLimits: false);
        w.FixedSteps(2);
        arm.RequireComponent<Rigidbody2D>().Constraints = RigidbodyConstraints2D.None;
        w.Seconds(4);
        // The sideways starting pose counts as zero, so hanging straight down is a quarter turn
        // clockwise.
        Assert.Equal(-90f, hinge.JointAngle, 0);

        torso.RequireComponent<Rigidbody2D>().Constraints = RigidbodyConstraints2D.None;
        w.Seconds(1);
        var shoulderOnArm = arm.Transform.TransformPoint(hinge.Anchor);
        // The same joint point seen from the torso. Comparing it with the arm's version works
        // while both fall, where a fixed world point would not.
        var shoulderOnTorso = torso.Transform.TransformPoint(hinge.ConnectedAnchor);
        Assert.True(torso.Transform.Position.Y < -3f, "the whole body falls");
        Assert.True(Vector2.Distance(shoulderOnArm, shoulderOnTorso) < 0.05f);
    }
}
