/*
 * Checks that a new-outfit announcement still open when a level starts is put off, not lost: it
 * closes for the match and comes back over the result panel, ahead of newer ones.
 */
using Stickbow.Game.Core;

namespace Stickbow.Game.Tests.Collection;

public sealed class AnnouncementAtMatchStartTests
{
    [Fact]
    public void An_outfit_announced_on_the_main_panel_waits_for_the_menu_when_a_level_starts()
    {
        // 25 arrows shot are enough for an outfit, so its panel is already open at the start.
        using var rig = CollectionRig.Start(p => p.SetInt(GamePlayVariable.arrowShootedCount, 25));
        var ui = rig.Ui;
        Assert.True(ui.IsNewWeaponPanelOpen);

        ui.PressedModeCampainBtnMainPanel();
        rig.Game.RunFrames(5);
        Assert.Equal(StateGame.RunningGame, rig.Gc.stateGame);
        Assert.False(ui.IsNewWeaponPanelOpen);
        // The outfit is stored as unlocked although its announcement was cut short.
        Assert.Contains(1, rig.Game.Prefs.GetIntArray(GamePlayVariable.outfitUnlocked));

        // Back over the result panel, the held outfit and the one the match completed come in turn.
        rig.Game.Prefs.SetInt(GamePlayVariable.enemyCount, 12);
        ui.OnLoseGameModeCampain();
        rig.Game.RunFrames(2);
        Assert.True(ui.endLoseModeCampainPanel!.ActiveSelf);
        var seen = rig.DismissAnnouncements();
        Assert.Equal(new[] { "Woodsman", "Recruit" }, seen);
        rig.Game.RunFrames(3);
        Assert.False(ui.IsNewWeaponPanelOpen);
    }
}
