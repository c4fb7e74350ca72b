namespace Stickbow.Game.Progression;

/// <summary>What an outfit slot asks of the player before it unlocks; each kind reads one lifetime counter.</summary>
public enum MissionToAchiveOutFit
{
    PlayGameNDays = 0,
    ShootNArrow = 1,
    HeadshotNTime = 2,
    KillNEnemy = 3,
    KillNBoss = 4,
    EarnGold = 5,
    None = 6,
}
