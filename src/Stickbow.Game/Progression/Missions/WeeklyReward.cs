namespace Stickbow.Game.Progression.Missions;

/// <summary>What 1000 points in a week pay: items, gold and three copies of the champion's bow, which is equipped.</summary>
public static class WeeklyReward
{
    public const int Heal = 15, Shield = 15, Gold = 5000;
    public const int Bow = 34, BowCopies = 3;
}
