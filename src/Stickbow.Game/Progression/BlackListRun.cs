namespace Stickbow.Game.Progression;

/// <summary>A run of consecutive levels and the bow and outfit of each level's wanted boss, in run order.</summary>
public sealed record BlackListRun
{
    public required int StartLv { get; init; }
    public required int EndLv { get; init; }
    public required IReadOnlyList<int> Bows { get; init; }
    public required IReadOnlyList<int> Outfits { get; init; }
}
