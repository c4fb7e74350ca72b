namespace Stickbow.Game.Data;

/// <summary>Silhouette of a bow's vector art.</summary>
public enum BowStyle
{
    Recurve,
    Longbow,
    Compound,
    Crossbow,
    Ornate,
}
