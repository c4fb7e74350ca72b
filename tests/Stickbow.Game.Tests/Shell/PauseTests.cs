/*
 * Checks that pausing a match stops game time, and that resuming or going home starts it again.
 * The match tests enter a mode from the main panel and pause through the Pause button or a key,
 * then read the panels, the labels and the time scale. Keys go through Press, which plays a full
 * down-and-up over two frames. The two Home tests reload the scene, so they keep the old UI object
 * and run the game until UIManager.instance is a different one with its main panel open.
 */
using System.Numerics;
using Stickbow.Engine.Input;
using Stickbow.Engine.Tweens;
using Stickbow.Game.Core;
using Stickbow.Game.Scenes;

namespace Stickbow.Game.Tests.Shell;

public sealed class PauseTests
{
    [Fact]
    public void Pause_freezes_count_ups_and_tweens_until_resume()
    {
        using var rig = new ShellRig();
        rig.Tap("ModeCampain", rig.Ui.mainPanel);
        var ui = rig.Ui;
        var mover = ui.item!.Transform;
        // The tween and the count-up to 50 are both started before the pause, so there is
        // unfinished movement for the pause to hold.
        mover.DOScale(2f, 1f);
        ui.RunEffectScoreModeCampain(50);
        rig.Tap("Pause", ui.modeCampainPanel);
        Assert.True(ui.pausePanel!.ActiveSelf);
        Assert.Equal(0f, rig.Game.Runtime.Time.TimeScale);
        // The values are read after the pause has taken hold. Two seconds then pass, longer than
        // the one-second tween, so an animation that ignored the time scale would show a change.
        var label = ui.scoreTxtModeCampainPanel!.Value;
        var scale = mover.LocalScale;
        rig.Game.RunSeconds(2f);
        Assert.Equal(label, ui.scoreTxtModeCampainPanel.Value);
        Assert.Equal(scale, mover.LocalScale);

        rig.Tap("Resume", ui.pausePanel);
        Assert.False(ui.pausePanel.ActiveSelf);
        // 1.2 seconds covers the whole one-second tween, so scale and score must both stand at
        // their end values.
        rig.Game.RunSeconds(1.2f);
        Assert.Equal("50", ui.scoreTxtModeCampainPanel.Value);
        Assert.Equal(new Vector2(2f), mover.LocalScale);
    }

    [Theory]
    [InlineData("ModeCampain", Key.P)]
    [InlineData("ModeCampain", Key.Pause)]
    [InlineData("Mode2Player", Key.P)]
    [InlineData("Mode2Player", Key.Pause)]
    public void The_pause_keys_pause_and_resume_a_running_match(string mode, Key key)
    {
        using var rig = new ShellRig();
        rig.Tap(mode, rig.Ui.mainPanel);
        // The match is not running straight after the tap, so the test waits up to 10 seconds for
        // RunningGame before it presses the key.
        rig.Game.RunUntil(() => rig.Gc.stateGame == StateGame.RunningGame, 10f);
        Press(rig, key);
        Assert.True(rig.Ui.pausePanel!.ActiveSelf);
        Assert.Equal(0f, rig.Game.Runtime.Time.TimeScale);
        rig.Game.RunSeconds(1f);
        Assert.True(rig.Ui.pausePanel.ActiveSelf);         // held down or not, one press is one pause
        Press(rig, key);
        Assert.False(rig.Ui.pausePanel.ActiveSelf);
        Assert.Equal(1f, rig.Game.Runtime.Time.TimeScale);
        Assert.False(rig.Game.Runtime.QuitRequested);
    }

    [Fact]
    public void The_pause_key_does_nothing_in_the_menus()
    {
        using var rig = new ShellRig();
        Press(rig, Key.P);
        Assert.False(rig.Ui.pausePanel!.ActiveSelf);
        Assert.Equal(1f, rig.Game.Runtime.Time.TimeScale);
    }

    private static void Press(ShellRig rig, Key key)
    {
        // The key is held for one frame and released for another. Without the released frame a
        // second Press would look like the same key still held, and the resume half of the key
        // test would see no new press.
        rig.Game.Input.SetKey(key, true);
        rig.Game.RunFrames(1);
        rig.Game.Input.SetKey(key, false);
        rig.Game.RunFrames(1);
    }

    [Fact]
    public void Home_from_pause_restores_time_and_restarts_through_the_loading_scene()
    {
        using var rig = new ShellRig();
        rig.Tap("ModeCampain", rig.Ui.mainPanel);
        rig.Tap("Pause", rig.Ui.modeCampainPanel);
        var oldUi = rig.Ui;
        var sawLoading = false;
        // The handler is attached before Home is tapped so that the loading scene's activation is
        // not missed. It also demands a time scale of 1 at that moment, and |= keeps the result
        // when the game scene activates afterwards.
        rig.Game.Runtime.Scenes.SceneActivated += s => sawLoading |= s.BuildIndex == SceneCatalog.LoadingSceneIndex && rig.Game.Runtime.Time.TimeScale == 1f;
        rig.Tap("Home", rig.Ui.pausePanel);
        Assert.Equal(1f, rig.Game.Runtime.Time.TimeScale);
        rig.Game.RunUntil(() => rig.Game.Runtime.Scenes.ActiveScene?.BuildIndex == SceneCatalog.GameSceneIndex && Game.UI.UIManager.instance is { } ui && ui != oldUi && ui.mainPanel!.ActiveSelf, 10f);
        Assert.True(sawLoading);
        Assert.Equal(StateGame.StartGame, rig.Gc.stateGame);
    }

    [Fact]
    public void After_home_from_pause_the_next_match_is_drawn_on_the_new_scene_s_background()
    {
        using var rig = new ShellRig();
        // The picture is taken before the restart. The last checks need this same object on a view
        // that belongs to the newly active scene.
        var picture = rig.Gc.bg[rig.Gc.rdBG];
        rig.Tap("ModeCampain", rig.Ui.mainPanel);
        rig.Tap("Pause", rig.Ui.modeCampainPanel);
        var oldUi = rig.Ui;
        rig.Tap("Home", rig.Ui.pausePanel);
        rig.Game.RunUntil(() => Game.UI.UIManager.instance is { } ui && ui != oldUi && ui.mainPanel!.ActiveSelf, 10f);
        rig.Tap("ModeCampain", rig.Ui.mainPanel);

        var view = rig.Gc.bgImg!;
        Assert.False(view.GameObject.IsDestroyed);
        Assert.Same(rig.Game.Runtime.Scenes.ActiveScene, view.GameObject.Scene);
        Assert.Same(picture, view.Picture);
        Assert.Same(view.GameObject, rig.Ui.bgInGame);
    }
}
