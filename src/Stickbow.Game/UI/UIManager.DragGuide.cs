using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.UI;

/// <summary>The two players' drag guides, drawn on the field over the fighters and under the HUD.</summary>
public sealed partial class UIManager
{
    public GameObject? startHintFire1, endHintFire1, startHintFire2, endHintFire2;
    public LineRenderer? lineHintFire1, lineHintFire2;

    /// <summary>The guide of player 1 or player 2 (by the fighter's ID).</summary>
    public DragGuide HintFireOf(int playerId) => playerId == 2
        ? new DragGuide(startHintFire2, endHintFire2, lineHintFire2)
        : new DragGuide(startHintFire1, endHintFire1, lineHintFire1);

    /// <summary>Hides both players' guides: the match or the level is over.</summary>
    public void HideHintFire()
    {
        HintFireOf(1).Hide();
        HintFireOf(2).Hide();
    }
}
