using Stickbow.Engine.Rendering;

namespace Stickbow.Engine.Platform;

/// <summary>
/// Turns an encoded picture into pixels. The host supplies it with a decoder kept up for pictures
/// from anywhere; it is only handed data whose header <see cref="ImageLoader"/> has already read and
/// found within bounds, and it must refuse a picture whose size differs from that header. Called on a
/// worker thread, so it keeps no state between calls. It never throws for bad data.
/// </summary>
public interface IImageDecoder
{
    TextureLoad Decode(ReadOnlySpan<byte> encoded, ImageHeader header);
}
