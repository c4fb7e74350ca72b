using System.Numerics;
using Stickbow.Engine.Core;

namespace Stickbow.Engine.Templates;

/// <summary>
/// Recycles short-lived objects. <see cref="Spawn"/> hands out a free copy of a template (building one
/// if none is free) under a parent and calls <see cref="IPoolable.OnSpawn"/>; <see cref="Despawn"/>
/// hides it again and calls <see cref="IPoolable.OnDespawn"/>. Copies destroyed with their scene are forgotten.
/// </summary>
public sealed class ObjectPool
{
    private readonly GameRuntime _runtime;
    private readonly Dictionary<Template, Stack<GameObject>> _free = new();
    private readonly Dictionary<GameObject, Template> _origin = new();
    private readonly List<IPoolable> _hooks = new();

    internal ObjectPool(GameRuntime runtime) => _runtime = runtime;

    public int FreeCount(Template t) => _free.TryGetValue(t, out var s) ? s.Count : 0;

    public bool IsSpawned(GameObject go) => _origin.ContainsKey(go) && go.ActiveSelf;

    public GameObject Spawn(Template template, Transform? parent) => Spawn(template, parent, null);

    public GameObject Spawn(Template template, Transform? parent, Vector2? worldPosition)
    {
        GameObject? go = null;
        if (_free.TryGetValue(template, out var stack))
            while (stack.Count > 0)
            {
                var candidate = stack.Pop();
                if (!candidate.IsDestroyed && !candidate.DestroyQueued) { go = candidate; break; }
                _origin.Remove(candidate);
            }

        if (go == null)
        {
            go = template.Instantiate(_runtime, parent);
            go.SetActive(false);
            _origin[go] = template;
        }
        else
        {
            go.Transform.SetParent(parent, false);
        }
        go.Transform.LocalPosition = Vector2.Zero;
        go.Transform.LocalRotation = 0;
        if (worldPosition.HasValue) go.Transform.Position = worldPosition.Value;
        go.SetActive(true);
        _hooks.Clear();
        go.GetComponentsInChildren(_hooks);
        foreach (var h in _hooks) h.OnSpawn();
        return go;
    }

    public void Despawn(GameObject go)
    {
        if (!_origin.TryGetValue(go, out var template))
        {
            _runtime.Destroy(go);
            return;
        }
        if (!go.ActiveSelf || go.IsDestroyed) return;
        _hooks.Clear();
        go.GetComponentsInChildren(_hooks);
        foreach (var h in _hooks) h.OnDespawn();
        go.SetActive(false);
        if (!_free.TryGetValue(template, out var stack)) _free[template] = stack = new Stack<GameObject>();
        stack.Push(go);
    }

    internal void Forget(GameObject go) => _origin.Remove(go);
}
