using Stickbow.Engine.Preferences;

namespace Stickbow.Game.Replays;

/// <summary>
/// One recorded match as it is kept in <c>replays/</c>: who made it (game version and data hash), how
/// it began (mode, seed, clock, profile, session counters, held input, the settings that change play),
/// every frame's input, a fingerprint of the match every <see cref="CheckpointFrames"/> frames, and how
/// it ended. Stored as JSON; the input is the binary frame form, deflated, in base 64.
/// </summary>
public sealed record ReplayFile
{
    public const int CurrentFormat = 1;
    public const int CheckpointFrames = 30;

    public int Format { get; init; } = CurrentFormat;
    public required string GameVersion { get; init; }
    public required string DataHash { get; init; }
    /// <summary>"campaign" or "two-player".</summary>
    public required string Mode { get; init; }
    /// <summary>The game clock when the match began; playback's calendar starts here.</summary>
    public required DateTime StartedAt { get; init; }
    public required int Seed { get; init; }
    public required ReplayStart Start { get; init; }
    public required ReplaySession Session { get; init; }
    public required ProfileSnapshot Profile { get; init; }
    /// <summary>
    /// The match was started between two frames (a test, a host) rather than by a click during one:
    /// playback then starts it between frames too, before feeding frame 0.
    /// </summary>
    public bool StartedBetweenFrames { get; init; }
    /// <summary>The game's clock before the starting frame (frame count, times, the fixed-step accumulator).</summary>
    public required Engine.Timing.TimeState Clock { get; init; }
    /// <summary>The input held before the starting frame, then the starting frame's own (two frames).</summary>
    public required string StartInput { get; init; }
    public required int FrameCount { get; init; }
    public required string Frames { get; init; }
    /// <summary>The match's fingerprint before frame 0, 30, 60, … of <see cref="Frames"/>.</summary>
    public required uint[] Checkpoints { get; init; }
    public required ReplayResult Result { get; init; }
    /// <summary>The interface's panels that were up once the match had started; playback puts away any other (a pop-up its own start opened).</summary>
    public string[] Panels { get; init; } = Array.Empty<string>();

    /// <summary>The button that started the match: <see cref="FromMainPanel"/>, <see cref="NextLevel"/>, <see cref="Restart"/> or <see cref="Again"/>; playback presses the same.</summary>
    public string Entry { get; init; } = FromMainPanel;

    public const string FromMainPanel = "main panel";
    public const string NextLevel = "next level";
    public const string Restart = "restart";
    public const string Again = "again";
    public const string Campaign = "campaign";
    public const string TwoPlayer = "two-player";
    public bool IsCampaign => Mode == Campaign;
}
