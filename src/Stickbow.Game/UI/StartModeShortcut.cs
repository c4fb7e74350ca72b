using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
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
        // A panel that opened over the menu at start (the welcome gift, the day's video bonus) is the player's
        // to close first: a match started under it would play on behind a panel nobody can leave.
        var name = mode == StartMode.Campaign ? "ModeCampain" : "Mode2Player";
        if (ui.mainPanel.Transform.FindDeep(name) is { } button && Runtime.UI.ButtonAt(RectTransform.Of(button.GameObject).GetScreenCenter()) is var hit
            && hit?.GameObject != button.GameObject) return;
        // Pressed where a click would press it, so the match starts at the same point of a frame as a played one.
        if (mode == StartMode.Campaign) Runtime.Post(ui.PressedModeCampainBtnMainPanel);
        else if (mode == StartMode.TwoPlayer) Runtime.Post(ui.PressedMode2PlayerBtnMainPanel);
        Enabled = false;
    }
}
