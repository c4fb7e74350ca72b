namespace Stickbow.Engine.Rendering;

/// <summary>Collects the visible renderers and builds the frame's draw list in sorting order.</summary>
public sealed class RenderSystem
{
    private readonly GameRuntime _runtime;
    private readonly List<Renderer> _renderers = new();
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
    public int RendererCount => _renderers.Count;

    internal void Register(Renderer r) { r.Sequence = _sequence++; _renderers.Add(r); }
    internal void Unregister(Renderer r) => _renderers.Remove(r);

    // List.Sort with a comparer allocates a delegate per call; the order barely changes between frames, so an
    // insertion sort is both allocation-free and close to linear here.
    private void SortRenderers()
    {
        for (var i = 1; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            var j = i - 1;
            while (j >= 0 && s_order.Compare(_renderers[j], r) > 0) { _renderers[j + 1] = _renderers[j]; j--; }
            _renderers[j + 1] = r;
        }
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
        foreach (var r in _renderers)
        {
            if (!r.IsActiveAndEnabled) continue;
            list.CurrentLayer = r.SortingLayer;
            list.CurrentSource = r;
            r.Draw(Context);
        }
        list.CurrentSource = null;
    }
}
