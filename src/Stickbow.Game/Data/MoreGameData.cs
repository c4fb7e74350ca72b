using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Data;

/// <summary>One game of the more-games panel.</summary>
public sealed record MoreGameData
{
    public required string Title { get; init; }
    public required LocalisedName Tagline { get; init; }
    /// <summary>The project page; always an http or https address.</summary>
    public required string Link { get; init; }
    public required Color Color { get; init; }
}
