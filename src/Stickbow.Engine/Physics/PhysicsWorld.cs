using System.Numerics;
using Stickbow.Engine.Collections;
using Stickbow.Engine.Diagnostics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using World = nkast.Aether.Physics2D.Dynamics.World;

namespace Stickbow.Engine.Physics;

/// <summary>
/// The 2D physics of one runtime, over an Aether world of its own (Aether's process-wide settings are
/// never touched). A step (<see cref="Step"/>, once per fixed step after FixedUpdate):
/// 1. bodies and colliders enabled since the last step join the world, transforms moved by game code
///    teleport their bodies, changed shapes are rebuilt, joints whose bodies are present are made;
/// 2. gravity scale, frozen axes and MovePosition targets are applied, Aether steps;
/// 3. moving bodies write their world pose to their transforms, parents before children;
/// 4. trigger contacts are computed by the engine (swept), solid contacts are read from Aether;
/// 5. the contact callbacks run, outside Aether.
/// Queries bring the world up to date with the transforms first (step 1 without moves).
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = -1;

    private const float RelativeTolerance = 1e-4f;

    private readonly GameRuntime _runtime;
    private World _world;
    private readonly LayerCollisionMatrix _layers = new();
    private readonly List<Rigidbody2D> _rigidbodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<HingeJoint2D> _joints = new();
    private readonly List<PhysicsBody> _bodies = new();
    private readonly List<PhysicsBody> _pullOrder = new();
    private readonly PieceList _scratch = new();
    private ContactReporter _contacts;
    private TriggerDetector _triggers;
    private PhysicsQueries _queries;
    private bool _restartPending;
    private int _nextColliderId;
    private PhysicsBody? _lastTeleported;
    private Body? _worldAnchor;

    internal PhysicsWorld(GameRuntime runtime)
    {
        _runtime = runtime;
        (_world, _contacts, _triggers, _queries) = NewWorld(new AVector2(0f, -9.81f));
    }

    private (World, ContactReporter, TriggerDetector, PhysicsQueries) NewWorld(AVector2 gravity)
    {
        var world = new World(gravity);
        world.ContactManager.ContactFilter = ShouldCollide;
        var contacts = new ContactReporter(world);
        return (world, contacts, new TriggerDetector(world, _layers, contacts.Events), new PhysicsQueries(world));
    }

    /// <summary>
    /// Before the next step, moves every body into a fresh Aether world, in the engine's own order of
    /// bodies. Aether's broad phase hands out proxy ids from what was freed before, and the order it
    /// finds and solves contacts follows them, so two runtimes with different pasts would solve the
    /// same tumble differently; from a fresh world on they solve it alike (a match played in lockstep).
    /// Joints are made again from where their bodies stand.
    /// </summary>
    public void RestartSimulation() => _restartPending = true;

    private void Restart()
    {
        _restartPending = false;
        foreach (var j in _joints) DropJoint(j);
        var (world, contacts, triggers, queries) = NewWorld(_world.Gravity);
        foreach (var pb in _bodies)
        {
            _world.Remove(pb.Body);
            world.Add(pb.Body);
        }
        if (_worldAnchor != null) _world.Remove(_worldAnchor);
        _worldAnchor = null;
        (_world, _contacts, _triggers, _queries) = (world, contacts, triggers, queries);
    }

    public Vector2 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToAether();
    }

    /// <summary>The Aether world underneath, for the benchmark that steps a bare copy of it.</summary>
    internal World AetherWorld => _world;

    /// <summary>Number of bodies in the simulation (rigidbodies and static colliders).</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Stops (or restores) contacts between two layers, both ways. Existing solid contacts end when the bodies part.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => _layers.SetIgnore(layerA, layerB, ignore);

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => _layers.GetIgnore(layerA, layerB);

    /// <summary>The first collider overlapping the circle on the masked layers, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = AllLayers)
    {
        SyncTransforms();
        _queries.OverlapCircle(center, radius, layerMask, null, out var first);
        return first;
    }

    /// <summary>Appends every collider overlapping the circle on the masked layers; returns how many were added.</summary>
    public int OverlapCircle(Vector2 center, float radius, int layerMask, List<Collider2D> results)
    {
        SyncTransforms();
        return _queries.OverlapCircle(center, radius, layerMask, results, out _);
    }

    /// <summary>The nearest collider on the masked layers along the ray, within <paramref name="distance"/>.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, out RaycastHit2D hit)
    {
        SyncTransforms();
        return _queries.Raycast(origin, direction, distance, layerMask, out hit);
    }

    internal void Step(float dt)
    {
        if (_restartPending) Restart();
        var sections = _runtime.Sections;
        SyncTransforms();
        sections?.End(FrameSection.PhysicsSync);
        foreach (var pb in _bodies) pb.End = pb.Start = pb.CurrentPose;
        PrepareMoves(dt);
        sections?.End(FrameSection.PhysicsPrepare);
        _world.Step(dt);
        sections?.End(FrameSection.AetherStep);
        PullPoses();
        sections?.End(FrameSection.PhysicsPull);
        _triggers.Detect(_colliders);
        sections?.End(FrameSection.Triggers);
        _contacts.CollectCollisions(_world);
        sections?.End(FrameSection.Collisions);
        _contacts.Deliver();
        sections?.End(FrameSection.ContactCallbacks);
    }

    /// <summary>Brings bodies, shapes and joints in line with the components and transforms.</summary>
    internal void SyncTransforms()
    {
        _lastTeleported = null;
        for (var i = 0; i < _rigidbodies.Count; i++)
        {
            var rb = _rigidbodies[i];
            if (rb.Simulated && rb.Body == null) AddBody(rb);
            else if (rb.Body is { } pb && pb.TransformMoved()) TeleportQuietly(pb);
        }
        for (var i = 0; i < _colliders.Count; i++) SyncCollider(_colliders[i]);
        // Animated limbs teleport every frame; one search for new contacts covers all the moves
        // (Aether keeps every moved proxy until it searches), instead of a broad-phase pass per body.
        if (_lastTeleported is { } last)
        {
            var p = last.Body.Position;
            last.Body.SetTransform(ref p, last.Body.Rotation);
            _lastTeleported = null;
        }
        foreach (var pb in _bodies)
        {
            if (pb.MassDirty) ApplyMass(pb);
            if (pb.Rigidbody is { HasPending: true } rb) rb.FlushPending();
        }
        for (var i = 0; i < _joints.Count; i++)
            if (_joints[i].Joint == null) TryCreateJoint(_joints[i]);
    }

    internal Bounds ComputeBounds(Collider2D c)
    {
        var t = c.Transform;
        _scratch.Clear();
        c.BuildPieces(_scratch, t.LocalToWorld, Vector2.Abs(t.LossyScale));
        if (_scratch.Count == 0) return new Bounds(t.Position, t.Position);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        _scratch.Enclose(new Pose2D(Vector2.Zero, 0f), ref min, ref max);
        return new Bounds(min, max);
    }

    internal void Register(Rigidbody2D rb)
    {
        rb.Registered = true;
        _rigidbodies.Add(rb);
        rb.Transform.TouchHierarchy();
    }

    internal void Unregister(Rigidbody2D rb)
    {
        rb.Registered = false;
        rb.Transform.TouchHierarchy();
        _rigidbodies.RemoveLatest(rb);
        if (rb.Body != null) RemoveBody(rb.Body);
    }

    internal void OnSimulatedChanged(Rigidbody2D rb)
    {
        if (!rb.Simulated && rb.Body != null) RemoveBody(rb.Body);
    }

    internal void Register(Collider2D c)
    {
        // Ids follow the order colliders come into play, so that two runtimes that bring the same
        // colliders into play in the same order rank them alike (pairs of triggers, contact order).
        c.Id = ++_nextColliderId;
        _colliders.Add(c);
    }

    internal void Unregister(Collider2D c)
    {
        DetachCollider(c);
        _colliders.RemoveLatest(c);
    }

    internal void Register(HingeJoint2D j) => _joints.Add(j);

    internal void Unregister(HingeJoint2D j)
    {
        DropJoint(j);
        _joints.RemoveLatest(j);
    }

    internal void DropJoint(HingeJoint2D j)
    {
        if (j.Joint == null) return;
        if (j.Joint.World != null) _world.Remove(j.Joint);
        j.Joint = null;
        j.JointBodyA = j.JointBodyB = null;
    }

    private bool ShouldCollide(Fixture a, Fixture b)
    {
        if (a.IsSensor || b.IsSensor) return false; // triggers are the engine's own business
        return a.Tag is ShapePiece { Owner: { } ca } && b.Tag is ShapePiece { Owner: { } cb } && _layers.Collides(ca.Layer, cb.Layer);
    }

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

    private void SyncCollider(Collider2D c)
    {
        var target = ResolveBody(c);
        var joined = false;
        if (target != c.Body)
        {
            DetachCollider(c, keepOwnBody: target == c.OwnStaticBody);
            if (target != null)
            {
                c.Body = target;
                target.Colliders.Add(c);
                joined = true;
            }
        }
        var pb = c.Body;
        if (pb == null) return;
        if (pb.Rigidbody == null && pb.TransformMoved()) TeleportQuietly(pb);
        var poseVersion = c.Transform.PoseVersion;
        // Nothing moved the collider on its body since the last sync: its shape stands as built.
        if (!joined && !c.GeometryDirty && c.SyncedBody == pb && c.SyncedPoseVersion == poseVersion && c.SyncedBodyVersion == pb.SyncVersion) return;
        var rel = c.Transform.LocalToWorld
            * Matrix3x2.CreateTranslation(-pb.SyncedPosition)
            * Matrix3x2.CreateRotation(-pb.SyncedRotation * AetherMath.Deg2Rad);
        if (c.GeometryDirty || !NearlyEqual(rel, c.BuiltRelative)) Rebuild(c, rel);
        else if (joined) Reattach(c);
        c.SyncedBody = pb;
        c.SyncedPoseVersion = poseVersion;
        c.SyncedBodyVersion = pb.SyncVersion;
    }

    /// <summary>Gives a collider whose shape sits on its new body as it sat on the old one its kept fixtures back.</summary>
    private static void Reattach(Collider2D c)
    {
        var pb = c.Body!;
        foreach (var f in c.Fixtures) pb.Body.Add(f);
        // What setting up a new fixture does to its body.
        pb.Body.Awake = true;
        pb.MassDirty = true;
    }

    private void TeleportQuietly(PhysicsBody pb)
    {
        pb.Teleport(findContacts: false);
        _lastTeleported = pb;
    }

    private void DetachCollider(Collider2D c, bool keepOwnBody = false)
    {
        var pb = c.Body;
        if (pb != null)
        {
            // The fixtures stay with the collider, off any body, for when it joins one again.
            foreach (var f in c.Fixtures) pb.Body.Remove(f);
            pb.Colliders.RemoveLatest(c);
            if (pb.Rigidbody != null) pb.MassDirty = true;
            c.Body = null;
        }
        if (!keepOwnBody && c.OwnStaticBody is { } own)
        {
            Leave(own);
            c.OwnStaticBody = null;
            c.SpareStaticBody = own;
        }
    }

    private static void Rebuild(Collider2D c, in Matrix3x2 rel)
    {
        var pb = c.Body!;
        foreach (var f in c.Fixtures) f.Body?.Remove(f);
        c.Fixtures.Clear();
        c.Pieces.Clear();
        c.BuildPieces(c.Pieces, rel, Vector2.Abs(c.Transform.LossyScale));
        var thickness = float.MaxValue;
        var reach = 0f;
        for (var i = 0; i < c.Pieces.Count; i++)
        {
            var piece = c.Pieces[i];
            piece.Owner = c;
            thickness = MathF.Min(thickness, piece.Thickness());
            reach = MathF.Max(reach, piece.Reach());
            var fixture = pb.Body.CreateFixture(AetherShapes.Create(piece));
            fixture.Tag = piece;
            fixture.IsSensor = c.IsTrigger;
            fixture.Friction = c.Friction;
            fixture.Restitution = c.Bounciness;
            c.Fixtures.Add(fixture);
        }
        c.Thickness = thickness == float.MaxValue ? 0f : thickness;
        c.Reach = reach;
        c.BuiltRelative = rel;
        c.GeometryDirty = false;
        pb.MassDirty = true;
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
            if (rb.HasMovePosition) b.LinearVelocity = ((rb.MoveTargetPosition - b.Position.ToNumerics()) / dt).ToAether();
            if (rb.HasMoveRotation) b.AngularVelocity = AetherMath.WrapAngle(rb.MoveTargetRotation * AetherMath.Deg2Rad - b.Rotation) / dt;
            b.Awake = true;
        }
    }

    private void PullPoses()
    {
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
                var a = rb.HasMoveRotation ? pb.Start.Angle + AetherMath.WrapAngle(rb.MoveTargetRotation * AetherMath.Deg2Rad - pb.Start.Angle) : b.Rotation;
                b.SetTransform(p, a);
                b.LinearVelocity = rb.VelocityBeforeMove.ToAether();
                b.AngularVelocity = rb.AngularVelocityBeforeMove;
                rb.HasMovePosition = rb.HasMoveRotation = false;
                moved = true;
            }
            var frozen = rb.Constraints & RigidbodyConstraints2D.FreezePosition;
            if (b.BodyType == BodyType.Dynamic && frozen != 0 && frozen != RigidbodyConstraints2D.FreezePosition)
            {
                var p = b.Position;
                if ((frozen & RigidbodyConstraints2D.FreezePositionX) != 0) p.X = pb.Start.Position.X;
                if ((frozen & RigidbodyConstraints2D.FreezePositionY) != 0) p.Y = pb.Start.Position.Y;
                b.SetTransform(p, b.Rotation);
            }
            var now = pb.CurrentPose;
            pb.End = now;
            if (!moved && now.Position == pb.Start.Position && now.Angle == pb.Start.Angle) continue;
            pb.Transform.Position = now.Position;
            pb.Transform.Rotation = now.Angle * AetherMath.Rad2Deg;
            pb.MarkSynced();
        }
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
        j.ApplyLimits();
    }

    private static void SortByDepth(List<PhysicsBody> list)
    {
        foreach (var pb in list)
        {
            var d = 0;
            for (var t = pb.Transform.Parent; t != null; t = t.Parent) d++;
            pb.Depth = d;
        }
        // Insertion sort: stable, allocation-free and linear on the already sorted list of the last step.
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var k = i - 1;
            while (k >= 0 && list[k].Depth > item.Depth) { list[k + 1] = list[k]; k--; }
            list[k + 1] = item;
        }
    }

    private static bool NearlyEqual(in Matrix3x2 a, in Matrix3x2 b) =>
        MathF.Abs(a.M11 - b.M11) < RelativeTolerance && MathF.Abs(a.M12 - b.M12) < RelativeTolerance
        && MathF.Abs(a.M21 - b.M21) < RelativeTolerance && MathF.Abs(a.M22 - b.M22) < RelativeTolerance
        && MathF.Abs(a.M31 - b.M31) < RelativeTolerance && MathF.Abs(a.M32 - b.M32) < RelativeTolerance;
}
