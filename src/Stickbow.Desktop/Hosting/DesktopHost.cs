using Raylib_cs;
using Stickbow.Desktop.Audio;
using Stickbow.Desktop.CommandLine;
using Stickbow.Desktop.Input;
using Stickbow.Desktop.Rendering;
using Stickbow.Engine.Audio;
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Input;
using Stickbow.Game;

namespace Stickbow.Desktop.Hosting;

/// <summary>
/// The game in a raylib window. Per frame: window input into the engine, one game frame, the draw
/// list into the virtual screen, the virtual screen letterboxed into the window.
/// </summary>
internal sealed class DesktopHost
{
    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;
    // A stall (window dragged, machine busy) is not allowed to fast-forward the game.
    private const float MaxFrameDelta = 0.25f;

    private readonly DesktopOptions _options;
    private readonly Log _log;
    private readonly WindowKeeper _window;

    private readonly WindowScreenCapture _capture;

    /// <param name="settingsPath">The settings file the window's placement is remembered in.</param>
    public DesktopHost(DesktopOptions options, Log log, string settingsPath, WindowScreenCapture capture)
    {
        _options = options;
        _log = log;
        // Read now, before Run starts building the game, which may write the settings file's defaults.
        _window = new WindowKeeper(settingsPath, log);
        _capture = capture;
    }

    /// <summary>Runs until the window closes, the game quits or the frame budget is spent; returns the exit code.</summary>
    /// <param name="createApp">
    /// Builds the game from the audio output and the window's size. It is called on the thread pool
    /// while the window opens (it needs no window), and what it throws comes out of here unchanged.
    /// </param>
    public int Run(Func<IAudioOutput, (int Width, int Height), StickbowApp> createApp)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the picture is drawn into a texture (which gets none) and only copied to the
        // window, so a multisampled window would add a resolve to every frame and smooth nothing.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        var (width, height) = _window.OpeningSize(WindowWidth, WindowHeight);
        // Silent until the first frame is on screen; then the device is opened.
        using var audio = new RaylibAudioOutput();
        // The game and the glyphs are made while the window opens; only the font's texture needs its GL.
        var atlas = Task.Run(() => GameFont.Rasterise(_log));
        using var building = BackgroundStartup.Begin(() => createApp(audio, (width, height)));
        Raylib.InitWindow(width, height, "Stickbow");
        if (!Raylib.IsWindowReady())
        {
            _log.Error("the window could not be opened");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        _window.Restore();
        try
        {
            using var buttons = X11ButtonWatcher.TryStart(_log);
            using var font = GameFont.Upload(atlas.GetAwaiter().GetResult(), _log);
            using var presenter = new FramePresenter(font, FramePresenter.ChooseSupersample(_options.Supersample, _log));
            using var app = building.Take();
            app.Runtime.UI.TextMeasurer = font;
            return Loop(app, presenter, buttons, () =>
            {
                // Nothing of this is seen on the loading screen's first frame; the frames after it
                // build the game scene for a second anyway.
                audio.Open(_log);
                font.CompleteMipmaps();
                // Synthesising the sounds takes every core for a moment; begun earlier it slowed the
                // window's opening. The game scene, built over the next frames, is the first to play them.
                Game.UI.Sound.SoundBank.Prepare();
            });
        }
        finally
        {
            _window.Save();
            Raylib.CloseWindow();
        }
    }

    private int Loop(StickbowApp app, FramePresenter presenter, X11ButtonWatcher? buttons, Action afterFirstFrame)
    {
        var runtime = app.Runtime;
        // A window the player placed stays as they left it; the game's own requests only shape the first start's window.
        runtime.Screen.ResolutionRequested += (w, h, full) => { if (!_window.Remembered) WindowSettings.Apply(w, h, full, _log); };
        // The loader may have asked for full screen while the game was being built.
        if (runtime.Screen.FullScreen && !_window.Remembered) WindowSettings.Apply(runtime.Screen.Width, runtime.Screen.Height, true, _log);
        var targetFps = 60;
        var input = new InputFeeder(buttons);
        var stats = new FrameStats();
        var frame = 0;
        var cpuAtStart = ProcessCpuSeconds();
        var wall = System.Diagnostics.Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && !app.QuitRequested)
        {
            if (_options.Frames > 0 && frame >= _options.Frames) break;
            var dt = 1f / 60f; // nothing has been timed before the first frame
            if (frame > 0)
            {
                var measured = Raylib.GetFrameTime();
                stats.Add(measured);
                dt = _options.FixedStep ? 1f / 60f : Math.Min(measured, MaxFrameDelta);
            }
            if (runtime.Screen.TargetFrameRate > 0 && runtime.Screen.TargetFrameRate != targetFps)
            {
                targetFps = runtime.Screen.TargetFrameRate;
                Raylib.SetTargetFPS(targetFps);
            }

            var winW = Raylib.GetScreenWidth();
            var winH = Raylib.GetScreenHeight();
            runtime.Screen.CurrentResolution = (winW, winH);
            var box = Letterbox.Fit(winW, winH, runtime.Screen.Width, runtime.Screen.Height);
            input.Feed(runtime.Input, box);
            if (input.WasPressed(Key.F11) || (input.WasPressed(Key.Enter) && input.AltHeld)) _window.ToggleFullScreen();
            _window.Track();

            app.Frame(dt);

            presenter.Present(app.ShownDrawList, runtime.Screen.Width, runtime.Screen.Height);
            _capture.AfterPresent(presenter.Screen);
            if (frame == 0)
            {
                _log.Info($"first frame presented {StartupClock.MillisecondsSinceProcessStart():0} ms after the process started");
                afterFirstFrame();
            }
            frame++;
        }
        // Cores busy over the run: what the game costs a player's machine, the software GL's workers included.
        var cores = (ProcessCpuSeconds() - cpuAtStart) / Math.Max(1e-3, wall.Elapsed.TotalSeconds);
        _log.Info($"{frame} frames ({presenter.Redrawn} drawn, {presenter.RedrawnInPart} of them only where they changed; the rest unchanged), median frame time {stats.Median() * 1000f:0.0} ms, {cores:0.00} cores busy");
        if (_options.ScreenshotPath != null && frame > 0 && !presenter.Screen.SavePng(_options.ScreenshotPath, _log)) return 1;
        return 0;
    }

    private static double ProcessCpuSeconds()
    {
        using var p = System.Diagnostics.Process.GetCurrentProcess();
        return p.TotalProcessorTime.TotalSeconds;
    }
}
