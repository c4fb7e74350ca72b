/*
 * Sets up a GameRuntime whose only registered scene is filled by the optional build callback, and
 * gives tests short ways to create objects in it and step it.
 */
using Stickbow.Engine;
using Stickbow.Engine.Core;
using Stickbow.Engine.Scenes;

namespace Stickbow.Engine.Tests;

/// <summary>A runtime with one empty active scene, stepped in 1/60 s frames.</summary>
public sealed class EngineFixture
{
    public const float Frame = 1f / 60f;

    public EngineFixture(int seed = 1, Action<Scene>? build = null)
    {
        Runtime = new GameRuntime(new RuntimeOptions { Seed = seed });
        // The scene must be registered before index 0 can be loaded. The zero-length step runs a
        // first frame without advancing time.
        Runtime.Scenes.Register("Test", 0, s => build?.Invoke(s));
        Runtime.Scenes.LoadScene(0);
        Runtime.Step(0);
    }

    public GameRuntime Runtime { get; }
    public Scene Scene => Runtime.Scenes.ActiveScene!;

    public GameObject Create(string name = "obj") => Scene.Create(name);

    public void Frames(int n, float dt = Frame)
    {
        for (var i = 0; i < n; i++) Runtime.Step(dt);
    }

    /// <summary>
    /// Rounds because the float quotient can land just below a whole number, where a plain cast
    /// would lose a frame.
    /// </summary>
    public void Seconds(float s) => Frames((int)MathF.Round(s / Frame));
}
