using System.Numerics;
using Stickbow.Engine.Input;

namespace Stickbow.Game.Online;

/// <summary>
/// What one player holds at the end of a frame, as both games of a match read it: one pointer (the mouse
/// or a finger) in the pixels of a 1280 × 720 screen centred on the camera, so both games turn it into
/// the same world point whatever their windows; the five aim keys; and a pad. It travels as the
/// <see cref="InputFrame"/> of its changes (<see cref="PlayerFrameDiff"/>).
/// </summary>
public readonly record struct PlayerFrame(bool PointerDown, Vector2 Pointer, AimKeyBits Keys, PadSample Pad)
{
    public static readonly PlayerFrame Idle = new(false, default, AimKeyBits.None, default);
}
