/*
 * Plays campaign levels headlessly to check what the director does over time: the opening wave,
 * the tutorial, losing, reviving, the boss and the step to the next run of levels. A test starts a
 * CampaignGame at a level, calls StartLevel, then advances the simulated clock and reads the
 * manager, the controller and the stored prefs. Delays are checked by sampling just before and
 * just after the expected moment, so changing a delay in the game breaks these numbers. Rigged
 * dice keep random openings out of tests that depend on timing.
 */
using Stickbow.Game.Core;
using Stickbow.Game.Items.Skins;
using Stickbow.Game.UI.Revive;

namespace Stickbow.Game.Tests.Campaign;

public sealed class DirectorTests
{
    [Fact]
    public void The_opening_wave_arrives_three_seconds_apart_next_to_the_first_enemy()
    {
        using var c = CampaignGame.Start(level: 1);

        c.StartLevel();
        var first = c.Enemies.Single();
        // The samples fall at 2.9, 3.1 and 6.1 seconds after the start, on either side of the
        // second arrival at 3 and just past the third at 6.
        c.Game.RunSeconds(2.9f);
        var before3 = c.Enemies.Count();
        c.Game.RunSeconds(0.2f);
        var after3 = c.Enemies.Count();
        c.Game.RunSeconds(3f);
        var after6 = c.Enemies.Count();
        c.Game.RunSeconds(10f);

        Assert.Equal((1, 2, 3), (before3, after3, after6));
        // Ten more seconds bring nobody else, since the opening wave stops at three while no enemy
        // is killed.
        Assert.Equal(3, c.Enemies.Count());
        var frame = c.Manager.EnemyFrame!;
        Assert.All(c.Enemies, e =>
        {
            // idPostion is the row the enemy stands in, and the frame turns that row into the
            // height checked next.
            Assert.InRange(e.idPostion, 0, 2);
            Assert.Equal(frame.Height(e.idPostion), e.Transform.Position.Y, 3);
            Assert.Equal(-1f, e.Transform.LocalScale.X);      // facing the player on the left
            Assert.Equal(6f, e.hp);
        });
        Assert.NotNull(first.bow);
    }

    [Fact]
    public void During_the_first_play_tutorial_only_the_first_enemy_comes_at_the_template_place()
    {
        using var c = CampaignGame.Start(level: 1, tutorialDone: false);

        c.StartLevel();
        // Eight seconds would take in both later arrivals of a normal opening, at 3 and 6 seconds,
        // so a single enemy shows that they were held back.
        c.Game.RunSeconds(8f);

        var enemy = c.Enemies.Single();
        Assert.Equal(c.Manager.campaign!.EnemyTutorialPosition, enemy.Transform.Position);
        Assert.Equal(0, enemy.idPostion);
    }

