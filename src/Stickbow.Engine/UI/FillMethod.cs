namespace Stickbow.Engine.UI;

public enum FillMethod
{
    None,
    /// <summary>Fills from the left (or right with <see cref="Image.FillFromEnd"/>) by the fill amount.</summary>
    Horizontal,
    /// <summary>Fills from the bottom (or top with <see cref="Image.FillFromEnd"/>).</summary>
    Vertical,
    /// <summary>A pie sweep from twelve o'clock, clockwise (counter-clockwise with <see cref="Image.FillFromEnd"/>).</summary>
    Radial360,
}
