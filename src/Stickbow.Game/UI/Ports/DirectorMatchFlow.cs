using Stickbow.Game.Core;

namespace Stickbow.Game.UI.Ports;

/// <summary>
/// The match flow over the scene's director. The two-player start is the director's own; the
/// campaign operations go to the stand-in until the director has them.
/// </summary>
public sealed class DirectorMatchFlow(IMatchFlow stand) : IMatchFlow
{
    public void OnStartGameModeCampain() => stand.OnStartGameModeCampain();

    public void OnStartGameMode2Player()
    {
        if (Manager.instance is { } m) m.OnStartGameMode2Player();
        else stand.OnStartGameMode2Player();
    }

    public void OnEndLoseGameCampain() => stand.OnEndLoseGameCampain();
    public void RandomBlackList() => stand.RandomBlackList();
}
