/*
 * Feeds hand-made PNG and JPEG headers, with no pixel data behind them, to the header reader and
 * the image loader. A table of good and bad inputs drives `ImageHeader.TryRead` directly. The
 * `ImageLoader.Load` tests pass a fake decoder that counts its calls and can return a wrong size
 * or throw, which shows when the loader calls it and how it treats the answer.
 */
using System.Buffers.Binary;
using Stickbow.Engine.Platform;
using Stickbow.Engine.Rendering;

namespace Stickbow.Engine.Tests.Rendering;

/// <summary>Pictures from outside: what the header claims is read and bounded before a decoder sees a byte.</summary>
public sealed class ImageLoaderTests
{
    /// <summary>
    /// Builds a PNG up to the end of its first chunk: 8 signature bytes, 4 of length, 4 of type, 13
    /// of data and 4 of checksum make 33. Only the stated length follows `ihdrLength`; the array
    /// keeps its size. The checksum stays zero.
    /// </summary>
    private static byte[] Png(uint width, uint height, int ihdrLength = 13)
    {
        var b = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(b, 0);
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(8), (uint)ihdrLength);
        "IHDR"u8.CopyTo(b.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(16), width);
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(20), height);
        return b;
    }

    // Start of image, a fill byte, an APP0 segment to skip, then a baseline frame header.
    private static byte[] Jpeg(ushort width, ushort height, byte frameMarker = 0xC0) =>
    [
        0xFF, 0xD8, 0xFF, 0xFF, 0xE0, 0x00, 0x06, (byte)'J', (byte)'F', (byte)'I', (byte)'F',
        0xFF, frameMarker, 0x00, 0x0B, 0x08, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 0x01, 0x01, 0x11, 0x00,
    ];

    /// <summary>
    /// A null format means the reader must refuse the input, and the sizes in that row are then
    /// ignored. The JPEG cut at 16 bytes ends just before its height field, and 0x8000_0000 is one
    /// more than `int.MaxValue`.
    /// </summary>
    public static TheoryData<string, byte[], ImageFormat?, int, int> Headers => new()
    {
        { "png", Png(640, 320), ImageFormat.Png, 640, 320 },
        { "baseline jpeg", Jpeg(512, 256), ImageFormat.Jpeg, 512, 256 },
        { "progressive jpeg", Jpeg(300, 200, 0xC2), ImageFormat.Jpeg, 300, 200 },
        { "gif", "GIF89a\x01\x00\x01\x00"u8.ToArray(), null, 0, 0 },
        { "html error page", "<html>404</html>"u8.ToArray(), null, 0, 0 },
        { "png cut after its signature", Png(1, 1)[..8], null, 0, 0 },
        { "png whose first chunk is not IHDR", Png(1, 1, ihdrLength: 9), null, 0, 0 },
        { "png of zero width", Png(0, 10), null, 0, 0 },
        { "png past the int range", Png(0x8000_0000, 1), null, 0, 0 },
        { "jpeg whose scan comes before its frame", [0xFF, 0xD8, 0xFF, 0xDA, 0x00, 0x02], null, 0, 0 },
        { "jpeg cut inside its frame header", Jpeg(8, 8)[..16], null, 0, 0 },
        { "empty", [], null, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Headers))]
    public void The_header_gives_the_format_and_size_or_a_reason(string name, byte[] data, ImageFormat? format, int width, int height)
    {
        var ok = ImageHeader.TryRead(data, out var header, out var problem);
        // The row's name is the failure message, so a failing case can be told from the others.
        Assert.True(ok == format.HasValue, name);
        if (ok) Assert.Equal(new ImageHeader(format!.Value, width, height), header);
        else Assert.NotEmpty(problem);
    }

    /// <summary>
    /// Too wide, too high, then both. In the last row each side fits in an `int` but their product
    /// does not, so a bound checked on a 32-bit area could be fooled.
    /// </summary>
    [Theory]
    [InlineData(4096, 16)]
    [InlineData(16, 100_000)]
    [InlineData(2_000_000_000, 2_000_000_000)]
    public void A_picture_claiming_more_than_the_bound_never_reaches_the_decoder(uint width, uint height)
    {
        var decoder = new CountingDecoder();
        var load = ImageLoader.Load(Png(width, height), decoder, maxSide: 2048);
        Assert.False(load.Ok);
        Assert.Contains("larger than 2048 x 2048", load.Problem);
        Assert.Equal(0, decoder.Calls);
    }

    [Fact]
    public void A_picture_within_the_bound_is_decoded_and_the_decoder_must_keep_to_its_header()
    {
        var load = ImageLoader.Load(Png(4, 2), new CountingDecoder(), maxSide: 2048);
        Assert.True(load.Ok);
        Assert.Equal((4, 2), (load.Texture!.Width, load.Texture.Height));

        // The decoder returns 8 x 8 for a 4 x 2 header, and the loader must reject the mismatch.
        var lying = ImageLoader.Load(Png(4, 2), new CountingDecoder { Answer = (8, 8) }, maxSide: 2048);
        Assert.False(lying.Ok);
        Assert.Contains("header said 4 x 2", lying.Problem);

        // An exception from the decoder must come back as a failed load, not escape to the caller.
        var throwing = ImageLoader.Load(Png(4, 2), new CountingDecoder { Throws = true }, maxSide: 2048);
        Assert.False(throwing.Ok);
        Assert.Contains("did not decode", throwing.Problem);
    }

    [Fact]
    public void A_host_without_a_decoder_shows_no_outside_picture()
    {
        var load = ImageLoader.Load(Png(4, 2), new NoImageDecoder(), maxSide: 2048);
        Assert.False(load.Ok);
        Assert.NotEmpty(load.Problem);
    }

    /// <summary>
    /// With `Answer` unset it obeys the header and returns a blank texture of four bytes per pixel.
    /// Calls are counted before it throws, so failed decodes count too.
    /// </summary>
    private sealed class CountingDecoder : IImageDecoder
    {
        public int Calls;
        public (int W, int H)? Answer;
        public bool Throws;

        public TextureLoad Decode(ReadOnlySpan<byte> encoded, ImageHeader header)
        {
            Calls++;
            if (Throws) throw new InvalidDataException("bad stream");
            var (w, h) = Answer ?? (header.Width, header.Height);
            return new TextureLoad(new Texture(w, h, new byte[w * h * 4]));
        }
    }
}
