using Stickbow.Game.Core;

namespace Stickbow.Game.Progression.Missions;

/// <summary>One day of the first week: its six missions in position order.</summary>
public sealed record DataMission
{
    public required Day day { get; init; }
    public required IReadOnlyList<MissionConvertlanguage> mission { get; init; }
}
