namespace Stickbow.Engine.Platform;

/// <summary>
/// The game's screen: the size of the picture it renders (pixels) and the display settings the game
/// may ask for. The host letterboxes this picture into its window and honours resolution requests.
/// </summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public bool FullScreen { get; private set; }
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>The resolution of the display the game runs on (the window's, on the desktop).</summary>
    public (int Width, int Height) CurrentResolution { get; set; } = (1280, 720);

    /// <summary>Raised when the game asks for another resolution; the host applies it.</summary>
    public event Action<int, int, bool>? ResolutionRequested;

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "resolution must be positive");
        Width = width;
        Height = height;
        FullScreen = fullScreen;
        ResolutionRequested?.Invoke(width, height, fullScreen);
    }
}
