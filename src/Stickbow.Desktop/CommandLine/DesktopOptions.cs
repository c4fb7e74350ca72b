namespace Stickbow.Desktop.CommandLine;

/// <summary>What the player (or a CI script) asked for on the command line.</summary>
public sealed record DesktopOptions
{
    public string? ProfileDirectory { get; init; }
    public int Seed { get; init; }
    /// <summary>Quit after this many frames; 0 runs until the window closes.</summary>
    public int Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool Autoplay { get; init; }
    public Stickbow.Game.Core.StartMode StartMode { get; init; }
    public bool ShowHelp { get; init; }
}
