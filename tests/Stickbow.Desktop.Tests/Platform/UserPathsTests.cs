/*
 * Checks which data, config and settings paths UserPaths picks for each system. The system, the
 * environment lookup and the home folder are all passed in, so every case runs on any machine
 * without touching real variables.
 */
using Stickbow.Desktop.Platform;

namespace Stickbow.Desktop.Tests.Platform;

public sealed class UserPathsTests
{
    private const string Home = "/home/ann";

    /// <summary>
    /// On Linux an empty or relative variable counts as unset and falls back to the home folder,
    /// while on Windows both folders come from APPDATA.
    /// </summary>
    public static TheoryData<OsKind, string?, string?, string, string> Cases => new()
    {
        // os, XDG_DATA_HOME or APPDATA, XDG_CONFIG_HOME, expected data folder, expected config folder
        { OsKind.Linux, null, null, "/home/ann/.local/share/stickbow", "/home/ann/.config/stickbow" },
        { OsKind.Linux, "/data", "/conf", "/data/stickbow", "/conf/stickbow" },
        { OsKind.Linux, "", "", "/home/ann/.local/share/stickbow", "/home/ann/.config/stickbow" },
        { OsKind.Linux, "relative/data", "relative/conf", "/home/ann/.local/share/stickbow", "/home/ann/.config/stickbow" },
        { OsKind.Windows, "/roaming", null, "/roaming/Stickbow", "/roaming/Stickbow" },
        { OsKind.Windows, null, null, "/home/ann/AppData/Roaming/Stickbow", "/home/ann/AppData/Roaming/Stickbow" },
        { OsKind.MacOS, "/ignored", "/ignored", "/home/ann/Library/Application Support/Stickbow", "/home/ann/Library/Application Support/Stickbow" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Resolves_the_folders_of_each_system(OsKind os, string? dataVar, string? configVar, string data, string config)
    {
        // The second column feeds a different variable on each system and none on macOS, where
        // only XDG_CONFIG_HOME is set, to show that it is ignored.
        var env = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = os == OsKind.Linux ? dataVar : null,
            ["APPDATA"] = os == OsKind.Windows ? dataVar : null,
            ["XDG_CONFIG_HOME"] = configVar,
        };
        var paths = new UserPaths(os, k => env.GetValueOrDefault(k), Home);

        Assert.Equal(Norm(data), Norm(paths.DataDirectory));
        Assert.Equal(Norm(config), Norm(paths.ConfigDirectory));
        Assert.Equal(Norm(config + "/settings.json"), Norm(paths.SettingsPath));
    }

    /// <summary>
    /// Joined paths may contain backslashes when the tests run on Windows.
    /// </summary>
    private static string Norm(string p) => p.Replace('\\', '/');
}
