namespace Stickbow.Game.Data;

/// <summary>Decoration drawn along a bow's limbs on top of its silhouette.</summary>
public enum BowOrnament
{
    Plain,
    Wraps,
    Gems,
    Spikes,
    Flames,
    Crystals,
    Bone,
    Wings,
    Runes,
}
