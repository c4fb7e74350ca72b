/*
 * Checks the win and lose panels, the gold gift, sharing, rating and the boss card. Most tests
 * start a campaign level through StartLevel, set level and scores on the GameController, open a
 * result panel by calling the UI and then tap its buttons. Outcomes are read from the labels, the
 * stored preferences and the calls recorded by the ports. StartLevel and ShowLoss clear those
 * calls, so exact comparisons cover what happens afterwards.
 */
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.Items.Skins;
using Stickbow.Game.Scenes.Panels;

namespace Stickbow.Game.Tests.Shell;

public sealed class ResultPanelTests
{
    /// <summary>
    /// The profile action writes preferences before the shell starts, for values that are read at
    /// start-up. The caller owns the returned rig and must dispose of it.
    /// </summary>
    private static ShellRig StartLevel(Action<Engine.Preferences.IPreferences>? profile = null)
    {
        var rig = new ShellRig(profile);
        rig.Tap("ModeCampain", rig.Ui.mainPanel);
        rig.Ports.Calls.Clear();
        return rig;
    }

    /// <summary>Opens the lose panel, lets it pop in and forgets the calls made so far.</summary>
    private static void ShowLoss(ShellRig rig)
    {
        rig.Ui.OnLoseGameModeCampain();
        rig.Game.RunSeconds(0.5f);
        rig.Ports.Calls.Clear();
    }

    [Fact]
    public void The_win_panel_shows_the_level_just_won_and_the_current_score()
    {
        using var rig = StartLevel();
        rig.Gc.level = 8;
        rig.Gc.score = 310;
        rig.Gc.bestScore = 900;
        rig.Ui.OnWinGameModeCampain(true);
        Assert.True(rig.Ui.endWinModeCampainPanel!.ActiveSelf);
        // The win panel shows one less than the current level, 8 - 1 = 7, because the level has
        // already moved on by then. The main panel shows 8, the level to be played next.
        Assert.Equal("Level 7", rig.Ui.levelTxtEndWinGameModeCampain!.Value);
        Assert.Equal("310", rig.Ui.scoreTxtEndWinGameModeCampain!.Value);
        Assert.Equal("Level 8", rig.Ui.levelTxtMainPanel!.Value);
        Assert.Equal(StateGame.EndGame, rig.Gc.stateGame);
        Assert.Equal("pacing", rig.Ports.Calls[^1]);
    }

    [Fact]
    public void The_lose_panel_shows_the_best_score_and_replaces_the_hud()
    {
        using var rig = StartLevel();
        rig.Gc.score = 310;
        rig.Gc.bestScore = 900;
        rig.Ui.OnLoseGameModeCampain();
        Assert.True(rig.Ui.endLoseModeCampainPanel!.ActiveSelf);
        Assert.False(rig.Ui.modeCampainPanel!.ActiveSelf);
        // The lose panel shows the best score, 900, where the win panel shows the current one,
        // 310. Both are set to different values so that a mix-up is caught.
        Assert.Equal("900", rig.Ui.scoreTxtEndLoseGameModeCampain!.Value);
        Assert.Equal("Level 1", rig.Ui.levelTxtEndLoseGameModeCampain!.Value);
        Assert.True(rig.Ui.watchAdsLoseGame!.ActiveSelf);
        Assert.Equal(StateGame.EndGame, rig.Gc.stateGame);
    }

