/*
 * Sends a press and its release to a headless game with no frame run between them, then steps
 * frames and checks the reaction, which depends on the press being remembered until the next
 * frame.
 */
using Stickbow.Engine.Input;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;

namespace Stickbow.Game.Tests.Shell;

/// <summary>A touchpad tap or a quick key can go down and up between two frames; it still counts.</summary>
public sealed class ShortPressTests
{
    [Fact]
    public void A_click_that_goes_down_and_up_within_one_frame_presses_a_button()
    {
        using var rig = new ShellRig();
        var p = RectTransform.Of(rig.Find("ModeCampain", rig.Ui.mainPanel)).GetScreenCenter();
        // rig.Tap would not test this, because it runs a frame between Down and Up.
        rig.Game.Pointer.Down(p);
        rig.Game.Pointer.Up(p);
        rig.Game.RunFrames(3);
        Assert.Equal(Mode.Endless, rig.Gc.modePlay);
        Assert.False(rig.Ui.mainPanel!.ActiveSelf);
    }

    [Fact]
    public void A_key_tapped_within_one_frame_pauses_the_match()
    {
        using var rig = new ShellRig();
        rig.Tap("ModeCampain", rig.Ui.mainPanel);
        rig.Game.RunUntil(() => rig.Gc.stateGame == StateGame.RunningGame, 10f);
        rig.Game.Input.SetKey(Key.P, true);
        // The key already reads as up when the next frame runs.
        rig.Game.Input.SetKey(Key.P, false);
        rig.Game.RunFrames(2);
        Assert.True(rig.Ui.pausePanel!.ActiveSelf);
    }
}
