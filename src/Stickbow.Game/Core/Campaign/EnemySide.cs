using System.Numerics;
using Stickbow.Engine.Core;

namespace Stickbow.Game.Core.Campaign;

/// <summary>Keeps the enemies' fort on the enemies' side when the control setting swaps the sides.</summary>
public sealed class EnemySide : Behaviour
{
    protected override void LateUpdate()
    {
        var side = GameController.instance?.control == 1 ? -1f : 1f;
        if (Transform.LocalScale.X != side) Transform.LocalScale = new Vector2(side, 1);
    }
}
