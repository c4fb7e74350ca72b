/*
 * Checks that pad buttons and triggers turn into pressed, held and released states when
 * InputState.BeginFrame runs, not when the host sets them.
 */
using Stickbow.Engine.Input;

namespace Stickbow.Engine.Tests.Input;

public sealed class GamepadStateTests
{
    [Fact]
    public void A_pad_button_is_pressed_for_one_frame_held_while_down_and_released_for_one_frame()
    {
        var input = new InputState();
        var pad = input.Gamepad(0);
        var seen = new List<(bool Down, bool Held, bool Up)>();
        // Two frames down and two up show each edge once and then the steady state after it.
        foreach (var down in new[] { true, true, false, false })
        {
            pad.SetButton(PadButton.DPadLeft, down);
            input.BeginFrame();
            seen.Add((pad.GetButtonDown(PadButton.DPadLeft), pad.GetButton(PadButton.DPadLeft), pad.GetButtonUp(PadButton.DPadLeft)));
        }

        Assert.Equal([(true, true, false), (false, true, false), (false, false, true), (false, false, false)], seen);
        Assert.False(pad.GetButton(PadButton.A));
    }

    [Fact]
    public void A_pad_that_goes_away_lets_go_of_everything()
    {
        var input = new InputState();
        var pad = input.Gamepad(1);
        pad.SetButton(PadButton.A, true);
        pad.RightTrigger = 1;
        // This frame makes the button and the trigger held. Without it ReleaseAll would have
        // nothing to let go of, and no release could be seen.
        input.BeginFrame();

        pad.ReleaseAll();
        input.BeginFrame();

        Assert.True(pad.GetButtonUp(PadButton.A));
        Assert.True(pad.RightTriggerReleased);
    }
}
