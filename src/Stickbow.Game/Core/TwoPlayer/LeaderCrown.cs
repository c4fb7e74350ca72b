using Stickbow.Engine.Core;
using Stickbow.Game.Fighters;
using Stickbow.Game.Items;

namespace Stickbow.Game.Core.TwoPlayer;

/// <summary>
/// In a running two-player match the player ahead on points wears the crown; level scores, a fallen
/// leader or no match at all crown nobody.
/// </summary>
public sealed class LeaderCrown : Behaviour
{
    public CrownController? crown;

    protected override void Update()
    {
        if (crown == null) return;
        var head = HeadOf(Leader());
        crown.target = head;
        if (crown.GameObject.ActiveSelf != (head != null)) crown.GameObject.SetActive(head != null);
    }

    /// <summary>The fighter who leads the match now, or null.</summary>
    public static PlayerController? Leader()
    {
        var gc = GameController.instance;
        var manager = Manager.instance;
        if (gc == null || manager == null || gc.modePlay != Mode.PvP || !gc.isPlayMode2Player || gc.stateGame != StateGame.RunningGame) return null;
        if (gc.score1 == gc.score2) return null;
        var leader = gc.score1 > gc.score2 ? manager.player1 : manager.player2;
        return leader is { isDie: false, GameObject: { IsDestroyed: false, ActiveInHierarchy: true } } ? leader : null;
    }

    /// <summary>A fighter's head, where the marks over a fighter hang from; null for none.</summary>
    public static Transform? HeadOf(StickMan? fighter)
    {
        const int head = (int)BodyPart_StickMan.Head;
        return fighter != null && fighter.bodyPart.Length > head ? fighter.bodyPart[head]?.Transform : null;
    }
}
