using System.Numerics;
using Stickbow.Engine.Core;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Stickbow.Engine.Physics;

/// <summary>
/// Puts an object under physics. Rules:
/// <list type="bullet">
/// <item>The body and the transform's world pose stay in step: moving the transform from code teleports the
/// body (no sweep); after each step a moving body writes its pose back to the transform.</item>
/// <item>A dynamic body with all of <see cref="RigidbodyConstraints2D.FreezeAll"/> is held exactly where its
/// transform puts it (it follows a moving parent); setting <see cref="Constraints"/> to None lets it fall.</item>
/// <item>Kinematic bodies move by <see cref="Velocity"/> or <see cref="MovePosition"/>; a trigger moved that
/// way is swept between steps, so it cannot pass through a thin collider.</item>
/// <item>Setting <see cref="Simulated"/> to false (or disabling this component) takes the body and its colliders out of the world.</item>
/// <item>Mass does not depend on collider area; rotations are in degrees.</item>
/// </list>
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    private RigidbodyType2D _bodyType;
    private RigidbodyConstraints2D _constraints;
    private bool _simulated = true;
    private float _mass = 1f;
    private float _gravityScale = 1f;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private Vector2 _velocity;
    private float _angularVelocity;
    private Vector2 _pendingForce;
    private float _pendingTorque;
    private Vector2 _pendingImpulse;
    private float _pendingAngularImpulse;

    internal PhysicsBody? Body;
    /// <summary>The emptied body this rigidbody left the world with, kept to rejoin with.</summary>
    internal PhysicsBody? Spare;
    internal bool Registered;
    internal bool HasMovePosition;
    internal Vector2 MoveTargetPosition;
    internal bool HasMoveRotation;
    internal float MoveTargetRotation;
    internal Vector2 VelocityBeforeMove;
    internal float AngularVelocityBeforeMove;

    public RigidbodyType2D BodyType { get => _bodyType; set { _bodyType = value; Apply(); } }
    public RigidbodyConstraints2D Constraints { get => _constraints; set { _constraints = value; Apply(); } }
    public float GravityScale { get => _gravityScale; set { _gravityScale = value; Apply(); } }
    public float LinearDamping { get => _linearDamping; set { _linearDamping = value; Apply(); } }
    public float AngularDamping { get => _angularDamping; set { _angularDamping = value; Apply(); } }

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be positive");
            _mass = value;
            if (Body != null) Body.MassDirty = true;
        }
    }

    public bool Simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value) return;
            _simulated = value;
            if (Registered) Runtime.Physics.OnSimulatedChanged(this);
        }
    }

    public Vector2 Velocity
    {
        get => Body != null ? Body.Body.LinearVelocity.ToNumerics() : _velocity;
        set
        {
            _velocity = value;
            if (Body != null && IsMovable) Body.Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body != null ? Body.Body.AngularVelocity * AetherMath.Rad2Deg : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body != null && IsMovable) Body.Body.AngularVelocity = value * AetherMath.Deg2Rad;
        }
    }

    /// <summary>World position of the body (a transform moved by code counts at once); setting it teleports body and transform.</summary>
    public Vector2 Position
    {
        get => SyncedBody() is { } b ? b.Position.ToNumerics() : Transform.Position;
        set { Transform.Position = value; Body?.Teleport(); }
    }

    /// <summary>World rotation in degrees; setting it teleports body and transform.</summary>
    public float Rotation
    {
        get => SyncedBody() is { } b ? b.Rotation * AetherMath.Rad2Deg : Transform.Rotation;
        set { Transform.Rotation = value; Body?.Teleport(); }
    }

    public Vector2 WorldCenterOfMass => Body != null ? Body.Body.WorldCenter.ToNumerics() : Transform.Position;

    public bool IsSleeping => Body != null && !Body.Body.Awake;

    /// <summary>True while the body is part of the simulation.</summary>
    public bool IsInWorld => Body != null;

    internal bool FullyFrozen => (_constraints & RigidbodyConstraints2D.FreezeAll) == RigidbodyConstraints2D.FreezeAll;

    internal AetherBodyType EffectiveType => _bodyType switch
    {
        RigidbodyType2D.Static => AetherBodyType.Static,
        RigidbodyType2D.Kinematic => AetherBodyType.Kinematic,
        _ => FullyFrozen ? AetherBodyType.Kinematic : AetherBodyType.Dynamic,
    };

    private bool IsMovable => _bodyType == RigidbodyType2D.Kinematic || (_bodyType == RigidbodyType2D.Dynamic && !FullyFrozen);
    private bool TakesForces => _bodyType == RigidbodyType2D.Dynamic && !FullyFrozen;

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!TakesForces) return;
        if (mode == ForceMode2D.Impulse) { ApplyImpulse(force, null); return; }
        if (Body != null) Body.Body.ApplyForce(force.ToAether());
        else _pendingForce += force;
    }

    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!TakesForces) return;
        if (mode == ForceMode2D.Impulse) { ApplyImpulse(force, position); return; }
        if (Body != null) Body.Body.ApplyForce(force.ToAether(), position.ToAether());
        else { _pendingForce += force; _pendingTorque += Cross(position - Transform.Position, force); }
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!TakesForces) return;
        if (Body == null)
        {
            if (mode == ForceMode2D.Impulse) _pendingAngularImpulse += torque;
            else _pendingTorque += torque;
            return;
        }
        if (mode == ForceMode2D.Impulse) Body.Body.ApplyAngularImpulse(torque);
        else Body.Body.ApplyTorque(torque);
    }

    /// <summary>Moves the body to <paramref name="position"/> during the next physics step, sweeping triggers and pushing dynamic bodies on the way.</summary>
    public void MovePosition(Vector2 position)
    {
        SyncedBody();
        HasMovePosition = true;
        MoveTargetPosition = position;
    }

    /// <summary>Turns the body to <paramref name="angle"/> degrees during the next physics step.</summary>
    public void MoveRotation(float angle)
    {
        SyncedBody();
        HasMoveRotation = true;
        MoveTargetRotation = angle;
    }

    public void WakeUp() { if (Body != null) Body.Body.Awake = true; }

    protected internal override void OnEnable() => Runtime.Physics.Register(this);
    protected internal override void OnDisable() => Runtime.Physics.Unregister(this);
    protected internal override void OnDestroy() => Spare = null;

    /// <summary>Copies the settings and last velocity onto a newly made Aether body.</summary>
    internal void InitializeBody()
    {
        Apply();
        if (Body == null || !IsMovable) return;
        Body.Body.LinearVelocity = _velocity.ToAether();
        Body.Body.AngularVelocity = _angularVelocity * AetherMath.Deg2Rad;
        HasPending = true;
    }

    internal bool HasPending;

    /// <summary>Applies forces and impulses given before the body existed, once its mass is known.</summary>
    internal void FlushPending()
    {
        HasPending = false;
        if (Body != null && TakesForces)
        {
            var b = Body.Body;
            if (_pendingForce != Vector2.Zero) b.ApplyForce(_pendingForce.ToAether());
            if (_pendingTorque != 0) b.ApplyTorque(_pendingTorque);
            if (_pendingImpulse != Vector2.Zero) b.ApplyLinearImpulse(_pendingImpulse.ToAether());
            if (_pendingAngularImpulse != 0) b.ApplyAngularImpulse(_pendingAngularImpulse);
        }
        _pendingForce = _pendingImpulse = default;
        _pendingTorque = _pendingAngularImpulse = 0;
    }

    /// <summary>
    /// Forgets all motion for a body put back as it was built: no velocity, and no force, impulse or move given
    /// while it was out of the world (a helmet pushed as its fighter fell) waiting to be applied when it rejoins.
    /// </summary>
    internal void ForgetMotion()
    {
        _velocity = default;
        _angularVelocity = 0;
        _pendingForce = _pendingImpulse = default;
        _pendingTorque = _pendingAngularImpulse = 0;
        HasPending = HasMovePosition = HasMoveRotation = false;
        if (Body != null && IsMovable)
        {
            Body.Body.LinearVelocity = default;
            Body.Body.AngularVelocity = 0;
        }
    }

    /// <summary>Keeps the last velocity when the body leaves the world, so it resumes with it.</summary>
    internal void CaptureState()
    {
        if (Body == null) return;
        _velocity = Body.Body.LinearVelocity.ToNumerics();
        _angularVelocity = Body.Body.AngularVelocity * AetherMath.Rad2Deg;
    }

    private void Apply()
    {
        if (Body == null) return;
        var b = Body.Body;
        var type = EffectiveType;
        if (b.BodyType != type) b.BodyType = type;
        Body.MassDirty = true;
        b.FixedRotation = (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        b.LinearDamping = _linearDamping;
        b.AngularDamping = _angularDamping;
        b.IgnoreGravity = _gravityScale != 1f;
        if (!IsMovable)
        {
            b.LinearVelocity = default;
            b.AngularVelocity = 0;
        }
        else if (type == AetherBodyType.Dynamic)
        {
            b.Awake = true;
        }
    }

    private void ApplyImpulse(Vector2 impulse, Vector2? at)
    {
        if (Body != null)
        {
            if (at is { } p) Body.Body.ApplyLinearImpulse(impulse.ToAether(), p.ToAether());
            else Body.Body.ApplyLinearImpulse(impulse.ToAether());
            return;
        }
        _pendingImpulse += impulse;
        if (at is { } q) _pendingAngularImpulse += Cross(q - Transform.Position, impulse);
    }

    /// <summary>The Aether body, first teleported to the transform if game code moved the transform.</summary>
    private nkast.Aether.Physics2D.Dynamics.Body? SyncedBody()
    {
        if (Body == null) return null;
        if (Body.TransformMoved()) Body.Teleport();
        return Body.Body;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
