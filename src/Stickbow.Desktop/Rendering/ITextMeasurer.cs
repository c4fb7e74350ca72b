using System.Numerics;

namespace Stickbow.Desktop.Rendering;

/// <summary>
/// Local stand-in for the engine's text-measuring hook of the UI (same signature). Remove it once
/// the engine's interface exists and implement that one instead.
/// </summary>
internal interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize);
}
