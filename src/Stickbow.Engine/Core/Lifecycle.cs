using System.Reflection;

namespace Stickbow.Engine.Core;

/// <summary>
/// Tracks which behaviours are live and dispatches their callbacks. Adds and removes made while
/// a phase iterates are applied at phase boundaries; the update lists only hold behaviours whose
/// type overrides the callback, so idle components cost nothing per frame.
/// </summary>
public sealed class Lifecycle
{
    private readonly GameRuntime _runtime;
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<Behaviour> _startBatch = new();
    private readonly List<Behaviour> _deferred = new();
    private readonly CallbackList _update = new(CallbackKind.Update);
    private readonly CallbackList _fixed = new(CallbackKind.Fixed);
    private readonly CallbackList _late = new(CallbackKind.Late);
    // One list per nesting level of RefreshSubtree: an OnEnable may activate another subtree.
    private readonly List<List<Behaviour>> _subtrees = new();
    private int _subtreeDepth;
    private int _buildDepth;
    private static readonly Dictionary<Type, Overrides> s_overrides = new();
    private static readonly Lock s_lock = new();

    internal Lifecycle(GameRuntime runtime) => _runtime = runtime;

    public int LiveUpdateCount => _update.Count;

    /// <summary>Starts a build scope: Awake/OnEnable of components added inside wait until the outermost scope ends.</summary>
    public BuildScope BeginBuild() { _buildDepth++; return new BuildScope(this); }

    internal void EndBuild()
    {
        if (--_buildDepth > 0) return;
        // Refreshing can add components (Awake may build children), which append to the list.
        for (var i = 0; i < _deferred.Count; i++) Refresh(_deferred[i]);
        _deferred.Clear();
    }

    internal void OnComponentAdded(Component c)
    {
        if (c is Behaviour b) Refresh(b);
    }

    internal void RefreshSubtree(GameObject go)
    {
        if (_subtreeDepth == _subtrees.Count) _subtrees.Add(new List<Behaviour>());
        // Gathered first: callbacks may change the hierarchy.
        var found = _subtrees[_subtreeDepth++];
        found.Clear();
        try
        {
            go.GetComponentsInChildren(found, true);
            for (var i = 0; i < found.Count; i++) Refresh(found[i]);
        }
        finally
        {
            found.Clear();
            _subtreeDepth--;
        }
    }

    internal void Refresh(Behaviour b)
    {
        if (b.Destroyed) return;
        if (_buildDepth > 0) { _deferred.Add(b); return; }
        var go = b.GameObject;
        var active = go.ActiveInHierarchy && !go.IsDestroyed;
        if (active && !b.Awoken)
        {
            b.Awoken = true;
            b.Awake();
            active = go.ActiveInHierarchy && !go.IsDestroyed && !b.Destroyed;
        }
        var shouldLive = active && b.Enabled;
        if (shouldLive && !b.Live)
        {
            b.Live = true;
            Register(b);
            b.OnEnable();
        }
        else if (!shouldLive && b.Live)
        {
            b.Live = false;
            Unregister(b);
            b.OnDisable();
            if (!go.ActiveInHierarchy) _runtime.Coroutines.StopAll(b);
        }
        else if (!go.ActiveInHierarchy)
        {
            _runtime.Coroutines.StopAll(b);
        }
    }

    /// <summary>
    /// A recycled tree starts its life over: each behaviour runs Start again when next live, and nothing it had
    /// scheduled (routines, delayed calls, invokes, tweens on its objects) survives. Awake does not run again.
    /// </summary>
    internal void StartOver(GameObject root)
    {
        if (_subtreeDepth == _subtrees.Count) _subtrees.Add(new List<Behaviour>());
        var found = _subtrees[_subtreeDepth++];
        found.Clear();
        try
        {
            root.GetComponentsInChildren(found, true);
            foreach (var b in found)
            {
                b.Started = false;
                _runtime.Coroutines.StopAll(b);
                _runtime.Coroutines.CancelInvokes(b);
            }
            KillTweens(root.Transform);
        }
        finally
        {
            found.Clear();
            _subtreeDepth--;
        }
    }

    private void KillTweens(Transform t)
    {
        _runtime.Tweens.Kill(t);
        for (var i = 0; i < t.ChildCount; i++) KillTweens(t.GetChild(i));
    }

    internal void DestroyBehaviour(Behaviour b)
    {
        if (b.Destroyed) return;
        if (b.Live)
        {
            b.Live = false;
            Unregister(b);
            b.OnDisable();
        }
        b.Destroyed = true;
        _runtime.Coroutines.StopAll(b);
        _runtime.Coroutines.CancelInvokes(b);
        if (b.Awoken) b.OnDestroy();
    }

