using Stickbow.Engine;
using Stickbow.Engine.Input;
using Stickbow.Game.Fighters.Aiming;

namespace Stickbow.Game.Online;

/// <summary>
/// Turns what the local player did this frame into the <see cref="PlayerFrame"/> both games will play.
/// Rules:
/// <list type="bullet">
/// <item>One pointer: the mouse while its button is held, else the first finger down.</item>
/// <item>A press that began on the interface (the back button, the end panel) is the interface's: the
/// archer never sees it, down to its release.</item>
/// <item>Either key set aims the player's own archer (the right-hand keys are folded into the left-hand set),
/// and the first pad connected is theirs.</item>
/// </list>
/// </summary>
public sealed class PlayerFrameCapture
{
    private bool _wasDown;
    private bool _interfacePress;

    public PlayerFrame Take(GameRuntime runtime)
    {
        var input = runtime.Input;
        var (down, finger, at) = Pointer(input);
        if (down && !_wasDown) _interfacePress = runtime.UI.IsPointerOverUI(finger);
        _wasDown = down;
        if (!down) _interfacePress = false;
        var pad = FirstPad(input);
        var sample = pad == null ? default : new PadSample(true, pad.LeftStick, pad.RightTrigger);
        return new PlayerFrame(down && !_interfacePress, ScreenSpace.ToShared(at, runtime.Screen), Keys(input), sample);
    }

    private static (bool Down, int Finger, System.Numerics.Vector2 At) Pointer(InputState input)
    {
        if (input.MouseButtonHeld) return (true, InputState.MouseFingerId, input.MousePosition);
        foreach (var t in input.Touches)
            if (t.FingerId != InputState.MouseFingerId && t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
                return (true, t.FingerId, t.Position);
        return (false, InputState.MouseFingerId, input.MousePosition);
    }

    private static AimKeyBits Keys(InputState input)
    {
        var bits = AimKeyBits.None;
        foreach (var set in Sets)
        {
            if (input.GetKey(set.Raise)) bits |= AimKeyBits.Raise;
            if (input.GetKey(set.Lower)) bits |= AimKeyBits.Lower;
            if (input.GetKey(set.Shorten)) bits |= AimKeyBits.Shorten;
            if (input.GetKey(set.Lengthen)) bits |= AimKeyBits.Lengthen;
            if (input.GetKey(set.Draw)) bits |= AimKeyBits.Draw;
        }
        return bits;
    }

    private static readonly AimKeys[] Sets = [AimKeys.Left, AimKeys.Right];

    private static GamepadState? FirstPad(InputState input)
    {
        for (var i = 0; i < 2; i++)
            if (input.Gamepad(i).Connected) return input.Gamepad(i);
        return null;
    }
}
