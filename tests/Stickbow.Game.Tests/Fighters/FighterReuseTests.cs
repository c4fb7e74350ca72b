/*
 * Checks that a fighter taken from the pool again cannot be told from a new one. One test compares
 * a full state listing before and after a whole life, one follows a killed archer back into a
 * campaign level, and one plays entire levels with and without reuse and compares the results. The
 * order spawn, live, recycle, run a frame, spawn again matters, because the second spawn must
 * return the same object.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Templates;
using Stickbow.Game.Core;
using Stickbow.Game.Core.Campaign;
using Stickbow.Game.Fighters;
using Stickbow.Game.Tests.Campaign;

namespace Stickbow.Game.Tests.Fighters;

public sealed class FighterReuseTests
{
    [Theory]
    [InlineData("enemy")]
    [InlineData("boss")]
    [InlineData("player")]
    [InlineData("runner")]
    public void A_fighter_back_from_the_pool_after_a_full_life_is_the_same_as_a_new_one(string kind)
    {
        using var field = new FieldGame();
        var m = field.Manager;
        var template = kind switch
        {
            "enemy" => m.enemyTemplate,
            "boss" => m.bossTemplate,
            "player" => m.playerTemplate,
            _ => m.enemyRunTemplate,
        };
        var pool = field.Game.Runtime.Pool;
        var go = pool.Spawn(template!, m.characterTF);
        var bow = Arm(field, go);
        // The state is captured after arming and before any frame has run, and the second capture
        // is taken at the same point, so the two can be compared line by line.
        var fresh = FighterState.Of(go);

        LiveAndFall(field, go);
        field.Game.Runtime.Recycle(go);
        // One frame lets the recycling finish. The missing parent then shows that the object has
        // left the field.
        field.Game.RunFrames(1);
        Assert.Null(go.Transform.Parent);

        var again = pool.Spawn(template!, m.characterTF);
        // Without this check the comparison could pass trivially, on a newly built object. The bow
        // has to be the same one again too.
        Assert.Same(go, again);
        Assert.Same(bow, Arm(field, again));
        SameLines(fresh, FighterState.Of(again));
    }

    // The bow in the fighter's hand, from the pool as the director gives it (a runner has its axe).
    private static GameObject? Arm(FieldGame field, GameObject go) =>
        go.GetComponent<StickMan>() is { } fighter ? FighterSpawner.AttachBow(fighter, field.Manager.bows[0])!.GameObject : null;

    // Everything a fighter goes through in a match: placed, armed, breathing and shooting, shielded, frozen,
    // burnt, healed, hit in the head, an arrow stuck in it, then killed into a rag doll that drops its bow
    // and helmet and lies on the ground.
    private static void LiveAndFall(FieldGame field, GameObject go)
    {
        var game = field.Game;
        // A runner takes a short path of its own and returns, as the steps further down need a
        // StickMan with a bow.
        if (go.GetComponentInChildren<EnemyRunNew>() is { } runner)
        {
            game.RunSeconds(0.5f);
            runner.CheckOndie();
            runner.CheckOndie();
            game.RunSeconds(1f);
            return;
        }
        var fighter = go.RequireComponent<StickMan>();
        FighterSpawner.Place(fighter, new Vector2(20f, -2.5f), facesRight: false);
        if (fighter is ComputerArcher archer) archer.OnStart(3f, 30f);
        var bow = fighter.bow;
        bow?.OnStart();
        FighterSpawner.Ready(fighter);
        fighter.isMove = true;
        game.RunSeconds(1.5f);
        // The effects overlap on purpose: the freeze, the burn and the head hit come close
        // together, so that timers, colours and texts are left behind in the middle of their run.
        fighter.GetShieldItem(0.5f, true);
        fighter.GetIceArrow(0.3f);
        game.RunSeconds(0.6f);
        fighter.GetFireArrow(1f);
        fighter.PlayHeal();
        fighter.GetHit(1f, "Head", null, null, 0f);
        var stuck = game.Runtime.Pool.Spawn(bow!.Arrow!, fighter.bodyPart[(int)BodyPart_StickMan.Torso].Transform);
        // Going up from the arrow through the torso has to end at this fighter, which proves that
        // the arrow hangs in its hierarchy and will go into the pool with it unless it is
        // released.
        Assert.Same(fighter.GameObject, stuck.Transform.Parent!.Parent!.Parent!.GameObject);
        game.RunSeconds(0.3f);
        if (fighter is BossController boss) boss.checkTeleport?.SetActive(true);
        // The damage is one point more than the health left, whatever the earlier hits and healing
        // made of it.
        fighter.GetHit(fighter.curHp + 1f, "Torso", null, null, 0f);
        if (fighter is PlayerController player) player.ReleaseOutfit();
        game.RunSeconds(2f);
        Assert.True(fighter.isDie);
    }

    private static void SameLines(List<string> expected, List<string> actual)
    {
        // Shows up to eight lines from each side, so a failure names the state that was not reset.
        // Except ignores repeats, hence the extra comparison of counts. The order of lines is not
        // compared.
        var differ = expected.Except(actual).Take(8).Select(l => "new:    " + l)
            .Concat(actual.Except(expected).Take(8).Select(l => "reused: " + l)).ToList();
        Assert.True(differ.Count == 0 && expected.Count == actual.Count, string.Join("\n", differ));
    }

    [Fact]
    public void An_archer_killed_into_a_rag_doll_comes_back_upright_whole_and_shooting()
    {
        using var c = CampaignGame.Start(level: 4, seed: 3);
        c.StartLevel();
        c.ToughPlayer();
        var pool = c.Game.Runtime.Pool;
        EnemyController? reused = null;
        // Which kill brings back a used body depends on the level, so it keeps killing, at most 12
        // times, until a living enemy has a pool generation above 1.
        for (var kills = 0; kills < 12 && reused == null; kills++)
        {
            c.Game.RunUntil(() => c.Enemies.Any(e => !e.isDie && !e.isJump), maxSeconds: 20);
            var victim = c.Enemies.First(e => !e.isDie);
            c.Kill(victim);
            // Leaves time for the body to be cleared away and for another enemy to arrive.
            c.Game.RunSeconds(4f);
            reused = c.Enemies.FirstOrDefault(e => pool.Generation(e.GameObject) > 1 && !e.isDie);
        }
        Assert.NotNull(reused);
        var enemy = reused!;
        Assert.Equal(enemy.hp, enemy.curHp);
        Assert.Equal(1f, enemy.healthBar!.FillAmount);
        Assert.Same(enemy, enemy.bow!.stickMan);
        var bows = new List<Stickbow.Game.Archery.BowScript>();
        enemy.GameObject.GetComponentsInChildren(bows);
        // Exactly one bow may hang on the fighter: a second one would be left over from its
        // earlier life.
        Assert.Same(enemy.bow, Assert.Single(bows));
        foreach (var part in enemy.bodyPart)
        {
            // A living archer is posed with frozen bodies and disabled hinges, the reverse of a
            // rag doll. A part that has no hinge counts as disabled.
            Assert.Equal(RigidbodyConstraints2D.FreezeAll, part.Constraints);
            Assert.False(part.GetComponent<HingeJoint2D>()?.Enabled ?? false);
        }
        // Upright: the neck straight above the hips, the head on the neck, the feet under them.
        var hips = enemy.bodyPart[(int)BodyPart_StickMan.Torso].Transform;
        // The remainder accepts whole turns, so a body that ended at 360 degrees counts as
        // upright.
        Assert.Equal(0f, hips.Rotation % 360f, 2);
        Assert.Equal(FighterRig.TorsoLength, Vector2.Distance(hips.Position, enemy.headParent!.Position), 2);
        Assert.True(enemy.headParent.Position.Y > hips.Position.Y);
        Assert.True(enemy.bodyPart[(int)BodyPart_StickMan.L_Foot].Transform.Position.Y < hips.Position.Y - 2f);

        // A body that looks right may still have lost its shooting routine, so it has to fire as
        // well.
        c.Game.RunUntil(() => enemy.isFiring, maxSeconds: 15);
    }

    // The same seed plays the same level to the same end, shot for shot and coin for coin, with fighters from the
    // pool or built anew. Among them are levels where an arrow touches two overlapping fighters in one step and
    // coins bounce between bodies, where the order of contacts decides.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    [InlineData(3, 5)]
    [InlineData(5, 1)]
    public void A_level_played_with_fighters_from_the_pool_ends_as_one_played_with_new_fighters(int level, int seed)
    {
        var recycled = PlayLevel(level, seed, recycle: true);
        var built = PlayLevel(level, seed, recycle: false);

        // Guards the comparison itself: if nothing was reused, both runs would be built the same
        // way and prove nothing.
        Assert.True(recycled.Reused > 0, "no fighter came back from the pool");
        Assert.Equal(0, built.Reused);
        // Reused is meant to differ, so it is set to 0 on both sides. The record compares all the
        // other values.
        Assert.Equal(built with { Reused = 0 }, recycled with { Reused = 0 });
    }

    private readonly record struct LevelResult(int Level, int Score, int Exp, int Shots, int Gold, string Field, int Reused);

    private static LevelResult PlayLevel(int level, int seed, bool recycle)
    {
        using var c = CampaignGame.Start(level: level, seed: seed);
        c.Manager.recycleFighters = recycle;
        var pilot = AutoplayPilot.Attach(c.Game.Runtime.Scenes.ActiveScene!);
        // The pilot must not open a level by itself, because the test starts exactly one and reads
        // the result when it closes.
        pilot.startsLevels = false;
        c.StartLevel();
        // The condition below runs again and again during the level, so a set is used to count
        // each reused object once.
        var reused = new HashSet<GameObject>();
        c.Game.RunUntil(() =>
        {
            foreach (var f in c.Fighters)
                if (c.Game.Runtime.Pool.Generation(f.GameObject) > 1) reused.Add(f.GameObject);
            return !c.Manager.IsLevelOpen;
        }, maxSeconds: 240);
        // The type and end position of each fighter still standing go into one string, so a small
        // drift in the physics shows up even when score and gold agree.
        var field = string.Join(";", c.Fighters.Select(f => $"{f.GetType().Name}@{f.Transform.Position}"));
        return new LevelResult(c.Controller.level, c.Controller.score, c.Controller.exp, pilot.Shots,
            c.Game.Prefs.GetObscuredInt(GamePlayVariable.gold, 0), field, reused.Count);
    }
}
