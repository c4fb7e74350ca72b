/*
 * Checks the advert-bonus ladder panel and the recompense panel through a ShellRig, by pressing
 * their buttons and reading both the UI objects and the stored preferences. The ladder opens on
 * the launch of a new day, so most tests start from OnANewDay, which moves the clock and restarts
 * the game. Watching a video grants the bow at the current step through the reward panel, and
 * closing that panel leads back to the next step. The progress is held in the preferences and in
 * the running game's own count, which have to agree.
 */
using Stickbow.Game.Core;
using Stickbow.Game.Progression;
using Stickbow.Game.Tests.Shell;

namespace Stickbow.Game.Tests.Rewards;

public sealed class LadderPanelTests
{
    /// <summary>
    /// The rig's first launch does not open the ladder, so the clock goes on a day and the game is
    /// launched again. The ports are attached after the restart, to the UI that is current then.
    /// Attaching them earlier could leave the tests' advert mode without effect.
    /// </summary>
    private static ShellRig OnANewDay(Action<Engine.Preferences.IPreferences>? profile = null)
    {
        var rig = new ShellRig(profile);
        rig.Game.Clock.Now = rig.Game.Clock.Now.AddDays(1);
        rig.Game.Restart();
        rig.Ui.ports = rig.Ports.AsPorts();
        return rig;
    }

    [Fact]
    public void A_new_day_opens_the_ladder_at_step_zero_with_a_fresh_draw_and_forgets_yesterdays_steps()
    {
        // Four steps taken and a stored ladder stand for yesterday. The first launch must keep
        // them and leave the panel shut, which shows that the reset below comes from the change of
        // day.
        using var rig = new ShellRig(p =>
        {
            p.SetInt(GamePlayVariable.countWatchAdsBonus, 4);
            p.SetIntArray(GamePlayVariable.idBowBonusWatAdsBonusPanel, new[] { 0, 6, 12, 13, 18 });
        });
        Assert.Equal(4, rig.Gc.countWatchAdsBonus);
        Assert.False(rig.Ui.watchAdsBonusPanel!.ActiveSelf);

        rig.Game.Clock.Now = rig.Game.Clock.Now.AddDays(1);
        rig.Game.Restart();
        // Read after the restart, so that the asserts look at the relaunched UI.
        var ui = rig.Ui;
        Assert.True(ui.watchAdsBonusPanel!.ActiveSelf);
        Assert.Equal(0, rig.Gc.countWatchAdsBonus);
        Assert.Equal(0, ui.curBonusWatAdsBonusPanel);
        Assert.True(LadderDraw.IsValid(rig.Game.Prefs.GetIntArray(GamePlayVariable.idBowBonusWatAdsBonusPanel)));
        Assert.True(ui.contentWatchAdsBonusPanel[0].ActiveSelf);
        Assert.True(ui.glowBtntWatchAdsBonusPanel[0].ActiveSelf);
        // Step 0 is the first of five, so there is nothing to the left of it.
        Assert.False(ui.leftBtnWatchAdsBonusPanel!.ActiveSelf);
        Assert.True(ui.rightBtnWatchAdsBonusPanel!.ActiveSelf);
        Assert.True(ui.raycastWatchAdsBonusPanel!.Interactable);
        Assert.All(ui.unClaimTabWatchAdsBonusPanel, tick => Assert.False(tick.ActiveSelf));
    }

    [Theory]
    [InlineData(0, "Claim bronze video to open")]
    [InlineData(1, "Сначала забери бронзовое видео")]
    [InlineData(2, "Hol dir zuerst das Bronze-Video")]
    public void Later_steps_say_which_video_opens_them_and_cannot_be_watched(int language, string message)
    {
        using var rig = OnANewDay(p => p.SetInt(GamePlayVariable.language, language));
        var ui = rig.Ui;
        // Two presses lead from step 0 to step 2. No video has been watched, so that step can be
        // viewed but its watch button must not take presses.
        rig.Tap("Right", ui.watchAdsBonusPanel);
        rig.Tap("Right", ui.watchAdsBonusPanel);
        Assert.Equal(2, ui.curBonusWatAdsBonusPanel);
        Assert.Equal(message, ui.txtWatchAdsBonusPanel!.Value);
        Assert.True(ui.txtWatchAdsBonusPanel.GameObject.ActiveSelf);
        Assert.False(ui.raycastWatchAdsBonusPanel!.Interactable);
        Assert.True(ui.maskWatchAdsBonusPanel!.ActiveSelf);
        Assert.False(ui.contentWatchAdsBonusPanel[0].ActiveSelf);
        Assert.True(ui.contentWatchAdsBonusPanel[2].ActiveSelf);
        // Step 4 is the last, so the right arrow goes. Back on step 0, the one step that is open,
        // the message hides and the button works again.
        ui.PressedTabBtnWatchAdsBonusPanel(4);
        Assert.False(ui.rightBtnWatchAdsBonusPanel!.ActiveSelf);
        ui.PressedTabBtnWatchAdsBonusPanel(0);
        Assert.False(ui.txtWatchAdsBonusPanel.GameObject.ActiveSelf);
        Assert.True(ui.raycastWatchAdsBonusPanel.Interactable);
    }

