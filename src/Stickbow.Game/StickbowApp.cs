using Stickbow.Engine;
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Platform;
using Stickbow.Engine.Preferences;
using Stickbow.Game.Data;
using Stickbow.Game.Core;
using Stickbow.Game.Core.Profile;
using Stickbow.Game.Scenes;
using Stickbow.Game.Services.Cloud;

namespace Stickbow.Game;

/// <summary>
/// The game as a host sees it: build it from options, call <see cref="Frame"/> once per frame,
/// draw <c>Runtime.DrawList</c>, dispose at the end. Bad catalogue data stops <see cref="Create"/>
/// with a <see cref="DataLoadException"/> naming the file, the entry and the field.
/// </summary>
public sealed class StickbowApp : IDisposable
{
    private readonly SqlitePreferences _profile;
    private Replays.ReplayViewer? _viewer;
    private bool _watchPathTaken;

    private StickbowApp(GameRuntime runtime, AppOptions options, GameServices services, SqlitePreferences profile)
    {
        Runtime = runtime;
        Options = options;
        Services = services;
        _profile = profile;
    }

    public GameRuntime Runtime { get; }
    public AppOptions Options { get; }
    public GameServices Services { get; }
    public bool QuitRequested => Runtime.QuitRequested;

    /// <remarks>Needs no window: a host may build the game on another thread while its window opens, and run it on its own.</remarks>
    public static StickbowApp Create(AppOptions options) => Build(options, AppStartup.Load(options));

    private static StickbowApp Build(AppOptions options, AppStartup loaded)
    {
        var log = options.Log ?? new Log(new StderrLogSink());
        var catalogues = loaded.Catalogues;
        var settings = loaded.Settings;
        var profile = loaded.Profile;

        GameSingletons.Reset();
        var runtime = new GameRuntime(new RuntimeOptions
        {
            Seed = options.Seed,
            Clock = options.Clock,
            Log = log,
            Audio = options.Audio,
            Preferences = profile,
            UrlOpener = options.UrlOpener,
            FolderOpener = options.FolderOpener,
            ScreenCapture = options.ScreenCapture,
            ImageDecoder = options.ImageDecoder,
        });
        runtime.Screen.CurrentResolution = options.DisplayResolution;
        runtime.Scenes.MinimumLoadSeconds = options.MinimumLoadSeconds;

        var recorder = new Replays.MatchRecorder(runtime,
            options.PlaybackSeed == null ? new Replays.ReplayStore(options.ProfileDirectory, log) : null,
            Replays.GameBuild.DataHash(options.DataDirectory),
            start => start with
            {
                Christmas = Progression.NoelManager.instance != null,
                AdvertProvider = settings.AdvertProvider,
                AdvertCardSeconds = settings.AdvertCardSeconds,
                Autoplay = runtime.FindObjectOfType<Core.Campaign.AutoplayPilot>() != null,
            },
            options.PlaybackSeed);
        var services = new GameServices
        {
            Replays = new Replays.ReplayDesk(recorder),
            Playback = options.PlaybackSeed != null,
            Catalogues = catalogues,
            Settings = settings,
            WebProbe = new HttpWebProbe(new Uri(settings.ProbeAddress)),
            Notifications = options.Notifications ?? new Services.Notifications.RecordingNotifications(),
            RemoteConfig = settings.RemoteConfigAddress.Length == 0 ? null
                : new HttpRemoteConfigSource(new Uri(settings.RemoteConfigAddress), TimeSpan.FromSeconds(settings.RemoteConfigTimeoutSeconds)),
            SystemLanguage = options.SystemLanguage,
            CacheDirectory = options.CacheDirectory ?? Path.Combine(options.ProfileDirectory, "cache"),
            Autoplay = options.Autoplay,
            StartMode = options.StartMode,
            Online = new Online.OnlineMatchLauncher(runtime, new Online.OnlineMatchOptions
            {
                ReplayDirectory = Path.Combine(options.ProfileDirectory, "replays"),
                InputDelayOverride = settings.Online.InputDelayFrames,
            }),
            SettingsPath = options.SettingsPath ?? Path.Combine(options.ProfileDirectory, "settings.json"),
            OnlineIdentity = Online.OnlineIdentity.ForThisGame(options.DataDirectory),
            OnlineStart = options.OnlineStart,
            LoopbackOnly = options.LoopbackOnly,
        };
        SceneCatalog.Register(runtime, services);
        runtime.Scenes.LoadScene(SceneCatalog.LoadingSceneIndex);
        return new StickbowApp(runtime, options, services, profile);
    }

    /// <summary>The replay being watched instead of the game, if any.</summary>
    public Replays.ReplayViewer? Viewer => _viewer;

    /// <summary>What the host draws this frame: the game, or the replay being watched over it.</summary>
    public Engine.Rendering.DrawList ShownDrawList => _viewer?.DrawList ?? Runtime.DrawList;

    public void Frame(float realDelta)
    {
        if (_viewer != null)
        {
            // The game under the replay stands still; only the viewer's keys are taken.
            Runtime.Input.BeginFrame(realDelta);
            _viewer.Frame(realDelta, Runtime.Input);
            if (_viewer.Closed) StopWatching();
            return;
        }
        Services.Online.Frame(realDelta);
        if (Options.WatchReplayPath is { } path && !_watchPathTaken)
        {
            if (Runtime.Scenes.ActiveScene?.BuildIndex != SceneCatalog.GameSceneIndex || GameController.instance == null) return;
            _watchPathTaken = true;
            Replays.ReplayFile? replay = null;
            try { replay = Replays.ReplayStore.Load(path); }
            catch (Replays.ReplayFormatException e) { Runtime.Log.Warning("replay: " + e.Message); }
            Watch(replay);
        }
        else if (Services.Replays?.TakeRequest() is { } requested) Watch(requested);
    }

    /// <summary>Shows a replay in place of the game until the player leaves it; null shows that the replay could not be read.</summary>
    public void Watch(Replays.ReplayFile? replay)
    {
        _viewer?.Dispose();
        var language = GameController.instance?.language ?? 0;
        var texts = Services.Catalogues.Languages.For(language).replays;
        var options = new Replays.ReplayPlayerOptions
        {
            DataDirectory = Options.DataDirectory,
            Log = Runtime.Log,
            TextMeasurer = Runtime.UI.TextMeasurer,
            DisplayResolution = Runtime.Screen.CurrentResolution,
        };
        Runtime.Log.Info(replay == null ? "replay: nothing to show" : $"replay: watching a {replay.Mode} match of {replay.FrameCount} frames made by {replay.GameVersion}");
        _viewer = Replays.ReplayViewer.Open(replay, options, texts, Runtime.UI.TextMeasurer);
    }

    private void StopWatching()
    {
        _viewer?.Dispose();
        _viewer = null;
        if (Options.WatchReplayPath != null) Runtime.Quit();
    }

    public void Dispose()
    {
        // Closing the game mid-match tells the other player at once, instead of leaving them to wait out the silence.
        Services.Online.Current?.Leave();
        _viewer?.Dispose();
        _viewer = null;
        Runtime.Shutdown();
        GameSingletons.Reset();
        _profile.Dispose();
    }
}
