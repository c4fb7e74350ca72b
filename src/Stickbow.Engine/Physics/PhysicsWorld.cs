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
    private readonly World _world;
    private readonly LayerCollisionMatrix _layers = new();
    private readonly List<Rigidbody2D> _rigidbodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<HingeJoint2D> _joints = new();
    private readonly List<PhysicsBody> _bodies = new();
    private readonly List<PhysicsBody> _pullOrder = new();
    private readonly PieceList _scratch = new();
    private readonly ContactReporter _contacts;
    private readonly TriggerDetector _triggers;
    private readonly PhysicsQueries _queries;
    private int _nextColliderId;
    private PhysicsBody? _lastTeleported;
    private Body? _worldAnchor;

    internal PhysicsWorld(GameRuntime runtime)
    {
        _runtime = runtime;
        _world = new World(new AVector2(0f, -9.81f));
        _world.ContactManager.ContactFilter = ShouldCollide;
        _contacts = new ContactReporter(_world);
        _triggers = new TriggerDetector(_world, _layers, _contacts.Events);
        _queries = new PhysicsQueries(_world);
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
