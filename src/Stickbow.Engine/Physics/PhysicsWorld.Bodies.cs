using Stickbow.Engine.Collections;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Stickbow.Engine.Physics;

/// <summary>Bodies entering and leaving the Aether world: made, emptied and kept for reuse, rejoined, and their mass.</summary>
public sealed partial class PhysicsWorld
{
    private void AddBody(Rigidbody2D rb)
    {
        var pb = rb.Spare is { } spare ? Rejoin(spare, rb.EffectiveType) : CreateBody(rb.Transform, rb.EffectiveType, rb);
        rb.Spare = null;
        rb.Body = pb;
        rb.InitializeBody();
        _pullOrder.Add(pb);
    }

    /// <summary>
    /// Takes a rigidbody's body out of the world. Its colliders keep their fixtures off the body and the
    /// emptied body stays with the rigidbody, so that leaving and rejoining (an arrow that sticks and is
    /// fired again) makes no garbage.
    /// </summary>
    private void RemoveBody(PhysicsBody pb)
    {
        for (var i = _joints.Count - 1; i >= 0; i--)
            if (_joints[i].JointBodyA == pb || _joints[i].JointBodyB == pb) DropJoint(_joints[i]);
        for (var i = pb.Colliders.Count - 1; i >= 0; i--) DetachCollider(pb.Colliders[i]);
        var rb = pb.Rigidbody!;
        rb.CaptureState();
        rb.Body = null;
        rb.Spare = pb;
        _pullOrder.RemoveLatest(pb);
        Leave(pb);
    }

    private void Leave(PhysicsBody pb)
    {
        _world.Remove(pb.Body);
        _bodies.RemoveLatest(pb);
        // Forgets velocity, forces and sleep time; a rigidbody's captured state is what it resumes with.
        pb.Body.Awake = false;
    }

    /// <summary>
    /// Puts an emptied body back the way <see cref="CreateBody"/> makes a new one: appended to Aether's
    /// body list (so it is stepped where a new body would be), at its transform's pose, awake, with no
    /// contacts; its colliders' fixtures return in the collider pass, as a new body's would be made there.
    /// </summary>
    private PhysicsBody Rejoin(PhysicsBody pb, BodyType type)
    {
        var b = pb.Body;
        b.Position = pb.Transform.Position.ToAether();
        b.Rotation = pb.Transform.Rotation * AetherMath.Deg2Rad;
        _world.Add(b);
        // Set in the world: Aether cannot make a body static outside one. The body has no fixtures yet,
        // so this is the same as a new body made with the type.
        b.BodyType = type;
        b.Awake = true;
        pb.MassDirty = true;
        return Enter(pb);
    }

    private PhysicsBody? ResolveBody(Collider2D c)
    {
        var version = c.Transform.HierarchyVersion;
        if (c.ParentHierarchyVersion != version)
        {
            c.ParentRigidbody = c.GetComponentInParent<Rigidbody2D>();
            c.ParentHierarchyVersion = version;
        }
        var rb = c.ParentRigidbody;
        if (rb != null) return rb.Registered ? rb.Body : null;
        if (c.OwnStaticBody != null) return c.OwnStaticBody;
        var spare = c.SpareStaticBody;
        c.SpareStaticBody = null;
        return c.OwnStaticBody = spare != null ? Rejoin(spare, BodyType.Static) : CreateBody(c.Transform, BodyType.Static, null);
    }

    private PhysicsBody CreateBody(Core.Transform t, BodyType type, Rigidbody2D? rb)
    {
        var body = _world.CreateBody(t.Position.ToAether(), t.Rotation * AetherMath.Deg2Rad, type);
        return Enter(new PhysicsBody(body, t, rb));
    }

    private PhysicsBody Enter(PhysicsBody pb)
    {
        pb.MarkSynced();
        pb.End = pb.Start = pb.CurrentPose;
        _bodies.Add(pb);
        return pb;
    }

    private static void ApplyMass(PhysicsBody pb)
    {
        pb.MassDirty = false;
        var b = pb.Body;
        if (pb.Rigidbody is not { } rb || b.BodyType != BodyType.Dynamic) return;
        // Mass is the rigidbody's setting, not the colliders' area; inertia keeps the shape's distribution.
        b.ResetMassData();
        var autoMass = b.Mass;
        var autoInertia = b.Inertia;
        b.Mass = rb.Mass;
        if (!b.FixedRotation && autoInertia > 0 && autoMass > 0) b.Inertia = autoInertia * rb.Mass / autoMass;
    }
}
