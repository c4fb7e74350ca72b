using Stickbow.Engine.Core;
using System.Numerics;
using RevoluteJoint = nkast.Aether.Physics2D.Dynamics.Joints.RevoluteJoint;

namespace Stickbow.Engine.Physics;

/// <summary>
/// Pins this object's rigidbody to <see cref="ConnectedBody"/> (or to a fixed point of the world) at
/// <see cref="Anchor"/>, letting it turn about that point, within <see cref="Limits"/> when
/// <see cref="UseLimits"/> is set. The joint is made when both bodies are in the world; the angle the
/// bodies have then is angle 0 of the limits. In a mirrored frame the limits are mirrored too, so a
/// rag doll facing left bends like one facing right.
/// </summary>
public sealed class HingeJoint2D : Behaviour
{
    private Rigidbody2D? _connectedBody;
    private Vector2 _anchor;
    private Vector2 _connectedAnchor;
    private bool _useLimits;
    private JointAngleLimits2D _limits = new(-90f, 90f);
    private bool _enableCollision;

    internal RevoluteJoint? Joint;
    internal PhysicsBody? JointBodyA;
    internal PhysicsBody? JointBodyB;

    public Rigidbody2D? ConnectedBody { get => _connectedBody; set { _connectedBody = value; Rebuild(); } }
    /// <summary>Pivot in this object's local space.</summary>
    public Vector2 Anchor { get => _anchor; set { _anchor = value; Rebuild(); } }
    /// <summary>Pivot in the connected object's local space (world space without a connected body).</summary>
    public Vector2 ConnectedAnchor { get => _connectedAnchor; set { _connectedAnchor = value; AutoConfigureConnectedAnchor = false; Rebuild(); } }
    /// <summary>When set, the connected anchor is placed where this anchor is at the moment the joint is made.</summary>
    public bool AutoConfigureConnectedAnchor { get; set; } = true;
    public bool UseLimits { get => _useLimits; set { _useLimits = value; ApplyLimits(); } }
    public JointAngleLimits2D Limits { get => _limits; set { _limits = value; ApplyLimits(); } }
    /// <summary>Whether the two connected bodies collide with each other.</summary>
    public bool EnableCollision { get => _enableCollision; set { _enableCollision = value; Rebuild(); } }

    /// <summary>Angle of this body relative to the connected one, in degrees from the rest angle (0 until the joint exists).</summary>
    public float JointAngle => Joint == null ? 0f : Joint.JointAngle * AetherMath.Rad2Deg * Handedness;

    internal float Handedness => Transform.Handedness;

    internal void SetConnectedAnchorFromWorld(Vector2 world)
    {
        _connectedAnchor = _connectedBody != null ? _connectedBody.Transform.InverseTransformPoint(world) : world;
    }

    internal void ApplyLimits()
    {
        if (Joint == null) return;
        Joint.LimitEnabled = _useLimits;
        var (min, max) = Handedness < 0 ? (-_limits.Max, -_limits.Min) : (_limits.Min, _limits.Max);
        Joint.SetLimits(min * AetherMath.Deg2Rad, max * AetherMath.Deg2Rad);
    }

    protected internal override void OnEnable() => Runtime.Physics.Register(this);
    protected internal override void OnDisable() => Runtime.Physics.Unregister(this);

    private void Rebuild()
    {
        if (Joint != null && IsAttached) Runtime.Physics.DropJoint(this);
    }
}