    [Fact]
    public void Watching_chains_the_steps_through_the_reward_panel_and_after_five_the_icons_go_until_tomorrow()
    {
        using var rig = OnANewDay();
        var ui = rig.Ui;
        var prefs = rig.Game.Prefs;
        rig.Ports.Advert = AdvertMode.WatchedToEnd;
        // The draw was made at the restart, so it can be read before the first video. Step n must
        // then offer the bow at ladder[n].
        var ladder = prefs.GetIntArray(GamePlayVariable.idBowBonusWatAdsBonusPanel);
        for (var step = 0; step < 5; step++)
        {
            Assert.True(ui.watchAdsBonusPanel!.ActiveSelf);
            Assert.Equal(step, ui.curBonusWatAdsBonusPanel);
            rig.Tap("Watch", ui.watchAdsBonusPanel);
            Assert.Equal(step + 1, prefs.GetInt(GamePlayVariable.countWatchAds));
            Assert.True(ui.getVideoRewardPanel!.ActiveSelf);
            Assert.Equal(rig.Gc.bows[ladder[step]].NameIn(TypeLanguage.English), ui.bowNameGetVideoRewardPanel!.Value);
            // Both ways out of the reward panel must lead on to the next step. Step 2 takes Equip
            // and so also checks the current bow, while the others decline.
            rig.Tap(step == 2 ? "Equip" : "NoThanks", ui.getVideoRewardPanel);
            Assert.False(ui.getVideoRewardPanel.ActiveSelf);
            if (step == 2) Assert.Equal(ladder[2], prefs.GetInt(GamePlayVariable.curBow));
        }
        Assert.Equal(5, prefs.GetInt(GamePlayVariable.countWatchAdsBonus));
        Assert.False(ui.watchAdsBonusPanel!.ActiveSelf);
        Assert.False(ui.watchAdsBonusIcon!.ActiveSelf);
        Assert.False(ui.watchAdsBonusIconWinPanel!.ActiveSelf);

        rig.Game.Clock.Now = rig.Game.Clock.Now.AddDays(1);
        rig.Game.Restart();
        // Uses rig.Ui again and not the local, which was taken before this restart.
        Assert.True(rig.Ui.watchAdsBonusIcon!.ActiveSelf);
    }

    [Fact]
    public void No_video_closes_the_panel_and_counts_the_watch_but_grants_nothing()
    {
        using var rig = OnANewDay();
        // With no video ready the press still adds one to countWatchAds, but the ladder count
        // stays at 0, so the step is not used up.
        rig.Ports.Advert = AdvertMode.NotReady;
        rig.Tap("Watch", rig.Ui.watchAdsBonusPanel);
        Assert.False(rig.Ui.watchAdsBonusPanel!.ActiveSelf);
        Assert.False(rig.Ui.getVideoRewardPanel!.ActiveSelf);
        Assert.Equal(1, rig.Game.Prefs.GetInt(GamePlayVariable.countWatchAds));
        Assert.Equal(0, rig.Game.Prefs.GetInt(GamePlayVariable.countWatchAdsBonus));
    }

    [Fact]
    public void A_ladder_bow_already_owned_comes_as_a_piece()
    {
        using var rig = OnANewDay();
        var prefs = rig.Game.Prefs;
        var bow = prefs.GetIntArray(GamePlayVariable.idBowBonusWatAdsBonusPanel)[0];
        // Grants the step directly, without going through an advert.
        rig.Ui.GetVideoRewardWatchAdsBonusPanel(false);
        rig.Tap("NoThanks", rig.Ui.getVideoRewardPanel);
        // The count goes back to 0 in the preferences and in the running game. Both are needed for
        // the second grant to pay step 0, and so the same bow, again.
        prefs.SetInt(GamePlayVariable.countWatchAdsBonus, 0);
        rig.Gc.countWatchAdsBonus = 0;
        rig.Ui.GetVideoRewardWatchAdsBonusPanel(false);
        // Two grants leave two copies in the unlocked list. Bow 0 is in that list from the start,
        // so if it was drawn the count is 1 + 2 = 3.
        Assert.Equal(bow == 0 ? 3 : 2, prefs.GetIntArray(GamePlayVariable.bowUnlocked).Count(b => b == bow));
        Assert.Equal(bow == 0 ? 3 : 2, UpgradeManager.instance!.CopiesOf(bow));
        Assert.True(rig.Ui.bowUI[bow].canUse);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_recompense_comes_once_to_a_player_past_level_one(int level, bool offered)
    {
        using var rig = new ShellRig(p => { p.SetInt(GamePlayVariable.level, level); p.SetInt(GamePlayVariable.isReceiveRecompense, 0); });
        var ui = rig.Ui;
        Assert.Equal(offered, ui.recompensePanel!.ActiveSelf);
        // The flag is set at launch, whether or not the panel was offered and before Ok is
        // pressed. That is why a level-1 player does not get the offer later.
        Assert.Equal(1, rig.Game.Prefs.GetInt(GamePlayVariable.isReceiveRecompense));
        if (offered)
        {
            // Read before Ok, so that the asserts measure just what the recompense adds.
            var (heal, shield, gold) = (rig.Gc.heal, rig.Gc.shield, rig.Gc.gold);
            rig.Tap("Ok", ui.recompensePanel);
            rig.Game.RunSeconds(1);
            Assert.False(ui.recompensePanel.ActiveSelf);
            Assert.Equal(heal + 2, rig.Game.Prefs.GetInt(GamePlayVariable.heal));
            Assert.Equal(shield + 2, rig.Game.Prefs.GetInt(GamePlayVariable.shield));
            Assert.Equal(gold + 500, rig.Game.Prefs.GetObscuredInt(GamePlayVariable.gold));
        }
        // Never again, and not to a level-1 player who later passes level 1.
        rig.Game.Prefs.SetInt(GamePlayVariable.level, 5);
        // Level 5 would qualify, so the flag alone must keep the panel closed on this launch.
        rig.Game.Restart();
        Assert.False(rig.Ui.recompensePanel!.ActiveSelf);
    }
}
