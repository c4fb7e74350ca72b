using System.Text.Json;
using Stickbow.Engine;
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Input;
using Stickbow.Engine.Preferences;
using Stickbow.Engine.Timing;
using Stickbow.Game.Core;
using Stickbow.Game.Scenes;
using Stickbow.Game.UI;

namespace Stickbow.Game.Replays;

/// <summary>
/// Plays a replay in a game of its own: a throw-away profile folder holding the replay's profile and
/// settings, the replay's calendar, the game booted to its menus, the match started at the point of
/// its first frame where the player started it, then the recorded frames one by one. At every
/// checkpoint the match's fingerprint is compared with the recorded one; the first that differs stops
/// playback with <see cref="Problem"/> saying why, so a replay that no longer reproduces never goes
/// on to show another match. One thread at a time, like the game; everything it owns goes with Dispose.
/// </summary>
public sealed class ReplayPlayer : IDisposable
{
    private const int MaxBootFrames = 1200;
    private readonly ReplayFile _replay;
    private readonly List<InputFrame> _frames;
    private readonly string _folder;
    private readonly ManualClock _clock;
    private StickbowApp? _app;

    private ReplayPlayer(ReplayFile replay, List<InputFrame> frames, string folder, ManualClock clock, StickbowApp app)
    {
        _replay = replay;
        _frames = frames;
        _folder = folder;
        _clock = clock;
        _app = app;
    }

    public ReplayFile Replay => _replay;
    public GameRuntime Runtime => (_app ?? throw new ObjectDisposedException(nameof(ReplayPlayer))).Runtime;
    public int Position { get; private set; }
    public int FrameCount => _frames.Count;
    /// <summary>Real seconds the next recorded frame lasted (0 once over).</summary>
    public float NextDelta => Position < _frames.Count ? _frames[Position].Delta : 0f;
    public bool Finished => Position >= _frames.Count || Problem != ReplayProblem.None;
    /// <summary>Why playback stopped short: the match went another way than the recorded one.</summary>
    public ReplayProblem Problem { get; private set; }
    /// <summary>The playback match's fingerprint as its result was decided (none before).</summary>
    public uint? EndHash => _app?.Services.Replays?.Recorder.EndHash;
    /// <summary>Whether the replay came from another build or other data than this game's.</summary>
    public bool FromAnotherGame { get; private init; }

