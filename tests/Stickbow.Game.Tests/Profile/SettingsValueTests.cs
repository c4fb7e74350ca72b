/*
 * Writes a settings file with unusable values beside a profile and starts the game on it. The game
 * must run on the default for that setting and name the setting in a warning. Gold stored
 * beforehand shows whether the signing key in use is still the default one, and a second test
 * keeps that key out of the log.
 */
using Stickbow.Engine.Diagnostics;
using Stickbow.Game.Core;

namespace Stickbow.Game.Tests.Profile;

public sealed class SettingsValueTests : IDisposable
{
    private readonly ProfileFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("ProfileSigningKey", "\"\"")]
    [InlineData("ProfileSigningKey", "\"   \"")]
    [InlineData("ProbeAddress", "\"connecttest.txt\"")]
    [InlineData("ProbeAddress", "\"file:///etc/passwd\"")]
    [InlineData("AdvertProvider", "\"\"")]
    [InlineData("AdvertCardSeconds", "-3")]
    [InlineData("InterstitialCardSeconds", "100000")]
    [InlineData("RemoteConfigAddress", "\"http://config.example.com/c.json\"")]
    [InlineData("RemoteConfigAddress", "\"file:///etc/passwd\"")]
    [InlineData("RemoteConfigTimeoutSeconds", "0")]
    public void An_unusable_setting_takes_its_default_with_a_warning_naming_it(string key, string value)
    {
        // Gold signed under the default key must still verify once the bad key is replaced by it.
        _folder.Run(game => game.Prefs.SetObscuredInt(GamePlayVariable.gold, 120));
        // The value goes in as raw JSON, which is why text cases carry their own quotes and
        // numbers do not: { "AdvertCardSeconds": -3 }.
        _folder.WriteSettings($$"""{ "{{key}}": {{value}} }""");

        using var game = _folder.Start();

        Assert.True(game.LogLines.Contains(LogLevel.Warning, $"\"{key}\""));
        Assert.Equal(120, GameController.instance!.gold);
        var setting = typeof(GameSettings).GetProperty(key)!;
        // Comparing with a fresh GameSettings by property name keeps the test right when a default
        // changes.
        Assert.Equal(setting.GetValue(new GameSettings()), setting.GetValue(game.App.Services.Settings));
        // The default applies in memory only; the player's file must stay as it was written.
        Assert.Equal(File.ReadAllText(_folder.Settings), $$"""{ "{{key}}": {{value}} }""");
    }

    [Fact]
    public void A_warning_about_the_signing_key_never_shows_the_key()
    {
        _folder.WriteSettings("""{ "ProfileSigningKey": " ", "ProbeAddress": "not an address" }""");
        using var game = _folder.Start();
        Assert.DoesNotContain(game.LogLines.Lines, l => l.Line.Contains(new GameSettings().ProfileSigningKey, StringComparison.Ordinal));
        // The other bad value is quoted in its warning, which shows that warnings were logged and
        // that the key's absence above means something.
        Assert.True(game.LogLines.Contains(LogLevel.Warning, "not an address"));
    }
}