    [Fact]
    public void A_loss_stores_a_zero_score_keeps_the_level_and_nothing_arrives_afterwards()
    {
        using var c = CampaignGame.Start(level: 4);
        // The running score is set in the controller and in the prefs, and 340 stays below the
        // stored best of 900, so the best score must come through unchanged.
        c.Controller.score = 340;
        c.Game.Prefs.SetInt(GamePlayVariable.curScore, 340);
        c.Game.Prefs.SetInt(GamePlayVariable.bestScore, 900);

        c.StartLevel();
        c.Game.RunSeconds(1f);
        c.Manager.OnEndLoseGameCampain();
        // At one second the arrivals due at 3 and 6 seconds are still pending, and this wait runs
        // well past both of them.
        c.Game.RunSeconds(12f);

        Assert.Empty(c.Fighters);
        Assert.Equal(0, c.Game.Prefs.GetInt(GamePlayVariable.curScore));
        Assert.Equal(900, c.Game.Prefs.GetInt(GamePlayVariable.bestScore));
        Assert.Equal(4, c.Game.Prefs.GetInt(GamePlayVariable.level));
        // A lost level still counts as played, but not as passed.
        Assert.Equal(1, c.Game.Prefs.GetInt(GamePlayVariable.countPlayModeCampain));
        Assert.Equal(0, c.Game.Prefs.GetInt(GamePlayVariable.countPassLevel));
        Assert.False(c.Manager.barrier!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_first_fall_offers_the_revive_and_letting_it_run_out_loses_the_level()
    {
        using var c = CampaignGame.Start(level: 2);
        // A percentage roll of 99 is above the level's barrier and moving chances, 9 and 4 at
        // level 2, so the opening is a still one without barrier.
        c.StartLevel(new RiggedDice(1) { Fixed = { [(0, 100)] = 99 } });
        var player = c.Manager.player1!;

        // One point more than the remaining health makes a single hit fatal, whatever the player's
        // hit points are.
        player.GetHit(player.curHp + 1, "Torso", null, null, 0);
        c.Game.RunSeconds(2.9f);
        var offeredEarly = c.Manager.isRevive;
        c.Game.RunSeconds(0.2f);
        var offered = c.Manager.isRevive && c.Manager.IsLevelOpen;
        // Nobody answers the offer, so the countdown runs out, with half a second to spare for the
        // loss to be carried out.
        c.Game.RunSeconds(ReviveController.instance!.timeCountDown + 0.5f);

        Assert.False(offeredEarly);
        Assert.True(offered);
        Assert.False(c.Manager.IsLevelOpen);
        Assert.Equal(StateGame.EndGame, c.Controller.stateGame);
        Assert.Equal(2, c.Game.Prefs.GetInt(GamePlayVariable.level));
        Assert.Empty(c.Fighters);
    }

    [Fact]
    public void Experience_calls_the_boss_who_jumps_in_and_winning_counts_the_level()
    {
        using var c = CampaignGame.Start(level: 7);
        // A still opening without barrier, and replacements rather than runners.
        var dice = new RiggedDice(7) { Fixed = { [(0, 100)] = 99, [(0, 3)] = 1 } };
        c.StartLevel(dice);
        c.ToughPlayer();
        // Lets the whole opening wave arrive, the last enemy at 6 seconds, before the killing
        // starts.
        c.Game.RunSeconds(6.5f);

        // Each kill is replaced until the experience is in; then the boss comes instead.
        for (var guard = 0; c.Controller.exp < c.Manager.expEnough && guard < 400; guard++)
        {
            // Takes an enemy that is still alive. When there is none, time moves on a quarter of a
            // second so that a replacement can arrive. The guard ends the loop after 400 rounds if
            // the experience never reaches the requirement.
            var target = c.Enemies.FirstOrDefault(e => !e.isDie);
            if (target != null) c.Kill(target);
            else c.Game.RunSeconds(0.25f);
        }
        // The call comes about one second after the last needed kill (no at 0.9, yes at 1.1), and
        // the boss appears about a second after the call (no at 1.9, yes at 2.1).
        c.Game.RunSeconds(0.9f);
        var calledEarly = c.Manager.isSpawnBoss;
        c.Game.RunSeconds(0.2f);
        Assert.False(calledEarly);
        Assert.True(c.Manager.isSpawnBoss);
        c.Game.RunSeconds(0.8f);
        Assert.Null(c.Boss);
        c.Game.RunSeconds(0.2f);
        var boss = c.Boss!;
        Assert.True(boss.isJump);
        c.Game.RunSeconds(0.6f);
        Assert.False(boss.isJump);
        // With the jump over, the body must be back at its root's centre, with no sideways offset
        // left.
        Assert.Equal(0f, boss.BodyRoot.LocalPosition.X, 3);

        c.Kill(boss);
        // The boss's death only marks the level as decided. It closes when the remaining enemies
        // are gone too, which is why it is still open 3.5 seconds later.
        Assert.True(c.Manager.isEndGame);
        c.Game.RunSeconds(3.5f);
        Assert.True(c.Manager.IsLevelOpen);          // archers still stand
        // Only a standing player can win, so health is filled up before the field is cleared.
        c.Manager.player1!.curHp = c.Manager.player1.hp;
        // The list is copied first because Enemies is a lazy query over a field that this loop is
        // emptying.
        foreach (var e in c.Enemies.ToList()) c.Game.Runtime.Destroy(e.GameObject);
        c.Game.RunFrames(3);

        Assert.False(c.Manager.IsLevelOpen);
        Assert.Equal(8, c.Game.Prefs.GetInt(GamePlayVariable.level));
        Assert.Equal(8, c.Controller.level);
        Assert.Equal(1, c.Game.Prefs.GetInt(GamePlayVariable.countWinAbsolute));
        Assert.Equal(1, c.Game.Prefs.GetInt(GamePlayVariable.countPassLevel));
        Assert.Equal(1, c.Game.Prefs.GetInt(GamePlayVariable.countPlayModeCampain));
        Assert.Empty(c.Fighters);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(12)]
    public void The_boss_of_a_level_wears_its_black_list_outfit_and_bow(int level)
    {
        using var c = CampaignGame.Start(level: level);
        c.StartLevel();

        // Calls the boss directly, with no need to earn the experience, and then waits just past
        // the one-second entrance delay.
        c.Manager.CallBoss(0, c.Enemies.First().Transform.Position, false);
        c.Game.RunSeconds(1.1f);

        var gc = c.Controller;
        // Position of the level within its run, wrapped by the run's length. For the run 7–9,
        // level 8 gives (8 - 7) % 3 = 1, the second entry of the lists.
        var i = (level - gc.startLv) % (gc.endLv - gc.startLv + 1);
        Assert.Equal(c.Manager.blackLists.outfitBlackLists[i], c.Manager.bossOutfitIndex);
        Assert.Equal(c.Manager.blackLists.bowBlackLists[i], c.Boss!.bow!.bowId);
        Assert.Equal(c.Game.Prefs.GetIntArray(GamePlayVariable.outfitBoss)[i], c.Manager.bossOutfitIndex);
        var skin = c.Boss.GetComponent<SkinController>()!;
        // The outfit index is not the skin id, so it goes through Map before the comparison.
        Assert.Equal(ConstantIndexTarselCharacter.Map(c.Manager.bossOutfitIndex), skin.activeSkinId);
    }

    [Fact]
    public void A_boss_entrance_still_pending_when_the_level_ends_never_happens()
    {
        using var c = CampaignGame.Start(level: 5);
        c.StartLevel(new RiggedDice(5) { Fixed = { [(0, 100)] = 99 } });

        c.Manager.CallBoss(0, c.Enemies.First().Transform.Position, false);
        c.Game.RunSeconds(0.5f);
        // The level is lost half a second after the call, while the entrance due at about one
        // second is still pending.
        c.Manager.OnEndLoseGameCampain();
        c.Game.RunSeconds(5f);

        Assert.Empty(c.Fighters);
    }

    /// <summary>Plays level 9, the last of the run 7–9, to its win: the field emptied with the level closed.</summary>
    private static CampaignGame WinLastLevelOfRunSevenToNine()
    {
        // Starting at level 7 creates the run 7–9. The controller is then moved to level 9 by
        // hand, so two levels need not be played. The caller has to dispose the returned game.
        var c = CampaignGame.Start(level: 7);
        c.StartLevel(new RiggedDice(7) { Fixed = { [(0, 100)] = 99 } });
        Assert.Equal((7, 9), (c.Controller.startLv, c.Controller.endLv));
        c.Controller.level = 9;

        // Marks the level as decided without a boss fight, so that emptying the field is enough to
        // win it.
        c.Manager.isEndGame = true;
        foreach (var e in c.Enemies.ToList()) c.Game.Runtime.Destroy(e.GameObject);
        c.Game.RunFrames(3);
        return c;
    }

    [Fact]
    public void Winning_the_last_level_of_a_run_starts_the_next_run_at_the_new_level()
    {
        using var c = WinLastLevelOfRunSevenToNine();
        c.StartLevel();

        Assert.Equal(10, c.Controller.level);
        Assert.Equal((10, 13), (c.Game.Prefs.GetInt(GamePlayVariable.startLv), c.Game.Prefs.GetInt(GamePlayVariable.endLv)));
        // One bow for each level of the new run: 13 - 10 + 1 = 4.
        Assert.Equal(4, c.Game.Prefs.GetIntArray(GamePlayVariable.bowBoss).Length);
    }

    [Fact]
    public void Winning_the_last_level_of_a_run_makes_the_next_list_at_once_so_the_win_panel_names_its_first_boss()
    {
        // No StartLevel follows here, unlike in the test above, so the new list must come from the
        // win itself.
        using var c = WinLastLevelOfRunSevenToNine();

        Assert.Equal(10, c.Controller.level);
        Assert.Equal((10, 13), (c.Game.Prefs.GetInt(GamePlayVariable.startLv), c.Game.Prefs.GetInt(GamePlayVariable.endLv)));
        var firstOutfit = c.Game.Prefs.GetIntArray(GamePlayVariable.outfitBoss)[0];
        Assert.Equal(9, firstOutfit);
        var ui = Stickbow.Game.UI.UIManager.instance!;
        Assert.True(ui.endWinModeCampainPanel!.ActiveSelf);
        // The panel shows the outfit's name in the controller's current language, so the expected
        // text is looked up the same way.
        Assert.Equal(c.Controller.outfitOfPlayers[firstOutfit].NameIn(c.Controller.Language), ui.nameNextBossEndWinGameModeCampain!.Value);
    }
}
