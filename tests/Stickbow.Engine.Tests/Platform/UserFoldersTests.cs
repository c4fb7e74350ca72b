using Stickbow.Engine.Platform;

namespace Stickbow.Engine.Tests.Platform;

public sealed class UserFoldersTests
{
    private const string Home = "/home/ann";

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
        var folders = new UserFolders(HostOs.Windows, name => name == "APPDATA" ? appData : null, Home);

        Assert.Equal((expected, expected), (Slashes(folders.ProfileDirectory), Slashes(folders.ConfigDirectory)));
    }

    // The expectations are written with forward slashes so the table reads the same on every system.
    private static string Slashes(string path) => path.Replace('\\', '/');
}
