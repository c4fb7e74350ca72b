using System.Numerics;
using Stickbow.Engine.Core;
using Body = nkast.Aether.Physics2D.Dynamics.Body;

namespace Stickbow.Engine.Physics;

/// <summary>
/// An Aether body and the bookkeeping that ties it to a transform: the transform pose last written
/// or read (so a move by game code is seen as a teleport), and the pose at the start and end of the
/// current step (so moving triggers can be swept between them).
/// </summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(Body body, Transform transform, Rigidbody2D? rigidbody)
    {
        Body = body;
        Transform = transform;
        Rigidbody = rigidbody;
        body.Tag = this;
    }

    public Body Body { get; }
    public Transform Transform { get; }
    /// <summary>Null for the implicit static body of a collider without a rigidbody.</summary>
    public Rigidbody2D? Rigidbody { get; }
    public List<Collider2D> Colliders { get; } = new();

    public Vector2 SyncedPosition;
    public float SyncedRotation;
    public Pose2D Start;
    public Pose2D End;
    public int Depth;
    /// <summary>The transform's hierarchy version <see cref="Depth"/> was counted at; none yet at first.</summary>
    public int DepthVersion = -1;
    public bool MassDirty = true;

    public Pose2D CurrentPose => new(Body.Position.ToNumerics(), Body.Rotation);

    /// <summary>Remembers the transform's pose as the one in agreement with the body.</summary>
    public void MarkSynced()
    {
        SyncedPosition = Transform.Position;
        SyncedRotation = Transform.Rotation;
        SyncVersion++;
    }

    /// <summary>Changes whenever the synced pose is taken again, so colliders know their place on the body may have moved.</summary>
    public int SyncVersion;

    public bool TransformMoved() => Transform.Position != SyncedPosition || Transform.Rotation != SyncedRotation;

    /// <summary>
    /// Moves the body to its transform without sweeping: the new pose is both start and end of the step.
    /// With <paramref name="findContacts"/> false Aether's search for new contacts is left to the caller,
    /// which does it once after moving many bodies (it costs a broad-phase pass each time).
    /// </summary>
    public void Teleport(bool findContacts = true)
    {
        var p = Transform.Position.ToAether();
        var a = Transform.Rotation * AetherMath.Deg2Rad;
        if (findContacts) Body.SetTransform(ref p, a);
        else Body.SetTransformIgnoreContacts(ref p, a);
        if (Body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) Body.Awake = true;
        MarkSynced();
        End = Start = CurrentPose;
    }
}
