/*
 * Enters a match by tapping the main panel and follows the tutorial hand, its press and release
 * marks, and the timed heal lesson. The saved isPlayTutorial value picks the path: a fresh profile
 * gets the demonstration, and a profile preset to 1 skips it. Results are read from the interface,
 * GameController, Manager and the saved preferences, so the tap has to come before those checks.
 */
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;
using Stickbow.Game.Scenes.Panels;
using Stickbow.Game.UI.Tutorial;

namespace Stickbow.Game.Tests.Shell;

public sealed class TutorialTests
{
    [Fact]
    public void A_fresh_profile_plays_the_demonstration_shot_and_finishes_the_tutorial()
    {
        using var rig = new ShellRig();
        rig.Tap("ModeCampain", rig.Ui.mainPanel);
        var ui = rig.Ui;
        var anim = ui.animTutorial!;
        Assert.True(anim.GameObject.ActiveSelf);
        Assert.Equal("Demo", anim.CurrentName);

        // The press mark shows while the hand drags; the release mark follows it.
        var pressSeen = false;
        var releaseAfterPress = false;
        // The stop condition also samples the marks on the way. Both are on screen only for a
        // while, so the flags latch with |= instead of being read after the run.
        rig.Game.RunUntil(() =>
        {
            pressSeen |= ui.tay1!.ActiveSelf;
            // The release mark counts only once the press mark has been seen and has gone again,
            // which proves their order.
            releaseAfterPress |= pressSeen && ui.tay0!.ActiveSelf && !ui.tay1.ActiveSelf;
            return rig.Game.Prefs.GetInt(GamePlayVariable.isPlayTutorial) == 1;
        }, TutorialBuilder.DemoSeconds + 1f);
        Assert.True(pressSeen);
        Assert.True(releaseAfterPress);
        // The player's bow followed the hand: the demonstration really shot.
        Assert.Equal(1, rig.Game.Prefs.GetInt(GamePlayVariable.arrowShootedCount));
        Assert.Equal(1, rig.Gc.isPlayTutorial);
        Assert.Equal(0, rig.Gc.isSpawnSuperHintFire);
        rig.Game.RunSeconds(0.5f);
        Assert.Equal("Hint", anim.CurrentName);
        Assert.True(anim.GameObject.ActiveSelf);
    }

    [Fact]
    public void After_the_tutorial_a_level_starts_without_the_hand()
    {
        using var rig = new ShellRig(p => p.SetInt(GamePlayVariable.isPlayTutorial, 1));
        rig.Tap("ModeCampain", rig.Ui.mainPanel);
        Assert.False(rig.Ui.animTutorial!.GameObject.ActiveSelf);
        Assert.Equal(1, rig.Gc.isSpawnSuperHintFire);
    }

    [Theory]
    [InlineData(4f, 2.0f, 2, true)]
    [InlineData(10f, 1.0f, 1, false)]
    public void The_heal_lesson_waits_then_shows_page_two_or_asks_for_a_sure_hit(float hp, float wait, int autoExactly, bool pageTwo)
    {
        using var rig = new ShellRig(p => p.SetInt(GamePlayVariable.isPlayTutorial, 1));
        rig.Tap("ModeCampain", rig.Ui.mainPanel);
        var manager = Manager.instance!;
        var player = rig.Game.Runtime.Scenes.ActiveScene!.Create("Player").AddComponent<PlayerController>();
        // Current health against a full 10 chooses the outcome: 4 of 10 leads to page two, 10 of
        // 10 to the sure hit.
        player.hp = 10f;
        player.curHp = hp;
        manager.player1 = player;

        manager.bgTutorialItem!.SetActive(true);
        manager.tutorialItem!.SetActive(true);
        manager.tutorialItem1!.SetActive(true);
        // Brackets the moment of change by 0.2 s on each side: with a wait of 2.0 nothing may have
        // happened at LessonSeconds + 1.8, and the result must be there at LessonSeconds + 2.2.
        rig.Game.RunSeconds(ItemLessonBuilder.LessonSeconds + wait - 0.2f);
        Assert.Equal(0, manager.autoExactly);
        rig.Game.RunSeconds(0.4f);
        Assert.Equal(autoExactly, manager.autoExactly);
        Assert.Equal(pageTwo, manager.tutorialItem2!.ActiveSelf);
        Assert.Equal(!pageTwo, manager.tutorialItem1.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_demonstration_pulls_away_from_the_enemies_on_either_control_side(int control)
    {
        // Only the control side is preset, so isPlayTutorial stays unset and the demonstration
        // still plays.
        using var rig = new ShellRig(p => p.SetInt(GamePlayVariable.control, control));
        rig.Tap("ModeCampain", rig.Ui.mainPanel);
        var ui = rig.Ui;
        rig.Game.RunUntil(() => ui.tay1!.ActiveSelf, 2f);
        var press = TutorialMarkers.ScreenPoint(ui.tay1!);
        rig.Game.RunUntil(() => ui.tay0!.ActiveSelf, 3f);
        var release = TutorialMarkers.ScreenPoint(ui.tay0!);
        // Player 1 stands on the left with control 0, on the right with control 1: the pull goes away from the field's far side.
        Assert.True(control == 0 ? release.X < press.X : release.X > press.X);
        // Only the horizontal direction mirrors with the control side; the vertical pull is the
        // same for both.
        Assert.True(release.Y < press.Y);
    }
}
