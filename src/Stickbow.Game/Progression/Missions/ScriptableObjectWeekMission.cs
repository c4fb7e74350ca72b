namespace Stickbow.Game.Progression.Missions;

/// <summary>The pools of later weeks: one per mission position 0–5.</summary>
public sealed record ScriptableObjectWeekMission
{
    public required IReadOnlyList<WeekMission> weekMissions { get; init; }
}
