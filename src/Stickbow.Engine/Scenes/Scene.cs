using Stickbow.Engine.Collections;
using Stickbow.Engine.Core;

namespace Stickbow.Engine.Scenes;

/// <summary>A set of root objects that are loaded, activated and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(GameRuntime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    public GameRuntime Runtime { get; }
    public string Name { get; }
    public int BuildIndex { get; }

    /// <summary>False while an asynchronous load has built the scene but not yet activated it.</summary>
    public bool IsActivated { get; internal set; }
    public bool IsUnloaded { get; internal set; }
    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Creates a root object in this scene.</summary>
    public GameObject Create(string name, Transform? parent = null)
    {
        if (IsUnloaded) throw new InvalidOperationException($"scene '{Name}' is unloaded");
        var go = new GameObject(name, this);
        if (parent != null) go.Transform.SetParent(parent, false);
        return go;
    }

    internal void AddRoot(GameObject go) { if (!_roots.Contains(go)) _roots.Add(go); }
    internal void RemoveRoot(GameObject go) => _roots.RemoveLatest(go);

    public override string ToString() => Name;
}
