using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Data;

/// <summary>Everything the vector art of a bow and its arrows is drawn from.</summary>
public sealed record BowLook
{
    public required BowStyle Style { get; init; }

    public required BowOrnament Ornament { get; init; }

    /// <summary>Tip-to-tip length in world units (a fighter is about 5 tall).</summary>
    public required float Length { get; init; }

    public required Color LimbColor { get; init; }

    /// <summary>Second limb colour: tips, trim or the crossbow stock.</summary>
    public required Color LimbAccentColor { get; init; }

    public required Color StringColor { get; init; }
    public required Color GripColor { get; init; }
    public required Color ArrowShaftColor { get; init; }
    public required Color ArrowHeadColor { get; init; }
    public required Color FletchingColor { get; init; }

    /// <summary>Halo around special arrows; present exactly when the bow fires fire, ice or bomb arrows.</summary>
    public required Color? GlowColor { get; init; }
}
