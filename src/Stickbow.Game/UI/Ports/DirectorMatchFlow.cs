using Stickbow.Game.Core;

namespace Stickbow.Game.UI.Ports;

/// <summary>The match flow over the scene's director; the stand-in answers only where the scene has no director.</summary>
public sealed class DirectorMatchFlow(IMatchFlow stand) : IMatchFlow
{
    public void OnStartGameModeCampain()
    {
        if (Manager.instance is { } m) m.OnStartGameModeCampain();
        else stand.OnStartGameModeCampain();
    }

    public void OnStartGameMode2Player()
    {
        if (Manager.instance is { } m) m.OnStartGameMode2Player();
        else stand.OnStartGameMode2Player();
    }

    public void OnEndLoseGameCampain()
    {
        if (Manager.instance is { } m) m.OnEndLoseGameCampain();
        else stand.OnEndLoseGameCampain();
    }

    public void RandomBlackList()
    {
        if (Manager.instance is { } m) m.RandomBlackList();
        else stand.RandomBlackList();
    }
}
