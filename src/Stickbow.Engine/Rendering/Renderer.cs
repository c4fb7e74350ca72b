using Stickbow.Engine.Core;

namespace Stickbow.Engine.Rendering;

/// <summary>
/// Anything that draws. Renderers are drawn in order of sorting layer, then sorting order, then
/// the order in which they became visible.
/// </summary>
public abstract class Renderer : Behaviour
{
    internal long Sequence;
    internal int RenderSlot = -1; // place in the render system's list, for removal without a search

    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>Adds this renderer's drawing to the frame.</summary>
    public abstract void Draw(DrawContext context);
}
