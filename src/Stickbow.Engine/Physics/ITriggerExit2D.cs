namespace Stickbow.Engine.Physics;

/// <summary>
/// Implemented by a behaviour that wants to know when a trigger stops touching another collider,
/// including when either collider leaves the world (disabled, deactivated, destroyed or not simulated).
/// </summary>
public interface ITriggerExit2D
{
    void OnTriggerExit2D(Collider2D other);
}
