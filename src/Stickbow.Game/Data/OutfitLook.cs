using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Data;

/// <summary>Everything the vector art of an outfit is drawn from.</summary>
public sealed record OutfitLook
{
    public required Headgear Headgear { get; init; }
    public required ArmourKind Armour { get; init; }
    public required bool Cape { get; init; }

    /// <summary>A plume, horns, a mask …; those worn on the head need headgear or a face to sit on.</summary>
    public required OutfitAccessory Accessory { get; init; }

    /// <summary>Armour and headgear.</summary>
    public required Color MainColor { get; init; }

    /// <summary>Trim, belts, plumes.</summary>
    public required Color AccentColor { get; init; }

    /// <summary>Colour of the stick figure's own lines under the outfit.</summary>
    public required Color BodyColor { get; init; }

    /// <summary>Present exactly when <see cref="Cape"/> is set.</summary>
    public required Color? CapeColor { get; init; }

    /// <summary>The headgear is a loose piece that is knocked off and falls at death.</summary>
    public required bool HelmetFliesOff { get; init; }

    /// <summary>Arrows the headgear absorbs before it flies off with the next one; 0 blocks none.</summary>
    public required int CountBlockArrow { get; init; }
}
