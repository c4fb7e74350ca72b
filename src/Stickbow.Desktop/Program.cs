using System.Globalization;
using Stickbow.Desktop.CommandLine;
using Stickbow.Desktop.Hosting;
using Stickbow.Desktop.Platform;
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

        var folders = UserFolders.ForCurrentSystem();
        var profile = Path.GetFullPath(options.ProfileDirectory ?? folders.ProfileDirectory);
        FileLogSink? fileSink = null;
        var log = new Log(new StderrLogSink());
        try
        {
            Directory.CreateDirectory(profile);
            fileSink = new FileLogSink(Path.Combine(profile, "stickbow.log"));
            log.AddSink(fileSink);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"stickbow: cannot use the profile folder {profile}: {e.Message}");
            return 2;
        }

        try
        {
            log.Info($"profile {profile}");
            var host = new DesktopHost(options, log);
            return host.Run((audio, display) => StickbowApp.Create(new AppOptions
            {
                ProfileDirectory = profile,
                MinimumLoadSeconds = 1.2f,
                // An explicit profile is a self-contained run (CI, a second player): its settings stay with it.
                SettingsPath = options.ProfileDirectory == null ? folders.SettingsFile : null,
                Seed = options.Seed,
                Clock = new SystemClock(options.DaysAhead),
                Log = log,
                Audio = audio,
                SystemLanguage = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName,
                DisplayResolution = display,
                Autoplay = options.Autoplay,
                StartMode = options.StartMode,
                UrlOpener = new SystemBrowser(),
            }));
        }
        catch (DataLoadException e)
        {
            // A broken catalogue is a packaging fault, not a crash: say which file and stop.
            log.Error(e.Message);
            return 2;
        }
        finally
        {
            fileSink?.Dispose();
        }
    }
}
