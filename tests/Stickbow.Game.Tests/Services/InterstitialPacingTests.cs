/*
 * Drives the result-panel interstitial through chosen clock times and checks when it shows and
 * what it stores. The tests start a ServicesRig at a fixed launch time, and most go through
 * ResultAt, which sets the game clock, asks the façade for an advert and reports whether the card
 * came up. Two preferences link one result to the next: a count, which a new launch sets back to
 * 0, and a text holding the time of the last attempt that counted. The tests read these, or the
 * log, to tell a refusal from a show.
 */
using System.Globalization;
using Stickbow.Engine.Diagnostics;
using Stickbow.Game.Core;
using Stickbow.Game.Services;

namespace Stickbow.Game.Tests.Services;

public sealed class InterstitialPacingTests
{
    private static readonly DateTime Launch = new(2026, 12, 1, 10, 0, 0);

    /// <summary>Opens one result panel at <paramref name="at"/>; true when it brought an interstitial. The card is left to close.</summary>
    private static bool ResultAt(ServicesRig rig, DateTime at)
    {
        rig.Game.Clock.Now = at;
        rig.Facade.ShowInterstitialOnResult();
        // Read before time runs on: the card closes during the four seconds below, so a later read
        // would miss it, and a card left up would make the next refused call look like a show.
        var shown = rig.Card.IsShowing;
        rig.Game.RunSeconds(4f);
        return shown;
    }

    [Fact]
    public void First_result_of_a_launch_shows_one_then_at_most_one_per_30_seconds_from_the_last()
    {
        using var rig = new ServicesRig(now: Launch);
        var t0 = Launch.AddMinutes(5);

        Assert.True(ResultAt(rig, t0));
        // Gaps are measured from the last show, not the first. 31 passes and becomes the new
        // start, so 60 is only 29 s later and is refused, while 61 is exactly 30 s later and
        // passes. The refused try at 60 must leave the stored time alone, or 61 would be one
        // second after it.
        Assert.False(ResultAt(rig, t0.AddSeconds(10)));
        Assert.True(ResultAt(rig, t0.AddSeconds(31)));
        Assert.False(ResultAt(rig, t0.AddSeconds(60)));
        Assert.True(ResultAt(rig, t0.AddSeconds(61)));
        Assert.Equal(AdvertPacingTime.Format(t0.AddSeconds(61)), rig.Game.Prefs.GetString(GamePlayVariable.dateCheckAds_WinLose));
    }

    [Fact]
    public void A_new_launch_and_a_return_home_both_start_the_rule_again()
    {
        using var rig = new ServicesRig(now: Launch);
        Assert.True(ResultAt(rig, Launch.AddSeconds(1)));

        rig.Game.Restart();
        // The default of -1 tells a stored 0 from a key that is missing.
        Assert.Equal(0, rig.Game.Prefs.GetInt(GamePlayVariable.countShowAds_WinLose, -1));
        // Only one second after the previous show, so nothing but the reset count can let it
        // through.
        Assert.True(ResultAt(rig, Launch.AddSeconds(2)));

        // Home reloads the game scene through the loader; its copy of the façade resets the count and goes.
        rig.Game.App.Runtime.Scenes.LoadScene(Scenes.SceneCatalog.LoadingSceneIndex);
        rig.Game.RunUntil(() => rig.Game.App.Runtime.Scenes.ActiveScene?.BuildIndex == Scenes.SceneCatalog.GameSceneIndex);
        rig.Game.RunFrames(3);
        Assert.Single(rig.Game.App.Runtime.Scenes.Persistent.Roots, r => r.GetComponent<AdvertFacade>() != null);
        Assert.True(ResultAt(rig, Launch.AddSeconds(3)));
    }

    [Fact]
    public void Results_either_side_of_noon_count_the_real_seconds_between_them()
    {
        using var rig = new ServicesRig(now: Launch);
        var beforeNoon = new DateTime(2026, 12, 1, 11, 59, 50);

        Assert.True(ResultAt(rig, beforeNoon));
        // 11:59:50 AM to 12:00:10 PM is 20 s; losing the AM/PM mark would put the two about twelve
        // hours apart.
        Assert.False(ResultAt(rig, beforeNoon.AddSeconds(20)));
        Assert.True(rig.Game.LogLines.Contains(LogLevel.Info, "Second show ads: 20"));
        Assert.True(ResultAt(rig, beforeNoon.AddSeconds(30)));

        var beforeMidnight = new DateTime(2026, 12, 1, 23, 59, 45);
        Assert.True(ResultAt(rig, beforeMidnight));
        // 23:59:45 plus 30 s falls on the next day, so the stored text needs its date for the gap
        // to come out as 30 s.
        Assert.True(ResultAt(rig, beforeMidnight.AddSeconds(30)));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("ru-RU")]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    [InlineData("ko-KR")]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    public void Stored_times_read_back_whatever_the_system_culture(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        // Set before the rig starts, so the launch runs under this culture too. Thai and Saudi
        // cultures bring their own calendars, which would change the year in a culture-bound
        // format.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            Assert.Equal("2026-12-01 01:05:09 PM", AdvertPacingTime.Format(new DateTime(2026, 12, 1, 13, 5, 9)));

            using var rig = new ServicesRig(now: Launch);
            var t0 = new DateTime(2026, 12, 1, 12, 0, 0);
            Assert.True(ResultAt(rig, t0));
            Assert.False(ResultAt(rig, t0.AddSeconds(29)));
            Assert.True(ResultAt(rig, t0.AddSeconds(31)));
        }
        finally
        {
            // Put back even when an assertion throws, so the culture does not leak into later work
            // on this thread.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Theory]
    [InlineData("2026-12-01 10:00:00 午前")]
    [InlineData("01.12.2026 10:00:00")]
    [InlineData("not a time")]
    public void A_stored_time_that_does_not_read_shows_nothing_and_stores_nothing(string stored)
    {
        using var rig = new ServicesRig(now: Launch);
        // A count of 1 makes this a later result, so the stored text has to be read. An hour has
        // passed, so the text alone can hold the advert back.
        rig.Game.Prefs.SetInt(GamePlayVariable.countShowAds_WinLose, 1);
        rig.Game.Prefs.SetString(GamePlayVariable.dateCheckAds_WinLose, stored);

        Assert.False(ResultAt(rig, Launch.AddHours(1)));
        Assert.Equal(stored, rig.Game.Prefs.GetString(GamePlayVariable.dateCheckAds_WinLose));
    }

    [Fact]
    public void With_no_interstitial_ready_the_attempt_still_counts()
    {
        using var rig = new ServicesRig("""{ "AdvertProvider": "none" }""", Launch);
        rig.Game.Clock.Now = Launch.AddSeconds(5);

        rig.Facade.ShowInterstitialOnResult();

        Assert.Equal(1, rig.Game.Prefs.GetInt(GamePlayVariable.countShowAds_WinLose));
        Assert.Equal("2026-12-01 10:00:05 AM", rig.Game.Prefs.GetString(GamePlayVariable.dateCheckAds_WinLose));
        Assert.True(rig.Game.LogLines.Contains(LogLevel.Info, "Interstitial ad is not ready yet"));
    }
}
