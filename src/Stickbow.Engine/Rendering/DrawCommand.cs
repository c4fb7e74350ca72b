using System.Numerics;

namespace Stickbow.Engine.Rendering;

public enum DrawKind
{
    /// <summary>Filled triangles: <see cref="DrawCommand.VertexCount"/> vertices, three per triangle.</summary>
    Triangles,
    Circle,
    /// <summary>A ring sector between <see cref="DrawCommand.Radius2"/> and <see cref="DrawCommand.Radius"/>, angles in degrees clockwise on screen.</summary>
    Ring,
    Line,
    /// <summary>Connected segments through the vertices.</summary>
    Polyline,
    /// <summary>An axis-aligned rectangle at A with size B, <see cref="DrawCommand.Color"/> at the top, <see cref="DrawCommand.Color2"/> at the bottom.</summary>
    GradientRect,
    /// <summary>An axis-aligned rounded rectangle at A with size B; outlined when Thickness &gt; 0.</summary>
    RoundedRect,
    /// <summary>Text whose line box starts at A (top edge), aligned by <see cref="DrawCommand.Align"/>.</summary>
    Text,
    ScissorBegin,
    ScissorEnd,
    /// <summary>The whole of <see cref="DrawCommand.Texture"/> on the quad of four vertices (top-left, top-right, bottom-right, bottom-left), tinted by the colour.</summary>
    Texture,
}

public enum TextAlign { Left, Center, Right }

/// <summary>
/// One drawing instruction in screen pixels of the game's virtual screen (origin top-left, y down).
/// Vertex data lives in the owning <see cref="DrawList"/>.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Color Color;
    public Color Color2;
    public Vector2 A;
    public Vector2 B;
    public float Radius;
    public float Radius2;
    public float StartAngle;
    public float EndAngle;
    public float Thickness;
    public int VertexStart;
    public int VertexCount;
    public string? Text;
    public float FontSize;
    public TextAlign Align;
    public Texture? Texture;
    /// <summary>Sorting layer of the renderer that produced it (for tests that look for what is drawn).</summary>
    public int Layer;
    /// <summary>The object that produced it, for tests and debugging.</summary>
    public object? Source;
}
