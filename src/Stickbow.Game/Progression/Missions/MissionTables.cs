/*
 * Pairs the two table types that MissionBook looks missions up in.
 */
namespace Stickbow.Game.Progression.Missions;

/// <summary>Both mission tables of missions.json.</summary>
public sealed record MissionTables
{
    public required ScriptableObjectMission FirstWeek { get; init; }
    /// <summary>
    /// Stored choices are indexes into these pools, so reordering entries changes missions already
    /// drawn.
    /// </summary>
    public required ScriptableObjectWeekMission LaterWeeks { get; init; }
}
