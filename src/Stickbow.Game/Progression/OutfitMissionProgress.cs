using Stickbow.Engine.Preferences;
using Stickbow.Game.Core;

namespace Stickbow.Game.Progression;

/// <summary>The lifetime counter each outfit mission measures, read from the profile.</summary>
public static class OutfitMissionProgress
{
    public const int MaxDays = 5;

    public static int Current(IPreferences prefs, MissionToAchiveOutFit kind) => kind switch
    {
        // Daily gifts stop at five; a larger stored count is damage, not days played.
        MissionToAchiveOutFit.PlayGameNDays => Math.Clamp(prefs.GetInt(GamePlayVariable.day), 0, MaxDays),
        MissionToAchiveOutFit.ShootNArrow => prefs.GetInt(GamePlayVariable.arrowShootedCount),
        MissionToAchiveOutFit.HeadshotNTime => prefs.GetInt(GamePlayVariable.headshotCount),
        MissionToAchiveOutFit.KillNEnemy => prefs.GetInt(GamePlayVariable.enemyCount),
        // A boss falls in every level passed; the campaign starts at level 1.
        MissionToAchiveOutFit.KillNBoss => prefs.GetInt(GamePlayVariable.level) - 1,
        MissionToAchiveOutFit.EarnGold => prefs.GetInt(GamePlayVariable.maxGold),
        _ => 0,
    };
}
