using Stickbow.Game.Core;
using Stickbow.Game.Fighters.Aiming;
using Stickbow.Game.UI;
using Stickbow.Game.Tests.Campaign;

namespace Stickbow.Game.Tests.Play;

/// <summary>A campaign level played at the keyboard only: no pointer touches the game.</summary>
public sealed class KeyboardCampaignTests
{
    [Theory]
    [InlineData("arrows and Enter", 0)]
    [InlineData("W/S/A/D and Space", 1)]
    public void A_campaign_level_is_won_with_the_keys_alone(string hand, int control)
    {
        using var c = CampaignGame.Start(level: 1, seed: 2);
        c.Controller.control = control;
        c.Game.Prefs.SetInt(GamePlayVariable.control, control);
        // The campaign button's own path, so the HUD and its item buttons are up as a player sees them.
        UIManager.instance!.PressedModeCampainBtnMainPanel();
        var archer = new KeyboardArcher(c.Game, hand.StartsWith("arrows") ? AimKeys.Right : AimKeys.Left);

        for (var frame = 0; frame < 60 * 240 && c.Manager.IsLevelOpen; frame++) archer.Frame();

        Assert.False(c.Manager.IsLevelOpen, $"the level is still open after {archer.Shots} shots");
        Assert.Equal(2, c.Controller.level);
        Assert.Equal(2, c.Game.Prefs.GetInt(GamePlayVariable.level));
        Assert.True(archer.Shots > 0);
        Assert.Equal(archer.Shots, c.Game.Prefs.GetInt(GamePlayVariable.arrowShootedCount));
    }
}
