using Stickbow.Engine.Core;

namespace Stickbow.Engine.UI;

/// <summary>Clips the drawing and the pointer hits of the object's subtree to its rect (scroll viewports).</summary>
public sealed class RectMask : Behaviour
{
}
