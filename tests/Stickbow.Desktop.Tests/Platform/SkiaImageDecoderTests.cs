/*
 * Encodes small pictures with Skia, loads them back through ImageLoader with the desktop decoder,
 * and checks pixels, sizes and refusals. Encode also supplies pictures to other tests, so a change
 * to its colours or defaults reaches beyond this class.
 */
using SkiaSharp;
using Stickbow.Desktop.Platform;
using Stickbow.Engine.Rendering;

namespace Stickbow.Desktop.Tests.Platform;

/// <summary>The desktop's decoder: whole pictures come out as straight RGBA; damaged ones are refused, not shown in part.</summary>
public sealed class SkiaImageDecoderTests
{
    /// <summary>A 3 x 2 picture: red, green, blue on top; white, half-clear yellow and clear below.</summary>
    internal static byte[] Encode(SKEncodedImageFormat format, int width = 3, int height = 2)
    {
        // Unpremul keeps the half-clear yellow at 255, 255, 0 instead of scaling its colour by its
        // alpha.
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        SKColor[] colors = [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.White, new SKColor(255, 255, 0, 128), SKColors.Transparent];
        // At the default 3 x 2 size each colour is used once, in row order; larger pictures repeat
        // the six.
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++) bitmap.SetPixel(x, y, colors[(y * 3 + x) % colors.Length]);
        using var data = bitmap.Encode(format, 95);
        return data.ToArray();
    }

    private static TextureLoad Load(byte[] data) => ImageLoader.Load(data, new SkiaImageDecoder(), 2048);

    [Fact]
    public void A_png_decodes_to_its_pixels_with_straight_alpha()
    {
        var load = Load(Encode(SKEncodedImageFormat.Png));
        Assert.True(load.Ok, load.Problem);
        var px = load.Texture!.Pixels.ToArray();
        Assert.Equal((3, 2), (load.Texture.Width, load.Texture.Height));
        // Four bytes a pixel, so pixel n starts at 4n: red is 0, blue is 2 at byte 8, and yellow
        // is 4 at byte 16.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, px[0..4]);
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, px[8..12]);
        Assert.Equal(new byte[] { 255, 255, 0, 128 }, px[16..20]);
        // Byte 23 is the alpha of the last pixel, the clear one; its colour bytes are left
        // unchecked.
        Assert.Equal(0, px[23]);
    }

    [Fact]
    public void A_jpeg_decodes_at_its_header_size()
    {
        // JPEG is lossy and has no alpha, so the size is compared but not the pixels.
        var load = Load(Encode(SKEncodedImageFormat.Jpeg, 40, 24));
        Assert.True(load.Ok, load.Problem);
        Assert.Equal((40, 24), (load.Texture!.Width, load.Texture.Height));
    }

    [Theory]
    [InlineData("cut in half")]
    [InlineData("body overwritten")]
    [InlineData("jpeg header on png data")]
    public void A_damaged_picture_is_refused_with_a_reason(string damage)
    {
        var png = Encode(SKEncodedImageFormat.Png, 64, 64);
        // A PNG's signature and header chunk take 33 bytes, so the overwritten case still has a
        // readable size and fails only in its body.
        byte[] data = damage switch
        {
            "cut in half" => png[..(png.Length / 2)],
            "body overwritten" => [.. png[..33], .. Enumerable.Repeat((byte)0x5A, png.Length - 33)],
            _ => [0xFF, 0xD8, 0xFF, 0xC0, 0x00, 0x0B, 0x08, 0x00, 0x40, 0x00, 0x40, 0x01, 0x01, 0x11, 0x00, .. png],
        };
        var load = Load(data);
        Assert.False(load.Ok);
        Assert.NotEmpty(load.Problem);
    }
}