    /// <exception cref="ReplayFormatException">The replay's input does not decode.</exception>
    public static ReplayPlayer Start(ReplayFile replay, ReplayPlayerOptions options)
    {
        var frames = ReplayCodec.Unpack(replay.Frames, replay.FrameCount);
        var start = ReplayCodec.Unpack(replay.StartInput, 2);
        var log = options.Log ?? new Log();
        var folder = Path.Combine(options.ScratchDirectory ?? Path.GetTempPath(), "stickbow-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var clock = new ManualClock(replay.StartedAt);
        StickbowApp? app = null;
        try
        {
            var settingsPath = Path.Combine(folder, "settings.json");
            var settings = new GameSettings
            {
                ChristmasEvent = replay.Start.Christmas ? ChristmasSeason.On : ChristmasSeason.Off,
                AdvertProvider = replay.Start.AdvertProvider,
                AdvertCardSeconds = replay.Start.AdvertCardSeconds,
                RemoteConfigAddress = "",
            };
            File.WriteAllText(settingsPath, JsonSerializer.Serialize(settings));
            using (var profile = new SqlitePreferences(folder, settings.ProfileSigningKey, log, clock))
                replay.Profile.WriteTo(profile);
            app = StickbowApp.Create(new AppOptions
            {
                ProfileDirectory = folder,
                SettingsPath = settingsPath,
                DataDirectory = options.DataDirectory,
                Seed = replay.Seed,
                Clock = clock,
                Log = log,
                SystemLanguage = "en",
                DisplayResolution = options.DisplayResolution,
                PlaybackSeed = replay.Seed,
            });
            if (options.TextMeasurer != null) app.Runtime.UI.TextMeasurer = options.TextMeasurer;
            app.Runtime.Rendering.DrawOnDemand = true;
            var player = new ReplayPlayer(replay, frames, folder, clock, app)
            {
                FromAnotherGame = replay.GameVersion != GameBuild.Version || replay.DataHash != GameBuild.DataHash(options.DataDirectory),
            };
            app = null;
            player.Boot(start[0], start[1]);
            return player;
        }
        catch
        {
            app?.Dispose();
            DeleteFolder(folder, log);
            throw;
        }
    }

    /// <summary>Plays the next recorded frame; false once playback is over.</summary>
    public bool StepFrame()
    {
        if (Finished) return false;
        if (Position % ReplayFile.CheckpointFrames == 0 && !Check(MatchStateHash.Of(Runtime), _replay.Checkpoints[Position / ReplayFile.CheckpointFrames])) return false;
        var frame = _frames[Position];
        _clock.Now = _clock.Now.AddSeconds(frame.Delta);
        Runtime.Step(frame);
        Position++;
        if (Position == _frames.Count)
        {
            // The last frame is the one the result was decided in: the match must have ended there, as recorded.
            var recorder = _app!.Services.Replays?.Recorder;
            var ended = recorder?.EndedWith == _replay.Result.Outcome;
            Check(ended ? recorder!.EndHash ?? 0 : ~_replay.Result.FinalHash, _replay.Result.FinalHash);
        }
        return true;
    }

    /// <summary>Plays every frame left, as fast as it goes; true when the match came out as recorded.</summary>
    public bool RunToEnd()
    {
        while (StepFrame()) { }
        return Problem == ReplayProblem.None;
    }

    public void Dispose()
    {
        if (_app == null) return;
        var log = _app.Runtime.Log;
        _app.Dispose();
        _app = null;
        DeleteFolder(_folder, log);
    }

    private void Boot(InputFrame held, InputFrame startFrame)
    {
        var runtime = Runtime;
        for (var i = 0; !AtMenus(runtime); i++)
        {
            if (i == MaxBootFrames) throw new ReplayFormatException("the game did not reach its menus to start the replay");
            runtime.Step(1f / 60f);
        }
        if (GameController.instance is { } gc)
        {
            var s = _replay.Session;
            gc.countPlay = s.CountPlay;
            gc.countArrow = s.CountArrow;
            gc.isSpawnSuperHintFire = s.SuperHint;
            gc.rdBG = s.Background;
            gc.isShowRatePanel = s.RatePanelShown;
            gc.curBlackBlist = s.BlackListIndex;
        }
        if (Progression.NoelManager.instance is { } noel)
        {
            var s = _replay.Session;
            noel.isCountGiftFall = s.GiftCounting;
            noel.isFalling = s.GiftFalling;
            noel.curTime = s.GiftTime;
            noel.waitTime = s.GiftWait;
        }
        var campaign = _replay.IsCampaign;
        runtime.RestoreTime(_replay.Clock);
        void StartMatch()
        {
            // The input as it stood when the player's click started the match, then the match, as the click did.
            runtime.Input.Feed(held);
            runtime.Input.BeginFrame(held.Delta);
            runtime.Input.Feed(startFrame);
            runtime.Input.BeginFrame(startFrame.Delta);
            UIManager.instance?.StartRecordedMatch(campaign, _replay.Entry);
        }
        if (_replay.StartedBetweenFrames) StartMatch();
        else runtime.Step(startFrame.Delta, StartMatch);
        ReplayPanels.CloseAllBut(_replay.Panels);
    }

    private static bool AtMenus(GameRuntime runtime)
        => runtime.Scenes.ActiveScene?.BuildIndex == SceneCatalog.GameSceneIndex
           && UIManager.instance is { mainPanel.ActiveSelf: true }
           && GameController.instance is { stateGame: StateGame.StartGame };

    private bool Check(uint actual, uint expected)
    {
        if (actual == expected) return true;
        Problem = FromAnotherGame ? ReplayProblem.OtherVersion : ReplayProblem.DoesNotReplay;
        Runtime.Log.Warning($"replay: the match differs from the recording at frame {Position} of {_frames.Count} (made by {_replay.GameVersion}, data {_replay.DataHash}; this is {GameBuild.Version})");
        return false;
    }

    private static void DeleteFolder(string folder, Log log)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Warning($"replay: cannot remove its scratch folder {folder} ({e.Message})"); }
    }
}
