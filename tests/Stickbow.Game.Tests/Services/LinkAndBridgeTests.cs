/*
 * Checks which addresses the game hands to the link opener, and how the bridge and the social
 * rewards treat the actions passed to them. The tests build a ServicesRig first and then reach the
 * game through static instances such as BridgeController.instance, so the rig has to exist before
 * these are read. Opened links are read back from rig.Game.Links.Opened, and a refusal shows as an
 * empty list with a warning in the log.
 */
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Input;
using Stickbow.Game.Core;
using Stickbow.Game.Services;

namespace Stickbow.Game.Tests.Services;

public sealed class LinkAndBridgeTests
{
    /// <summary>
    /// The values differ on purpose: an upper-case scheme and surrounding spaces must still open,
    /// while a javascript address must be refused although it comes from the settings.
    /// </summary>
    private const string Settings = """
        {
          "StorePageLink": "https://store.example/stickbow",
          "YoutubeLink": "https://video.example/channel",
          "FacebookLink": "HTTP://social.example/stickbow",
          "InstagramLink": "javascript:alert(1)",
          "PartnerGameLink": "  https://partner.example/game  "
        }
        """;

    [Theory]
    [InlineData("RateGame", "https://store.example/stickbow")]
    [InlineData("OpenYoutubePage", "https://video.example/channel")]
    [InlineData("OpenFacebookPage", "http://social.example/stickbow")]
    [InlineData("OpenPartnerGame", "https://partner.example/game")]
    [InlineData("OpenInstaPage", null)]
    public void Only_web_addresses_from_the_settings_open(string call, string? opened)
    {
        using var rig = new ServicesRig(Settings);
        var links = FaceBook.instance!;

        // Called by name so that one theory covers all the buttons; a renamed method makes
        // GetMethod return null and fails the test here.
        typeof(FaceBook).GetMethod(call)!.Invoke(links, null);

        if (opened is null)
        {
            Assert.Empty(rig.Game.Links.Opened);
            Assert.True(rig.Game.LogLines.Contains(LogLevel.Warning, "link not opened"));
        }
        else Assert.Equal(new Uri(opened), Assert.Single(rig.Game.Links.Opened));
    }

    /// <summary>
    /// The cases fail in different ways: no scheme at all, a scheme other than http or https, https
    /// without a host, a bare path and an empty text. Each must come back as false, not as an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("linkgame")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://files.example/game")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("steam://run/1")]
    [InlineData("https://")]
    [InlineData("/relative/path")]
    [InlineData("")]
    public void Anything_but_a_web_address_is_refused_and_logged(string address)
    {
        using var rig = new ServicesRig();

        Assert.False(ExternalLink.Open(rig.Game.App.Runtime, address));

        Assert.Empty(rig.Game.Links.Opened);
        Assert.True(rig.Game.LogLines.Contains(LogLevel.Warning, "link not opened"));
    }

    [Fact]
    public void Rating_runs_the_callers_action_before_the_store_page_opens()
    {
        using var rig = new ServicesRig(Settings);
        // Starts at -1 so that an action that never ran is not taken for one that ran with no link
        // open.
        var openedWhenRun = -1;

        BridgeController.instance!.RateGame(() => openedWhenRun = rig.Game.Links.Opened.Count);

        Assert.Equal(0, openedWhenRun);
        Assert.Equal(new Uri("https://store.example/stickbow"), Assert.Single(rig.Game.Links.Opened));
    }

    [Fact]
    public void Every_bridge_call_runs_its_action_exactly_once_and_shows_no_advert_between_screens()
    {
        using var rig = new ServicesRig(Settings);
        var bridge = BridgeController.instance!;
        var runs = 0;
        void Count() => runs++;

        Assert.False(bridge.ShowIntersitialAd(true, Count));
        bridge.ShareGame(Count);
        bridge.ShowFacebook(Count);
        bridge.ShowInstagram(Count);
        bridge.ShowSubYoutube(Count);
        bridge.RateGame(Count);
        // The last two calls pass null and must get by without an action, which leaves six counted
        // runs from the six calls above.
        bridge.ShowIntersitialAd(false, null);
        bridge.ShareGame(null);

        Assert.Equal(6, runs);
        Assert.False(rig.Card.IsShowing);
    }

    [Fact]
    public void Each_social_network_pays_100_gold_once_whichever_panel_it_was_pressed_from()
    {
        using var rig = new ServicesRig();
        var prefs = rig.Game.Prefs;
        var bridge = BridgeController.instance!;
        var gifts = new List<int>();
        var labelRefreshes = 0;

        var fromSettings = SocialReward.For(prefs, GamePlayVariable.isShareFb, gifts.Add, () => labelRefreshes++);
        // Both actions are built before anything is paid, yet they share the isShareFb mark. The
        // mark must therefore be checked when an action runs: the first press pays 100 and sets
        // it, and the two later presses pay nothing, refresh no label and add nothing to
        // countShareGame.
        var fromPause = SocialReward.For(prefs, GamePlayVariable.isShareFb, gifts.Add);
        bridge.ShowFacebook(fromSettings);
        bridge.ShowFacebook(fromPause);
        bridge.ShowFacebook(fromSettings);

        Assert.Equal(new[] { 100 }, gifts);
        Assert.Equal(1, labelRefreshes);
        Assert.Equal(1, prefs.GetInt(GamePlayVariable.isShareFb));
        Assert.Equal(1, prefs.GetInt(GamePlayVariable.countShareGame));

        bridge.ShowInstagram(SocialReward.For(prefs, GamePlayVariable.isShareIns, gifts.Add));
        bridge.ShowSubYoutube(SocialReward.For(prefs, GamePlayVariable.isSubYoutube, gifts.Add));

        Assert.Equal(new[] { 100, 100, 100 }, gifts);
        // One from Facebook plus one each from Instagram and YouTube; repeat presses are not in
        // the count.
        Assert.Equal(3, prefs.GetInt(GamePlayVariable.countShareGame));
    }

    [Fact]
    public void Escape_quits_at_once_even_over_an_advert_card()
    {
        using var rig = new ServicesRig();
        AdvertFacade.instance!.Show_RewardedVideoNew(null, null);

        rig.Game.Input.SetKey(Key.Escape, true);
        // Only one frame is run, so quitting cannot wait for the card to close.
        rig.Game.RunFrames(1);

        Assert.True(rig.Game.App.QuitRequested);
    }
}
