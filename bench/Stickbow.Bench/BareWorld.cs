/*
 * Builds a second physics world from the state another world holds at the time of the call, so
 * that PhysicsBench can time bare steps beside the game's own. Bodies and their fixtures are
 * copied first, then the hinges between them, joined through a map from each source body to its
 * copy. The source is only read, and the copy does not follow it afterwards, so a caller must copy
 * again to pick up bodies that came or went.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Stickbow.Bench;

/// <summary>
/// A bare Aether world holding a copy of another world's bodies, fixtures and hinge joints (same poses,
/// velocities, masses, shapes and contact filter), stepped with nothing of the engine around it: what
/// the physics alone costs.
/// </summary>
internal static class BareWorld
{
    public static World CopyOf(World source)
    {
        var world = new World(source.Gravity);
        world.ContactManager.ContactFilter = source.ContactManager.ContactFilter;
        var map = new Dictionary<Body, Body>();
        foreach (var b in source.BodyList)
        {
            var c = world.CreateBody(b.Position, b.Rotation, b.BodyType);
            c.FixedRotation = b.FixedRotation;
            c.IsBullet = b.IsBullet;
            c.LinearDamping = b.LinearDamping;
            c.AngularDamping = b.AngularDamping;
            c.IgnoreGravity = b.IgnoreGravity;
            foreach (var f in b.FixtureList)
            {
                // The shape is cloned so that the two worlds do not share one shape object.
                var g = c.CreateFixture(f.Shape.Clone());
                g.Tag = f.Tag;
                g.IsSensor = f.IsSensor;
                g.Friction = f.Friction;
                g.Restitution = f.Restitution;
                g.CollisionCategories = f.CollisionCategories;
                g.CollidesWith = f.CollidesWith;
                g.CollisionGroup = f.CollisionGroup;
            }
            if (b.BodyType == BodyType.Dynamic)
            {
                // Set after the fixtures, because attaching a fixture recomputes the body's mass
                // from shape density and would overwrite these values.
                c.Mass = b.Mass;
                if (!b.FixedRotation) c.Inertia = b.Inertia;
            }
            c.LinearVelocity = b.LinearVelocity;
            c.AngularVelocity = b.AngularVelocity;
            // Comes after the velocities, since setting a non-zero velocity wakes a body.
            c.Awake = b.Awake;
            map[b] = c;
        }
        foreach (var j in source.JointList)
        {
            // Other joint types are skipped, as are hinges with an end that was not copied.
            if (j is not RevoluteJoint r || !map.TryGetValue(r.BodyA, out var a) || !map.TryGetValue(r.BodyB, out var b)) continue;
            world.Add(new RevoluteJoint(a, b, r.LocalAnchorA, r.LocalAnchorB)
            {
                ReferenceAngle = r.ReferenceAngle,
                LimitEnabled = r.LimitEnabled,
                LowerLimit = r.LowerLimit,
                UpperLimit = r.UpperLimit,
            });
        }
        return world;
    }
}
