namespace Stickbow.Game.Progression.Missions;

/// <summary>Daily mission kinds. The numbers are the designers' and stay fixed; 12 is reserved and never completes.</summary>
public enum DailyMission
{
    Earngold = 0,
    UnlockNBow = 1,
    UnlockNOutfit = 2,
    UnlockBow = 3,
    UnlockOutfit = 4,
    ReachLevel = 5,
    PlayModeCampainNTime = 6,
    PlayMode2PlayerNTime = 7,
    WinAbsoluteNTime = 8,
    UseNShield = 9,
    UseNHeal = 10,
    ShareGameNTime = 11,
    CompleteAllMission = 13,
    PassNLevel = 14,
    WatchAdsNTimes = 15,
}