    [Fact]
    public void A_watched_bonus_advert_pays_70_gold_when_the_gift_animation_ends()
    {
        using var rig = StartLevel(p => p.SetObscuredInt(GamePlayVariable.gold, 30));
        rig.Ports.Advert = AdvertMode.WatchedToEnd;
        ShowLoss(rig);
        rig.Tap("WatchAds", rig.Ui.endLoseModeCampainPanel);
        // The press is reported before the advert is asked for. The list is compared whole, which
        // works because ShowLoss emptied it.
        Assert.Equal(new[] { "reward-pressed", "advert" }, rig.Ports.Calls);
        Assert.False(rig.Ui.watchAdsLoseGame!.ActiveSelf);
        Assert.Equal(1, rig.Game.Prefs.GetInt(GamePlayVariable.countWatchAds));
        Assert.True(rig.Ui.EffectGoldGiftPanel!.ActiveSelf);
        Assert.Equal("+70", rig.Ui.goldAddEffectGoldGift!.Value);
        // The advert is over but the gold is still 30: the 70 is paid when the gift animation
        // ends, giving 30 + 70 = 100 after GoldGiftBuilder.Seconds.
        Assert.Equal(30, rig.Gc.gold);

        rig.Game.RunSeconds(GoldGiftBuilder.Seconds + 0.1f);
        Assert.False(rig.Ui.EffectGoldGiftPanel.ActiveSelf);
        Assert.Equal(100, rig.Gc.gold);
        // The stored gold and the main panel's label are checked half a second after the
        // controller's own amount, which leaves them time to follow it.
        rig.Game.RunSeconds(0.5f);
        Assert.Equal(100, rig.Game.Prefs.GetObscuredInt(GamePlayVariable.gold));
        Assert.Equal("100", rig.Ui.goldTxtMainPanel!.Value);
    }

    [Theory]
    [InlineData(AdvertMode.NotReady)]
    [InlineData(AdvertMode.ClosedEarly)]
    public void A_bonus_advert_not_watched_gives_nothing_and_keeps_the_button(AdvertMode mode)
    {
        using var rig = StartLevel();
        rig.Ports.Advert = mode;
        rig.Ui.OnWinGameModeCampain(false);
        rig.Ui.PressedAdsBtnWinGameModeCampain();
        // The wait is as long as a gift needs to pay out, so gold that was wrongly granted would
        // have arrived before the checks.
        rig.Game.RunSeconds(GoldGiftBuilder.Seconds + 0.1f);
        Assert.True(rig.Ui.watchAdsWinGame!.ActiveSelf);
        Assert.False(rig.Ui.EffectGoldGiftPanel!.ActiveSelf);
        Assert.Equal(0, rig.Gc.gold);
        Assert.Equal(0, rig.Game.Prefs.GetInt(GamePlayVariable.countWatchAds));
    }

    [Fact]
    public void Home_from_a_result_returns_to_the_main_panel()
    {
        using var rig = StartLevel();
        ShowLoss(rig);
        rig.Tap("Home", rig.Ui.endLoseModeCampainPanel);
        // The recording port runs the interstitial's callback at once, so the main panel can be
        // checked without letting time pass.
        Assert.Contains("interstitial", rig.Ports.Calls);
        Assert.True(rig.Ui.mainPanel!.ActiveSelf);
        Assert.False(rig.Ui.endLoseModeCampainPanel!.ActiveSelf);
        Assert.False(rig.Ui.item!.ActiveSelf);
        Assert.True(rig.Ui.goldTxtMainPanel!.RaycastTarget);
        Assert.Equal(StateGame.StartGame, rig.Gc.stateGame);
    }

    [Fact]
    public void Restart_starts_the_level_again_under_the_hud()
    {
        using var rig = StartLevel();
        ShowLoss(rig);
        rig.Tap("Restart", rig.Ui.endLoseModeCampainPanel);
        // The interstitial comes first and the level starts after it; the whole list is compared,
        // so an extra or repeated start would fail too.
        Assert.Equal(new[] { "interstitial", "campaign" }, rig.Ports.Calls);
        Assert.True(rig.Ui.modeCampainPanel!.ActiveSelf);
        Assert.False(rig.Ui.endLoseModeCampainPanel!.ActiveSelf);
        Assert.Equal(StateGame.RunningGame, rig.Gc.stateGame);
    }

