using Stickbow.Engine.Core;

namespace Stickbow.Engine.Scenes;

/// <summary>
/// Scenes are built by code: each registered scene has a builder that creates its objects.
/// One scene is active at a time; objects moved to the persistent scene survive loads.
/// </summary>
public sealed class SceneManager
{
    private readonly GameRuntime _runtime;
    private readonly List<(string Name, int Index, Action<Scene> Build)> _registered = new();
    private readonly List<SceneLoadOperation> _loading = new();

    internal SceneManager(GameRuntime runtime)
    {
        _runtime = runtime;
        Persistent = new Scene(runtime, "DontDestroyOnLoad", -1) { IsActivated = true };
    }

    public Scene? ActiveScene { get; private set; }
    public Scene Persistent { get; }

    /// <summary>Real seconds an asynchronous load takes at least, so a loading bar can be seen filling.</summary>
    public float MinimumLoadSeconds { get; set; }

    public event Action<Scene>? SceneActivated;

    public void Register(string name, int buildIndex, Action<Scene> build) => _registered.Add((name, buildIndex, build));

    public void LoadScene(string name) => LoadScene(Find(name).Index);

    /// <summary>Loads a scene at the start of the next frame, so the current frame finishes on the old one.</summary>
    public void LoadScene(int buildIndex)
    {
        Find(buildIndex);
        _loading.Add(new SceneLoadOperation(buildIndex) { Immediate = true });
    }

    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        Find(buildIndex);
        var op = new SceneLoadOperation(buildIndex);
        _loading.Add(op);
        return op;
    }

    public SceneLoadOperation LoadSceneAsync(string name) => LoadSceneAsync(Find(name).Index);

    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform;
        while (root.Parent != null) root = root.Parent;
        if (root.GameObject.Scene != Persistent) root.GameObject.MoveRootToScene(Persistent);
    }

    /// <summary>Advances pending asynchronous loads; called by the runtime at the start of a frame.</summary>
    /// <remarks>
    /// Only loads asked for before this frame are advanced: a load that a scene asks for as it becomes
    /// active (the loading screen starting the game scene) begins with the next frame, so the scene
    /// that asked is drawn and on screen before the long build.
    /// </remarks>
    internal void Pump(float realDelta)
    {
        var pending = _loading.Count;
        for (var i = 0; i < pending; i++)
        {
            var op = _loading[i];
            op.Elapsed += realDelta;
            if (op.Built == null)
            {
                op.Built = Build(op.BuildIndex);
            }
            var ready = op.Immediate || op.Elapsed >= MinimumLoadSeconds;
            if (!ready)
            {
                var t = MinimumLoadSeconds <= 0 ? 1f : op.Elapsed / MinimumLoadSeconds;
                op.Progress = MathF.Min(0.89f, SceneLoadOperation.ReadyProgress * t);
                continue;
            }
            if (!op.AllowSceneActivation)
            {
                op.Progress = SceneLoadOperation.ReadyProgress;
                continue;
            }
            _loading.RemoveAt(i--);
            pending--;
            Activate(op.Built);
            op.Progress = 1f;
            op.IsDone = true;
        }
    }

    private (string Name, int Index, Action<Scene> Build) Find(string name)
    {
        foreach (var r in _registered) if (r.Name == name) return r;
        throw new ArgumentException($"no scene named '{name}'");
    }

    private (string Name, int Index, Action<Scene> Build) Find(int index)
    {
        foreach (var r in _registered) if (r.Index == index) return r;
        throw new ArgumentException($"no scene with build index {index}");
    }

    private Scene Build(int index)
    {
        var entry = Find(index);
        var scene = new Scene(_runtime, entry.Name, entry.Index);
        using (_runtime.Lifecycle.BeginBuild())
            entry.Build(scene);
        return scene;
    }

    private void Activate(Scene scene)
    {
        var old = ActiveScene;
        if (old != null)
        {
            foreach (var root in old.Roots.ToArray()) _runtime.DestroyImmediate(root);
            old.IsUnloaded = true;
        }
        ActiveScene = scene;
        scene.IsActivated = true;
        using (_runtime.Lifecycle.BeginBuild())
            foreach (var root in scene.Roots.ToArray())
                _runtime.Lifecycle.RefreshSubtree(root);
        SceneActivated?.Invoke(scene);
    }
}
