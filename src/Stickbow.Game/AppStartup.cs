using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Preferences;
using Stickbow.Game.Core;
using Stickbow.Game.Core.Profile;
using Stickbow.Game.Data;
using Stickbow.Engine.Platform;

namespace Stickbow.Game;

/// <summary>
/// What the game reads before it is built: the catalogues, the settings and the opened profile, the
/// catalogues side by side with the other two. Bad catalogue data throws <see cref="DataLoadException"/>;
/// a damaged profile is recovered or reset with a log line while it opens.
/// </summary>
internal sealed class AppStartup
{
    private AppStartup(Catalogues catalogues, GameSettings settings, SqlitePreferences profile)
    {
        Catalogues = catalogues;
        Settings = settings;
        Profile = profile;
    }

    public Catalogues Catalogues { get; }
    public GameSettings Settings { get; }
    public SqlitePreferences Profile { get; }

    /// <summary>Reads everything <paramref name="options"/> names; only its folders, clock and log are used.</summary>
    public static AppStartup Load(AppOptions options)
    {
        var log = options.Log ?? new Log(new StderrLogSink());
        // The catalogues are read beside the settings and the profile; each takes about as long.
        var cataloguesRead = Task.Run(() => Catalogues.Load(options.DataDirectory));
        try
        {
            Directory.CreateDirectory(options.ProfileDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The profile says so and plays from memory; the settings are read where they can be.
            log.Warning($"cannot create the profile folder {options.ProfileDirectory} ({e.Message})");
        }
        var settingsPath = options.SettingsPath ?? Path.Combine(options.ProfileDirectory, "settings.json");
        var settings = GameSettingsCheck.Checked(JsonSettingsFile.Load<GameSettings>(settingsPath, log, options.Clock), log);
        var profile = new SqlitePreferences(options.ProfileDirectory, settings.ProfileSigningKey, log, options.Clock);
        Catalogues catalogues;
        try
        {
            catalogues = cataloguesRead.GetAwaiter().GetResult();
        }
        catch
        {
            // Bad data stops the game; the profile opened meanwhile is closed again.
            profile.Dispose();
            throw;
        }
        ProfileBounds.Apply(ProfileBounds.For(catalogues), profile, log);
        return new AppStartup(catalogues, settings, profile);
    }
}
