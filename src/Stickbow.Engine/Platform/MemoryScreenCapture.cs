namespace Stickbow.Engine.Platform;

/// <summary>
/// A capture for hosts without a window: writes a valid one-pixel PNG at once and counts the
/// captures, so a test can follow the file and the calls.
/// </summary>
public sealed class MemoryScreenCapture : IScreenCapture
{
    // A 1 x 1 opaque black RGB image.
    private static readonly byte[] s_png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAIAAACQd1PeAAAADElEQVR4nGNgYGAAAAAEAAH2FzhVAAAAAElFTkSuQmCC");

    public static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public int Captures { get; private set; }

    public void Capture(string path, Action<bool> done)
    {
        Captures++;
        File.WriteAllBytes(path, s_png);
        done(true);
    }
}
