/*
 * Holds the components of one scene node and turns changes of its active state into lifecycle
 * callbacks. A node is active only if it is not destroyed, its scene is activated, and its own
 * flag and those of its ancestors are set; this is worked out on each read by walking up the
 * transforms. SetActive and MoveRootToScene therefore read the old state first and pass it to
 * OnHierarchyActiveMaybeChanged, which refreshes the subtree only on a real difference.
 */
using Stickbow.Engine.Scenes;

namespace Stickbow.Engine.Core;

/// <summary>
/// A named node of the scene: a transform, a tag, a layer, an active flag and its components.
/// Objects are created through <see cref="Scene.Create"/> or <see cref="CreateChild"/> and
/// destroyed through <see cref="GameRuntime.Destroy"/>, which takes effect at the end of the frame.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal GameObject(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
        scene.AddRoot(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; private set; }
    public GameRuntime Runtime => Scene.Runtime;
    public bool IsDestroyed { get; internal set; }
    /// <summary>Destroyed at the end of this frame: still there, but no longer part of what is going on.</summary>
    public bool DestroyQueued { get; internal set; }
    public bool ActiveSelf => _activeSelf;
    public IReadOnlyList<Component> Components => _components;

    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed || !Scene.IsActivated) return false;
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return true;
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    public GameObject CreateChild(string name)
    {
        var go = new GameObject(name, Scene);
        go.Transform.SetParent(Transform, false);
        return go;
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        // Read before the flag changes. Under an inactive parent the state is false both before
        // and after, so no callbacks run until the parent is activated.
        var was = ActiveInHierarchy;
        _activeSelf = value;
        OnHierarchyActiveMaybeChanged(was);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        // Attach overwrites the owner without asking, so this check keeps one component from being
        // listed in two objects.
        if (component.IsAttached) throw new InvalidOperationException("component already attached");
        component.Attach(this);
        _components.Add(component);
        // Colliders below belong to the nearest rigidbody up their chain and remember which one that is.
        if (component is Physics.Rigidbody2D) Transform.TouchHierarchy();
        // Comes last because, outside a build scope, this can run Awake and OnEnable at once, and
        // they may already use the owner and find this component.
        Runtime.Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public T RequireComponent<T>() where T : class
        => GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}");

    /// <summary>
    /// Appends without clearing the list, which lets GetComponentsInChildren gather a whole subtree
    /// into one.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // In a scene not yet activated every object reads as inactive, so the search goes on
        // there, even into objects whose own flag is off, instead of finding nothing.
        if (!includeInactive && !ActiveInHierarchy && Scene.IsActivated) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = true) where T : class
    {
        // Tests only the own flag, so a search started below an inactive parent still collects.
        if (!includeInactive && !_activeSelf) return;
        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponent(Component c)
    {
        _components.Remove(c);
        if (c is Physics.Rigidbody2D) Transform.TouchHierarchy();
    }

    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetSceneRecursive(scene);
    }

    /// <summary>Moves a root object into another scene (used for objects kept across loads).</summary>
    internal void MoveRootToScene(Scene scene)
    {
        if (Transform.Parent != null) throw new InvalidOperationException($"'{Name}' is not a root object");
        var was = ActiveInHierarchy;
        // Must precede SetSceneRecursive, which replaces the Scene property this call uses to
        // reach the old scene.
        Scene.RemoveRoot(this);
        SetSceneRecursive(scene);
        scene.AddRoot(this);
        OnHierarchyActiveMaybeChanged(was);
    }

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        // With equal states nothing below can have changed either. Otherwise Refresh checks each
        // behaviour itself, so one under a child switched off stays inactive.
        if (wasActive == ActiveInHierarchy) return;
        Runtime.Lifecycle.RefreshSubtree(this);
    }

    public override string ToString() => Name;
}
