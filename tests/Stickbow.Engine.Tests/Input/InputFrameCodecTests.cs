/*
 * Sends lists of InputFrame through InputFrameCodec and back, bounds the encoded size, and feeds
 * the decoder malformed bytes. Busy builds frames full of varied input for the round trips, while
 * Garbage lists broken inputs by name. The rule behind the tests is that Decode either returns
 * frames or throws InputFormatException, and lets no other exception out.
 */
using System.Numerics;
using Stickbow.Engine.Input;

namespace Stickbow.Engine.Tests.Input;

public sealed class InputFrameCodecTests
{
    /// <summary>
    /// Mixes negative and fractional coordinates, a negative contact id, presses and releases, so
    /// that a lost sign, fraction or flag makes the decoded frame differ.
    /// </summary>
    private static InputFrame Busy(float delta)
    {
        var f = new InputFrame { Delta = delta, MouseWheel = -1.5f };
        f.Add(InputEvent.MouseMove(new Vector2(640.25f, 12f)));
        f.Add(InputEvent.MouseButton(true));
        f.Add(InputEvent.ContactDown(7, new Vector2(-3f, 719.5f)));
        f.Add(InputEvent.ContactUp(-2));
        f.Add(InputEvent.KeyChange(Key.Space, true));
        f.Add(InputEvent.KeyChange(Key.RightAlt, false));
        f.SetPad(0, new PadSample(true, new Vector2(-0.75f, 1f), 0.9f, 0b100101));
        return f;
    }

    [Fact]
    public void Frames_come_back_bit_for_bit_and_a_quiet_stretch_costs_a_byte_per_hundred_frames()
    {
        var frames = new List<InputFrame> { Busy(1f / 60f) };
        // These frames repeat the delta and pad of the first one and carry no events, so a long
        // stretch of them can be stored as runs.
        for (var i = 0; i < 300; i++)
        {
            var quiet = new InputFrame { Delta = 1f / 60f };
            quiet.SetPad(0, frames[0].Pad(0));
            frames.Add(quiet);
        }
        frames.Add(Busy(0.0213f));
        frames.Add(new InputFrame { Delta = 0.0213f });   // the pad let go: only its block changes

        var bytes = InputFrameCodec.Encode(frames);
        var back = InputFrameCodec.Decode(bytes);

        Assert.Equal(frames.Count, back.Count);
        for (var i = 0; i < frames.Count; i++) Assert.True(frames[i].SameAs(back[i]), $"frame {i}: {back[i]}");
        // Allows 80 bytes for each of the two busy frames, 3 for the 300 quiet ones and 20 for the
        // rest: fewer than 183 bytes for 303 frames.
        Assert.True(bytes.Length < 2 * 80 + 3 + 20, $"{bytes.Length} bytes");
        Assert.True(InputFrameCodec.DecodeOne(InputFrameCodec.Encode(frames[0])).SameAs(frames[0]));
    }

    /// <summary>
    /// The first item names what is wrong with the bytes and is shown when the exception has a
    /// blank message. A new check in the decoder needs an entry of its own here.
    /// </summary>
    public static TheoryData<string, byte[]> Garbage() => new()
    {
        { "empty", Array.Empty<byte>() },
        { "another version", new byte[] { 9, 0 } },
        { "count without frames", new byte[] { 1, 3 } },
        { "count past the cap", new byte[] { 1, 0xFF, 0xFF, 0xFF, 0xFF, 0x0F } },
        { "overlong number", new byte[] { 1, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01 } },
        { "run past the count", new byte[] { 1, 2, 0x85 } },
        { "unknown header bit", new byte[] { 1, 1, 0x20 } },
        { "zero header", new byte[] { 1, 1, 0x00 } },
        { "delta cut short", new byte[] { 1, 1, 0x01, 0, 0 } },
        { "NaN delta", new byte[] { 1, 1, 0x01, 0, 0, 0xC0, 0x7F } },
        { "negative delta", new byte[] { 1, 1, 0x01, 0, 0, 0x80, 0xBF } },
        { "pad flag 2", new byte[] { 1, 1, 0x02, 2, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 } },
        { "stick far out", new byte[] { 1, 1, 0x02, 1, 0, 0, 0x80, 0x7F, 0, 0, 0, 0, 0, 0, 0, 0, 0 } },
        { "a button there is not", new byte[] { 1, 1, 0x02, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0x40 } },
        { "no reports", new byte[] { 1, 1, 0x10, 0 } },
        { "too many reports", new byte[] { 1, 1, 0x10, 0x81, 0x08 } },
        { "unknown report tag", new byte[] { 1, 1, 0x10, 1, 0x08 } },
        { "key none", new byte[] { 1, 1, 0x10, 1, 0x03, 0 } },
        { "key past the last", new byte[] { 1, 1, 0x10, 1, 0x07, 0x7F } },
        { "finger far out", new byte[] { 1, 1, 0x10, 1, 0x00, 0xFF, 0xFF, 0xFF, 0x0F } },
        { "mouse move down", new byte[] { 1, 1, 0x10, 1, 0x05, 0, 0, 0, 0, 0, 0, 0, 0 } },
        { "point cut short", new byte[] { 1, 1, 0x10, 1, 0x01, 0, 0, 0 } },
        { "bytes left over", new byte[] { 1, 1, 0x80, 0x80 } },
    };

    [Theory]
    [MemberData(nameof(Garbage))]
    public void Garbage_is_refused_with_a_format_error_only(string what, byte[] bytes)
    {
        // Assert.Throws accepts this exact type only, so an index or overflow exception escaping
        // the decoder fails the test.
        var e = Assert.Throws<InputFormatException>(() => InputFrameCodec.Decode(bytes));
        Assert.False(string.IsNullOrWhiteSpace(e.Message), what);
    }

    [Fact]
    public void Random_bytes_and_every_truncation_of_a_real_recording_fail_cleanly()
    {
        var good = InputFrameCodec.Encode(new[] { Busy(1f / 60f), new InputFrame { Delta = 0.02f }, Busy(0.03f) });
        // Stops one short of the full length, because the whole recording is valid. Every shorter
        // prefix, the empty one included, must be refused.
        for (var n = 0; n < good.Length; n++)
            Assert.Throws<InputFormatException>(() => InputFrameCodec.Decode(good.AsSpan(0, n)));
        // The fixed seed keeps the inputs the same from run to run, so a failure can be repeated.
        var random = new Stickbow.Engine.Randomness.RandomSource(5);
        for (var i = 0; i < 2000; i++)
        {
            var bytes = new byte[random.Range(0, 40)];
            for (var k = 0; k < bytes.Length; k++) bytes[k] = (byte)random.Range(0, 256);
            // With a valid version byte in front, the random bytes reach the checks behind it. The
            // array may be empty, hence the length test.
            if (bytes.Length > 0) bytes[0] = InputFrameCodec.Version;
            // Random bytes can happen to form a valid recording, so not throwing is fine too. The
            // frame cap keeps a random count from asking for a huge list.
            try { InputFrameCodec.Decode(bytes, maxFrames: 1000); }
            catch (InputFormatException) { }
        }
    }
}
