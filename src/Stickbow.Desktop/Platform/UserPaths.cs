namespace Stickbow.Desktop.Platform;

/// <summary>
/// Where the profile, the log and settings.json live on each desktop system. The environment is
/// injected so the rules can be checked for every system on any machine.
/// </summary>
internal sealed class UserPaths
{
    private readonly OsKind _os;
    private readonly Func<string, string?> _env;
    private readonly string _home;

    public UserPaths(OsKind os, Func<string, string?> environment, string home)
    {
        _os = os;
        _env = environment;
        _home = home;
    }

    public static UserPaths ForThisMachine() => new(
        OperatingSystem.IsWindows() ? OsKind.Windows : OperatingSystem.IsMacOS() ? OsKind.MacOS : OsKind.Linux,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>Folder of the profile database and the log.</summary>
    public string DataDirectory => _os switch
    {
        OsKind.Windows => Path.Combine(AppData(), "Stickbow"),
        OsKind.MacOS => Path.Combine(_home, "Library", "Application Support", "Stickbow"),
        _ => Path.Combine(Xdg("XDG_DATA_HOME", Path.Combine(_home, ".local", "share")), "stickbow"),
    };

    /// <summary>Folder of settings.json. Windows and macOS keep settings beside the data.</summary>
    public string ConfigDirectory => _os switch
    {
        OsKind.Linux => Path.Combine(Xdg("XDG_CONFIG_HOME", Path.Combine(_home, ".config")), "stickbow"),
        _ => DataDirectory,
    };

    public string SettingsPath => Path.Combine(ConfigDirectory, "settings.json");

    // The XDG rules say a relative value is invalid and must be ignored.
    private string Xdg(string name, string fallback)
    {
        var v = _env(name);
        return !string.IsNullOrEmpty(v) && Path.IsPathRooted(v) ? v : fallback;
    }

    private string AppData()
    {
        var v = _env("APPDATA");
        return !string.IsNullOrEmpty(v) ? v : Path.Combine(_home, "AppData", "Roaming");
    }
}
