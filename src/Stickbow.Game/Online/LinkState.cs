namespace Stickbow.Game.Online;

/// <summary>Where a link is in its life: a host waits, a guest connects, both shake hands, then the match talks until one side closes.</summary>
public enum LinkState
{
    Waiting,
    Connecting,
    Handshaking,
    Open,
    Closed,
}
