using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Engine.UI;

/// <summary>What a widget draws with: the frame's list, the text measurer and the scissor stack of the canvas walk.</summary>
public sealed class UiDrawContext
{
    private readonly List<Rect> _scissors = new();
    internal Vector2[] Scratch = new Vector2[64];

    internal UiDrawContext(DrawList list) => List = list;

    public DrawList List { get; }
    public ITextMeasurer Measurer { get; internal set; } = new ApproximateTextMeasurer();
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>The current clip in draw-space pixels (y down, X/Y = top-left), or null when nothing clips.</summary>
    public Rect? Clip => _scissors.Count == 0 ? null : _scissors[^1];

    /// <summary>Clips what follows to a draw-space pixel rectangle (top-left X/Y), intersected with the current clip.</summary>
    public void PushScissor(Rect pixels)
    {
        if (Clip is { } outer) pixels = outer.Intersect(pixels);
        if (_scissors.Count > 0) List.EndScissor();
        _scissors.Add(pixels);
        List.BeginScissor(pixels.Min, pixels.Size);
    }

    public void PopScissor()
    {
        if (_scissors.Count == 0) return;
        _scissors.RemoveAt(_scissors.Count - 1);
        List.EndScissor();
        if (Clip is { } outer) List.BeginScissor(outer.Min, outer.Size);
    }

    internal void Reset() => _scissors.Clear();
}
