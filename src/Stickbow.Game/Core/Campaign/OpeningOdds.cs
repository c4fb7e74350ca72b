namespace Stickbow.Game.Core.Campaign;

/// <summary>Per-cent chances of the level's opening: whether the barrier slides and whether the level opens moving.</summary>
public static class OpeningOdds
{
    public static int BarrierChance(int level) => level < 2 ? 0 : Math.Clamp(2 * level + 5, 5, 50);

    public static int MovingChance(int level) => level < 2 ? 0 : Math.Clamp(2 * level, 0, 50);

    /// <summary>Rolls one per-cent chance: a draw of 0 … 99 below it.</summary>
    public static bool Roll(int chance, ICampaignDice dice) => dice.Range(0, 100) < chance;
}
