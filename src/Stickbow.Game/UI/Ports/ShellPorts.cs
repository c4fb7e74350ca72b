using Stickbow.Engine.Diagnostics;

namespace Stickbow.Game.UI.Ports;

/// <summary>The outside pieces the interface calls; the scene wiring replaces the stand-ins with the real ones.</summary>
public sealed class ShellPorts
{
    public required IMatchFlow Match { get; set; }
    public required IRewardedAdverts Adverts { get; set; }
    public required IBridgeCalls Bridge { get; set; }
    public required ISocialActions Social { get; set; }
    public required IFunnelEvents Funnel { get; set; }
    public required IShellWords Words { get; set; }
    public IReplayPort Replays { get; set; } = new NoReplays();

    public static ShellPorts Unwired(Log log)
    {
        var stand = new UnwiredServices(log);
        return new ShellPorts { Match = stand, Adverts = stand, Bridge = stand, Social = stand, Funnel = stand, Words = new EnglishWords() };
    }
}
