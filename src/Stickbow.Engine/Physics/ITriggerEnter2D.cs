namespace Stickbow.Engine.Physics;

/// <summary>
/// Implemented by a behaviour that wants to know when a trigger starts touching another collider.
/// Called after the physics step on every live behaviour of the collider's object and of its rigidbody's object.
/// </summary>
public interface ITriggerEnter2D
{
    void OnTriggerEnter2D(Collider2D other);
}
