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
    /// <summary>Every frame advances the game by exactly 1/60 s, whatever the wall clock says, so a seeded run draws the same frames each time.</summary>
    public bool FixedStep { get; init; }
    /// <summary>Texture pixels per virtual pixel (1 or 2); 0 lets the window choose from the GL it gets.</summary>
    public int Supersample { get; init; }
    public Stickbow.Game.Core.StartMode StartMode { get; init; }
    /// <summary>Host (--host [PORT]) or join (--join ADDRESS[:PORT]) an online match once loaded.</summary>
    public Stickbow.Game.Online.OnlineStart? OnlineStart { get; init; }
    /// <summary>Days the game's calendar runs ahead of the real one, so daily rewards can be tried without waiting.</summary>
    public int DaysAhead { get; init; }
    /// <summary>A replay file to watch (on a throw-away profile) instead of playing.</summary>
    public string? ReplayPath { get; init; }
    public bool ShowHelp { get; init; }
}
