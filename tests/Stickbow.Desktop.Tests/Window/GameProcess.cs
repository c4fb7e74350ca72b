using System.Diagnostics;

namespace Stickbow.Desktop.Tests.Window;

/// <summary>The built game run as a child process, as a player or a script starts it: never inside the test process.</summary>
internal static class GameProcess
{
    public sealed record Outcome(int ExitCode, string Output);

    public static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var full = Path.Combine(dir, name);
            if (File.Exists(full)) return full;
        }
        return null;
    }

    /// <summary>The game next to the tests (it is a project reference), else the desktop project's own output.</summary>
    public static string? FindGame()
    {
        var here = AppContext.BaseDirectory;
        if (File.Exists(Path.Combine(here, "Stickbow.dll")) && File.Exists(Path.Combine(here, "Stickbow.runtimeconfig.json")))
            return Path.Combine(here, "Stickbow.dll");
        var output = new DirectoryInfo(here.TrimEnd(Path.DirectorySeparatorChar));
        var tfm = output.Name;
        var config = output.Parent?.Name ?? "Debug";
        for (var d = new DirectoryInfo(here); d != null; d = d.Parent)
        {
            if (!File.Exists(Path.Combine(d.FullName, "Stickbow.slnx"))) continue;
            var dll = Path.Combine(d.FullName, "src", "Stickbow.Desktop", "bin", config, tfm, "Stickbow.dll");
            return File.Exists(dll) ? dll : null;
        }
        return null;
    }

    /// <summary>Runs the game with these arguments, under <paramref name="xvfb"/> when given, with the environment changed as asked (null removes a variable).</summary>
    public static Outcome Run(string game, IEnumerable<string> args, string? xvfb = null, IReadOnlyDictionary<string, string?>? environment = null, TimeSpan? timeout = null)
    {
        // xvfb-run can fail on its own account on a loaded machine (the server slow to start, or its
        // temporary folder not yet free when it cleans up), and then its exit code replaces the game's.
        // Such a run says nothing about the game, so it is tried again a couple of times.
        var argList = args.ToList();
        var outcome = RunOnce(game, argList, xvfb, environment, timeout);
        for (var retry = 0; retry < 2 && xvfb != null && outcome.Output.Contains(XvfbRunFailure); retry++)
            outcome = RunOnce(game, argList, xvfb, environment, timeout);
        return outcome;
    }

    private const string XvfbRunFailure = "xvfb-run: error:";

    private static Outcome RunOnce(string game, IReadOnlyList<string> args, string? xvfb, IReadOnlyDictionary<string, string?>? environment, TimeSpan? timeout)
    {
        var psi = xvfb != null ? new ProcessStartInfo(xvfb) : new ProcessStartInfo("dotnet");
        if (xvfb != null)
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" }) psi.ArgumentList.Add(a);
        psi.ArgumentList.Add(game);
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) psi.Environment.Remove(name);
            else psi.Environment[name] = value;
        }
        psi.RedirectStandardError = true;
        psi.RedirectStandardOutput = true;

        using var p = Process.Start(psi)!;
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(timeout ?? TimeSpan.FromMinutes(3)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not finish in time");
        }
        p.WaitForExit();
        var lines = (stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult()).Split('\n')
            .Where(l => l.Length > 0);
        return new Outcome(p.ExitCode, string.Join('\n', lines));
    }
}
