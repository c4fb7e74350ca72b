using System.Buffers.Binary;
using System.Numerics;

namespace Stickbow.Game.Online;

/// <summary>
/// What one player does in one frame of an online match, as the other game needs it: one pointer (the
/// mouse or a finger) in the pixels of a 1280 × 720 screen centred on the camera, so both games read the
/// same world point whatever their windows; the five aim keys as the left-hand set; and a pad.
/// On the wire: flags, keys, pointer x and y, then (with a pad) stick x, y and trigger, little-endian floats.
/// </summary>
public readonly record struct PlayerFrame(bool PointerDown, Vector2 Pointer, AimKeyBits Keys, bool PadConnected, Vector2 Stick, float Trigger)
{
    public const int SizeWithoutPad = 10;
    public const int SizeWithPad = 22;
    public const int MaxSize = SizeWithPad;
    /// <summary>Far beyond any screen: a pointer farther out is not a player's.</summary>
    public const float PointerLimit = 100_000f;

    private const byte PointerFlag = 1, PadFlag = 2;

    public static readonly PlayerFrame Idle = new(false, new Vector2(640, 360), AimKeyBits.None, false, Vector2.Zero, 0);

    public int Size => PadConnected ? SizeWithPad : SizeWithoutPad;

    public int Write(Span<byte> to)
    {
        to[0] = (byte)((PointerDown ? PointerFlag : 0) | (PadConnected ? PadFlag : 0));
        to[1] = (byte)Keys;
        BinaryPrimitives.WriteSingleLittleEndian(to[2..], Pointer.X);
        BinaryPrimitives.WriteSingleLittleEndian(to[6..], Pointer.Y);
        if (!PadConnected) return SizeWithoutPad;
        BinaryPrimitives.WriteSingleLittleEndian(to[10..], Stick.X);
        BinaryPrimitives.WriteSingleLittleEndian(to[14..], Stick.Y);
        BinaryPrimitives.WriteSingleLittleEndian(to[18..], Trigger);
        return SizeWithPad;
    }

    /// <summary>Reads a frame another game sent; false for anything a game of ours would not send.</summary>
    public static bool TryRead(ReadOnlySpan<byte> from, out PlayerFrame frame)
    {
        frame = Idle;
        if (from.Length < SizeWithoutPad) return false;
        var flags = from[0];
        if ((flags & ~(PointerFlag | PadFlag)) != 0 || (from[1] & ~(byte)AimKeyBits.All) != 0) return false;
        var pad = (flags & PadFlag) != 0;
        if (from.Length != (pad ? SizeWithPad : SizeWithoutPad)) return false;
        var pointer = new Vector2(BinaryPrimitives.ReadSingleLittleEndian(from[2..]), BinaryPrimitives.ReadSingleLittleEndian(from[6..]));
        if (!Within(pointer.X, PointerLimit) || !Within(pointer.Y, PointerLimit)) return false;
        Vector2 stick = default;
        var trigger = 0f;
        if (pad)
        {
            stick = new Vector2(BinaryPrimitives.ReadSingleLittleEndian(from[10..]), BinaryPrimitives.ReadSingleLittleEndian(from[14..]));
            trigger = BinaryPrimitives.ReadSingleLittleEndian(from[18..]);
            if (!Within(stick.X, 1f) || !Within(stick.Y, 1f) || !Within(trigger, 1f) || trigger < 0) return false;
        }
        frame = new PlayerFrame((flags & PointerFlag) != 0, pointer, (AimKeyBits)from[1], pad, stick, trigger);
        return true;
    }

    // NaN fails every comparison, so it is refused here too.
    private static bool Within(float v, float limit) => v >= -limit && v <= limit;
}
