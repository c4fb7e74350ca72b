using Stickbow.Engine.Core;
using Stickbow.Game.Core;

namespace Stickbow.Game.UI;

/// <summary>Presses the main panel's mode button for the player once, when the game was asked to start in a match.</summary>
public sealed class StartModeShortcut : Behaviour
{
    public StartMode mode;

    protected override void Update()
    {
        var ui = UIManager.instance;
        if (ui == null || GameController.instance?.stateGame != StateGame.StartGame || ui.mainPanel is not { ActiveSelf: true }) return;
        if (mode == StartMode.Campaign) ui.PressedModeCampainBtnMainPanel();
        else if (mode == StartMode.TwoPlayer) ui.PressedMode2PlayerBtnMainPanel();
        Enabled = false;
    }
}
