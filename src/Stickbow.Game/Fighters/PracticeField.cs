using Stickbow.Engine.Core;
using Stickbow.Game.Core;

namespace Stickbow.Game.Fighters;

/// <summary>
/// Keeps a duel on the field outside a level: player 1 on its side and a standing target on the other.
/// When the target has fallen and left, the next one steps up, but only while no match runs (the
/// menus' state), so a level or a two-player match never gets an extra archer from here.
/// </summary>
public sealed class PracticeField : Behaviour
{
    public Manager? manager;

    protected override void Start()
    {
        if (manager == null) return;
        if (manager.player1 == null) manager.SpawnStickManPlayer(true, false, false);
        if (!HasTarget()) FighterSpawner.SpawnPracticeTarget(manager);
    }

    protected override void Update()
    {
        if (manager == null || GameController.instance?.stateGame != StateGame.StartGame) return;
        // Back in the menus after a match: the duel comes back, player first.
        if (manager.player1 == null) manager.SpawnStickManPlayer(true, false, false);
        if (!HasTarget()) FighterSpawner.SpawnPracticeTarget(manager);
    }

    public bool HasTarget()
    {
        var parent = manager?.characterTF;
        if (parent == null) return true;
        for (var i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).GameObject.GetComponent<EnemyController>() != null) return true;
        return false;
    }
}
