using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Art;

/// <summary>
/// A bow's picture and the points the bow logic needs, in the bow shaft's local units: the bow faces +x (arrows
/// leave toward +x), the string at rest runs between the two tips on x = 0 with its middle at the origin, and the
/// grip lies ahead of it on the x axis.
/// </summary>
public sealed record BowPicture
{
    public required VectorSprite Sprite { get; init; }
    /// <summary>Upper and lower tips: the ends of the string.</summary>
    public required Vector2 Top { get; init; }
    public required Vector2 Bottom { get; init; }
    /// <summary>Where the nocked arrow rests undrawn, and fully drawn (behind the grip, toward −x).</summary>
    public required Vector2 MinDraw { get; init; }
    public required Vector2 MaxDraw { get; init; }
    /// <summary>The point of the bow the bow arm points at (the grip).</summary>
    public required Vector2 ArmFollow { get; init; }
    public required Color StringColor { get; init; }
}
