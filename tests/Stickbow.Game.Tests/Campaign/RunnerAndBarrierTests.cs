/*
 * Plays campaign levels headless to check the ground runner and the moving barrier. The runner
 * tests either let the level send one after a kill, spawn it through the manager, or build it from
 * its template, then hit it with CheckOndie or let it run past the player. The barrier tests place
 * it on its bounds and call Move by hand, or let frames run and record its height. Dice with fixed
 * ranges keep the level's random choices from disturbing the timing.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Game.Core;
using Stickbow.Game.Data;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Tests.Campaign;

public sealed class RunnerAndBarrierTests
{
    /// <summary>
    /// The health script is looked up from the given object downwards, children included;
    /// GroundRunner is the part that moves.
    /// </summary>
    private static EnemyRunNew RunnerOf(GameObject root) => root.GetComponentInChildren<EnemyRunNew>()!;

    [Fact]
    public void A_runner_may_replace_a_fallen_enemy_and_killing_it_wins_once_the_player_is_alone()
    {
        using var c = CampaignGame.Start(level: 3);
        // A 0 from the range 0 … 2 is the roll that sends a runner, so the follow-up is certain;
        // ranges not listed still draw from seed 3.
        var dice = new RiggedDice(3) { Fixed = { [(0, 100)] = 99, [(0, 3)] = 0 } };
        c.StartLevel(dice);
        c.ToughPlayer();
        c.Game.RunSeconds(6.5f);

        // The fallen archer's follow-up comes a second after its fall, the runner 1.5 s after that.
        c.Kill(c.Enemies.First());
        // 2.4 s ends just short of 1 + 1.5 = 2.5 s, and the 0.2 s after it crosses that mark, so
        // the two lookups bracket the moment the runner appears.
        c.Game.RunSeconds(2.4f);
        var beforeWait = c.Game.Runtime.FindObjectOfType<GroundRunner>();
        c.Game.RunSeconds(0.2f);
        var runner = c.Game.Runtime.FindObjectOfType<GroundRunner>()!;

        Assert.Null(beforeWait);
        // Compared to the whole unit, because the runner may already have run for up to a tenth of
        // a second.
        Assert.Equal(c.Manager.campaign!.PointEnemyRun.X, runner.Transform.Position.X, 0);
        Assert.Equal(c.Manager.player1!.Transform.Position.Y, runner.Transform.Position.Y);
        Assert.Equal(2, c.Enemies.Count(e => !e.isDie));

        var body = RunnerOf(runner.GameObject);
        // Each call counts as one hit. The match must still be open after the first and end with
        // the second.
        body.CheckOndie();
        Assert.False(c.Manager.isEndGame);
        body.CheckOndie();
        Assert.True(body.isdie);
        Assert.True(c.Manager.isEndGame);
        Assert.Equal(3, c.Controller.exp); // one for the archer, two for the runner
        c.Game.RunSeconds(3f);
        Assert.True(c.Manager.IsLevelOpen); // two archers still stand

        // The list is copied first, so that destroying enemies can't disturb the loop. With none
        // left the level closes within two frames and the level number goes from 3 to 4.
        foreach (var e in c.Enemies.ToList()) c.Game.Runtime.Destroy(e.GameObject);
        c.Game.RunFrames(2);
        Assert.False(c.Manager.IsLevelOpen);
        Assert.Equal(4, c.Controller.level);
    }

    [Theory]
    [InlineData(10, new[] { 0.5f, 0f }, 2)]
    [InlineData(12, new[] { 0.583f, 0.167f, 0f }, 3)]
    public void A_runner_dies_on_the_arrow_that_empties_its_bar(int hpMax, float[] fills, int deadOn)
    {
        using var c = CampaignGame.Start(level: 2);
        // The copy changes only the full health and leaves the campaign's own runner data as it
        // was.
        var data = c.Manager.campaign!.Runner with { HpMax = hpMax };
        var root = new EnemyRunTemplate(data).Instantiate(c.Game.Runtime);
        c.Game.RunFrames(1);
        var runner = RunnerOf(root);

        for (var i = 0; i < fills.Length; i++)
        {
            // Asserted before each hit, so a runner that dies too early fails. A hit takes 5: 12
            // goes to 7, 2 and 0, which gives fills of 0.583, 0.167 and 0, the last one stopping
            // at empty.
            Assert.False(runner.isdie);
            runner.CheckOndie();
            Assert.Equal(fills[i], runner.ImageHp!.FillAmount, 2);
        }
        Assert.True(runner.isdie);
        Assert.Equal(deadOn, fills.Length);
        c.Game.RunSeconds(2.2f);
        Assert.True(root.IsDestroyed);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_runner_charges_in_from_the_enemy_side_facing_the_player_on_either_control_side(int control)
    {
        using var c = CampaignGame.Start(level: 2);
        // The side is set both in the running controller and in the saved settings, and before the
        // level starts, so the two agree when the level reads them.
        c.Controller.control = control;
        c.Game.Prefs.SetInt(GamePlayVariable.control, control);
        c.StartLevel(new RiggedDice(1) { Fixed = { [(0, 100)] = 99 } });
        c.ToughPlayer();
        var player = c.Manager.player1!.Transform.Position;
        // Sign of the enemies' half: control 1 puts them at negative x and the player at positive
        // x. Multiplying by it lets one set of checks serve both sides.
        var enemySide = control == 1 ? -1f : 1f;
        Assert.Equal(-enemySide, MathF.Sign(player.X));

        c.Manager.SpawnStickManEnemyRun();
        var runner = c.Game.Runtime.FindObjectOfType<GroundRunner>()!;
        var entry = runner.Transform.Position.X;
        var gap = MathF.Abs(entry - player.X);
        c.Game.RunSeconds(0.5f);

        Assert.Equal(enemySide * MathF.Abs(c.Manager.campaign!.PointEnemyRun.X), entry, 3);
        Assert.True(MathF.Abs(runner.Transform.Position.X - player.X) < gap - 1f, $"from {entry} to {runner.Transform.Position.X}, player at {player.X}");
        // The runner art faces left; on the mirrored side the whole runner is turned round.
        Assert.Equal(enemySide, MathF.Sign(runner.Transform.LocalScale.X));

        // Past the player it stops, beyond him on his own side.
        c.Game.RunSeconds(MathF.Abs(entry - player.X) / MathF.Abs(c.Manager.campaign.Runner.Speed) + 1f);
        // The run above lasts as long as the way to the player takes at the runner's speed, plus
        // one second to get past him. The next second must not change x at all.
        var stopped = runner.Transform.Position.X;
        c.Game.RunSeconds(1f);
        Assert.Equal(stopped, runner.Transform.Position.X);
        Assert.True((stopped - player.X) * enemySide < 0, $"stopped at {stopped}, player at {player.X}");
    }

    [Fact]
    public void A_runner_that_has_passed_the_player_stands_still()
    {
        using var c = CampaignGame.Start(level: 2);
        c.StartLevel(new RiggedDice(1) { Fixed = { [(0, 100)] = 99 } });
        c.ToughPlayer(); // the blade would fell the player on the way past
        foreach (var e in c.Enemies.ToList()) c.Game.Runtime.Destroy(e.GameObject);
        var root = new EnemyRunTemplate(c.Manager.campaign!.Runner).Instantiate(c.Game.Runtime);
        var player = c.Manager.player1!.Transform.Position;
        // One unit to the right of the player, so the leftward run passes him well within the
        // first two seconds.
        root.Transform.Position = new Vector2(player.X + 1, player.Y);

        c.Game.RunSeconds(2f);
        var passed = root.Transform.Position.X;
        c.Game.RunSeconds(2f);

        Assert.True(passed < player.X);
        Assert.Equal(passed, root.Transform.Position.X);
    }

    [Fact]
    public void The_barrier_spins_from_its_tenth_bottom_turn_until_it_is_reset()
    {
        using var c = CampaignGame.Start(level: 2);
        var barrier = c.Manager.barrier!;
        barrier.GameObject.SetActive(true);
        var (low, high) = (barrier.minAndMaxY.X, barrier.minAndMaxY.Y);
        var start = barrier.Transform.Position;

        var spinningAt = new List<bool>();
        for (var turn = 1; turn <= 11; turn++)
        {
            // Setting the barrier on a bound before each Move makes every pass of the loop exactly
            // one bottom turn and one top turn, without waiting for it to slide there.
            barrier.Transform.Position = new Vector2(start.X, low);
            barrier.Move(0.1f);
            spinningAt.Add(barrier.isRotate);
            barrier.Transform.Position = new Vector2(start.X, high);
            barrier.Move(0.1f);
        }
        // Read before OnStart, which puts the barrier back at its start and would hide a sideways
        // drift.
        var xStays = barrier.Transform.Position.X == start.X;
        barrier.OnStart();

        Assert.Equal(Enumerable.Range(1, 11).Select(t => t >= 10), spinningAt);
        Assert.True(xStays);
        Assert.False(barrier.isRotate);
        Assert.Equal(0, barrier.countMove);
        Assert.Equal(start, barrier.Transform.Position);
    }

    [Fact]
    public void The_barrier_slides_between_its_bounds()
    {
        using var c = CampaignGame.Start(level: 2);
        var barrier = c.Manager.barrier!;
        barrier.GameObject.SetActive(true);

        var ys = new List<float>();
        for (var i = 0; i < 600; i++)
        {
            c.Game.RunFrames(1);
            ys.Add(barrier.Transform.Position.Y);
        }

        // The furthest the barrier moves in one frame at 60 frames a second, plus a little for
        // rounding. It may overshoot a bound by that much before it turns, but it must reach both
        // bounds within the 600 frames, ten seconds.
        var step = barrier.speedMove / 60f + 1e-3f;
        Assert.InRange(ys.Min(), barrier.minAndMaxY.X - step, barrier.minAndMaxY.X);
        Assert.InRange(ys.Max(), barrier.minAndMaxY.Y, barrier.minAndMaxY.Y + step);
    }
}
