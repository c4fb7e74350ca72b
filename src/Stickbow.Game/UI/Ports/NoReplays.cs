namespace Stickbow.Game.UI.Ports;

/// <summary>A game that records nothing (a panel built on its own in a test): nothing to watch.</summary>
public sealed class NoReplays : IReplayPort
{
    public void MatchStarting(bool campaign, string entry) { }
    public void MatchEnded(string outcome) { }
    public bool Offered => false;
    public bool CanWatch => false;
    public void WatchLast() { }
}
