namespace Stickbow.Engine.Rendering;

/// <summary>Collects the visible renderers and builds the frame's draw list in sorting order.</summary>
public sealed class RenderSystem
{
    private readonly GameRuntime _runtime;
    // Unregistered renderers leave a null behind, closed up before drawing (or once they are many).
    private readonly List<Renderer?> _renderers = new();
    private int _holes;
    private bool _building;
    private static readonly Comparer<Renderer> s_order = Comparer<Renderer>.Create(static (a, b) =>
    {
        var c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    });
    private long _sequence;

    private readonly DrawList _list;
    private bool _stale;

    internal RenderSystem(GameRuntime runtime)
    {
        _runtime = runtime;
        _list = new DrawList();
        Context = new DrawContext(_list);
    }

    /// <summary>
    /// The last frame's drawing. With <see cref="DrawOnDemand"/> it is built here, from the scene as it
    /// stands, the first time it is read after a frame.
    /// </summary>
    public DrawList DrawList
    {
        get
        {
            if (_stale) BuildFrame();
            return _list;
        }
    }

    /// <summary>
    /// Builds the draw list only when it is read rather than at the end of every frame: for a host
    /// without a window (tests, the benchmark), where most frames are never looked at. Drawing
    /// changes nothing in the scene, so a frame nobody reads needs none.
    /// </summary>
    public bool DrawOnDemand { get; set; }

    public DrawContext Context { get; }
    public int RendererCount => _renderers.Count - _holes;

    internal void Register(Renderer r)
    {
        r.Sequence = _sequence++;
        r.RenderSlot = _renderers.Count;
        _renderers.Add(r);
    }

    internal void Unregister(Renderer r)
    {
        var i = r.RenderSlot;
        if (i < 0 || i >= _renderers.Count || _renderers[i] != r) return;
        _renderers[i] = null;
        r.RenderSlot = -1;
        // A host that draws on demand may not draw for many frames.
        if (++_holes > 32 && _holes * 2 > _renderers.Count && !_building) Compact();
    }

    private void Compact()
    {
        var n = 0;
        for (var i = 0; i < _renderers.Count; i++)
            if (_renderers[i] is { } r) { r.RenderSlot = n; _renderers[n++] = r; }
        _renderers.RemoveRange(n, _renderers.Count - n);
        _holes = 0;
    }

    // List.Sort with a comparer allocates a delegate per call; the order barely changes between frames, so an
    // insertion sort is both allocation-free and close to linear here.
    private void SortRenderers()
    {
        if (_holes > 0) Compact();
        for (var i = 1; i < _renderers.Count; i++)
        {
            var r = _renderers[i]!;
            var j = i - 1;
            while (j >= 0 && s_order.Compare(_renderers[j], r) > 0) { _renderers[j + 1] = _renderers[j]; j--; }
            _renderers[j + 1] = r;
        }
        for (var i = 0; i < _renderers.Count; i++) _renderers[i]!.RenderSlot = i;
    }

    /// <summary>End of a frame's work: draw now, or mark the list out of date for a host that draws on demand.</summary>
    internal void EndFrame()
    {
        if (DrawOnDemand) _stale = true;
        else BuildFrame();
    }

    internal void BuildFrame()
    {
        _stale = false;
        var list = _list;
        list.Clear();
        Context.Camera = _runtime.MainCamera;
        Context.ScreenWidth = _runtime.Screen.Width;
        Context.ScreenHeight = _runtime.Screen.Height;
        SortRenderers();
        _building = true;
        try
        {
            for (var i = 0; i < _renderers.Count; i++)
            {
                var r = _renderers[i];
                if (r == null || !r.IsActiveAndEnabled) continue;
                list.CurrentLayer = r.SortingLayer;
                list.CurrentSource = r;
                r.Draw(Context);
            }
        }
        finally
        {
            _building = false;
            list.CurrentSource = null;
        }
    }
}
