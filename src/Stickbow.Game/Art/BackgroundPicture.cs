using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Art;

/// <summary>One background: a sky gradient behind a landscape drawn in world units.</summary>
public sealed class BackgroundPicture
{
    public required string Name { get; init; }
    public required Color SkyTop { get; init; }
    public required Color SkyBottom { get; init; }
    public required VectorSprite Landscape { get; init; }
}
