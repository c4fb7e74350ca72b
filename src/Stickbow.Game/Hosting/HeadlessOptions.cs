namespace Stickbow.Game.Hosting;

/// <summary>How a headless game starts: a fresh profile folder, a seed and the wall-clock time.</summary>
public sealed class HeadlessOptions
{
    public required string ProfileDirectory { get; init; }
    public int Seed { get; init; } = 1;
    public DateTime Now { get; init; } = new(2026, 12, 1, 10, 0, 0);
    public string SystemLanguage { get; init; } = "en";
    /// <summary>Resolution of the pretend display, for the loader's wide-screen rule.</summary>
    public (int Width, int Height) DisplayResolution { get; init; } = (1280, 720);
    public string? DataDirectory { get; init; }
    public string? SettingsPath { get; init; }
    /// <summary>
    /// Whether sound is recorded for the test to read (<see cref="HeadlessGame.Audio"/>). Off, the game
    /// plays through a silent output that keeps nothing, so a benchmark does not measure a test recorder.
    /// </summary>
    public bool RecordSound { get; init; } = true;
    /// <summary>Decoder for outside pictures (the desktop's, in its tests); none by default, so they stay hidden.</summary>
    public Stickbow.Engine.Platform.IImageDecoder? ImageDecoder { get; init; }
}
