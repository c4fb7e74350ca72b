namespace Stickbow.Game.Progression.Missions;

/// <summary>A mission of a later week's pool, from which one position of each day is drawn.</summary>
public sealed record ContentWeekMission : MissionEntry;
