namespace Stickbow.Game.Replays;

/// <summary>
/// What the match started with, as a player reads it, plus the settings that change how it plays
/// (the Christmas gifts that fall in a match, the advert cards a revive waits for). The profile
/// snapshot beside it is what playback really starts from; this is for reading and for the checks.
/// </summary>
public sealed record ReplayStart
{
    public int Level { get; init; }
    public int Bow { get; init; }
    public int BowLevel { get; init; }
    public int Outfit { get; init; }
    public int OutfitLevel { get; init; }
    public int Heal { get; init; }
    public int Shield { get; init; }
    public int ArrowRain { get; init; }
    public int Control { get; init; }
    public int Language { get; init; }
    public bool Christmas { get; init; }
    public string AdvertProvider { get; init; } = "house";
    public float AdvertCardSeconds { get; init; } = 5f;
    /// <summary>The autopilot played player 1 (through input, so playback needs no pilot).</summary>
    public bool Autoplay { get; init; }
}
