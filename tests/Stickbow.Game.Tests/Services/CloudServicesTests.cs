using Stickbow.Engine.Diagnostics;
using Stickbow.Game.Core;
using Stickbow.Game.Hosting;
using Stickbow.Game.Services.Cloud;
using Stickbow.Game.Tests.Profile;

namespace Stickbow.Game.Tests.Services;

public sealed class CloudServicesTests : IDisposable
{
    private const int StoredBefore = 30;
    // A server that answers is waited for generously: a loaded test machine can take seconds to serve a
    // local request, and a cancelled fetch there would read as a fault of the game.
    private const float AnsweringServerTimeout = 30f;
    private readonly ProfileFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A returning player with a stored pacing, started against <paramref name="address"/>, with the fetch applied.</summary>
    private HeadlessGame StartAgainst(string address, float timeoutSeconds = AnsweringServerTimeout)
    {
        _folder.Run(game => game.Prefs.SetInt(GamePlayVariable.timeShowAds, StoredBefore));
        _folder.WriteSettings($$"""{ "RemoteConfigAddress": "{{address}}", "RemoteConfigTimeoutSeconds": {{timeoutSeconds}} }""");
        var game = _folder.Start();
        game.RunUntil(() => CloudServicesControl.instance?.PendingFetch != null);
        // The test thread waits for the worker; the game itself never does. The singletons are per
        // thread, so the game must go on here, not on an await continuation.
        CloudServicesControl.instance!.PendingFetch!.GetAwaiter().GetResult();
        game.RunFrames(2);
        return game;
    }

    private static string[] Cloud(HeadlessGame game) => game.LogLines.Lines
        .Select(l => l.Line)
        .Where(l => l.Contains("Fetch", StringComparison.Ordinal) || l.Contains("RemoteConfig", StringComparison.Ordinal)
            || l.Contains("Remote data", StringComparison.Ordinal) || l.Contains("Time Show Ads", StringComparison.Ordinal))
        .ToArray();

    [Fact]
    public void A_remote_TimeShowAds_of_45_is_stored_as_45_after_the_logged_fetch()
    {
        using var server = LocalHttpServer.Text(200, """{ "TimeShowAds": 45, "config_test_string": "remote" }""");
        using var game = StartAgainst(server.Address);

        Assert.Equal(45, game.Prefs.GetInt(GamePlayVariable.timeShowAds));
        Assert.Equal(
            ["RemoteConfig configured and ready!", "Fetching data...", "Fetch completed successfully!",
             "Remote data loaded and ready (last fetch time 2026-12-01 10:00:00).", "-----------Time Show Ads = 45"],
            Cloud(game));
        var cloud = CloudServicesControl.instance!;
        Assert.True(cloud.isInitialized);
        Assert.Equal(DependencyStatus.Available, cloud.dependencyStatus);
        Assert.Equal("default local string", cloud.remoteConfig.Defaults["config_test_string"]);
    }

    [Theory]
    [InlineData(429, "[]", "Retry-After: 120\r\n", "Fetch encountered an error.", "Fetch throttled until 2026-12-01 10:02:00")]
    [InlineData(500, "{}", "", "Fetch encountered an error.", "Fetch failed for unknown reason")]
    [InlineData(200, "<html>not json</html>", "", "Fetch encountered an error.", "Fetch failed for unknown reason")]
    [InlineData(200, "[45]", "", "Fetch encountered an error.", "Fetch failed for unknown reason")]
    public void A_failed_throttled_or_unreadable_fetch_changes_only_the_log(int status, string body, string headers, string outcome, string verdict)
    {
        using var server = LocalHttpServer.Text(status, body, headers);
        using var game = StartAgainst(server.Address);

        Assert.Equal(StoredBefore, game.Prefs.GetInt(GamePlayVariable.timeShowAds));
        Assert.Equal(["RemoteConfig configured and ready!", "Fetching data...", outcome, verdict], Cloud(game));
    }

    [Fact]
    public void An_answer_past_the_size_cap_is_ignored_while_it_streams()
    {
        var huge = "{ \"TimeShowAds\": 45, \"pad\": \"" + new string('x', HttpRemoteConfigSource.MaxBytes) + "\" }";
        using var server = LocalHttpServer.Text(200, huge);
        using var game = StartAgainst(server.Address);

        Assert.Equal(StoredBefore, game.Prefs.GetInt(GamePlayVariable.timeShowAds));
        Assert.True(game.LogLines.Contains(LogLevel.Warning, "larger than"));
        Assert.Contains("Fetch failed for unknown reason", Cloud(game));
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up_on_as_a_canceled_fetch()
    {
        using var server = LocalHttpServer.Silent();
        using var game = StartAgainst(server.Address, timeoutSeconds: 0.3f);

        Assert.Equal(StoredBefore, game.Prefs.GetInt(GamePlayVariable.timeShowAds));
        Assert.Equal(["RemoteConfig configured and ready!", "Fetching data...", "Fetch canceled.", "Fetch failed for unknown reason"], Cloud(game));
    }

    [Theory]
    [InlineData("""{ "TimeShowAds": 45.5 }""")]
    [InlineData("""{ "TimeShowAds": -4 }""")]
    [InlineData("""{ "Other": 1 }""")]
    public void A_fetched_answer_without_a_usable_whole_number_keeps_the_stored_value(string body)
    {
        using var server = LocalHttpServer.Text(200, body);
        using var game = StartAgainst(server.Address);

        Assert.Equal(StoredBefore, game.Prefs.GetInt(GamePlayVariable.timeShowAds));
        Assert.True(game.LogLines.Contains(LogLevel.Warning, "\"TimeShowAds\""));
        Assert.Contains("Fetch completed successfully!", Cloud(game));
    }

    [Fact]
    public void Without_an_address_one_error_line_is_written_and_nothing_is_fetched()
    {
        _folder.Run(game => game.Prefs.SetInt(GamePlayVariable.timeShowAds, StoredBefore));
        using var game = _folder.Start();
        game.RunSeconds(1f);

        var cloud = CloudServicesControl.instance!;
        Assert.Equal(DependencyStatus.UnavailableMissing, cloud.dependencyStatus);
        Assert.False(cloud.isInitialized);
        Assert.Null(cloud.PendingFetch);
        Assert.Single(game.LogLines.Lines, l => l.Level == LogLevel.Error);
        Assert.True(game.LogLines.Contains(LogLevel.Error, "Could not resolve all cloud dependencies: UnavailableMissing"));
        Assert.Empty(Cloud(game));
        Assert.Equal(StoredBefore, game.Prefs.GetInt(GamePlayVariable.timeShowAds));
    }
}
