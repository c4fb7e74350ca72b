namespace Stickbow.Game.Progression;

/// <summary>
/// The collection's formulas, apart from any scene: bow pieces and levels, bow damage, outfit upgrade
/// costs, level colours and the ten-cell read-outs. A bow is owned while its id occurs in the owned
/// list; every copy past the first is a piece.
/// </summary>
public static class CollectionRules
{
    public const int MaxLevel = 6;
    public const float DamagePerLevel = 0.3f;
    public const int Cells = 10;

    /// <summary>Pieces that take a bow from <paramref name="level"/> to the next: 3, 6, 9, 12, 15, 18.</summary>
    public static int PiecesNeeded(int level) => level * 3 + 3;

    /// <summary>Whether a bow with this many copies can go up a level now.</summary>
    public static bool CanUpgradeBow(int copies, int level)
        => copies > 0 && level < MaxLevel && copies - 1 >= PiecesNeeded(level);

    /// <summary>Whether the bow-store mark counts this bow: enough pieces for its next level, even past the top.</summary>
    public static bool BowHasEnoughPieces(int copies, int level) => copies - 1 >= PiecesNeeded(level);

    /// <summary>Each level adds 30 % of the base damage.</summary>
    public static float BowDamage(float baseDamage, int level)
        => level > 0 ? baseDamage + baseDamage * (level * DamagePerLevel) : baseDamage;

    /// <summary>Gold for an outfit's next level: the first cost doubled once per level already taken.</summary>
    public static long OutfitUpgradeCost(int costUpgrade, int level)
        => (long)costUpgrade << Math.Clamp(level, 0, 30);

    /// <summary>The entry of the level colour table: 0 for level 0, 1 for levels 1-5, 2 for level 6.</summary>
    public static int LevelColorIndex(int level) => (int)MathF.Ceiling(Math.Max(0, level) / 5f);

    /// <summary>
    /// A value spread over ten cells: rounded (halves to even) to t, a = t / 10 + 1; the first t / a
    /// cells get tier a, the next one the rest, the others tier 0 (6 → six cells of tier 1).
    /// </summary>
    public static void FillCells(float value, Span<int> cells)
    {
        cells.Clear();
        var t = (int)MathF.Round(Math.Max(0f, value), MidpointRounding.ToEven);
        var a = t / 10 + 1;
        var n = t / a;
        for (var i = 0; i < n && i < cells.Length; i++) cells[i] = a;
        if (n < cells.Length) cells[n] = t - n * a;
    }

    public static int[] CaculateProgressDamageAndHPOutfitStore(float target)
    {
        var cells = new int[Cells];
        FillCells(target, cells);
        return cells;
    }

    /// <summary>The highest tier the cells of <paramref name="value"/> reach.</summary>
    public static int HighestTier(float value)
    {
        Span<int> cells = stackalloc int[Cells];
        FillCells(value, cells);
        var max = 0;
        foreach (var c in cells) max = Math.Max(max, c);
        return max;
    }

    /// <summary>Copies of <paramref name="id"/> in the owned list.</summary>
    public static int Copies(IReadOnlyList<int> owned, int id)
    {
        var n = 0;
        for (var i = 0; i < owned.Count; i++) if (owned[i] == id) n++;
        return n;
    }

    /// <summary>Removes the first <paramref name="count"/> entries equal to <paramref name="id"/>, keeping the order of the rest.</summary>
    public static void RemoveFirst(List<int> owned, int id, int count)
    {
        var positions = new List<int>(count);
        for (var i = 0; i < owned.Count && positions.Count < count; i++)
            if (owned[i] == id) positions.Add(i);
        for (var k = positions.Count - 1; k >= 0; k--) owned.RemoveAt(positions[k]);
    }
}
