using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Timing;

namespace Stickbow.Engine.Tests;

/// <summary>A runtime with one active, empty scene, for tests that place objects by hand and step time.</summary>
public sealed class TestWorld
{
    private TestWorld(GameRuntime runtime, Scene scene)
    {
        Runtime = runtime;
        Scene = scene;
    }

    public GameRuntime Runtime { get; }
    public Scene Scene { get; }
    public PhysicsWorld Physics => Runtime.Physics;

    public static TestWorld Create(int seed = 1)
    {
        var runtime = new GameRuntime(new RuntimeOptions { Seed = seed });
        Scene? built = null;
        runtime.Scenes.Register("T", 0, s => built = s);
        runtime.Scenes.LoadScene(0);
        runtime.Step(0f);
        return new TestWorld(runtime, built ?? throw new InvalidOperationException("scene was not built"));
    }

    /// <summary>Creates an object at a world position (under <paramref name="parent"/> when given).</summary>
    public GameObject Spawn(string name, Vector2 position, float rotation = 0f, Transform? parent = null, int layer = 0)
    {
        var go = Scene.Create(name);
        go.Layer = layer;
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        return go;
    }

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    public void FixedSteps(int count)
    {
        for (var i = 0; i < count; i++) Runtime.Step(GameTime.FixedStep);
    }

    public void Seconds(float seconds) => FixedSteps((int)MathF.Round(seconds / GameTime.FixedStep));
}
