namespace Stickbow.Engine.Physics;

/// <summary>Implemented by a behaviour that wants to know when two solid colliders start touching.</summary>
public interface ICollisionEnter2D
{
    void OnCollisionEnter2D(Collision2D collision);
}
