using System.Numerics;
using Stickbow.Engine.Core;

namespace Stickbow.Engine.Templates;

/// <summary>
/// Recycles short-lived objects. <see cref="Spawn"/> hands out a free copy of a template (building one
/// if none is free) under a parent and calls <see cref="IPoolable.OnSpawn"/>; <see cref="Despawn"/>
/// calls <see cref="IPoolable.OnDespawn"/> and hides it again. Copies destroyed with their scene are forgotten.
/// A template that <see cref="Template.RecyclesAsBuilt"/> gets its copies back as built: after the hooks the
/// hidden copy is restored from a snapshot taken when it was built, its behaviours will run Start again, no
/// routine, delayed call or tween of its old life survives, and it waits off its parent, so the parent counts
/// only the living. Hooks may spawn and despawn other pieces.
/// </summary>
public sealed class ObjectPool
{
    private readonly GameRuntime _runtime;
    private readonly Dictionary<Template, Stack<GameObject>> _free = new();
    private readonly Dictionary<GameObject, Template> _origin = new();
    private readonly Dictionary<GameObject, HierarchySnapshot> _asBuilt = new();
    private readonly Dictionary<GameObject, int> _generation = new();
    private readonly HashSet<GameObject> _out = new();
    // One list per nesting level: a hook may spawn or despawn another piece.
    private readonly List<List<IPoolable>> _hooks = new();
    private int _hookDepth;

    internal ObjectPool(GameRuntime runtime) => _runtime = runtime;

    public int FreeCount(Template t) => _free.TryGetValue(t, out var s) ? s.Count : 0;

    public bool IsSpawned(GameObject go) => _out.Contains(go) && go.ActiveSelf;

    /// <summary>True for a copy this pool made and has not forgotten, spawned or free.</summary>
    public bool Owns(GameObject go) => _origin.ContainsKey(go);

    /// <summary>How many times the copy has been handed out: a late despawn of an earlier life must not take a later one.</summary>
    public int Generation(GameObject go) => _generation.GetValueOrDefault(go);

    /// <summary>
    /// Whether <paramref name="go"/> is still in the life it had when <see cref="Generation"/> read
    /// <paramref name="life"/>: not destroyed and, for a copy of this pool, not given back since.
    /// </summary>
    public bool IsSameLife(GameObject go, int life) =>
        !go.IsDestroyed && (!_origin.ContainsKey(go) || (_out.Contains(go) && Generation(go) == life));

    public GameObject Spawn(Template template, Transform? parent) => Spawn(template, parent, null);

    public GameObject Spawn(Template template, Transform? parent, Vector2? worldPosition)
    {
        GameObject? go = null;
        if (_free.TryGetValue(template, out var stack))
            while (stack.Count > 0)
            {
                var candidate = stack.Pop();
                if (!candidate.IsDestroyed && !candidate.DestroyQueued) { go = candidate; break; }
                Forget(candidate);
            }

        if (go == null)
        {
            go = template.Instantiate(_runtime, parent);
            if (template.RecyclesAsBuilt) _asBuilt[go] = HierarchySnapshot.Capture(go);
            go.SetActive(false);
            _origin[go] = template;
        }
        else
        {
            go.Transform.SetParent(parent, false);
        }
        _generation[go] = _generation.GetValueOrDefault(go) + 1;
        _out.Add(go);
        go.Transform.LocalPosition = Vector2.Zero;
        go.Transform.LocalRotation = 0;
        if (worldPosition.HasValue) go.Transform.Position = worldPosition.Value;
        go.SetActive(true);
        var hooks = RentHooks(go);
        try
        {
            foreach (var h in hooks) h.OnSpawn();
        }
        finally { ReturnHooks(hooks); }
        return go;
    }

    public void Despawn(GameObject go)
    {
        if (!_origin.TryGetValue(go, out var template))
        {
            _runtime.Destroy(go);
            return;
        }
        // A copy hidden by play (not by the pool) still goes back.
        if (go.IsDestroyed || !_out.Remove(go)) return;
        var hooks = RentHooks(go);
        try
        {
            foreach (var h in hooks) h.OnDespawn();
        }
        finally { ReturnHooks(hooks); }
        go.SetActive(false);
        if (_asBuilt.TryGetValue(go, out var built) && !PutBack(go, built)) return;
        if (!_free.TryGetValue(template, out var stack)) _free[template] = stack = new Stack<GameObject>();
        stack.Push(go);
    }

    private bool PutBack(GameObject go, HierarchySnapshot built)
    {
        go.Transform.SetParent(null, false);
        if (!built.Restore(this))
        {
            // Part of it was destroyed in play: it cannot come back as built.
            Forget(go);
            _runtime.Destroy(go);
            return false;
        }
        _runtime.Lifecycle.StartOver(go);
        return true;
    }

    private List<IPoolable> RentHooks(GameObject go)
    {
        if (_hookDepth == _hooks.Count) _hooks.Add(new List<IPoolable>());
        var list = _hooks[_hookDepth++];
        list.Clear();
        go.GetComponentsInChildren(list);
        return list;
    }

    private void ReturnHooks(List<IPoolable> list)
    {
        list.Clear();
        _hookDepth--;
    }

    internal void Forget(GameObject go)
    {
        _origin.Remove(go);
        _asBuilt.Remove(go);
        _generation.Remove(go);
        _out.Remove(go);
    }
}
