namespace Stickbow.Game.Core;

using System.Numerics;

/// <summary>One row where enemies stand: an x range and the standing height in <c>minXAndY.Y</c>.</summary>
public sealed record PostionEnemy
{
    public Vector2 minXAndY { get; init; }
    public Vector2 maxXAndY { get; init; }
}
