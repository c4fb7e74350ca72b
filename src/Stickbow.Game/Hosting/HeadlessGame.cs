using System.Numerics;
using Stickbow.Engine;
using Stickbow.Engine.Audio;
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Input;
using Stickbow.Engine.Platform;
using Stickbow.Engine.Preferences;
using Stickbow.Engine.Timing;
using Stickbow.Game.Scenes;

namespace Stickbow.Game.Hosting;

/// <summary>
/// The real game with in-memory backends, for tests and the benchmark: a seeded random source, a
/// settable clock, scripted pointer input, recorded (or silent) sound and recorded links. Frames are 1/60 s of game time.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    private readonly HeadlessOptions _options;
    private StickbowApp _app;
    private RecordingAudioOutput? _audio;

    private HeadlessGame(HeadlessOptions options)
    {
        _options = options;
        Clock = new ManualClock(options.Now);
        LogLines = new MemoryLogSink();
        Pointer = new HeadlessPointer(() => Runtime.Input);
        _app = CreateApp();
    }

    public ManualClock Clock { get; }
    public MemoryLogSink LogLines { get; }
    public HeadlessPointer Pointer { get; }
    /// <summary>What the game played; only when the game records sound (see <see cref="HeadlessOptions.RecordSound"/>).</summary>
    public RecordingAudioOutput Audio => _audio ?? throw new InvalidOperationException("this game was started with RecordSound off: its sound is not recorded");
    public RecordingUrlOpener Links { get; private set; } = new();
    /// <summary>Folders the game asked the file manager to show.</summary>
    public RecordingFolderOpener Folders { get; private set; } = new();
    public MemoryScreenCapture Captures { get; private set; } = new();
    public StickbowApp App => _app;
    public GameRuntime Runtime => _app.Runtime;
    public IPreferences Prefs => Runtime.Preferences;
    public InputState Input => Runtime.Input;

    public static HeadlessGame Start(HeadlessOptions options)
    {
        var game = new HeadlessGame(options);
        game.RunUntilGameSceneActive();
        return game;
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));

    /// <summary>Runs frames until the condition holds; fails the test when it has not held after <paramref name="maxSeconds"/> of game time.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return;
            Step();
        }
        if (!condition()) throw new TimeoutException($"condition not met within {maxSeconds} s of game time");
    }

    public Vector2 WorldToScreen(Vector2 world) => Runtime.WorldToScreen(world);
    public Vector2 ScreenToWorld(Vector2 screen) => Runtime.ScreenToWorld(screen);

    /// <summary>Ends this session and starts a new one on the same profile, as closing and reopening the game would.</summary>
    public void Restart()
    {
        _app.Dispose();
        _app = CreateApp();
        RunUntilGameSceneActive();
    }

    public void Dispose() => _app.Dispose();

    private void Step()
    {
        _app.Frame(FrameSeconds);
        _audio?.Advance(FrameSeconds);
    }

    private StickbowApp CreateApp()
    {
        _audio = _options.RecordSound ? new RecordingAudioOutput() : null;
        Links = new RecordingUrlOpener();
        Folders = new RecordingFolderOpener();
        Captures = new MemoryScreenCapture();
        var app = StickbowApp.Create(new AppOptions
        {
            ProfileDirectory = _options.ProfileDirectory,
            SettingsPath = _options.SettingsPath,
            DataDirectory = _options.DataDirectory,
            Seed = _options.Seed,
            Clock = Clock,
            Log = new Log(LogLines),
            Audio = _audio is null ? new NullAudioOutput() : _audio,
            UrlOpener = Links,
            FolderOpener = Folders,
            ScreenCapture = Captures,
            ImageDecoder = _options.ImageDecoder,
            SystemLanguage = _options.SystemLanguage,
            DisplayResolution = _options.DisplayResolution,
            // Tests reach servers on this machine only: a headless Join page never broadcasts.
            LoopbackOnly = true,
        });
        // Nobody watches a headless frame; a test that reads the draw list gets it built then.
        app.Runtime.Rendering.DrawOnDemand = true;
        return app;
    }

    private void RunUntilGameSceneActive()
    {
        for (var i = 0; i < 600; i++)
        {
            if (Runtime.Scenes.ActiveScene?.BuildIndex == SceneCatalog.GameSceneIndex && Runtime.Time.FrameCount > 1)
            {
                Step(); // let the game scene's Start callbacks run
                return;
            }
            Step();
        }
        throw new InvalidOperationException("the game scene did not load");
    }
}
