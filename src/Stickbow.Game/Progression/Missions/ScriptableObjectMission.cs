namespace Stickbow.Game.Progression.Missions;

/// <summary>The first week's fixed table: seven days in order.</summary>
public sealed record ScriptableObjectMission
{
    public required IReadOnlyList<DataMission> dataMissions { get; init; }
}
