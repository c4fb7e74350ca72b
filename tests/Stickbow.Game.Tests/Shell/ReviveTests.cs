/*
 * Checks the revive offer made after a defeat: its countdown, the late refuse button, the advert
 * that revives and the loss that follows otherwise. Offer opens a campaign level and starts a
 * countdown of 10 seconds, and the tests then move time forward or press a button. The recording
 * ports decide how the advert ends; the last test uses the real services and waits for their
 * advert card to finish.
 */
using Stickbow.Game.Core;
using Stickbow.Game.UI.Revive;

namespace Stickbow.Game.Tests.Shell;

public sealed class ReviveTests
{
    /// <summary>
    /// The rig comes back inside a tuple, so each caller takes it over with a using variable to
    /// have it disposed of. timeCountDown must be set before OnStart, which begins the countdown.
    /// </summary>
    private static (ShellRig Rig, ReviveController Revive) Offer()
    {
        var rig = new ShellRig();
        rig.Tap("ModeCampain", rig.Ui.mainPanel);
        rig.Ports.Calls.Clear();
        var revive = ReviveController.instance!;
        revive.timeCountDown = 10f;
        revive.OnStart();
        return (rig, revive);
    }

    [Fact]
    public void The_refuse_button_appears_after_three_seconds_and_the_loss_follows_the_countdown()
    {
        var (rig, revive) = Offer();
        using var _ = rig;
        Assert.True(revive.revivePanel!.ActiveSelf);
        Assert.Equal("Level 1", revive.level!.Value);
        Assert.Equal("10", revive.time_!.Value);
        // 2.9 and then 3.1 seconds stand just either side of the three-second mark at which the
        // refuse button appears.
        rig.Game.RunSeconds(2.9f);
        Assert.False(revive.noThankBtn!.ActiveSelf);
        rig.Game.RunSeconds(0.2f);
        Assert.True(revive.noThankBtn.ActiveSelf);
        // After 3.1 seconds 6.9 are left: the label shows 7 and the bar is about 6.9 / 10 = 0.69,
        // compared to one decimal.
        Assert.Equal("7", revive.time_.Value);
        Assert.Equal(0.69f, revive.progress!.FillAmount, 1);

        // The total is now 9.9 seconds, just short of the end; the next 0.3 brings it to 10.2 and
        // the loss must follow.
        rig.Game.RunSeconds(6.8f);
        Assert.True(revive.revivePanel.ActiveSelf);
        rig.Game.RunSeconds(0.3f);
        Assert.False(revive.revivePanel.ActiveSelf);
        Assert.True(rig.Ui.endLoseModeCampainPanel!.ActiveSelf);
        Assert.Contains("end-lose", rig.Ports.Calls);
    }

    [Fact]
    public void The_countdown_stands_still_while_the_advert_plays_and_resumes_if_it_is_closed_early()
    {
        var (rig, revive) = Offer();
        using var _ = rig;
        rig.Ports.Advert = AdvertMode.StaysOpen;
        rig.Game.RunSeconds(1f);
        revive.PressedReviveBtn();
        var at = revive.curTime;
        // Twenty seconds is twice the whole countdown, so a clock that kept running under the
        // advert would have closed the offer.
        rig.Game.RunSeconds(20f);
        Assert.Equal(at, revive.curTime);
        Assert.True(revive.revivePanel!.ActiveSelf);

        rig.Ports.FinishAdvert(rewarded: false);
        rig.Game.RunSeconds(1f);
        // curTime counts upwards, so about one second must have been added since the advert was
        // closed.
        Assert.True(revive.curTime > at + 0.9f);
        Assert.Equal(0, rig.Game.Prefs.GetInt(GamePlayVariable.countWatchAds));
    }

    [Fact]
    public void A_watched_advert_revives_and_counts_the_advert()
    {
        var (rig, revive) = Offer();
        using var _ = rig;
        rig.Ports.Advert = AdvertMode.WatchedToEnd;
        revive.PressedReviveBtn();
        Assert.False(revive.revivePanel!.ActiveSelf);
        Assert.False(revive.isCountDown);
        Assert.Equal(1, rig.Game.Prefs.GetInt(GamePlayVariable.countWatchAds));
        // The wait outlasts the 10-second countdown, so a loss still pending after the revive
        // would show itself.
        rig.Game.RunSeconds(12f);
        Assert.False(rig.Ui.endLoseModeCampainPanel!.ActiveSelf);
    }

    [Fact]
    public void No_advert_ready_keeps_the_countdown_running()
    {
        var (rig, revive) = Offer();
        using var _ = rig;
        // Advert is left at NotReady, so onClosed runs during the press and the countdown must be
        // going again when it returns.
        revive.PressedReviveBtn();
        Assert.True(revive.isCountDown);
        Assert.True(revive.revivePanel!.ActiveSelf);
    }

    [Fact]
    public void Refusing_shows_the_loss_at_once_and_reports_it()
    {
        var (rig, revive) = Offer();
        using var _ = rig;
        // The refuse button is hidden for the first three seconds, so the tap has to come later
        // than that.
        rig.Game.RunSeconds(3.5f);
        rig.Tap("NoThank", revive.revivePanel);
        Assert.False(revive.revivePanel!.ActiveSelf);
        Assert.True(rig.Ui.endLoseModeCampainPanel!.ActiveSelf);
        Assert.Equal("no-thanks", rig.Ports.Calls[^1]);
        Assert.Contains("end-lose", rig.Ports.Calls);
    }

    [Fact]
    public void The_house_advert_card_revives_when_watched_to_the_end()
    {
        using var rig = new ShellRig(realServices: true);
        rig.Tap("ModeCampain", rig.Ui.mainPanel);
        var revive = ReviveController.instance!;
        revive.OnStart();
        rig.Game.RunSeconds(1f);
        revive.PressedReviveBtn();
        Assert.False(revive.isCountDown);
        var at = revive.curTime;
        // The offer closes when the card has been watched; 15 seconds is the limit for the wait.
        // An unchanged curTime shows that the countdown did not move meanwhile.
        rig.Game.RunUntil(() => !revive.revivePanel!.ActiveSelf, 15f);
        Assert.Equal(at, revive.curTime);
        Assert.Equal(1, rig.Game.Prefs.GetInt(GamePlayVariable.countWatchAds));
        Assert.False(rig.Ui.endLoseModeCampainPanel!.ActiveSelf);
        Assert.Equal(1f, rig.Game.Runtime.Time.TimeScale);
    }
}
