namespace Stickbow.Game.Core;

/// <summary>A run of levels whose bosses come from one black list.</summary>
public sealed record BlackList
{
    public int startLv { get; init; }
    public int endLv { get; init; }
}
