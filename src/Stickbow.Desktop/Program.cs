using System.Globalization;
using Stickbow.Desktop.CommandLine;
using Stickbow.Desktop.Hosting;
using Stickbow.Desktop.Platform;
using Stickbow.Desktop.Rendering;
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Platform;
using Stickbow.Game;
using Stickbow.Game.Data;

namespace Stickbow.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var parsed = ArgumentParser.Parse(args);
        if (!parsed.Ok || parsed.Options == null)
        {
            Console.Error.WriteLine($"stickbow: {parsed.Error}");
            Console.Error.WriteLine(ArgumentParser.Usage);
            return 2;
        }
        var options = parsed.Options;
        if (options.ShowHelp)
        {
            Console.WriteLine(ArgumentParser.Usage);
            return 0;
        }

        // Before anything else touches the window library: without a display it crashes the process.
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine($"stickbow: {noDisplay}");
            return 1;
        }

        var folders = UserFolders.ForCurrentSystem();
        // A replay is watched on a profile of its own, made here and gone afterwards: watching changes
        // nothing of the player's (the replay carries the profile its match began with).
        string? scratch = null;
        if (options.ReplayPath != null)
        {
            scratch = Path.Combine(Path.GetTempPath(), "stickbow-watch-" + Guid.NewGuid().ToString("N"));
            options = options with { ProfileDirectory = scratch };
        }
        var profile = Path.GetFullPath(options.ProfileDirectory ?? folders.ProfileDirectory);
        FileLogSink? fileSink = null;
        var log = new Log(new StderrLogSink());
        var logPath = Path.Combine(profile, "stickbow.log");
        try
        {
            Directory.CreateDirectory(profile);
            fileSink = new FileLogSink(logPath);
            log.AddSink(fileSink);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only folder still lets the game be played: the profile falls back to memory.
            log.Warning($"cannot write the log {logPath} ({e.Message}); logging to the terminal only");
        }

        try
        {
            return CrashReport.Run(log, fileSink?.Path, () => Play(options, folders, profile, log));
        }
        finally
        {
            fileSink?.Dispose();
            if (scratch != null)
            {
                try { Directory.Delete(scratch, recursive: true); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Console.Error.WriteLine($"stickbow: cannot remove {scratch} ({e.Message})"); }
            }
        }
    }

    private static int Play(DesktopOptions options, UserFolders folders, string profile, Log log)
    {
        try
        {
            log.Info($"profile {profile}");
            // The same settings file the game reads: the user's own, or the explicit profile's.
            var settingsPath = options.ProfileDirectory == null ? folders.SettingsFile : Path.Combine(profile, "settings.json");
            var capture = new WindowScreenCapture(log);
            var appOptions = new AppOptions
            {
                ProfileDirectory = profile,
                MinimumLoadSeconds = 1.2f,
                // An explicit profile is a self-contained run (CI, a second player): its settings stay with it.
                SettingsPath = options.ProfileDirectory == null ? folders.SettingsFile : null,
                Seed = options.Seed,
                Clock = new SystemClock(options.DaysAhead),
                Log = log,
                SystemLanguage = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName,
                Autoplay = options.Autoplay,
                StartMode = options.StartMode,
                WatchReplayPath = options.ReplayPath,
                OnlineStart = options.OnlineStart,
                UrlOpener = new SystemBrowser(),
                FolderOpener = new SystemFolderOpener(),
                ScreenCapture = capture,
                ImageDecoder = new SkiaImageDecoder(),
                // An explicit profile keeps its cache beside it, as it keeps its settings.
                CacheDirectory = options.ProfileDirectory == null ? folders.CacheDirectory : Path.Combine(profile, "cache"),
                Notifications = DesktopNotifications.ForThisSystem(log),
            };
            var host = new DesktopHost(options, log, settingsPath, capture);
            return host.Run((audio, display) => StickbowApp.Create(appOptions with { Audio = audio, DisplayResolution = display }));
        }
        catch (DataLoadException e)
        {
            // A broken catalogue is a packaging fault, not a crash: say which file and stop.
            log.Error(e.Message);
            return 2;
        }
    }
}
