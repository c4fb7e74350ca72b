namespace Stickbow.Game.Data;

/// <summary>
/// Ids of the first <see cref="GroupedBowCount"/> bows sorted by arrow pattern; the boss black list
/// draws its bosses' bows from these groups, so bows added beyond them never turn up on a boss.
/// </summary>
public sealed record BowGroups
{
    public const int GroupedBowCount = 30;

    public required IReadOnlyList<int> Bow1 { get; init; }
    public required IReadOnlyList<int> Bow2Together { get; init; }
    public required IReadOnlyList<int> Bow2Discrete { get; init; }
    public required IReadOnlyList<int> Bow3Discrete { get; init; }
    public required IReadOnlyList<int> Bow3Together { get; init; }

    public static BowGroups From(IReadOnlyList<BowData> bows)
    {
        var groups = Enum.GetValues<ArrowPattern>().ToDictionary(p => p, _ => new List<int>());
        for (var i = 0; i < Math.Min(GroupedBowCount, bows.Count); i++)
            groups[bows[i].Pattern].Add(i);
        return new BowGroups
        {
            Bow1 = groups[ArrowPattern.Single].AsReadOnly(),
            Bow2Together = groups[ArrowPattern.DoubleTogether].AsReadOnly(),
            Bow2Discrete = groups[ArrowPattern.DoubleDiscrete].AsReadOnly(),
            Bow3Discrete = groups[ArrowPattern.TripleDiscrete].AsReadOnly(),
            Bow3Together = groups[ArrowPattern.TripleTogether].AsReadOnly(),
        };
    }
}
