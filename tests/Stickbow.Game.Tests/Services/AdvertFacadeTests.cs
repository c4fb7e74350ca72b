using Stickbow.Game.Services;

namespace Stickbow.Game.Tests.Services;

public sealed class AdvertFacadeTests
{
    // Default settings: a rewarded card lasts 5 s, an interstitial card 3 s.
    private const float Rewarded = 5f;
    private const float Interstitial = 3f;

    private sealed class Calls
    {
        public int Rewarded, Closed;
        public Action OnRewarded => () => Rewarded++;
        public Action OnClosed => () => Closed++;
    }

    [Fact]
    public void Card_watched_to_the_end_pays_the_reward_once_when_it_closes()
    {
        using var rig = new ServicesRig();
        var calls = new Calls();

        Assert.True(rig.Facade.Show_RewardedVideoNew(calls.OnRewarded, calls.OnClosed));
        rig.Game.RunSeconds(Rewarded - 0.5f);
        Assert.True(rig.Card.IsShowing);
        Assert.Equal((0, 0), (calls.Rewarded, calls.Closed));

        // The reward point is reached, but the reward waits for the card to close.
        rig.Game.RunSeconds(0.6f);
        Assert.True(rig.Card.IsShowing);
        Assert.Equal(0, calls.Rewarded);

        rig.Game.RunSeconds(HouseAdvertCard.EarnedBeatSeconds + 0.1f);
        Assert.False(rig.Card.IsShowing);
        Assert.Equal((1, 0), (calls.Rewarded, calls.Closed));

        rig.Game.RunSeconds(Rewarded * 2);
        Assert.Equal((1, 0), (calls.Rewarded, calls.Closed));
    }

    [Fact]
    public void Closing_the_card_early_runs_only_the_closed_action()
    {
        using var rig = new ServicesRig();
        var calls = new Calls();

        rig.Facade.Show_RewardedVideoNew(calls.OnRewarded, calls.OnClosed);
        rig.Game.RunSeconds(2f);
        rig.TapClose();

        Assert.False(rig.Card.IsShowing);
        Assert.Equal((0, 1), (calls.Rewarded, calls.Closed));
        rig.Game.RunSeconds(Rewarded);
        Assert.Equal((0, 1), (calls.Rewarded, calls.Closed));
    }

    [Fact]
    public void Closing_early_without_a_closed_action_runs_nothing()
    {
        using var rig = new ServicesRig();
        var calls = new Calls();

        rig.Facade.Show_RewardedVideoNew(calls.OnRewarded, null);
        rig.TapClose();
        rig.Game.RunSeconds(Rewarded + 1);

        Assert.Equal(0, calls.Rewarded);
        Assert.False(rig.Card.IsShowing);
    }

    [Fact]
    public void Each_show_reloads_so_the_next_request_is_served()
    {
        using var rig = new ServicesRig();
        var first = rig.Facade.rewardedAd;

        rig.Facade.Show_RewardedVideoNew(null, null);
        rig.TapClose();

        Assert.NotSame(first, rig.Facade.rewardedAd);
        Assert.True(rig.Facade.rewardedAd!.IsLoaded);
        var calls = new Calls();
        Assert.True(rig.Facade.Show_RewardedVideoNew(calls.OnRewarded, calls.OnClosed));
        rig.Game.RunSeconds(Rewarded + HouseAdvertCard.EarnedBeatSeconds + 0.2f);
        Assert.Equal((1, 0), (calls.Rewarded, calls.Closed));
    }

    [Fact]
    public void With_no_advert_ready_the_closed_action_runs_at_once_and_a_load_starts()
    {
        using var rig = new ServicesRig("""{ "AdvertProvider": "none" }""");
        var calls = new Calls();
        var before = rig.Facade.rewardedAd;

        var shown = rig.Facade.Show_RewardedVideoNew(calls.OnRewarded, calls.OnClosed);

        Assert.False(shown);
        Assert.Equal((0, 1), (calls.Rewarded, calls.Closed));
        Assert.NotSame(before, rig.Facade.rewardedAd);
        Assert.True(rig.Game.LogLines.Contains(Engine.Diagnostics.LogLevel.Info, "Rewarded ad is not ready yet"));
        Assert.Null(rig.Game.App.Runtime.FindObjectOfType<HouseAdvertCard>());
    }

    [Fact]
    public void A_second_request_while_a_card_shows_gets_one_answer_and_the_first_card_pays_nobody_twice()
    {
        using var rig = new ServicesRig();
        var first = new Calls();
        var second = new Calls();

        rig.Facade.Show_RewardedVideoNew(first.OnRewarded, first.OnClosed);
        // The second caller's pair replaces the first; no card is free for it, so it falls back at once.
        Assert.False(rig.Facade.Show_RewardedVideoNew(second.OnRewarded, second.OnClosed));
        rig.Game.RunSeconds(Rewarded + HouseAdvertCard.EarnedBeatSeconds + 0.2f);

        Assert.Equal((0, 1), (second.Rewarded, second.Closed));
        Assert.Equal((0, 0), (first.Rewarded, first.Closed));
    }

    [Fact]
    public void The_match_stands_still_under_the_card_and_resumes_at_the_scale_it_had()
    {
        using var rig = new ServicesRig();
        var time = rig.Game.App.Runtime.Time;

        rig.Facade.Show_RewardedVideoNew(null, null);
        Assert.Equal(0f, time.TimeScale);
        rig.TapClose();
        Assert.Equal(1f, time.TimeScale);

        // Shown over the pause panel, the game stays paused afterwards.
        time.TimeScale = 0f;
        rig.Facade.ShowInterstitial();
        Assert.True(rig.Card.IsShowing);
        rig.Game.RunSeconds(Interstitial + 0.1f);
        Assert.False(rig.Card.IsShowing);
        Assert.Equal(0f, time.TimeScale);
    }

    [Fact]
    public void Interstitial_card_is_shorter_closes_by_itself_and_is_reloaded()
    {
        using var rig = new ServicesRig();
        var before = rig.Facade.interstitial;

        rig.Facade.ShowInterstitial();

        Assert.True(rig.Card.IsShowing);
        Assert.NotSame(before, rig.Facade.interstitial);
        Assert.True(rig.Facade.interstitial!.IsLoaded);
        rig.Game.RunSeconds(Interstitial - 0.3f);
        Assert.True(rig.Card.IsShowing);
        rig.Game.RunSeconds(0.4f);
        Assert.False(rig.Card.IsShowing);
    }

    [Fact]
    public void Card_shows_a_tip_and_counts_down_in_the_players_language()
    {
        using var rig = new ServicesRig();
        Stickbow.Game.Core.GameController.instance!.language = 1;

        rig.Facade.Show_RewardedVideoNew(null, null);
        rig.Game.RunSeconds(1.2f);

        Assert.Equal("Знаешь ли ты?", rig.Card.title!.Value);
        Assert.Equal("Досмотри до конца, чтобы получить награду", rig.Card.hint!.Value);
        Assert.False(string.IsNullOrWhiteSpace(rig.Card.tip!.Value));
        Assert.Equal("4", rig.Card.countdown!.Value);
    }
}
