/*
 * Times start-up by launching the game and a bare window in turn as child processes, then compares
 * medians of two figures: the first-frame time each child prints, and the wall time until it
 * exits. Launch runs one child and picks the printed time out of its standard error with a regular
 * expression. BareWindow is the code on the other side, run inside the child that Run starts with
 * the bare-window argument. Run yields its result lines only after all rounds are done.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Stickbow.Bench;

/// <summary>
/// Start-up: the game's first presented frame against a bare Raylib-cs window's, each a fresh process
/// started the same way (`dotnet X.dll`), alternating so the machine's load falls on both alike. Each
/// process reports its first frame's time since the process started; the game is run with a fresh
/// profile and quits after that frame. The bare window is this benchmark in its `bare-window` mode.
/// </summary>
public static partial class FirstFrameBench
{
    /// <summary>
    /// BareWindow prints this text and the FirstFrame pattern repeats it literally, so the two must
    /// change together or the time is no longer found.
    /// </summary>
    private const string Marker = "first frame presented ";

    public static IEnumerable<string> Run(string? gamePath = null, int rounds = 7)
    {
        // Outside Windows a window needs an X display, so without one the run ends with a hint
        // instead of launching children.
        if (!OperatingSystem.IsWindows() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            yield return "first-frame: no display (run it under xvfb-run -a -s \"-screen 0 1280x720x24\")";
            yield break;
        }
        var here = AppContext.BaseDirectory;
        var game = gamePath ?? Path.Combine(here, "Stickbow.dll");
        var bench = Path.Combine(here, "Stickbow.Bench.dll");
        var gameFirst = new List<double>();
        var gameExit = new List<double>();
        var bareFirst = new List<double>();
        var bareExit = new List<double>();
        for (var i = 0; i < rounds; i++)
        {
            var profile = Path.Combine(Path.GetTempPath(), "stickbow-first-" + Guid.NewGuid().ToString("N"));
            var (first, exit) = Launch(game, $"--frames 1 --profile \"{profile}\"");
            // A missing directory also raises an IOException, so a game that wrote no profile does
            // not stop the run.
            try { Directory.Delete(profile, true); } catch (IOException) { }
            // Zero means no time was printed; it is left out of the first-frame median, while the
            // exit time still counts.
            if (first > 0) gameFirst.Add(first);
            gameExit.Add(exit);
            (first, exit) = Launch(bench, "bare-window");
            bareFirst.Add(first);
            bareExit.Add(exit);
        }
        yield return $"first-frame: {rounds} runs each of {Path.GetFileName(game)} and a bare Raylib-cs window, alternating";
        yield return $"bare window: first frame {Median(bareFirst):F0} ms after process start, process done in {Median(bareExit):F0} ms (medians)";
        yield return $"game: first frame {(gameFirst.Count > 0 ? Median(gameFirst).ToString("F0", CultureInfo.InvariantCulture) + " ms after process start" : "not reported")}, process done in {Median(gameExit):F0} ms (medians)";
        yield return $"start to exit after one frame, game / bare window: {Median(gameExit) / Median(bareExit):F2}";
        if (gameFirst.Count > 0) yield return $"first frame, game / bare window: {Median(gameFirst) / Median(bareFirst):F2} (target <= 1.5)";
    }

    /// <summary>The bare window: open, present one cleared frame, report, close.</summary>
    public static IEnumerable<string> BareWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        // Read after EndDrawing, which presents the frame, and counted from process start, so
        // loading the runtime is included. The format gives whole milliseconds, as the pattern
        // accepts digits only.
        using (var p = Process.GetCurrentProcess())
            Console.Error.WriteLine($"info: {Marker}{(DateTime.Now - p.StartTime).TotalMilliseconds:0} ms after the process started");
        Raylib.CloseWindow();
        // Not an iterator, so the window has already opened and closed when the call returns, even
        // if nobody enumerates the result.
        return Array.Empty<string>();
    }

    private static (double First, double Exit) Launch(string dll, string args)
    {
        var info = new ProcessStartInfo("dotnet", $"\"{dll}\" {args}") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        // Started before the process is created, so the exit time includes the cost of creating
        // it.
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(info)!;
        // Standard output is drained in the background and discarded; left unread, a full pipe
        // could block the child while this thread waits for the end of its standard error.
        p.OutputDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        var err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        var exit = clock.Elapsed.TotalMilliseconds;
        var m = FirstFrame().Match(err);
        return (m.Success ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : 0, exit);
    }

    [GeneratedRegex(@"first frame presented (\d+) ms")]
    private static partial Regex FirstFrame();

    private static double Median(List<double> v)
    {
        if (v.Count == 0) return 0;
        var s = v.OrderBy(x => x).ToList();
        // With 7 values this is index 3, the true middle; with an even count, say 6, it is also
        // index 3, the upper of the two middle values.
        return s[s.Count / 2];
    }
}