    [Fact]
    public void Next_level_keeps_the_running_score_and_shows_the_stored_level()
    {
        // The score of 120 is in the profile before start-up, while level 2 is written afterwards
        // to both the preferences and the controller, so the two agree when Next is tapped.
        using var rig = StartLevel(p => p.SetInt(GamePlayVariable.curScore, 120));
        rig.Game.Prefs.SetInt(GamePlayVariable.level, 2);
        rig.Gc.level = 2;
        rig.Ui.OnWinGameModeCampain(false);
        rig.Game.RunSeconds(0.5f);
        rig.Tap("Next", rig.Ui.endWinModeCampainPanel);
        Assert.Equal("campaign", rig.Ports.Calls[^1]);
        Assert.True(rig.Ui.modeCampainPanel!.ActiveSelf);
        Assert.Equal("Level 2", rig.Ui.levelTxtModeCampainPanel!.Value);
        Assert.Equal("120", rig.Ui.scoreTxtModeCampainPanel!.Value);
        Assert.Equal(StateGame.RunningGame, rig.Gc.stateGame);
    }

    [Theory]
    [InlineData("Share", "share")]
    public void Sharing_from_the_lose_panel_counts_a_share(string button, string call)
    {
        using var rig = StartLevel();
        ShowLoss(rig);
        rig.Tap(button, rig.Ui.endLoseModeCampainPanel);
        Assert.Contains(call, rig.Ports.Calls);
        Assert.Equal(1, rig.Game.Prefs.GetInt(GamePlayVariable.countShareGame));
    }

    [Fact]
    public void The_win_panel_s_share_goes_to_instagram_and_counts_a_share_without_a_screenshot()
    {
        using var rig = StartLevel();
        rig.Ui.OnWinGameModeCampain(false);
        rig.Game.RunSeconds(0.5f);
        rig.Tap("Share", rig.Ui.endWinModeCampainPanel);
        // "instagram" is what ShowInstagram records; the settings link to the page records
        // "instagram page" instead. The share is counted under the same key as one from the lose
        // panel.
        Assert.Equal("instagram", rig.Ports.Calls[^1]);
        Assert.DoesNotContain("share", rig.Ports.Calls);
        Assert.Equal(1, rig.Game.Prefs.GetInt(GamePlayVariable.countShareGame));
        Assert.Equal(0, rig.Game.Captures.Captures);
    }

    [Fact]
    public void Rating_stores_the_choice_and_closes_the_offer()
    {
        using var rig = new ShellRig();
        rig.Ui.OpenRatePanel();
        rig.Game.RunSeconds(0.5f);
        rig.Tap("RateNow", rig.Ui.ratePanel);
        Assert.Equal(1, rig.Game.Prefs.GetInt(GamePlayVariable.isRate));
        Assert.False(rig.Ui.ratePanel!.ActiveSelf);
    }

    [Fact]
    public void A_gold_gift_label_that_is_not_an_amount_credits_nothing()
    {
        using var rig = new ShellRig();
        rig.Ui.RunGoldGift(70);
        // The amount is read back from the label's text when the animation ends, not remembered
        // from RunGoldGift(70). Text that is no number therefore pays nothing, and the panel must
        // still close.
        rig.Ui.goldAddEffectGoldGift!.Value = "+seventy";
        rig.Game.RunSeconds(GoldGiftBuilder.Seconds + 0.1f);
        Assert.Equal(0, rig.Gc.gold);
        Assert.False(rig.Ui.EffectGoldGiftPanel!.ActiveSelf);
    }

