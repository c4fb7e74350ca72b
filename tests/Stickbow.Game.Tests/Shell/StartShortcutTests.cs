using Stickbow.Game.Core;
using Stickbow.Game.Core.Campaign;
using Stickbow.Game.UI;

namespace Stickbow.Game.Tests.Shell;

/// <summary>
/// A game started straight into a match (`--start`, `--autoplay`) meets what the menu opens by itself for a
/// returning player first, as a player would: the match never starts under a panel nobody can leave.
/// </summary>
public sealed class StartShortcutTests
{
    // A returning player past level 1 who has not had the one-time welcome gift: it opens over the menu at start.
    private static ShellRig Returning() => new(p =>
    {
        p.SetInt(GamePlayVariable.level, 5);
        p.SetInt(GamePlayVariable.isPlayTutorial, 1);
        p.SetInt(GamePlayVariable.isReceiveRecompense, 0);
    });

    [Theory]
    [InlineData(StartMode.Campaign)]
    [InlineData(StartMode.TwoPlayer)]
    public void The_start_shortcut_waits_for_the_welcome_gift_to_be_taken(StartMode mode)
    {
        using var rig = Returning();
        Assert.True(rig.Ui.recompensePanel!.ActiveSelf);
        rig.Game.Runtime.Scenes.ActiveScene!.Create("StartMode").AddComponent(new StartModeShortcut { mode = mode });
        rig.Game.RunSeconds(2);
        Assert.Equal(StateGame.StartGame, rig.Gc.stateGame);
        Assert.True(rig.Ui.mainPanel!.ActiveSelf);

        // The outfits this profile's missions earned are announced first; the player waves them off, then takes the gift.
        while (rig.Ui.IsNewWeaponPanelOpen) rig.Tap(rig.Find("NoThank", rig.Ui.getNewWeaponPanel));
        Assert.Equal(StateGame.StartGame, rig.Gc.stateGame);
        rig.Tap(rig.Find("Ok", rig.Ui.recompensePanel));
        rig.Game.RunSeconds(1);
        Assert.False(rig.Ui.recompensePanel.ActiveSelf);
        Assert.Equal(StateGame.RunningGame, rig.Gc.stateGame);
        Assert.False(rig.Ui.mainPanel.ActiveSelf);
    }

    [Fact]
    public void The_pilot_takes_the_welcome_gift_before_it_starts_a_level()
    {
        using var rig = Returning();
        var heals = rig.Game.Prefs.GetInt(GamePlayVariable.heal, 0);
        AutoplayPilot.Attach(rig.Game.Runtime.Scenes.ActiveScene!);
        rig.Game.RunUntil(() => rig.Gc.stateGame == StateGame.RunningGame, maxSeconds: 20);
        Assert.False(rig.Ui.recompensePanel!.ActiveSelf);
        Assert.Equal(heals + 2, rig.Game.Prefs.GetInt(GamePlayVariable.heal, 0));
    }
}
