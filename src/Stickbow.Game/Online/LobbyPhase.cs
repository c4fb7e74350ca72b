namespace Stickbow.Game.Online;

/// <summary>What the Online panel is doing: nothing yet, hosting and waiting, joining, or handed over to the match.</summary>
public enum LobbyPhase
{
    Idle,
    Hosting,
    Joining,
    Launched,
}