    private void Register(Behaviour b)
    {
        var o = OverridesOf(b);
        if (!b.Started) _pendingStart.Add(b);
        if (o.Update) _update.Add(b);
        if (o.Fixed) _fixed.Add(b);
        if (o.Late) _late.Add(b);
        if (b is Rendering.Renderer r) _runtime.Rendering.Register(r);
        if (b is IFrameListener l) _runtime.AddFrameListener(l);
    }

    private void Unregister(Behaviour b)
    {
        var o = OverridesOf(b);
        if (o.Update) _update.Remove(b);
        if (o.Fixed) _fixed.Remove(b);
        if (o.Late) _late.Remove(b);
        if (b is Rendering.Renderer r) _runtime.Rendering.Unregister(r);
        if (b is IFrameListener l) _runtime.RemoveFrameListener(l);
    }

    internal void RunStarts()
    {
        while (_pendingStart.Count > 0)
        {
            _startBatch.Clear();
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var b in _startBatch)
            {
                // One that is not live now is listed again when it next becomes live.
                if (b.Started || !b.Live) continue;
                b.Started = true;
                b.Start();
            }
        }
        _startBatch.Clear();
    }

    internal void RunFixedUpdate() { RunStarts(); _fixed.Run(static b => b.FixedUpdate()); }
    internal void RunUpdate() { RunStarts(); _update.Run(static b => b.Update()); }
    internal void RunLateUpdate() => _late.Run(static b => b.LateUpdate());

    // Kept on the behaviour once known: pooled objects register and unregister every time they come and go.
    private static Overrides OverridesOf(Behaviour b) => b.Overrides ??= OverridesOf(b.GetType());

    private static Overrides OverridesOf(Type t)
    {
        lock (s_lock)
        {
            if (s_overrides.TryGetValue(t, out var o)) return o;
            o = new Overrides(Overridden(t, nameof(Behaviour.Update)), Overridden(t, nameof(Behaviour.FixedUpdate)), Overridden(t, nameof(Behaviour.LateUpdate)));
            s_overrides[t] = o;
            return o;
        }
    }

    private static bool Overridden(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }

    internal sealed record Overrides(bool Update, bool Fixed, bool Late);

    public readonly struct BuildScope : IDisposable
    {
        private readonly Lifecycle _owner;
        internal BuildScope(Lifecycle owner) => _owner = owner;
        public void Dispose() => _owner.EndBuild();
    }

    private enum CallbackKind { Update, Fixed, Late }

    /// <summary>
    /// An ordered list that tolerates adds and removes during iteration: a removed entry is nulled
    /// in place (found through the behaviour's own slot, so removal costs no search) and the holes
    /// are closed up, keeping the order, outside a pass; added entries join the next pass.
    /// </summary>
    private sealed class CallbackList(CallbackKind kind)
    {
        private readonly List<Behaviour?> _items = new();
        private int _iterating;
        private int _holes;

        public int Count { get; private set; }

        private ref int Slot(Behaviour b)
        {
            switch (kind)
            {
                case CallbackKind.Update: return ref b.UpdateSlot;
                case CallbackKind.Fixed: return ref b.FixedSlot;
                default: return ref b.LateSlot;
            }
        }

        public void Add(Behaviour b)
        {
            Slot(b) = _items.Count;
            _items.Add(b);
            Count++;
        }

        public void Remove(Behaviour b)
        {
            ref var slot = ref Slot(b);
            var i = slot;
            if (i < 0 || i >= _items.Count || _items[i] != b) return;
            slot = -1;
            _items[i] = null;
            _holes++;
            Count--;
            // Between passes holes are closed once they are many, so the list cannot grow without bound.
            if (_iterating == 0 && ManyHoles) Compact();
        }

        // A pass steps over holes at the cost of a null check; closing them moves every entry after the
        // first, so it waits until they are many (pooled arrows leave a few every frame).
        private bool ManyHoles => _holes > 32 && _holes * 2 > _items.Count;

        public void Run(Action<Behaviour> call)
        {
            if (_iterating == 0 && ManyHoles) Compact();
            _iterating++;
            var passEnd = _items.Count;
            try
            {
                for (var i = 0; i < passEnd && i < _items.Count; i++)
                {
                    var b = _items[i];
                    if (b != null && b.Live && b.Started) call(b);
                }
            }
            finally
            {
                _iterating--;
                if (_iterating == 0 && ManyHoles) Compact();
            }
        }

        private void Compact()
        {
            var n = 0;
            for (var i = 0; i < _items.Count; i++)
            {
                var b = _items[i];
                if (b == null) continue;
                Slot(b) = n;
                _items[n++] = b;
            }
            _items.RemoveRange(n, _items.Count - n);
            _holes = 0;
        }
    }
}

/// <summary>An engine-side piece (UI canvas, animator) that wants a per-frame hook without being a game behaviour.</summary>
public interface IFrameListener
{
    void OnFrame(float scaledDelta, float unscaledDelta);
}
