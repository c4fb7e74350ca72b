using System.Buffers.Binary;
using Stickbow.Engine;
using Stickbow.Engine.Input;

namespace Stickbow.Game.Online;

/// <summary>
/// One online match as both players' recorded frames, written by each side when the match ends or
/// stops: the terms it started from, every frame's two inputs as played, the digest of the state after
/// the last frame and why it ended. Played back on one game (<see cref="Play"/>), it gives the very
/// match both screens showed; a match that went out of step shows where.
/// File: "STKO", version, the recording side, the terms as the start message, the outcome, the final
/// digest, then each player's frames in the recorded form, each with its length.
/// </summary>
public sealed class OnlineReplay
{
    public const byte Version = 1;
    private static readonly byte[] Magic = "STKO"u8.ToArray();
    /// <summary>A match of the longest length allowed, with room to spare.</summary>
    public const int MaxFrames = (MatchTerms.MaxMinutes * 60 + 30) * 60;

    public required MatchTerms Terms { get; init; }
    public required OnlineRole Recorder { get; init; }
    public List<InputFrame> First { get; init; } = new();
    public List<InputFrame> Second { get; init; } = new();
    public OnlineStop Outcome { get; set; }
    /// <summary>The digest after the last frame, as the recording side computed it.</summary>
    public ulong FinalHash { get; set; }

    public int FrameCount => Math.Min(First.Count, Second.Count);

    public byte[] ToBytes()
    {
        var first = InputFrameCodec.Encode(First);
        var second = InputFrameCodec.Encode(Second);
        var bytes = new byte[Magic.Length + 2 + OnlineMessage.StartSize + 1 + 8 + 8 + first.Length + second.Length];
        var span = bytes.AsSpan();
        Magic.CopyTo(span);
        var at = Magic.Length;
        span[at++] = Version;
        span[at++] = (byte)Recorder;
        at += OnlineMessage.WriteStart(span[at..], Terms);
        span[at++] = (byte)Outcome;
        BinaryPrimitives.WriteUInt64LittleEndian(span[at..], FinalHash); at += 8;
        BinaryPrimitives.WriteInt32LittleEndian(span[at..], first.Length); at += 4;
        first.CopyTo(span[at..]); at += first.Length;
        BinaryPrimitives.WriteInt32LittleEndian(span[at..], second.Length); at += 4;
        second.CopyTo(span[at..]);
        return bytes;
    }

    /// <exception cref="FormatException">The bytes are not an online replay this version reads.</exception>
    public static OnlineReplay Read(ReadOnlySpan<byte> bytes)
    {
        var header = Magic.Length + 2 + OnlineMessage.StartSize + 1 + 8;
        if (bytes.Length < header + 8 || !bytes[..Magic.Length].SequenceEqual(Magic)) throw new FormatException("not an online replay");
        if (bytes[Magic.Length] != Version) throw new FormatException($"online replay version {bytes[Magic.Length]} is not {Version}");
        var recorder = bytes[Magic.Length + 1];
        var at = Magic.Length + 2;
        if (recorder > 1 || !OnlineMessage.TryRead(bytes.Slice(at, OnlineMessage.StartSize), out var start)) throw new FormatException("the replay's terms do not read");
        at += OnlineMessage.StartSize;
        var outcome = bytes[at++];
        if (!Enum.IsDefined((OnlineStop)outcome)) throw new FormatException("the replay's outcome does not read");
        var hash = BinaryPrimitives.ReadUInt64LittleEndian(bytes[at..]); at += 8;
        var first = Frames(bytes, ref at);
        var second = Frames(bytes, ref at);
        if (at != bytes.Length) throw new FormatException("the replay has bytes after its frames");
        return new OnlineReplay { Terms = start.Terms!, Recorder = (OnlineRole)recorder, First = first, Second = second, Outcome = (OnlineStop)outcome, FinalHash = hash };
    }

    private static List<InputFrame> Frames(ReadOnlySpan<byte> bytes, ref int at)
    {
        if (bytes.Length - at < 4) throw new FormatException("the replay ends early");
        var length = BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]);
        at += 4;
        if (length < 0 || length > bytes.Length - at) throw new FormatException("the replay ends early");
        try
        {
            var frames = InputFrameCodec.Decode(bytes.Slice(at, length), MaxFrames);
            at += length;
            return frames;
        }
        catch (InputFormatException e) { throw new FormatException("the replay's frames do not read: " + e.Message, e); }
    }

    /// <summary>
    /// Plays the match on this game from its start to its last recorded frame, as both sides played
    /// it; returns the digest of the state after it (equal to <see cref="FinalHash"/> when all went well).
    /// </summary>
    public ulong Play(GameRuntime runtime)
    {
        var players = new InputState[2];
        MatchSettingsLoan? loan = null;
        if (!LockstepStart.Begin(runtime, Terms, players, rematch: false, ref loan)) throw new InvalidOperationException("the game scene is not loaded");
        var scratch = new InputFrame();
        for (var f = 0; f < FrameCount; f++) LockstepStep.Play(runtime, players, First[f], Second[f], scratch);
        var hash = MatchStateHash.Of(runtime, FrameCount, LockstepStart.Clock?.timePlayCurMode2Player ?? 0);
        LockstepStart.End(loan);
        return hash;
    }
}
