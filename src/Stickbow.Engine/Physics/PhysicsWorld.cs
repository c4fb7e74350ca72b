using System.Numerics;
using Stickbow.Engine.Collections;
using Stickbow.Engine.Diagnostics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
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
public sealed partial class PhysicsWorld
{
    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = -1;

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
    private int _nextColliderRank;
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
        if (c.Id == 0) c.Id = ++_nextColliderId;
        // Ranks follow the order colliders come into play, so that two runtimes that bring the same
        // colliders into play in the same order rank them alike (pairs of triggers, contact order),
        // whatever colliders each made before.
        c.Rank = ++_nextColliderRank;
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

    private bool ShouldCollide(Fixture a, Fixture b)
    {
        if (a.IsSensor || b.IsSensor) return false; // triggers are the engine's own business
        return a.Tag is ShapePiece { Owner: { } ca } && b.Tag is ShapePiece { Owner: { } cb } && _layers.Collides(ca.Layer, cb.Layer);
    }

}
