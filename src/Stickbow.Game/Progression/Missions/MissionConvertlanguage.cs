namespace Stickbow.Game.Progression.Missions;

/// <summary>A mission of the fixed first-week table.</summary>
public sealed record MissionConvertlanguage : MissionEntry;
