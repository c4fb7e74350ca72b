using Stickbow.Engine;
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Preferences;
using Stickbow.Game.Scenes;

namespace Stickbow.Game;

/// <summary>
/// The game as a host sees it: build it from options, call <see cref="Frame"/> once per frame,
/// draw <c>Runtime.DrawList</c>, dispose at the end.
/// </summary>
public sealed class StickbowApp : IDisposable
{
    private StickbowApp(GameRuntime runtime, AppOptions options)
    {
        Runtime = runtime;
        Options = options;
    }

    public GameRuntime Runtime { get; }
    public AppOptions Options { get; }
    public bool QuitRequested => Runtime.QuitRequested;

    public static StickbowApp Create(AppOptions options)
    {
        var log = options.Log ?? new Log(new StderrLogSink());
        Directory.CreateDirectory(options.ProfileDirectory);
        var prefs = new MemoryPreferences();
        var runtime = new GameRuntime(new RuntimeOptions
        {
            Seed = options.Seed,
            Clock = options.Clock,
            Log = log,
            Audio = options.Audio,
            Preferences = prefs,
            UrlOpener = options.UrlOpener,
        });
        runtime.Screen.CurrentResolution = options.DisplayResolution;
        runtime.Scenes.MinimumLoadSeconds = options.MinimumLoadSeconds;
        var app = new StickbowApp(runtime, options);
        SceneCatalog.Register(runtime);
        runtime.Scenes.LoadScene(SceneCatalog.LoadingSceneIndex);
        return app;
    }

    public void Frame(float realDelta) => Runtime.Step(realDelta);

    public void Dispose()
    {
        (Runtime.Preferences as IDisposable)?.Dispose();
    }
}
