using Stickbow.Engine.Platform;

namespace Stickbow.Engine.Rendering;

/// <summary>
/// The one way an encoded picture from outside becomes a texture: the magic bytes and the size in
/// the header are checked against the caller's bound first, and only then is the decoder asked;
/// a decoder answer of another size is refused too. Safe to call off the main thread.
/// </summary>
public static class ImageLoader
{
    public static TextureLoad Load(ReadOnlySpan<byte> encoded, IImageDecoder decoder, int maxSide)
    {
        if (!ImageHeader.TryRead(encoded, out var header, out var problem)) return TextureLoad.Failed(problem);
        if (header.Width > maxSide || header.Height > maxSide)
            return TextureLoad.Failed($"{header.Format} of {header.Width} x {header.Height} pixels is larger than {maxSide} x {maxSide}");
        TextureLoad decoded;
        try
        {
            decoded = decoder.Decode(encoded, header);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A decoder is meant to answer, not throw; a fault in one is still just a picture not shown.
            return TextureLoad.Failed($"{header.Format} did not decode ({e.GetType().Name}: {e.Message})");
        }
        if (decoded.Texture is { } t && (t.Width != header.Width || t.Height != header.Height))
            return TextureLoad.Failed($"{header.Format} decoded to {t.Width} x {t.Height}, its header said {header.Width} x {header.Height}");
        return decoded.Ok || decoded.Problem.Length > 0 ? decoded : TextureLoad.Failed($"{header.Format} did not decode");
    }
}
