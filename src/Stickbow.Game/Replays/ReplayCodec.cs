/*
 * Turns a ReplayFile into JSON bytes and back, and turns input frames into the base 64 text stored
 * inside it. The two halves are separate: FromJson checks the record's shape but leaves the packed
 * input untouched, and that is decoded only when ReplayPlayer.Start calls Unpack. Unpack undoes
 * Pack in reverse order: base 64, inflate, then InputFrameCodec. No state is kept between calls.
 */
using System.IO.Compression;
using System.Text.Json;
using Stickbow.Engine.Input;

namespace Stickbow.Game.Replays;

/// <summary>
/// Reads and writes replay files. A file is at most <see cref="MaxFileBytes"/> and its input at most
/// <see cref="MaxInputBytes"/> once inflated, so a damaged or hostile file costs a message, never the
/// game's memory; every failure is a <see cref="ReplayFormatException"/>.
/// </summary>
public static class ReplayCodec
{
    public const int MaxFileBytes = 8 * 1024 * 1024;
    public const int MaxInputBytes = 32 * 1024 * 1024;

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = false };

    public static byte[] ToJson(ReplayFile replay) => JsonSerializer.SerializeToUtf8Bytes(replay, Options);

    public static ReplayFile FromJson(ReadOnlySpan<byte> json)
    {
        if (json.Length > MaxFileBytes) throw new ReplayFormatException($"the file is {json.Length} bytes, more than a replay can be");
        ReplayFile? replay;
        try { replay = JsonSerializer.Deserialize<ReplayFile>(json, Options); }
        catch (JsonException e) { throw new ReplayFormatException("the file is not a replay (" + e.Message + ")", e); }
        // The JSON literal null deserializes to null without an exception, so it needs its own
        // check.
        if (replay == null) throw new ReplayFormatException("the file is empty");
        if (replay.Format != ReplayFile.CurrentFormat) throw new ReplayFormatException($"replay format {replay.Format}; this game reads format {ReplayFile.CurrentFormat}");
        if (replay.Mode is not (ReplayFile.Campaign or ReplayFile.TwoPlayer)) throw new ReplayFormatException($"unknown mode \"{replay.Mode}\"");
        // The required keyword only makes the JSON name a property; an explicit null still gets
        // through to here.
        if (replay.Profile == null || replay.Start == null || replay.Session == null || replay.Result == null || replay.Checkpoints == null)
            throw new ReplayFormatException("the replay misses part of its start or result");
        if (replay.FrameCount < 0 || replay.FrameCount > InputFrameCodec.DefaultMaxFrames) throw new ReplayFormatException($"{replay.FrameCount} frames");
        // One checkpoint precedes frame 0 and one each further 30 frames: 95 frames need 95 / 30 +
        // 1 = 4 (0, 30, 60, 90). ReplayPlayer.StepFrame indexes the array by Position / 30 and
        // relies on this length.
        if (replay.Checkpoints.Length != replay.FrameCount / ReplayFile.CheckpointFrames + 1) throw new ReplayFormatException("the checkpoints do not match the frame count");
        return replay;
    }

    public static string Pack(IReadOnlyList<InputFrame> frames) => Pack(InputFrameCodec.Encode(frames));

    /// <summary>Frames already in their binary form (an <see cref="InputFrameWriter"/>'s), deflated, in base 64.</summary>
    public static string Pack(byte[] raw)
    {
        using var buffer = new MemoryStream();
        // Disposing the deflater writes out its last block, so this must end before the buffer is
        // read; leaveOpen keeps the buffer usable afterwards.
        using (var deflate = new DeflateStream(buffer, CompressionLevel.SmallestSize, leaveOpen: true)) deflate.Write(raw);
        // GetBuffer returns the whole backing array, which may be longer than the data, hence the
        // explicit length.
        return Convert.ToBase64String(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    public static List<InputFrame> Unpack(string packed, int expectedFrames)
    {
        byte[] deflated;
        try { deflated = Convert.FromBase64String(packed ?? ""); }
        catch (FormatException e) { throw new ReplayFormatException("the recorded input is not base 64", e); }
        var raw = Inflate(deflated);
        try
        {
            var frames = InputFrameCodec.Decode(raw, expectedFrames);
            // Callers index by the promised count: ReplayPlayer.Start takes elements 0 and 1 of
            // the start input.
            if (frames.Count != expectedFrames) throw new ReplayFormatException($"{frames.Count} frames of input where {expectedFrames} were recorded");
            return frames;
        }
        catch (InputFormatException e) { throw new ReplayFormatException("the recorded input is damaged: " + e.Message, e); }
    }

    private static byte[] Inflate(byte[] deflated)
    {
        try
        {
            using var source = new DeflateStream(new MemoryStream(deflated), CompressionMode.Decompress);
            using var output = new MemoryStream();
            var chunk = new byte[81920];
            int n;
            while ((n = source.Read(chunk, 0, chunk.Length)) > 0)
            {
                // Tested before the write, so output never grows past the limit, whatever size the
                // deflated data expands to; exactly MaxInputBytes is still accepted.
                if (output.Length + n > MaxInputBytes) throw new ReplayFormatException("the recorded input inflates beyond any real match");
                output.Write(chunk, 0, n);
            }
            return output.ToArray();
        }
        catch (InvalidDataException e) { throw new ReplayFormatException("the recorded input is not deflated data", e); }
    }
}
