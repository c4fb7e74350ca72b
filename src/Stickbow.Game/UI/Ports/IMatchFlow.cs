namespace Stickbow.Game.UI.Ports;

/// <summary>What the menus ask of the match director.</summary>
public interface IMatchFlow
{
    void OnStartGameModeCampain();
    void OnStartGameMode2Player();
    /// <summary>Closes a lost level for good (after the revive offer is refused or runs out).</summary>
    void OnEndLoseGameCampain();
    /// <summary>Draws a new boss black list into the profile and the interface's lists.</summary>
    void RandomBlackList();
}
