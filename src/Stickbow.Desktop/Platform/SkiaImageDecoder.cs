using SkiaSharp;
using Stickbow.Engine.Platform;
using Stickbow.Engine.Rendering;

namespace Stickbow.Desktop.Platform;

/// <summary>
/// Decodes downloaded pictures with Skia's codecs (libpng and libjpeg-turbo as a web browser ships
/// them, fuzzed and patched for pictures from anywhere), rather than raylib's loader, whose stb code
/// is not meant for untrusted files. A picture must decode whole at the size and in the format its
/// header claimed; a truncated or damaged one is refused, not shown in part.
/// </summary>
public sealed unsafe class SkiaImageDecoder : IImageDecoder
{
    public TextureLoad Decode(ReadOnlySpan<byte> encoded, ImageHeader header)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec == null) return TextureLoad.Failed($"{header.Format} did not decode (no codec would read it)");
        var expected = header.Format == ImageFormat.Png ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Jpeg;
        if (codec.EncodedFormat != expected) return TextureLoad.Failed($"{header.Format} header on {codec.EncodedFormat} data");
        if (codec.Info.Width != header.Width || codec.Info.Height != header.Height)
            return TextureLoad.Failed($"{header.Format} decoder sees {codec.Info.Width} x {codec.Info.Height}, its header said {header.Width} x {header.Height}");

        var target = new SKImageInfo(header.Width, header.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[target.BytesSize64];
        SKCodecResult result;
        fixed (byte* p = pixels) result = codec.GetPixels(target, (IntPtr)p);
        return result == SKCodecResult.Success
            ? new TextureLoad(new Texture(header.Width, header.Height, pixels))
            : TextureLoad.Failed($"{header.Format} did not decode ({result})");
    }
}
