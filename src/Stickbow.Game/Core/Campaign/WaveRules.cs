namespace Stickbow.Game.Core.Campaign;

/// <summary>What follows an enemy's death: how soon its replacement comes and whether a runner comes instead.</summary>
public static class WaveRules
{
    /// <summary>Seconds a fallen enemy's replacement waits from the second level on.</summary>
    public const float ReplacementWait = 1.5f;

    /// <summary>Seconds after the death routine's first second; 0 means at once (the first level is gentle).</summary>
    public static float ReplacementDelay(int level) => level < 2 ? 0f : ReplacementWait;

    /// <summary>One time in three a runner charges instead, never while the player bobs.</summary>
    public static bool SendsRunner(bool isPlayerMoving, ICampaignDice dice) => !isPlayerMoving && dice.Range(0, 3) == 0;
}
