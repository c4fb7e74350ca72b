namespace Stickbow.Game.Core.Campaign;

/// <summary>
/// Where bobbing enemies stand on a moving level. A bobbing fighter sweeps the whole height of the field
/// on its slab, so two of them share a slab (and cross through each other) unless their x lie a slab
/// apart. The enemy side holds three such columns, one moving step (a slab's width) apart from the far
/// edge inwards; the first enemy takes the column nearest its drawn x, and every later one the free
/// column nearest the spot the placement table gives it.
/// </summary>
public static class MovingColumns
{
    public const int Count = 3;

    /// <summary>The columns' world x for the frame, from the far edge of the enemy side inwards.</summary>
    public static float At(PlacementFrame frame, int column) => frame.Side * (frame.MaxX - column * ReplacementPlacement.MovingStep);

    /// <summary>
    /// The column for a moving newcomer wanting <paramref name="wanted"/> (world x), given the world x of
    /// the moving fighters already standing: the nearest free one, or the wanted x when all are taken.
    /// </summary>
    public static float Free(PlacementFrame frame, float wanted, IReadOnlyList<float> standing)
    {
        var best = wanted;
        var bestDistance = float.MaxValue;
        for (var c = 0; c < Count; c++)
        {
            var x = At(frame, c);
            if (Taken(x, standing)) continue;
            var d = MathF.Abs(x - wanted);
            if (d < bestDistance) (best, bestDistance) = (x, d);
        }
        return best;
    }

    private static bool Taken(float column, IReadOnlyList<float> standing)
    {
        foreach (var x in standing)
            if (MathF.Abs(x - column) < ReplacementPlacement.MovingStep) return true;
        return false;
    }
}