    [Fact]
    public void The_win_panel_names_and_dresses_the_boss_of_the_next_level()
    {
        using var rig = StartLevel(p =>
        {
            // The boss lists cover levels 1 to 3, one entry for each level. Level 3 is the third
            // entry, 3 - 1 = index 2, which gives outfit 7.
            p.SetInt(GamePlayVariable.startLv, 1); p.SetInt(GamePlayVariable.endLv, 3);
            p.SetIntArray(GamePlayVariable.bowBoss, new[] { 1, 2, 3 });
            p.SetIntArray(GamePlayVariable.outfitBoss, new[] { 5, 6, 7 });
        });
        rig.Gc.level = 3;
        rig.Ui.OnWinGameModeCampain(false);
        Assert.Equal(rig.Gc.outfitOfPlayers[7].Name, rig.Ui.nameNextBossEndWinGameModeCampain!.Value);
        Assert.True(rig.Ui.PlayerWinGame!.ActiveSelf);
        // The figure wears outfit 7 through its skin component (its first child's), drawn on the panel.
        var figure = rig.Ui.PlayerWinGame.Transform.GetChild(0).GameObject;
        var skin = figure.GetComponent<SkinController>()!;
        // The skin component is switched off, yet its active skin must still be the mapped outfit:
        // the figure is drawn by the panel's RendererView.
        Assert.False(skin.Enabled);
        Assert.Equal(ConstantIndexTarselCharacter.Map(7), skin.activeSkinId);
        // The objects attached to the active skin are what the figure should wear. At least one
        // must be drawn, and no drawn object whose name starts with "set" may come from outside
        // them.
        var worn = skin.skins[skin.activeSkinId].Attachments.Select(a => a.Object).ToHashSet();
        Assert.NotEmpty(worn);
        var drawn = rig.Ui.PlayerWinGame.GetComponent<RendererView>()!.Shown();
        Assert.Contains(drawn, r => worn.Contains(r.GameObject));
        Assert.DoesNotContain(drawn, r => r.GameObject.Name.StartsWith("set") && !worn.Contains(r.GameObject));
        // Winning the next level brings the boss after it: the same figure changes clothes.
        rig.Gc.level = 4;
        // Level 4 lies outside the stored range of 1 to 3, so the expected outfit is asked from
        // the UI rather than written as a number. The same skin variable is checked again, which
        // shows that the figure was kept.
        rig.Ui.OnWinGameModeCampain(false);
        Assert.Equal(ConstantIndexTarselCharacter.Map(rig.Ui.GetIndexOutFitWantedOnWin()), skin.activeSkinId);
        // It holds one bow, the one that boss will carry.
        Assert.Equal(1, figure.Transform.FindDeep("BowParent")!.ChildCount);
    }

    [Theory]
    [InlineData(0, "NEXT BOSS")]
    [InlineData(1, "СЛЕДУЮЩИЙ БОСС")]
    [InlineData(2, "NÄCHSTER BOSS")]
    public void The_win_panel_shows_one_level_title_and_calls_its_boss_card_the_next_boss(int language, string caption)
    {
        // Real services are used so that the words come from the LanguageManager and the win from
        // the running match. The language and the tutorial flag must be in the profile before the
        // shell starts.
        using var rig = new ShellRig(p => { p.SetInt(GamePlayVariable.language, language); p.SetInt(GamePlayVariable.isPlayTutorial, 1); }, realServices: true);
        rig.Tap("ModeCampain", rig.Ui.mainPanel);
        rig.Game.RunSeconds(0.5f);
        rig.Gc.level = 4;
        // The field is cleared with the boss down: the director closes the level as won.
        var manager = Manager.instance!;
        manager.isEndGame = true;
        // ToList takes a copy first, so destroying the fighters cannot disturb the sequence being
        // walked.
        foreach (var f in Stickbow.Game.Tests.Fighters.FieldFighters.Of<Game.Fighters.ComputerArcher>(manager).ToList()) rig.Game.Runtime.Destroy(f.GameObject);
        rig.Game.RunSeconds(0.5f);
        Assert.True(rig.Ui.endWinModeCampainPanel!.ActiveSelf);

        var words = Game.UI.Localisation.LanguageManager.instance!;
        var texts = new List<Engine.UI.Text>();
        rig.Ui.canvas!.GetComponentsInChildren(texts, includeInactive: false);
        // Just texts visible on screen count, and the space after the word keeps out longer words
        // that begin with it. Single then fails on a second level title as well as on none.
        var titles = texts.Where(t => t.GameObject.ActiveInHierarchy && t.Value.StartsWith(words.level + " ", StringComparison.Ordinal)).ToList();
        Assert.Same(rig.Ui.levelTxtEndWinGameModeCampain, Assert.Single(titles));
        Assert.Equal(words.level + " 4", titles[0].Value);
        Assert.Equal(caption, rig.Ui.labels.bossNextBoss!.Value);
    }
}
