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

        var services = new GameServices
        {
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
        };
        SceneCatalog.Register(runtime, services);
        runtime.Scenes.LoadScene(SceneCatalog.LoadingSceneIndex);
        return new StickbowApp(runtime, options, services, profile);
    }

    /// <summary>One frame: a plain one, or the online match's while one is in progress.</summary>
    public void Frame(float realDelta) => Services.Online.Frame(realDelta);

    public void Dispose()
    {
        Runtime.Shutdown();
        GameSingletons.Reset();
        _profile.Dispose();
    }
}
