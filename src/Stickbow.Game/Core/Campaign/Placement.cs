namespace Stickbow.Game.Core.Campaign;

/// <summary>Where a newcomer stands: world x, its row and the row's standing height.</summary>
public readonly record struct Placement(float X, int Row, float Y);
