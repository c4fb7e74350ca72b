/*
 * Reaches the transform, runtime and other components through the owning object, which
 * AddComponent sets by calling Attach. Before that these members throw InvalidOperationException,
 * so a derived constructor must not use them.
 */
namespace Stickbow.Engine.Core;

/// <summary>Something attached to a <see cref="Core.GameObject"/>.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached");
    public Transform Transform => GameObject.Transform;
    public GameRuntime Runtime => GameObject.Runtime;
    public string Name => GameObject.Name;

    /// <summary>
    /// Asks without throwing; Behaviour.Enabled checks it so the flag can be set before attachment.
    /// </summary>
    internal bool IsAttached => _gameObject != null;

    internal void Attach(GameObject go) => _gameObject = go;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public bool CompareTag(string tag) => GameObject.Tag == tag;
}
