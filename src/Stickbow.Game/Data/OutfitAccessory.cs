namespace Stickbow.Game.Data;

/// <summary>The one detail that tells an outfit apart at a glance: a plume, horns, a mask …</summary>
public enum OutfitAccessory
{
    None,
    Plume,
    Horns,
    Crown,
    Feather,
    Kabuto,
    Mask,
    Eyepatch,
    Beard,
    Cross,
    Flame,
    Frost,
    Scarf,
}
