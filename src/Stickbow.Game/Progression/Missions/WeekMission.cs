namespace Stickbow.Game.Progression.Missions;

/// <summary>The pool one mission position of a later week is drawn from.</summary>
public sealed record WeekMission
{
    public required IReadOnlyList<ContentWeekMission> contentWeekMissions { get; init; }
}
