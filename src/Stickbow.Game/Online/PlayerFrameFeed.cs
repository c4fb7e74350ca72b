using Stickbow.Engine.Input;
using Stickbow.Engine.Platform;
using Stickbow.Game.Fighters.Aiming;

namespace Stickbow.Game.Online;

/// <summary>
/// Plays one player's frames into that player's own <see cref="InputState"/>, the one their archer reads:
/// the pointer as the mouse, the keys as the left-hand set, the pad in the player's pad slot.
/// </summary>
public static class PlayerFrameFeed
{
    public static void Apply(in PlayerFrame frame, InputState into, int padSlot, ScreenInfo screen)
    {
        into.SetMousePosition(ScreenSpace.ToLocal(frame.Pointer, screen));
        into.SetMouseButton(frame.PointerDown);
        var keys = AimKeys.Left;
        into.SetKey(keys.Raise, frame.Keys.HasFlag(AimKeyBits.Raise));
        into.SetKey(keys.Lower, frame.Keys.HasFlag(AimKeyBits.Lower));
        into.SetKey(keys.Shorten, frame.Keys.HasFlag(AimKeyBits.Shorten));
        into.SetKey(keys.Lengthen, frame.Keys.HasFlag(AimKeyBits.Lengthen));
        into.SetKey(keys.Draw, frame.Keys.HasFlag(AimKeyBits.Draw));
        var pad = into.Gamepad(padSlot);
        pad.Connected = frame.PadConnected;
        pad.LeftStick = frame.Stick;
        pad.RightTrigger = frame.Trigger;
        into.BeginFrame();
    }
}
