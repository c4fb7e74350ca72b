using Stickbow.Engine.Core;
using Stickbow.Game.Core;
using Stickbow.Game.Online;

namespace Stickbow.Game.UI;

/// <summary>Opens the Online panel once the menus are up and hosts or joins as the command line asked, as the player's clicks would.</summary>
public sealed class OnlineStartShortcut : Behaviour
{
    public OnlineStart? start;
    public OnlinePanel? panel;

    protected override void Update()
    {
        var ui = UIManager.instance;
        if (start == null || panel == null || ui == null || GameController.instance?.stateGame != StateGame.StartGame || ui.mainPanel is not { ActiveSelf: true }) return;
        Enabled = false;
        if (start.Port is { } port) panel.settings = panel.settings with { Port = port };
        panel.lookForGames = false;
        panel.Show();
        if (start.Role == OnlineRole.Host)
        {
            panel.PressedHostTab();
            panel.PressedHost();
            return;
        }
        panel.PressedJoinTab();
        if (panel.joinAddress != null) panel.joinAddress.Value = start.Address;
        panel.PressedJoin();
    }
}
