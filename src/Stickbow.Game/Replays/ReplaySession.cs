namespace Stickbow.Game.Replays;

/// <summary>What the running game (not the profile) held when the match began and the match reads: counters of this launch and the menus' choices.</summary>
public sealed record ReplaySession
{
    public int CountPlay { get; init; }
    public int CountArrow { get; init; }
    public int SuperHint { get; init; }
    public int Background { get; init; }
    public bool RatePanelShown { get; init; }
    public int BlackListIndex { get; init; } = -1;
    /// <summary>The Christmas gift drop's clock, which runs on from one level to the next.</summary>
    public bool GiftCounting { get; init; }
    public bool GiftFalling { get; init; }
    public float GiftTime { get; init; }
    public float GiftWait { get; init; }
}
