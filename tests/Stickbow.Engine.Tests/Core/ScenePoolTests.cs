/*
 * Checks scene loading, the object pool and the search by tag. Scenes are registered with a name,
 * a number to load them by and a callback that builds their objects, and the loads advance as the
 * test steps frames. The small nested types count builds and pool hooks, or ask for another load
 * as their own scene opens.
 */
using Stickbow.Engine.Core;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Templates;

namespace Stickbow.Engine.Tests.Core;

public sealed class ScenePoolTests
{
    private sealed class Counter : Behaviour, IPoolable
    {
        public int Spawns, Despawns;
        public void OnSpawn() => Spawns++;
        public void OnDespawn() => Despawns++;
    }

    private sealed class DotTemplate : Template
    {
        /// <summary>
        /// Goes up only when the pool needs a new copy, which tells a build from a reuse.
        /// </summary>
        public int Built;
        public DotTemplate() : base("Dot") { }
        protected override GameObject Build(Scene scene)
        {
            Built++;
            var go = scene.Create("dot");
            go.AddComponent<Counter>();
            return go;
        }
    }

    [Fact]
    public void Async_load_waits_at_exactly_ready_progress_until_allowed()
    {
        var f = new EngineFixture();
        f.Runtime.Scenes.Register("Next", 1, s => s.Create("thing").AddComponent<Probe>());
        f.Runtime.Scenes.MinimumLoadSeconds = 0.2f;
        var op = f.Runtime.Scenes.LoadSceneAsync(1);
        op.AllowSceneActivation = false;
        var seen = new List<float>();
        // The minimum of 0.2 seconds is about 12 frames, so the first ten samples must lie below
        // the ready mark. Thirty frames go well past it, and the last sample rests exactly on the
        // mark because activation is still withheld.
        for (var i = 0; i < 30; i++) { f.Frames(1); seen.Add(op.Progress); }
        Assert.All(seen.Take(10), p => Assert.True(p < SceneLoadOperation.ReadyProgress));
        Assert.Equal(SceneLoadOperation.ReadyProgress, seen[^1]);
        Assert.Equal("Test", f.Runtime.Scenes.ActiveScene!.Name);
        op.AllowSceneActivation = true;
        f.Frames(1);
        Assert.True(op.IsDone);
        Assert.Equal("Next", f.Runtime.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void A_load_asked_for_by_a_scene_as_it_opens_builds_only_after_that_scene_has_had_a_frame()
    {
        var runtime = new GameRuntime(new RuntimeOptions { Seed = 1 });
        var built = 0;
        // As the loading screen does: the moment it is active it starts loading the game scene.
        runtime.Scenes.Register("Loading", 0, s => s.Create("loader").AddComponent<LoadsOnEnable>());
        runtime.Scenes.Register("Game", 1, _ => built++);
        runtime.Scenes.LoadScene(0);
        // A step of zero length still counts as a frame: it opens Loading, whose OnEnable asks for
        // Game, and leaves Game unbuilt until the next step.
        runtime.Step(0);
        Assert.Equal("Loading", runtime.Scenes.ActiveScene!.Name);
        Assert.Equal(0, built); // the first frame drew the loading screen and nothing else
        runtime.Step(1f / 60f);
        Assert.Equal(1, built);
    }

    [Fact]
    public void Objects_of_a_scene_being_loaded_do_not_awake_before_activation()
    {
        var f = new EngineFixture();
        Probe? probe = null;
        // Capturing the probe separates two moments: it is non-null once the scene is built, while
        // its Calls stay empty until the scene is activated.
        f.Runtime.Scenes.Register("Next", 1, s => probe = s.Create("thing").AddComponent<Probe>());
        var op = f.Runtime.Scenes.LoadSceneAsync(1);
        op.AllowSceneActivation = false;
        f.Frames(3);
        Assert.NotNull(probe);
        Assert.Empty(probe!.Calls);
        op.AllowSceneActivation = true;
        f.Frames(1);
        Assert.Contains("Awake", probe.Calls);
    }

    [Fact]
    public void The_pool_recycles_copies_and_calls_the_hooks()
    {
        var f = new EngineFixture();
        var t = new DotTemplate();
        var parent = f.Create("parent").Transform;
        var a = f.Runtime.Pool.Spawn(t, parent);
        f.Runtime.Pool.Despawn(a);
        Assert.False(a.ActiveSelf);
        var b = f.Runtime.Pool.Spawn(t, parent);
        Assert.Same(a, b);
        Assert.Equal(1, t.Built);
        var c = b.GetComponent<Counter>()!;
        // The same component served both spawns, so its counts run on through the reuse: two
        // spawns, one despawn.
        Assert.Equal((2, 1), (c.Spawns, c.Despawns));
        // The only copy is in use, so this spawn has to build a second one.
        var other = f.Runtime.Pool.Spawn(t, parent);
        Assert.NotSame(a, other);
        Assert.Equal(2, t.Built);
    }

    [Fact]
    public void Find_with_tag_sees_only_active_objects()
    {
        var f = new EngineFixture();
        var a = f.Create("a");
        a.Tag = "hp";
        Assert.Same(a, f.Runtime.FindWithTag("hp"));
        a.SetActive(false);
        Assert.Null(f.Runtime.FindWithTag("hp"));
    }

    private sealed class LoadsOnEnable : Behaviour
    {
        /// <summary>
        /// Requests the next load from inside the opening of its own scene.
        /// </summary>
        protected internal override void OnEnable() => Runtime.Scenes.LoadSceneAsync(1);
    }
}
