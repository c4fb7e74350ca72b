/*
 * Gathers the contact changes of a physics step in one queue and sends them to behaviours
 * afterwards. The hook set in the constructor notes approach velocities while Aether steps;
 * CollectCollisions then walks the contact list and queues an enter event for a collider pair that
 * was not touching at the previous collection. Trigger events come in through Events, since
 * nothing here creates them. CollectCollisions belongs between the step and Deliver: it also
 * clears the velocities and swaps the pair sets that the next collection is compared with.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Contact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using World = nkast.Aether.Physics2D.Dynamics.World;

namespace Stickbow.Engine.Physics;

/// <summary>
/// Turns Aether's solid contacts into collision-enter events and delivers all contact events of a
/// step once Aether is done with it (its world is locked inside its own callbacks). Inside the step
/// Aether's begin-contact hook only records the approach velocity, before the solver changes it.
/// Events go to the live behaviours of the collider's object and of its rigidbody's object.
/// </summary>
internal sealed class ContactReporter
{
    private readonly List<ContactEvent> _events = new();
    /// <summary>
    /// Deliver iterates over this copy, so a callback that leads to new entries in _events does not
    /// change the list being enumerated.
    /// </summary>
    private readonly List<ContactEvent> _delivering = new();
    private readonly List<(long Key, Vector2 Velocity)> _approach = new();
    private readonly List<Behaviour> _receivers = new();
    private HashSet<long> _previous = new();
    private HashSet<long> _current = new();

    public ContactReporter(World world) => world.ContactManager.BeginContact = OnBeginContact;

    public List<ContactEvent> Events => _events;

    public void CollectCollisions(World world)
    {
        _current.Clear();
        // Aether's contact list is circular and its head is a sentinel, so the walk starts after
        // the head and ends on coming back to it.
        var head = world.ContactList;
        for (var c = head.Next; c != null && c != head; c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled) continue;
            if (Owner(c.FixtureA) is not { } a || Owner(c.FixtureB) is not { } b) continue;
            var key = ContactEvent.PairKey(a, b);
            // Add has to run before the _previous test: a lasting pair must enter _current too, or
            // it would be reported as new next time. Add also returns false for a second contact
            // of the same pair, so colliders made of several pieces give one event.
            if (!_current.Add(key) || _previous.Contains(key)) continue;
            c.GetWorldManifold(out var normal, out var points);
            var point = c.Manifold.PointCount > 1 ? (points[0].ToNumerics() + points[1].ToNumerics()) * 0.5f : points[0].ToNumerics();
            var ap = point.ToAether();
            // The fallback is measured after the solver has acted, and is used when the hook
            // recorded nothing for this pair since the last collection.
            var rel = ApproachVelocity(key, (c.FixtureA.Body.GetLinearVelocityFromWorldPoint(ref ap) - c.FixtureB.Body.GetLinearVelocityFromWorldPoint(ref ap)).ToNumerics());
            _events.Add(new ContactEvent(ContactKind.CollisionEnter, a, b, point, normal.ToNumerics(), rel));
        }
        _approach.Clear();
        (_previous, _current) = (_current, _previous);
    }

    /// <summary>Delivers the events gathered so far; callbacks may change the world freely.</summary>
    public void Deliver()
    {
        if (_events.Count == 0) return;
        _delivering.Clear();
        _delivering.AddRange(_events);
        _events.Clear();
        foreach (var e in _delivering)
        {
            switch (e.Kind)
            {
                case ContactKind.TriggerEnter:
                    SendTrigger(e.A, e.B, true);
                    SendTrigger(e.B, e.A, true);
                    break;
                case ContactKind.TriggerExit:
                    SendTrigger(e.A, e.B, false);
                    SendTrigger(e.B, e.A, false);
                    break;
                case ContactKind.CollisionEnter:
                    // The stored normal points from A to B and the velocity is A's minus B's, so
                    // each side gets one of them negated. If A moves right at 5 into a resting B,
                    // A receives normal (-1, 0) and velocity (5, 0), B receives (1, 0) and (-5,
                    // 0).
                    SendCollision(e.A, new Collision2D(e.B, e.A, e.Point, -e.Normal, e.RelativeVelocity));
                    SendCollision(e.B, new Collision2D(e.A, e.B, e.Point, e.Normal, -e.RelativeVelocity));
                    break;
            }
        }
        _delivering.Clear();
    }

    private void SendTrigger(Collider2D self, Collider2D other, bool enter)
    {
        Gather(self);
        foreach (var b in _receivers)
        {
            // Tested at the moment of the call, because an earlier callback may have disabled this
            // behaviour.
            if (!b.IsActiveAndEnabled) continue;
            if (enter) (b as ITriggerEnter2D)?.OnTriggerEnter2D(other);
            else (b as ITriggerExit2D)?.OnTriggerExit2D(other);
        }
        _receivers.Clear();
    }

    private void SendCollision(Collider2D self, Collision2D collision)
    {
        Gather(self);
        foreach (var b in _receivers)
            if (b.IsActiveAndEnabled && b is ICollisionEnter2D r) r.OnCollisionEnter2D(collision);
        _receivers.Clear();
    }

    private void Gather(Collider2D self)
    {
        _receivers.Clear();
        // A callback earlier in the same delivery may have detached the collider; it then has no
        // receivers.
        if (!self.IsAttached) return;
        Add(self.GameObject);
        var rb = self.AttachedRigidbody;
        // A collider on a child object reports to the rigidbody's object as well; the comparison
        // keeps behaviours from being called twice when both are the same object.
        if (rb != null && rb.GameObject != self.GameObject) Add(rb.GameObject);
    }

    private void Add(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && (b is ITriggerEnter2D || b is ITriggerExit2D || b is ICollisionEnter2D))
                _receivers.Add(b);
    }

    private bool OnBeginContact(Contact c)
    {
        if (Owner(c.FixtureA) is { } a && Owner(c.FixtureB) is { } b)
        {
            var va = c.FixtureA.Body.LinearVelocity;
            var vb = c.FixtureB.Body.LinearVelocity;
            _approach.Add((ContactEvent.PairKey(a, b), new Vector2(va.X - vb.X, va.Y - vb.Y)));
        }
        // Returning false would make Aether disable the contact.
        return true;
    }

    /// <summary>
    /// A pair can have several entries, one for each pair of fixtures that began touching; the
    /// earliest one wins.
    /// </summary>
    private Vector2 ApproachVelocity(long key, Vector2 fallback)
    {
        foreach (var (k, v) in _approach)
            if (k == key) return v;
        return fallback;
    }

    /// <summary>
    /// Sensors yield null, which keeps triggers out of both the velocity record and the collision
    /// events.
    /// </summary>
    private static Collider2D? Owner(nkast.Aether.Physics2D.Dynamics.Fixture f) =>
        f.IsSensor ? null : (f.Tag as ShapePiece)?.Owner;

}
