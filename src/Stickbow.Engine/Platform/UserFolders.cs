namespace Stickbow.Engine.Platform;

/// <summary>
/// Where the game keeps the player's files: the profile folder (data), the config folder that
/// holds settings.json, and the cache folder. Linux follows the XDG base directories; Windows and macOS
/// keep profile and settings in the one per-user application folder and the cache in the system's cache folder. The environment is passed in so every system can be tested.
/// </summary>
public sealed class UserFolders
{
    public const string SettingsFileName = "settings.json";

    public UserFolders(HostOs os, Func<string, string?> environment, string homeDirectory)
    {
        var appFolder = os switch
        {
            HostOs.Windows => Path.Combine(NonEmpty(environment("APPDATA")) ?? Path.Combine(homeDirectory, "AppData", "Roaming"), "Stickbow"),
            HostOs.MacOS => Path.Combine(homeDirectory, "Library", "Application Support", "Stickbow"),
            _ => null,
        };
        ProfileDirectory = appFolder ?? Path.Combine(XdgBase(environment("XDG_DATA_HOME")) ?? Path.Combine(homeDirectory, ".local", "share"), "stickbow");
        ConfigDirectory = appFolder ?? Path.Combine(XdgBase(environment("XDG_CONFIG_HOME")) ?? Path.Combine(homeDirectory, ".config"), "stickbow");
        // Files the game can lose without harm (the shared screenshot) go where the system clears caches.
        CacheDirectory = os switch
        {
            HostOs.Windows => Path.Combine(NonEmpty(environment("LOCALAPPDATA")) ?? Path.Combine(homeDirectory, "AppData", "Local"), "Stickbow", "Cache"),
            HostOs.MacOS => Path.Combine(homeDirectory, "Library", "Caches", "Stickbow"),
            _ => Path.Combine(XdgBase(environment("XDG_CACHE_HOME")) ?? Path.Combine(homeDirectory, ".cache"), "stickbow"),
        };
    }

    public string ProfileDirectory { get; }
    public string ConfigDirectory { get; }
    public string CacheDirectory { get; }
    public string SettingsFile => Path.Combine(ConfigDirectory, SettingsFileName);

    public static UserFolders ForCurrentSystem()
    {
        var os = OperatingSystem.IsWindows() ? HostOs.Windows : OperatingSystem.IsMacOS() ? HostOs.MacOS : HostOs.Linux;
        return new UserFolders(os, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
    }

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;

    // The XDG rules say a relative value is invalid and must be ignored.
    private static string? XdgBase(string? value) => NonEmpty(value) is { } v && Path.IsPathRooted(v) ? v : null;
}
