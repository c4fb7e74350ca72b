using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Replays;

/// <summary>What a playback game borrows from the game that shows it.</summary>
public sealed class ReplayPlayerOptions
{
    public string? DataDirectory { get; init; }
    public Log? Log { get; init; }
    public ITextMeasurer? TextMeasurer { get; init; }
    public (int Width, int Height) DisplayResolution { get; init; } = (1280, 720);
    /// <summary>Where the throw-away profile folder is made; the system's temporary folder by default.</summary>
    public string? ScratchDirectory { get; init; }
}
