namespace Stickbow.Game.UI.Localisation;

/// <summary>The words of the daily missions, the advert-bonus ladder, its reward panel and the recompense in one language.</summary>
public sealed record RewardTexts
{
    public required string missionsTitle { get; init; }
    /// <summary>A day tab of the mission cycle: "Day {n}".</summary>
    public required string dayN { get; init; }
    public required string claim { get; init; }
    public required string weekScore { get; init; }
    public required string weeklyReward { get; init; }
    /// <summary>What the weekly reward chest holds, under the preview.</summary>
    public required string weeklyRewardHint { get; init; }
    public required string videoBonus { get; init; }
    public required string watch { get; init; }
    /// <summary>Lines on ladder steps 1–4 while they cannot be watched yet: which video opens them.</summary>
    public required IReadOnlyList<string> lockedStep { get; init; }
    public required string rewardTitle { get; init; }
    public required string recompenseTitle { get; init; }
    public required string recompenseText { get; init; }
}
