using System.Numerics;
using Stickbow.Engine.Core;

namespace Stickbow.Engine.Physics;

/// <summary>A contact between two solid colliders, seen from one of them.</summary>
public readonly struct Collision2D
{
    internal Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The collider that was hit (the other one).</summary>
    public Collider2D Collider { get; }
    /// <summary>The collider whose behaviour receives this contact.</summary>
    public Collider2D OtherCollider { get; }
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    /// <summary>World contact point.</summary>
    public Vector2 Point { get; }
    /// <summary>Unit normal pointing from the other collider toward the receiving one.</summary>
    public Vector2 Normal { get; }
    /// <summary>Velocity of the receiving body relative to the other body at the contact point.</summary>
    public Vector2 RelativeVelocity { get; }
}
