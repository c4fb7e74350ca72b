using Stickbow.Engine.Rendering;

namespace Stickbow.Engine.Platform;

/// <summary>The decoder of a host that shows no outside pictures (the headless host by default).</summary>
public sealed class NoImageDecoder : IImageDecoder
{
    public TextureLoad Decode(ReadOnlySpan<byte> encoded, ImageHeader header) => TextureLoad.Failed("this host decodes no pictures");
}
