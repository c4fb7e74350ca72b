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
        // Pressed where a click would press it, so the match starts at the same point of a frame as a played one.
        if (mode == StartMode.Campaign) Runtime.Post(ui.PressedModeCampainBtnMainPanel);
        else if (mode == StartMode.TwoPlayer) Runtime.Post(ui.PressedMode2PlayerBtnMainPanel);
        Enabled = false;
    }
}
