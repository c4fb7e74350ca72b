/*
 * Opens one uncapped window and measures two scenes in it, the main panel and the campaign field,
 * at supersampling 2 and then 1, and lastly the idle panel under a 60 fps cap. Each case goes
 * through Measure, which warms the scene up, steps it frame by frame, times the draw list's build
 * apart from its presentation, and sums the run up in a Sample. The report lines are held back
 * until the window has closed, so no printing falls between measured frames. The font and the
 * presenters live inside the window's lifetime.
 */
using System.Diagnostics;
using Raylib_cs;
using Stickbow.Desktop.Rendering;
using Stickbow.Engine.Diagnostics;
using Stickbow.Game.Hosting;

namespace Stickbow.Bench;

/// <summary>
/// The renderer in a real window (under Xvfb where there is no screen): the main panel and the busy
/// campaign field, each frame's draw list built headless and then drawn and presented. Per frame it
/// times the draw list's building, the renderer's wall time and its main-thread CPU; over the run the
/// cores busy (a software GL rasterises on worker threads). The ratio is the renderer's main-thread
/// CPU against the cost of building the same list.
/// </summary>
public static class WindowBench
{
    public static IEnumerable<string> Run(int frames = 600)
    {
        // Checked before InitWindow: with neither display variable set on a system other than
        // Windows, the run reports that and ends without touching raylib.
        if (!OperatingSystem.IsWindows() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            yield return "window: no display (run it under xvfb-run -a -s \"-screen 0 1280x720x24\")";
            yield break;
        }
        var lines = new List<string>();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Stickbow bench");
        try
        {
            var log = new Log(new StderrLogSink());
            // Disposed when the try block ends, which is before CloseWindow in the finally; raylib
            // can free GL resources only while the window's context exists.
            using var font = GameFont.Load(log);
            var gl = GlRenderer.Name();
            lines.Add($"window: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, GL {gl} ({(GlRenderer.IsSoftware(gl) ? "software" : "hardware")}), no frame cap; {frames} frames each after the warm-up");
            var results = new Dictionary<(string, int), Sample>();
            // One presenter serves both scenes at a given scale, so its counters run on from the
            // first scene into the second. The four results are looked up again below by the same
            // names and scales.
            foreach (var supersample in new[] { 2, 1 })
            {
                using var presenter = new FramePresenter(font, supersample);
                var dir = Path.Combine(Path.GetTempPath(), "stickbow-bench-" + Guid.NewGuid().ToString("N"));
                using (var game = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = dir, RecordSound = false }))
                {
                    // Set before any frame is measured, so text is laid out with the font the
                    // presenter draws with.
                    game.Runtime.UI.TextMeasurer = font;
                    results[("main panel", supersample)] = Measure(() => game.RunFrames(1), game, presenter, frames);
                }
                // The game's using block has ended by now, so the profile folder is no longer in
                // use by it.
                try { Directory.Delete(dir, true); } catch (IOException) { }
                using (var field = new CampaignField())
                {
                    field.Game.Runtime.UI.TextMeasurer = font;
                    results[("campaign field", supersample)] = Measure(field.Frame, field.Game, presenter, frames);
                }
            }
            foreach (var ((what, ss), sample) in results) lines.Add(sample.Line($"{what} at {ss}x"));
            // The idle panel as a player leaves it: the window's frame cap on, the software GL's own threads
            // counted (LP_NUM_THREADS sets how many llvmpipe starts).
            var idle = IdlePanel(font, frames);
            lines.Add(idle.Line("idle main panel at 1x, 60 fps cap"));
            var busy2 = results[("campaign field", 2)];
            var busy1 = results[("campaign field", 1)];
            var panel2 = results[("main panel", 2)];
            var panel1 = results[("main panel", 1)];
            // Mean time of a whole frame, game step included: 4 ms at 1x against 8 ms at 2x prints
            // 0.50, and a figure under 1 means 1x is quicker.
            lines.Add($"frame wall time at 1x / at 2x: campaign field {busy1.FrameSeconds / busy2.FrameSeconds:F2}, main panel {panel1.FrameSeconds / panel2.FrameSeconds:F2}");
            // Both sides are medians in microseconds, so 300 us of renderer CPU over a 150 us
            // build prints 2.00, just within the target.
            lines.Add($"window renderer main-thread CPU / headless draw-list cost: campaign field {busy2.RenderCpu / busy2.Build:F2} at 2x, {busy1.RenderCpu / busy1.Build:F2} at 1x (target <= 2); main panel {panel2.RenderCpu / panel2.Build:F2} at 2x, {panel1.RenderCpu / panel1.Build:F2} at 1x");
        }
        finally
        {
            Raylib.CloseWindow();
        }
        foreach (var l in lines) yield return l;
    }

    private static Sample IdlePanel(GameFont font, int frames)
    {
        using var presenter = new FramePresenter(font, 1);
        var dir = Path.Combine(Path.GetTempPath(), "stickbow-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var game = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = dir, RecordSound = false });
            game.Runtime.UI.TextMeasurer = font;
            // The cap belongs to the window, not to this game, so the finally sets it back to 0,
            // which is raylib's uncapped setting. At 60 fps the default 600 measured frames take
            // about ten seconds, after a warm-up that is capped too.
            Raylib.SetTargetFPS(60);
            return Measure(() => game.RunFrames(1), game, presenter, frames);
        }
        finally
        {
            Raylib.SetTargetFPS(0);
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Leaves the stepping to the caller's delegate, which must advance the same game whose draw
    /// list is read here.
    /// </summary>
    private static Sample Measure(Action frame, HeadlessGame game, FramePresenter presenter, int frames)
    {
        var runtime = game.Runtime;
        runtime.Rendering.DrawOnDemand = true; // built on reading, so the build is timed alone
        var tess = new List<double>(frames);
        var submit = new List<double>(frames);
        // The warm-up passes null lists, so it takes the same path as a measured frame but leaves
        // no samples behind.
        void One(List<double>? build, List<double>? wall, List<double>? cpu)
        {
            // Runs before the first timestamp: the game's step counts towards the mean frame time
            // and the cores, but not towards the build or renderer figures.
            frame();
            var t0 = Stopwatch.GetTimestamp();
            var list = runtime.DrawList;
            var t1 = Stopwatch.GetTimestamp();
            // The CPU readings sit inside the wall-clock pair, so both cover the same Present
            // call; wall time well above CPU time means the main thread was waiting.
            var c1 = CpuTime.Thread();
            presenter.Present(list, runtime.Screen.Width, runtime.Screen.Height);
            var c2 = CpuTime.Thread();
            var t2 = Stopwatch.GetTimestamp();
            build?.Add(Stopwatch.GetElapsedTime(t0, t1).TotalMicroseconds);
            wall?.Add(Stopwatch.GetElapsedTime(t1, t2).TotalMicroseconds);
            // The thread clock is in seconds: 0.002 becomes 2000 us, the unit of the other lists.
            cpu?.Add((c2 - c1) * 1e6);
            if (cpu == null) return;
            tess.Add(presenter.Renderer.LastTimes.Tessellate.TotalMicroseconds);
            submit.Add(presenter.Renderer.LastTimes.Submit.TotalMicroseconds);
        }
        WarmUp.Run(_ => One(null, null, null), 120);
        // Sized in advance, like the two lists above, so that no list has to grow during the
        // measured frames.
        var b = new List<double>(frames);
        var w = new List<double>(frames);
        var c = new List<double>(frames);
        // The presenter's counters are running totals that already include the warm-up and any
        // earlier scene. Going from 720 to 1320 over the run means 600 frames drawn.
        var (drawn0, partial0) = (presenter.Redrawn, presenter.RedrawnInPart);
        var cpu0 = CpuTime.Process();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) One(b, w, c);
        // CPU seconds of the whole process over wall seconds, so worker threads count: 20 s of CPU
        // in 10 s gives 2.0 cores.
        var cores = (CpuTime.Process() - cpu0) / clock.Elapsed.TotalSeconds;
        // The command, vertex and batch counts describe the state after the last frame; they are
        // not medians over the run.
        var l = runtime.DrawList;
        var (vertices, steps) = presenter.Renderer.LastBatch;
        return new Sample(Median(b), Median(w), Median(c), cores, clock.Elapsed.TotalSeconds / frames, l.Count, l.VertexCount, vertices, steps, Median(tess), Median(submit),
            presenter.Redrawn - drawn0, presenter.RedrawnInPart - partial0, frames);
    }

    /// <summary>
    /// Sorts the caller's list in place, so the samples lose their frame order. An even count takes
    /// the upper of the two middle values: 1, 2, 3, 4 gives 3. An empty list gives 0.
    /// </summary>
    private static double Median(List<double> v)
    {
        v.Sort();
        return v.Count == 0 ? 0 : v[v.Count / 2];
    }

    /// <summary>
    /// Build, RenderWall, RenderCpu, Tessellate and Submit are medians in microseconds, while
    /// FrameSeconds is a mean in seconds.
    /// </summary>
    private readonly record struct Sample(double Build, double RenderWall, double RenderCpu, double Cores, double FrameSeconds, int Commands, int Vertices, int BatchVertices, int BatchSteps, double Tessellate, double Submit, int Drawn, int DrawnInPart, int Frames)
    {
        /// <summary>
        /// The rate is the inverse of the mean frame time, so 0.0125 s prints as 80 fps.
        /// </summary>
        public string Line(string what) =>
            $"{what} ({Commands} commands, {Vertices} vertices; batch {BatchVertices} vertices in {BatchSteps} steps): {1 / FrameSeconds:F0} fps; draw list built in {Build:F0} us; "
            + $"{Drawn} of {Frames} frames drawn, {DrawnInPart} of them in part; renderer {RenderWall / 1000:F2} ms wall, {RenderCpu / 1000:F2} ms main-thread CPU (median: tessellation {Tessellate / 1000:F2} ms, GL submission {Submit / 1000:F2} ms); {Cores:F1} cores busy";
    }
}
