using Stickbow.Engine.Core;

namespace Stickbow.Game.Items;

/// <summary>A drifting cloud and its speed in world units per second.</summary>
public sealed class Cloud
{
    public required GameObject cloud { get; init; }
    public float speed { get; init; }
}
