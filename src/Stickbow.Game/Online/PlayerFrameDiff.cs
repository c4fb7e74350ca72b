using Stickbow.Engine.Input;
using Stickbow.Engine.Platform;
using Stickbow.Game.Fighters.Aiming;

namespace Stickbow.Game.Online;

/// <summary>
/// A player's input as recorded frames: the changes from one <see cref="PlayerFrame"/> to the next as an
/// <see cref="InputFrame"/> (the pointer as the mouse, the keys as the left-hand set, the pad in the
/// player's slot), the check of a frame that came from the other game, and its feeding into the
/// player's own input in this game's screen pixels.
/// </summary>
public static class PlayerFrameDiff
{
    public const int MaxEvents = 7;
    private static readonly Key[] KeyOf = [AimKeys.Left.Raise, AimKeys.Left.Lower, AimKeys.Left.Shorten, AimKeys.Left.Lengthen, AimKeys.Left.Draw];
    private static readonly AimKeyBits[] BitOf = [AimKeyBits.Raise, AimKeyBits.Lower, AimKeyBits.Shorten, AimKeyBits.Lengthen, AimKeyBits.Draw];

    /// <summary>The frame that takes a player from <paramref name="before"/> to <paramref name="now"/>.</summary>
    public static InputFrame Between(in PlayerFrame before, in PlayerFrame now, int padSlot, float delta)
    {
        var frame = new InputFrame { Delta = delta };
        if (now.Pointer != before.Pointer) frame.Add(InputEvent.MouseMove(now.Pointer));
        if (now.PointerDown != before.PointerDown) frame.Add(InputEvent.MouseButton(now.PointerDown));
        for (var i = 0; i < KeyOf.Length; i++)
            if ((now.Keys & BitOf[i]) != (before.Keys & BitOf[i])) frame.Add(InputEvent.KeyChange(KeyOf[i], (now.Keys & BitOf[i]) != 0));
        frame.SetPad(padSlot, now.Pad);
        return frame;
    }

    /// <summary>
    /// Whether a frame from the other game is one a game of ours sends for <paramref name="padSlot"/>:
    /// only mouse and aim-key reports, at most one of each, and no pad but the player's own.
    /// </summary>
    public static bool IsPlayerFrame(InputFrame frame, int padSlot)
    {
        if (frame.Events.Count > MaxEvents || frame.MouseWheel != 0 || frame.Pad(1 - padSlot) != default) return false;
        var seen = 0;
        foreach (var e in frame.Events)
        {
            var bit = e.Kind switch
            {
                InputEventKind.MouseMove => 1 << 5,
                InputEventKind.MouseButton => 1 << 6,
                InputEventKind.Key => Array.IndexOf(KeyOf, e.Key) is var k and >= 0 ? 1 << k : -1,
                _ => -1,
            };
            if (bit < 0 || (seen & bit) != 0) return false;
            seen |= bit;
        }
        return true;
    }

    /// <summary>Fills <paramref name="into"/> with <paramref name="shared"/> in this screen's pixels, ready to feed.</summary>
    public static void ToLocal(InputFrame shared, ScreenInfo screen, InputFrame into)
    {
        into.ClearChanges();
        into.Delta = shared.Delta;
        foreach (var e in shared.Events)
            into.Add(e.Kind == InputEventKind.MouseMove ? InputEvent.MouseMove(ScreenSpace.ToLocal(e.Position, screen)) : e);
        for (var i = 0; i < InputFrame.PadCount; i++) into.SetPad(i, shared.Pad(i));
    }
}
