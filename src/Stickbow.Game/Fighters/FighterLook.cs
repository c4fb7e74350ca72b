/*
 * Maps a fighter's kind to three colours that FighterRig reads as it draws the parts; its SetBand
 * copies the player's look with only Band changed.
 */
using Stickbow.Engine.Rendering;
using Stickbow.Game.Art;

namespace Stickbow.Game.Fighters;

/// <summary>The colours a rig is drawn in before any outfit dresses it.</summary>
public sealed record FighterLook
{
    public required Color Limb { get; init; }
    public required Color Face { get; init; }
    public required Color Band { get; init; }

    /// <summary>
    /// Kinds other than Player and Boss fall to the last arm, with a red band.
    /// </summary>
    public static FighterLook For(FighterKind kind) => kind switch
    {
        FighterKind.Player => new FighterLook { Limb = Palette.Stick, Face = Palette.Cream, Band = Palette.Blue },
        FighterKind.Boss => new FighterLook { Limb = Palette.Ink, Face = Palette.Cream, Band = Palette.Gold },
        _ => new FighterLook { Limb = Palette.Stick, Face = Palette.Cream, Band = Palette.Red },
    };
}
