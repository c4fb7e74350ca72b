using Raylib_cs;
using EngineTexture = Stickbow.Engine.Rendering.Texture;

namespace Stickbow.Desktop.Rendering;

/// <summary>
/// The graphics card's copies of the game's pictures: each texture is uploaded the first time it is
/// drawn and dropped once it has not been drawn for a while, so a picture the game let go of (a
/// replaced promotion) does not hold card memory for the rest of the run.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>Frames a copy stays on the card without being drawn: ten seconds at 60 frames a second.</summary>
    public const int KeepFrames = 600;

    private readonly Dictionary<EngineTexture, (Texture2D Gpu, long LastFrame)> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> _stale = new();
    private long _frame;

    public int Count => _copies.Count;

    /// <summary>The GL id of the texture's copy, uploading it now if it has none.</summary>
    public uint IdOf(EngineTexture texture)
    {
        if (_copies.TryGetValue(texture, out var copy))
        {
            _copies[texture] = (copy.Gpu, _frame);
            return copy.Gpu.Id;
        }
        Texture2D gpu;
        fixed (byte* p = texture.Pixels)
        {
            // raylib copies the pixels to the card here; the image only borrows the array for the call.
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        _copies[texture] = (gpu, _frame);
        return gpu.Id;
    }

    /// <summary>Ends a frame: copies not drawn for <see cref="KeepFrames"/> frames are released.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_copies.Count == 0) return;
        _stale.Clear();
        foreach (var (texture, copy) in _copies)
            if (_frame - copy.LastFrame > KeepFrames) _stale.Add(texture);
        foreach (var texture in _stale)
        {
            Raylib.UnloadTexture(_copies[texture].Gpu);
            _copies.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var copy in _copies.Values) Raylib.UnloadTexture(copy.Gpu);
        _copies.Clear();
    }
}
