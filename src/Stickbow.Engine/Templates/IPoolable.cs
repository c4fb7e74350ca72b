namespace Stickbow.Engine.Templates;

/// <summary>A component that resets itself when its object is taken from, or returned to, the pool.</summary>
public interface IPoolable
{
    void OnSpawn();
    void OnDespawn();
}
