namespace Stickbow.Balance;

/// <summary>How one play of a level ended.</summary>
public enum Outcome { Won, Lost, TimedOut }

/// <summary>One play of one level by the pilot: how it ended, how long it took and what it cost and earned.</summary>
public sealed record LevelResult(
    int Level,
    int Seed,
    Outcome Outcome,
    float Seconds,
    int Shots,
    int Hits,
    int HeadShots,
    float DamageTaken,
    int GoldEarned,
    bool BossCalled)
{
    public bool Won => Outcome == Outcome.Won;

    /// <summary>Won without the boss: a runner's death ends the level too once the player stands alone.</summary>
    public bool WonByRunner => Won && !BossCalled;
}
