namespace Stickbow.Game.Core.Campaign;

/// <summary>
/// The enemy side as the placement rules see it: the enemy x range and the three rows, given for the
/// "Control" setting 0 (enemies on the right); <see cref="Mirrored"/> puts the enemies on the left.
/// </summary>
public sealed record PlacementFrame
{
    public required float MinX { get; init; }
    public required float MaxX { get; init; }
    public required IReadOnlyList<PostionEnemy> Rows { get; init; }
    public bool Mirrored { get; init; }

    /// <summary>+1 when enemies stand on the right, −1 when on the left.</summary>
    public float Side => Mirrored ? -1f : 1f;

    public float Height(int row) => Rows[row].minXAndY.Y;
}
