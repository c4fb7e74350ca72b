namespace Stickbow.Game.Replays;

/// <summary>How the match ended: "won", "lost", or the two-player result ("player 1", "player 2", "draw"), the scores and the final fingerprint.</summary>
public sealed record ReplayResult
{
    public required string Outcome { get; init; }
    public int Score { get; init; }
    public int Score2 { get; init; }
    public required uint FinalHash { get; init; }
}
