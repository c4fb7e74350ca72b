using Stickbow.Engine.Audio;
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Platform;
using Stickbow.Engine.Timing;
using Stickbow.Game.Core;

namespace Stickbow.Game;

/// <summary>What a host (the desktop window, the headless test host, the benchmark) hands the game.</summary>
public sealed record AppOptions
{
    /// <summary>Folder of the profile database.</summary>
    public required string ProfileDirectory { get; init; }
    /// <summary>Path of settings.json; defaults to the profile folder.</summary>
    public string? SettingsPath { get; init; }
    /// <summary>Folder of the JSON catalogues; defaults to "Data" beside the game's assembly.</summary>
    public string? DataDirectory { get; init; }
    public int Seed { get; init; }
    public required IClock Clock { get; init; }
    public Log? Log { get; init; }
    public IAudioOutput? Audio { get; init; }
    public IUrlOpener? UrlOpener { get; init; }
    public IFolderOpener? FolderOpener { get; init; }
    public IScreenCapture? ScreenCapture { get; init; }
    /// <summary>Decoder for the promoted game's pictures; none leaves its slots hidden.</summary>
    public IImageDecoder? ImageDecoder { get; init; }
    /// <summary>Folder for files the game may lose (the shared screenshot); defaults to "cache" in the profile folder.</summary>
    public string? CacheDirectory { get; init; }
    /// <summary>The system's notification service; none records the reminder and shows nothing.</summary>
    public Services.Notifications.INotificationService? Notifications { get; init; }
    /// <summary>Two-letter code of the operating system's UI language, e.g. "en", "ru", "de".</summary>
    public string SystemLanguage { get; init; } = "en";
    /// <summary>Real seconds the loading scene shows its bar at least.</summary>
    public float MinimumLoadSeconds { get; init; }
    /// <summary>Resolution of the display the game starts on.</summary>
    public (int Width, int Height) DisplayResolution { get; init; } = (1280, 720);
    /// <summary>Player 1 is played by the autopilot (demos and the smoke run).</summary>
    public bool Autoplay { get; init; }
    /// <summary>Go straight into a match once loaded.</summary>
    public StartMode StartMode { get; init; }
    /// <summary>Set in a game that plays a replay back: every match starts from this seed and nothing is recorded.</summary>
    public int? PlaybackSeed { get; init; }
    /// <summary>A replay file to watch as soon as the game has loaded; leaving it quits the game.</summary>
    public string? WatchReplayPath { get; init; }
    /// <summary>Network traffic of the game's own choosing (looking for hosted games) stays on this machine: tests and benchmarks.</summary>
    public bool LoopbackOnly { get; init; }
    /// <summary>Host or join an online match once loaded (the command line's --host and --join).</summary>
    public Online.OnlineStart? OnlineStart { get; init; }
}
