/*
 * Loads a settings file from a temporary folder and checks both the values returned and what is
 * left on disk. The starting states are a missing file, content that does not read, and a file
 * naming some of the members. `Load` brings together the path, log and clock that the tests share,
 * so a test need only prepare the file and compare. xUnit makes a new instance of the class for
 * each case, so no folder or log lines carry over.
 */
using System.Text.Json;
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Platform;
using Stickbow.Engine.Tests.Support;
using Stickbow.Engine.Timing;

namespace Stickbow.Engine.Tests.Platform;

public sealed class JsonSettingsFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _lines = new();
    /// <summary>
    /// A set time makes the stamp in the name of the file kept aside known in advance.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTime(2026, 12, 1, 10, 0, 0));

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The `config` folder does not exist at first: the loader has to create it for a missing file,
    /// while tests that write a file first create it themselves.
    /// </summary>
    private string SettingsPath => _folder.File(Path.Combine("config", "settings.json"));

    private SampleSettings Load() => JsonSettingsFile.Load<SampleSettings>(SettingsPath, new Log(_lines), _clock);

    [Fact]
    public void A_missing_file_is_written_with_the_defaults_pretty_printed()
    {
        var settings = Load();

        Assert.Equal("app-default", settings.AdvertAppId);
        var text = File.ReadAllText(SettingsPath);
        Assert.Contains(Environment.NewLine + "  \"AdvertAppId\": \"app-default\"", text);
        Assert.Equal(settings.Links, JsonSerializer.Deserialize<SampleSettings>(text)?.Links);
        // The second load reads the file that the first one wrote, so the written defaults must be
        // readable again.
        Assert.Equal(settings.RetrySeconds, Load().RetrySeconds);
    }

    /// <summary>
    /// The rows cover cut-off JSON, plain text, an array or null at the root, a value of the wrong
    /// type, and null for a member that must have a value.
    /// </summary>
    [Theory]
    [InlineData("{ \"AdvertAppId\": ")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("{ \"RetrySeconds\": \"soon\" }")]
    [InlineData("{ \"AdvertAppId\": null }")]
    public void A_file_that_does_not_read_is_kept_aside_and_replaced_by_the_defaults(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, content);

        var settings = Load();

        Assert.Equal(new SampleSettings().AdvertAppId, settings.AdvertAppId);
        var aside = SettingsPath + ".bad-20261201-100000";
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains("\"AdvertAppId\": \"app-default\"", File.ReadAllText(SettingsPath));
        Assert.True(_lines.Contains(LogLevel.Warning, aside));
    }

    [Fact]
    public void Members_missing_from_the_file_keep_their_defaults_also_when_nested()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        // Comments, a trailing comma and an unknown member must all be accepted. `Links` names
        // just one of its members, so the other has to come from the nested defaults.
        const string partial = """
            {
              // edited by hand
              "RetrySeconds": 5,
              "Links": { "Store": "https://store.example/stickbow" },
              "Unknown": true,
            }
            """;
        File.WriteAllText(SettingsPath, partial);

        var settings = Load();

        Assert.Equal(5, settings.RetrySeconds);
        Assert.Equal("https://store.example/stickbow", settings.Links.Store);
        Assert.Equal("https://example.org/privacy", settings.Links.Privacy);
        Assert.Equal("app-default", settings.AdvertAppId);
        Assert.Equal([1, 2], settings.Partners);
        // A file that reads is left exactly as it was; writing it back would lose the comment and
        // the unknown member.
        Assert.Equal(partial, File.ReadAllText(SettingsPath));
        Assert.DoesNotContain(_lines.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void A_defaults_factory_supplies_the_missing_members()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, "{ \"RetrySeconds\": 5 }");

        // The factory's value differs from the type's own default, which shows that missing
        // members come from the factory's object.
        var settings = JsonSettingsFile.Load(SettingsPath, () => new SampleSettings { AdvertAppId = "from-factory" }, new Log(_lines), _clock);

        Assert.Equal(("from-factory", 5), (settings.AdvertAppId, settings.RetrySeconds));
    }
}
