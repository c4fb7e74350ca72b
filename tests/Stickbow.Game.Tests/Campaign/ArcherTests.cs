/*
 * Plays campaign levels through CampaignGame and checks how archers and bosses shoot, die, pay and
 * teleport. A test opens the game at a level, starts it, often with one dice range pinned by
 * RiggedDice, and runs frames before reading the manager, the controller and the stored
 * preferences. Bosses are summoned with CallBoss and read from c.Boss only after 1.6 seconds of
 * play.
 */
using Stickbow.Game.Archery;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Tests.Campaign;

public sealed class ArcherTests
{
    /// <summary>
    /// Gathers the arrows under all scene roots into one list, then keeps the enemy's flying ones;
    /// nocked arrows and the player's own are left out.
    /// </summary>
    private static List<Arrow> EnemyArrowsInFlight(CampaignGame c)
    {
        var all = new List<Arrow>();
        foreach (var root in c.Game.Runtime.Scenes.ActiveScene!.Roots) root.GetComponentsInChildren(all);
        return all.Where(a => a.isFly && a.ownArrow == OwnArrow.Enemy).ToList();
    }

    [Fact]
    public void During_the_first_play_tutorial_enemies_never_shoot()
    {
        using var c = CampaignGame.Start(level: 40, tutorialDone: false);
        // The same pinned draw is used at level 60 in the bow-turning test below, where the enemy
        // does draw, so the pinned value alone does not keep archers quiet.
        c.StartLevel(new RiggedDice(1) { Fixed = { [(0, 100)] = 99 } });

        var fired = false;
        for (var i = 0; i < 20 * 60 && !fired; i++)
        {
            c.Game.RunFrames(1);
            fired = EnemyArrowsInFlight(c).Count > 0;
        }

        Assert.False(fired);
        Assert.Equal(c.Manager.player1!.hp, c.Manager.player1.curHp);
    }

    [Fact]
    public void The_item_tutorials_forced_shot_is_fired_exact_and_moves_the_stage_on()
    {
        using var c = CampaignGame.Start(level: 1);
        c.StartLevel();
        c.Manager.autoExactly = 1;

        c.Game.RunUntil(() => EnemyArrowsInFlight(c).Count > 0, maxSeconds: 4);
        // Read as soon as the arrow flies and before waiting for the hit, so the value shows that
        // firing, not hitting, moved the stage from 1 to 2.
        var stage = c.Manager.autoExactly;
        c.Game.RunUntil(() => c.Manager.player1!.curHp < c.Manager.player1.hp, maxSeconds: 4);

        Assert.Equal(2, stage);
    }

    [Fact]
    public void An_enemy_turns_its_bow_first_and_only_then_draws()
    {
        using var c = CampaignGame.Start(level: 60);
        c.StartLevel(new RiggedDice(1) { Fixed = { [(0, 100)] = 99 } });
        var enemy = c.Enemies.First();

        var drewWhileTurning = false;
        var drew = false;
        for (var i = 0; i < 10 * 60; i++)
        {
            c.Game.RunFrames(1);
            if (!enemy.isFiring) continue;
            // Any force while the current angle still differs from the target angle counts as
            // drawing too early; the turn must end exactly on the target.
            if (enemy.angleFire != enemy.rdAngleFire && enemy.forceFire > 0) drewWhileTurning = true;
            if (enemy.forceFire > 0) drew = true;
        }

        // Guards the next check, which would pass trivially if the enemy had never drawn.
        Assert.True(drew);
        Assert.False(drewWhileTurning);
        Assert.InRange(enemy.waitTime, 0.2f, 0.6f);
    }

    [Fact]
    public void A_head_kill_pays_once_and_counts_the_headshot()
    {
        using var c = CampaignGame.Start(level: 12);
        c.StartLevel(new RiggedDice(1) { Fixed = { [(0, 100)] = 99 } });
        c.ToughPlayer();
        var enemy = c.Enemies.First();
        var score = c.Controller.score;

        // The damage equals the remaining health, so this hit kills. The bomb then strikes a dead
        // enemy and must not pay or count a second time.
        enemy.GetHit(enemy.curHp, "Head", null, null, 0);
        enemy.GetBomb(5);
        c.Game.RunFrames(2);

        Assert.True(enemy.isDie);
        // An ordinary head kill at level 12 pays 24, twice the level; the boss test below expects
        // 120, ten times the level.
        Assert.Equal(score + 24, c.Controller.score);
        Assert.Equal(score + 24, c.Game.Prefs.GetInt(GamePlayVariable.curScore));
        Assert.Equal(2, c.Controller.exp);
        Assert.Equal(1, c.Game.Prefs.GetInt(GamePlayVariable.headshotCount));
        Assert.Equal(1, c.Game.Prefs.GetInt(GamePlayVariable.enemyCount));
    }

    [Fact]
    public void A_boss_pays_ten_times_the_level_for_a_head_kill_and_ends_the_level_once_alone()
    {
        using var c = CampaignGame.Start(level: 12);
        c.StartLevel(new RiggedDice(1) { Fixed = { [(0, 100)] = 99 } });
        c.ToughPlayer();
        c.Manager.CallBoss(1, c.Enemies.First().Transform.Position, false);
        c.Game.RunSeconds(1.6f);
        var boss = c.Boss!;
        var score = c.Controller.score;

        boss.GetHit(boss.curHp, "Head", null, null, 0);

        Assert.Equal(score + 120, c.Controller.score);
        // Unlike the ordinary enemy above, which gave 2, a boss gives no experience.
        Assert.Equal(0, c.Controller.exp);
        Assert.True(c.Manager.isEndGame);
        // The cleanup is not immediate: only after this wait must the boss be off the character
        // parent, inactive and without a health bar.
        c.Game.RunSeconds(3.1f);
        Assert.NotSame(c.Manager.characterTF, boss.Transform.Parent);
        Assert.False(boss.GameObject.ActiveInHierarchy);
        Assert.Null(boss.healthBarObject);
    }

    [Fact]
    public void A_boss_jumps_away_to_another_row_on_row_2s_ledge()
    {
        using var c = CampaignGame.Start(level: 60);
        c.StartLevel(new RiggedDice(1) { Fixed = { [(0, 100)] = 99 } });
        c.ToughPlayer();
        c.Manager.CallBoss(0, c.Enemies.First().Transform.Position, false);
        c.Game.RunSeconds(1.6f);
        var boss = c.Boss!;
        var row = boss.idPostion;
        // Switched on by hand before the jump, so that finding it off afterwards shows the
        // teleport cleared it.
        boss.checkTeleport!.SetActive(true);

        c.Manager.BossTeleport(boss);
        c.Game.RunSeconds(0.25f);
        // The boss vanishes first and returns later: it must be hidden after 0.25 seconds and
        // visible again at 0.55.
        var hidden = !boss.GameObject.ActiveSelf;
        c.Game.RunSeconds(0.3f);

        var rows = c.Manager.campaign!.EnemyRows;
        Assert.True(hidden);
        Assert.True(boss.GameObject.ActiveSelf);
        Assert.False(boss.checkTeleport.ActiveSelf);
        Assert.NotEqual(row, boss.idPostion);
        // X is checked against row 2's limits whichever row was chosen, while Y comes from the new
        // row itself.
        Assert.InRange(boss.Transform.Position.X, rows[2].minXAndY.X, rows[2].maxXAndY.X);
        Assert.Equal(rows[boss.idPostion].minXAndY.Y, boss.Transform.Position.Y);
        Assert.False(boss.isFire);
    }
}
