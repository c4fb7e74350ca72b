/*
 * Turns a hinge's settings into an Aether revolute joint and takes it away again. When a needed
 * body is missing, creation leaves Joint null, so the hinge can be tried again later. The bodies
 * recorded on the hinge let RemoveBody find the joints it must drop.
 */
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Stickbow.Engine.Physics;

/// <summary>Hinge joints: made once both bodies are in the world, dropped when either leaves.</summary>
public sealed partial class PhysicsWorld
{
    internal void DropJoint(HingeJoint2D j)
    {
        if (j.Joint == null) return;
        if (j.Joint.World != null) _world.Remove(j.Joint);
        j.Joint = null;
        j.JointBodyA = j.JointBodyB = null;
    }

    private void TryCreateJoint(HingeJoint2D j)
    {
        if (j.GetComponent<Rigidbody2D>()?.Body is not { } own) return;
        PhysicsBody? other = null;
        Body anchorBody;
        if (j.ConnectedBody != null)
        {
            other = j.ConnectedBody.Body;
            if (other == null) return;
            anchorBody = other.Body;
        }
        else
        {
            // One static body, made on first use, serves all hinges without a connected body. It
            // sits at the origin unrotated, so its local points equal world points.
            anchorBody = _worldAnchor ??= _world.CreateBody(AVector2.Zero, 0f, BodyType.Static);
        }
        var worldAnchor = j.Transform.TransformPoint(j.Anchor);
        if (j.AutoConfigureConnectedAnchor) j.SetConnectedAnchorFromWorld(worldAnchor);
        var worldConnected = j.ConnectedBody != null ? j.ConnectedBody.Transform.TransformPoint(j.ConnectedAnchor) : j.ConnectedAnchor;
        var joint = new nkast.Aether.Physics2D.Dynamics.Joints.RevoluteJoint(
            anchorBody, own.Body, anchorBody.GetLocalPoint(worldConnected.ToAether()), own.Body.GetLocalPoint(worldAnchor.ToAether()))
        {
            CollideConnected = j.EnableCollision,
        };
        _world.Add(joint);
        j.Joint = joint;
        j.JointBodyA = other;
        j.JointBodyB = own;
        // Has to follow the assignment of Joint, because ApplyLimits does nothing while that is
        // null.
        j.ApplyLimits();
    }
}
