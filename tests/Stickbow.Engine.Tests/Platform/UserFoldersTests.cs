/*
 * Checks the profile, config, settings and cache paths that UserFolders derives from an operating
 * system, an environment lookup and a home folder. The lookup is a delegate over values from the
 * test case, so the real environment plays no part and the rules of each system can be tested on
 * any host. Paths pass through Slashes before they are compared.
 */
using Stickbow.Engine.Platform;

namespace Stickbow.Engine.Tests.Platform;

public sealed class UserFoldersTests
{
    private const string Home = "/home/ann";

    /// <summary>
    /// An XDG variable counts only when it holds an absolute path: the third case gives an empty
    /// and a relative one, and both fall back to the defaults under Home. macOS ignores the
    /// variables even when they are absolute.
    /// </summary>
    [Theory]
    [InlineData(HostOs.Linux, null, null, "/home/ann/.local/share/stickbow", "/home/ann/.config/stickbow")]
    [InlineData(HostOs.Linux, "/data", "/conf", "/data/stickbow", "/conf/stickbow")]
    [InlineData(HostOs.Linux, "", "relative/conf", "/home/ann/.local/share/stickbow", "/home/ann/.config/stickbow")]
    [InlineData(HostOs.MacOS, "/data", "/conf", "/home/ann/Library/Application Support/Stickbow", "/home/ann/Library/Application Support/Stickbow")]
    public void Folders_follow_the_conventions_of_each_system(HostOs os, string? dataHome, string? configHome, string profile, string config)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = dataHome, ["XDG_CONFIG_HOME"] = configHome };
        var folders = new UserFolders(os, name => env.GetValueOrDefault(name), Home);

        Assert.Equal(profile, Slashes(folders.ProfileDirectory));
        Assert.Equal(config, Slashes(folders.ConfigDirectory));
        Assert.Equal(config + "/settings.json", Slashes(folders.SettingsFile));
    }

    [Theory]
    [InlineData(@"C:\Users\ann\AppData\Roaming", "C:/Users/ann/AppData/Roaming/Stickbow")]
    [InlineData(null, "/home/ann/AppData/Roaming/Stickbow")]
    public void Windows_keeps_both_in_the_roaming_application_data(string? appData, string expected)
    {
        // Answers for APPDATA alone, so a lookup of another variable yields null and cannot
        // influence the result unnoticed.
        var folders = new UserFolders(HostOs.Windows, name => name == "APPDATA" ? appData : null, Home);

        Assert.Equal((expected, expected), (Slashes(folders.ProfileDirectory), Slashes(folders.ConfigDirectory)));
    }

    /// <summary>
    /// Windows takes the local folder here, not the roaming one, and adds a Cache level below
    /// Stickbow.
    /// </summary>
    [Theory]
    [InlineData(HostOs.Linux, null, null, "/home/ann/.cache/stickbow")]
    [InlineData(HostOs.Linux, "/tmp/c", null, "/tmp/c/stickbow")]
    [InlineData(HostOs.Linux, "relative", null, "/home/ann/.cache/stickbow")]
    [InlineData(HostOs.Windows, null, @"C:\Users\ann\AppData\Local", "C:/Users/ann/AppData/Local/Stickbow/Cache")]
    [InlineData(HostOs.Windows, null, null, "/home/ann/AppData/Local/Stickbow/Cache")]
    [InlineData(HostOs.MacOS, "/tmp/c", null, "/home/ann/Library/Caches/Stickbow")]
    public void The_cache_folder_follows_each_system(HostOs os, string? cacheHome, string? localAppData, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = cacheHome, ["LOCALAPPDATA"] = localAppData };
        var folders = new UserFolders(os, name => env.GetValueOrDefault(name), Home);

        Assert.Equal(expected, Slashes(folders.CacheDirectory));
    }

    // The expectations are written with forward slashes so the table reads the same on every system.
    private static string Slashes(string path) => path.Replace('\\', '/');
}
