using Stickbow.Game.Progression;

namespace Stickbow.Game.Data;

/// <summary>The mission of one outfit slot: its kind and the count that completes it.</summary>
public sealed record OutfitMission(MissionToAchiveOutFit Kind, int Target);
