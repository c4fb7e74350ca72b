using System.Buffers.Binary;
using Stickbow.Engine.Input;

namespace Stickbow.Game.Online;

/// <summary>
/// One message between the two games of a match, read from bytes that came off the network. Reading
/// checks the shape only (kind, exact size, fields in range); whether the message fits the match now
/// (its frame, its player, its moment) is the match's check. Writing gives exactly what reading takes.
/// </summary>
/// <remarks>
/// Layouts, little-endian after the kind byte: Start: number, seed (int32), minutes, control, first play
/// over, input delay (bytes). Input: frame (int32), player (byte), length (byte), one <see cref="InputFrame"/>
/// in its recorded form, which must be a player's frame (<see cref="PlayerFrameDiff.IsPlayerFrame"/>).
/// Hash: frame (int32), hash (uint64). Rematch: number (int32). Leave: reason (byte). OutOfStep: frame (int32).
/// </remarks>
public readonly record struct OnlineMessage(OnlineMessageKind Kind, int Frame, int Player, InputFrame? Input, ulong Hash, MatchTerms? Terms, byte Reason)
{
    public const int StartSize = 13;
    public const int InputHeader = 7;
    public const int HashSize = 13;
    public const int RematchSize = 5;
    public const int LeaveSize = 2;
    public const int OutOfStepSize = 5;
    /// <summary>A player's frame in its recorded form stays far below this.</summary>
    public const int MaxInputBytes = 160;
    /// <summary>No message of ours is longer; the link may refuse anything past it.</summary>
    public const int MaxSize = InputHeader + MaxInputBytes;

    public static bool TryRead(ReadOnlySpan<byte> m, out OnlineMessage message)
    {
        message = default;
        if (m.Length == 0) return false;
        switch ((OnlineMessageKind)m[0])
        {
            case OnlineMessageKind.Start when m.Length == StartSize:
                if (m[11] > 1) return false;
                var terms = new MatchTerms(Int(m, 1), Int(m, 5), m[9], m[10], m[11] == 1, m[12]);
                if (!terms.IsPlayable) return false;
                message = new OnlineMessage(OnlineMessageKind.Start, 0, 0, null, 0, terms, 0);
                return true;
            case OnlineMessageKind.Input when m.Length >= InputHeader && m.Length == InputHeader + m[6]:
                if (m[5] > 1 || m[6] > MaxInputBytes || ReadFrame(m[InputHeader..]) is not { } input || !PlayerFrameDiff.IsPlayerFrame(input, m[5])) return false;
                message = new OnlineMessage(OnlineMessageKind.Input, Int(m, 1), m[5], input, 0, null, 0);
                return message.Frame >= 0;
            case OnlineMessageKind.Hash when m.Length == HashSize:
                message = new OnlineMessage(OnlineMessageKind.Hash, Int(m, 1), 0, null, BinaryPrimitives.ReadUInt64LittleEndian(m[5..]), null, 0);
                return message.Frame >= 0;
            case OnlineMessageKind.Rematch when m.Length == RematchSize:
                message = new OnlineMessage(OnlineMessageKind.Rematch, Int(m, 1), 0, null, 0, null, 0);
                return message.Frame >= 1;
            case OnlineMessageKind.Leave when m.Length == LeaveSize:
                message = new OnlineMessage(OnlineMessageKind.Leave, 0, 0, null, 0, null, m[1]);
                return true;
            case OnlineMessageKind.OutOfStep when m.Length == OutOfStepSize:
                message = new OnlineMessage(OnlineMessageKind.OutOfStep, Int(m, 1), 0, null, 0, null, 0);
                return message.Frame >= 0;
            default:
                return false;
        }
    }

    public static int WriteStart(Span<byte> to, MatchTerms t)
    {
        to[0] = (byte)OnlineMessageKind.Start;
        BinaryPrimitives.WriteInt32LittleEndian(to[1..], t.Number);
        BinaryPrimitives.WriteInt32LittleEndian(to[5..], t.Seed);
        to[9] = (byte)t.Minutes;
        to[10] = (byte)t.Control;
        to[11] = t.TutorialDone ? (byte)1 : (byte)0;
        to[12] = (byte)t.InputDelay;
        return StartSize;
    }

    public static int WriteInput(Span<byte> to, int frame, int player, InputFrame input)
    {
        var bytes = InputFrameCodec.Encode(input);
        if (bytes.Length > MaxInputBytes) throw new ArgumentException($"a player's frame of {bytes.Length} bytes is not one a match sends", nameof(input));
        to[0] = (byte)OnlineMessageKind.Input;
        BinaryPrimitives.WriteInt32LittleEndian(to[1..], frame);
        to[5] = (byte)player;
        to[6] = (byte)bytes.Length;
        bytes.CopyTo(to[InputHeader..]);
        return InputHeader + bytes.Length;
    }

    private static InputFrame? ReadFrame(ReadOnlySpan<byte> bytes)
    {
        try { return InputFrameCodec.DecodeOne(bytes); }
        catch (InputFormatException) { return null; }
    }

    public static int WriteHash(Span<byte> to, int frame, ulong hash)
    {
        to[0] = (byte)OnlineMessageKind.Hash;
        BinaryPrimitives.WriteInt32LittleEndian(to[1..], frame);
        BinaryPrimitives.WriteUInt64LittleEndian(to[5..], hash);
        return HashSize;
    }

    public static int WriteRematch(Span<byte> to, int number) => WriteKindAndInt(to, OnlineMessageKind.Rematch, number);

    public static int WriteOutOfStep(Span<byte> to, int frame) => WriteKindAndInt(to, OnlineMessageKind.OutOfStep, frame);

    public static int WriteLeave(Span<byte> to, byte reason)
    {
        to[0] = (byte)OnlineMessageKind.Leave;
        to[1] = reason;
        return LeaveSize;
    }

    private static int WriteKindAndInt(Span<byte> to, OnlineMessageKind kind, int value)
    {
        to[0] = (byte)kind;
        BinaryPrimitives.WriteInt32LittleEndian(to[1..], value);
        return 5;
    }

    private static int Int(ReadOnlySpan<byte> m, int at) => BinaryPrimitives.ReadInt32LittleEndian(m[at..]);
}
