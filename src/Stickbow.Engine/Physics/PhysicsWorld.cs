namespace Stickbow.Engine.Physics;

/// <summary>The 2D physics of a runtime: bodies, colliders, layers, queries and contact callbacks.</summary>
public sealed class PhysicsWorld
{
    private readonly GameRuntime _runtime;

    internal PhysicsWorld(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Advances the simulation one fixed step and reports trigger and collision contacts.</summary>
    internal void Step(float dt) { _ = _runtime; _ = dt; }
}
