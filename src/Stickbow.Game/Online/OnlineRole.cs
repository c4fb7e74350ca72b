namespace Stickbow.Game.Online;

/// <summary>
/// Which side of an online match this game is: the host opens the match and waits for one other
/// player; the guest joins it.
/// </summary>
public enum OnlineRole
{
    Host,
    Guest,
}
