using System.Numerics;

namespace Stickbow.Engine.Rendering;

/// <summary>
/// Size of a single run of text (no line breaks) at a font size, in the same units as the font size.
/// The desktop host supplies one backed by the real font so layout matches what is drawn.
/// </summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize);
}
