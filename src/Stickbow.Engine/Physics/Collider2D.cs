using System.Numerics;
using Stickbow.Engine.Core;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Stickbow.Engine.Physics;

/// <summary>
/// A shape on an object. It belongs to the nearest <see cref="Rigidbody2D"/> up the parent chain;
/// without one it is static and follows its own transform. Its size follows the transform's scale
/// (a negative scale mirrors it) and its layer is the object's layer. Disabling it, or deactivating
/// or destroying its object, takes it out of the world; touching triggers then get an exit after the
/// next physics step.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private bool _isTrigger;
    private Vector2 _offset;
    private float _friction = 0.4f;
    private float _bounciness;

    internal int Id;
    /// <summary>Order of coming into play, renewed each time the collider is enabled (see PhysicsWorld.Register).</summary>
    internal int Rank;
    internal PhysicsBody? Body;
    internal PhysicsBody? OwnStaticBody;
    /// <summary>The emptied static body of a collider without a rigidbody that left the world, kept to rejoin with.</summary>
    internal PhysicsBody? SpareStaticBody;
    internal List<Fixture> Fixtures = new();
    internal PieceList Pieces = new();
    internal Matrix3x2 BuiltRelative;
    /// <summary>
    /// The shape as last built for another placement on its body, kept to swap back in: a pooled arrow goes
    /// from a right-facing archer's bow to a left-facing one's and back, mirrored each time.
    /// </summary>
    internal KeptShape? Kept;
    internal bool GeometryDirty = true;
    internal float Thickness;
    internal float Reach;
    // What the last sync found, and the versions it found it at: a collider whose transform, body and
    // ancestry are as they were costs a few comparisons instead of a parent search and a matrix.
    internal Rigidbody2D? ParentRigidbody;
    internal int ParentHierarchyVersion = -1;
    internal int SyncedPoseVersion = -1;
    internal int SyncedBodyVersion = -1;
    internal PhysicsBody? SyncedBody;

    public bool IsTrigger { get => _isTrigger; set { if (_isTrigger != value) { _isTrigger = value; MarkDirty(); } } }
    public Vector2 Offset { get => _offset; set { if (_offset != value) { _offset = value; MarkDirty(); } } }
    public float Friction { get => _friction; set { _friction = value; MarkDirty(); } }
    public float Bounciness { get => _bounciness; set { _bounciness = value; MarkDirty(); } }

    public int Layer => GameObject.Layer;

    /// <summary>The rigidbody this collider moves with, or null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody => Body?.Rigidbody ?? GetComponentInParent<Rigidbody2D>();

    /// <summary>True while the collider takes part in the simulation.</summary>
    public bool IsInWorld => Body != null;

    /// <summary>World-space box around the collider as its transform places it now.</summary>
    public Bounds Bounds => Runtime.Physics.ComputeBounds(this);

    /// <summary>Writes the convex pieces of this shape, mapped by <paramref name="toTarget"/> from the collider's unscaled local frame.</summary>
    internal abstract void BuildPieces(PieceList into, in Matrix3x2 toTarget, Vector2 absScale);

    protected void MarkDirty() => GeometryDirty = true;

    protected internal override void OnEnable() => Runtime.Physics.Register(this);
    protected internal override void OnDisable() => Runtime.Physics.Unregister(this);

    protected internal override void OnDestroy()
    {
        SpareStaticBody = null;
        Fixtures.Clear();
        Kept = null;
    }
}
