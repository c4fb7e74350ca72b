namespace Stickbow.Game.Data;

/// <summary>One Christmas box: its countdown and the range its gold is drawn from.</summary>
public sealed record NoelBoxData
{
    public required string Name { get; init; }
    public required int Minutes { get; init; }
    public required int MinGold { get; init; }
    /// <summary>Upper bound of the gold draw, excluded.</summary>
    public required int MaxGoldExclusive { get; init; }
}
