namespace Stickbow.Game.Progression;

/// <summary>
/// The advert-bonus ladder: five steps a mission day, each unlocked by one advert and paying a bow
/// (drawn from the step's pool) with heals, shields or gold.
/// </summary>
public static class WatchAdsLadder
{
    public const int Steps = 5;

    /// <summary>Bow pools of steps 0–4; steps 2 and 3 draw two different bows from one pool.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<int>> BowPools = new[]
    {
        new[] { 0, 1, 2, 3, 4, 5 },
        new[] { 6, 7, 9, 10, 11 },
        new[] { 12, 13, 14, 15, 16 },
        new[] { 12, 13, 14, 15, 16 },
        new[] { 18, 19, 20, 21, 23 },
    };

    /// <summary>Heals, shields and gold of each step.</summary>
    public static readonly IReadOnlyList<(int Heal, int Shield, int Gold)> Rewards = new[]
    {
        (1, 0, 35), (0, 1, 50), (1, 1, 0), (2, 2, 0), (0, 3, 200),
    };
}
