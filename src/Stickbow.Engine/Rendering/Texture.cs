namespace Stickbow.Engine.Rendering;

/// <summary>
/// A picture held as pixels: 8-bit RGBA with straight alpha, rows from the top. It never changes once
/// made, so a host can copy it to the graphics card once and keep that copy while the object lives.
/// </summary>
public sealed class Texture
{
    public Texture(int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.LongLength != (long)width * height * 4)
            throw new ArgumentException($"{width} x {height} RGBA needs {(long)width * height * 4} bytes, got {rgba.LongLength}", nameof(rgba));
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    private readonly byte[] _rgba;

    public int Width { get; }
    public int Height { get; }
    public ReadOnlySpan<byte> Pixels => _rgba;

    /// <summary>Width over height, to fit the picture into a slot without stretching it.</summary>
    public float Aspect => (float)Width / Height;
}
