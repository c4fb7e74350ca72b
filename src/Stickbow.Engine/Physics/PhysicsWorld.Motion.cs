/*
 * Carries rigidbody settings into the Aether step and the resulting poses back to the transforms.
 * PrepareMoves runs before the step and turns move targets into velocities; PullPoses runs after
 * it, finishes those moves, restores the earlier velocities and updates the transforms, parents
 * first. The two share the move flags and saved velocities on the rigidbody, and PullPoses also
 * relies on Start holding the pose from before the step.
 */
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Stickbow.Engine.Physics;

/// <summary>Motion around the Aether step: gravity scale, frozen axes and MovePosition before it, poses written back after it.</summary>
public sealed partial class PhysicsWorld
{
    private void TeleportQuietly(PhysicsBody pb)
    {
        // Aether's contact search is left out here, so it has to be made once the last body has
        // been moved.
        pb.Teleport(findContacts: false);
        _lastTeleported = pb;
    }

    private void PrepareMoves(float dt)
    {
        var gravity = _world.Gravity;
        for (var i = 0; i < _rigidbodies.Count; i++)
        {
            var rb = _rigidbodies[i];
            if (rb.Body is not { } pb) continue;
            var b = pb.Body;
            if (b.BodyType == BodyType.Dynamic)
            {
                // Multiplying by mass makes the acceleration independent of it: scale 0.5, mass 4
                // and gravity -10 give a force of -20, which accelerates by -5. Sleeping bodies
                // are passed over because ApplyForce would wake them.
                if (rb.GravityScale != 1f && b.Awake) b.ApplyForce(gravity * (rb.GravityScale * b.Mass));
                var frozen = rb.Constraints;
                if ((frozen & RigidbodyConstraints2D.FreezePosition) != 0)
                {
                    var v = b.LinearVelocity;
                    if ((frozen & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
                    if ((frozen & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
                    b.LinearVelocity = v;
                }
            }
            if (!rb.HasMovePosition && !rb.HasMoveRotation) continue;
            // The solver does not move static bodies, so the target is applied at once. The
            // transform is set first since Teleport reads it, and the cleared flags keep PullPoses
            // from handling the move again.
            if (b.BodyType == BodyType.Static)
            {
                if (rb.HasMovePosition) rb.Transform.Position = rb.MoveTargetPosition;
                if (rb.HasMoveRotation) rb.Transform.Rotation = rb.MoveTargetRotation;
                rb.HasMovePosition = rb.HasMoveRotation = false;
                pb.Teleport();
                continue;
            }
            // Aether moves the body there during the step, so it pushes what it meets on the way.
            rb.VelocityBeforeMove = b.LinearVelocity.ToNumerics();
            rb.AngularVelocityBeforeMove = b.AngularVelocity;
            // The speed that covers the gap in exactly one step: 0.5 units with a dt of 0.02 need
            // 25 units per second. The dt must not be zero.
            if (rb.HasMovePosition) b.LinearVelocity = ((rb.MoveTargetPosition - b.Position.ToNumerics()) / dt).ToAether();
            if (rb.HasMoveRotation) b.AngularVelocity = AetherMath.WrapAngle(rb.MoveTargetRotation * AetherMath.Deg2Rad - b.Rotation) / dt;
            b.Awake = true;
        }
    }

    private void PullPoses()
    {
        // Writing a parent's pose carries its child transforms along, so a child's own world pose
        // has to be written after it.
        SortByDepth(_pullOrder);
        foreach (var pb in _pullOrder)
        {
            var rb = pb.Rigidbody!;
            var b = pb.Body;
            var moved = false;
            if (rb.HasMovePosition || rb.HasMoveRotation)
            {
                // Land exactly on the target, whatever Aether's translation clamp did.
                var p = rb.HasMovePosition ? rb.MoveTargetPosition.ToAether() : b.Position;
                // Counting from the start angle keeps the body's angle continuous: from 350
                // degrees to a target of 10, the gap of -340 wraps to 20 and the body ends at 370.
                var a = rb.HasMoveRotation ? pb.Start.Angle + AetherMath.WrapAngle(rb.MoveTargetRotation * AetherMath.Deg2Rad - pb.Start.Angle) : b.Rotation;
                b.SetTransform(p, a);
                // The velocity that carried the body to its target must not live on into the next
                // step.
                b.LinearVelocity = rb.VelocityBeforeMove.ToAether();
                b.AngularVelocity = rb.AngularVelocityBeforeMove;
                rb.HasMovePosition = rb.HasMoveRotation = false;
                moved = true;
            }
            var frozen = rb.Constraints & RigidbodyConstraints2D.FreezePosition;
            // Forces and contacts can bring back speed on a frozen axis during the step, so that
            // coordinate returns to its start value. This covers bodies with just one axis frozen.
            if (b.BodyType == BodyType.Dynamic && frozen != 0 && frozen != RigidbodyConstraints2D.FreezePosition)
            {
                var p = b.Position;
                if ((frozen & RigidbodyConstraints2D.FreezePositionX) != 0) p.X = pb.Start.Position.X;
                if ((frozen & RigidbodyConstraints2D.FreezePositionY) != 0) p.Y = pb.Start.Position.Y;
                b.SetTransform(p, b.Rotation);
            }
            var now = pb.CurrentPose;
            pb.End = now;
            // An unchanged pose is not written, which also leaves SyncVersion alone.
            if (!moved && now.Position == pb.Start.Position && now.Angle == pb.Start.Angle) continue;
            pb.Transform.Position = now.Position;
            pb.Transform.Rotation = now.Angle * AetherMath.Rad2Deg;
            // Without this, TransformMoved would take the write above for a move by game code.
            pb.MarkSynced();
        }
    }

    private static void SortByDepth(List<PhysicsBody> list)
    {
        foreach (var pb in list)
        {
            // The depth moves only when the transform or one above it is re-parented, which moves the version.
            var version = pb.Transform.HierarchyVersion;
            if (pb.DepthVersion == version) continue;
            var d = 0;
            for (var t = pb.Transform.Parent; t != null; t = t.Parent) d++;
            pb.Depth = d;
            pb.DepthVersion = version;
        }
        // Insertion sort: stable, allocation-free and linear on the already sorted list of the last step.
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var k = i - 1;
            // The strict comparison keeps bodies of equal depth in their order. Depths 0, 2, 1
            // become 0, 1, 2 by shifting the 2 one place right.
            while (k >= 0 && list[k].Depth > item.Depth) { list[k + 1] = list[k]; k--; }
            list[k + 1] = item;
        }
    }
}
