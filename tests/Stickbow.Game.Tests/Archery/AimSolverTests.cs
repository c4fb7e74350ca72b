/*
 * Checks how an enemy bow computes its automatic shot, by replaying the solved angle and force
 * through the flight formula or a real arrow. Start sets up a player at x -15 and an armed enemy
 * at x 15; each test then calls CaculateAngleAndForceToTarget and reads angleAutoFire and
 * forceAutoFire from the bow. Duel turns those into launch speeds and works out the target, pivot
 * and step count for the same shot. The random cases rest on fixed seeds, so their counts repeat.
 */
using System.Numerics;
using Stickbow.Engine.Timing;
using Stickbow.Game.Archery;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Tests.Archery;

public sealed class AimSolverTests
{
    private sealed record Duel(ArcheryField Field, PlayerController Player, BowScript Bow) : IDisposable
    {
        public void Dispose() => Field.Dispose();

        /// <summary>
        /// Read live from the body part's transform, two units below its position, so a moved
        /// player moves the target too.
        /// </summary>
        public Vector2 Target => Player.bodyPart[1].Transform.Position - new Vector2(0, 2);
        public Vector2 Pivot => Bow.stickMan!.armToBowParent!.Position;
        /// <summary>
        /// The cast truncates the distance before doubling: 30.4 units gives 60 steps, not 61.
        /// </summary>
        public int Steps => 2 * (int)Vector2.Distance(Target, Pivot);
        public float Gravity => ((ArrowTemplate)Bow.Arrow!).Gravity;

        /// <summary>The launch speeds an enemy gets from the solver's angle and force (before the bow's limits).</summary>
        public Vector2 SolvedSpeeds()
        {
            var a = Bow.angleAutoFire;
            // Dividing by the cosine's absolute value turns the horizontal share into the full
            // force and keeps its sign: 2 at 60 degrees becomes 4, and -2 becomes -4.
            var force = Bow.forceAutoFire / MathF.Abs(MathF.Cos(a));
            return ArrowFlight.LaunchVelocity(a, force, Bow.ratioPerForce, facingRight: false);
        }
    }

    private static Duel Start(int level, float playerHp, int enemyBow = 0, int seed = 1)
    {
        var field = new ArcheryField(seed: seed);
        // Replaces the level the field sets by default; level and health are both in place before
        // the bow is armed.
        field.Controller.level = level;
        var player = field.Fighter<PlayerController>(-15, facingRight: true, isPlayer: true, id: 1);
        player.curHp = playerHp;
        field.Manager.player1 = player;
        var enemy = field.Fighter<TestFighter>(15, facingRight: false, isPlayer: false);
        return new Duel(field, player, field.Arm(enemy, enemyBow, damage: 3));
    }

    [Theory]
    [InlineData(10, 10f)]
    [InlineData(3, 10f)]
    [InlineData(20, 4f)]
    public void The_exact_aim_puts_an_arrow_from_the_bow_arm_on_the_target_after_exactly_n_steps(int level, float playerHp)
    {
        using var duel = Start(level, playerHp);
        duel.Bow.CaculateAngleAndForceToTarget(false);
        var target = duel.Target;
        var steps = duel.Steps;
        var v = duel.SolvedSpeeds();
        Assert.InRange(duel.Bow.angleAutoFire, -duel.Bow.maxAngle * BowAim.Deg2Rad, 0f);
        // With the player switched off, the arrow cannot stick in the body before it reaches the
        // target point.
        duel.Player.GameObject.SetActive(false);

        var arrow = duel.Field.Launch(duel.Pivot, v, OwnArrow.Enemy, template: (ArrowTemplate)duel.Bow.Arrow!);
        duel.Field.FixedSteps(steps);

        Assert.True(Vector2.Distance(target, arrow.Transform.Position) < 1e-2f, $"{arrow.Transform.Position} vs {target} after {steps}");
    }

    [Fact]
    public void The_step_count_is_twice_the_whole_distance()
    {
        Assert.Equal(20, 2 * (int)10.5f);
        // A round trip: speeds 3 and 4 under gravity 25 give a point after 20 steps, and solving
        // for that point in 20 steps must return 3 and 4.
        var p = ArrowFlight.PositionAfter(Vector2.Zero, 3, 4, 25, GameTime.FixedStep, 20);
        var v = ArrowFlight.SpeedsToReach(Vector2.Zero, p, 20, 25, GameTime.FixedStep);
        Assert.Equal(3f, v.X, 1e-4f);
        Assert.Equal(4f, v.Y, 1e-4f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(11)]
    [InlineData(13)]
    public void At_a_low_level_a_hurt_player_is_always_missed_by_at_least_five_units(int bowId)
    {
        using var duel = Start(level: 3, playerHp: 6f, enemyBow: bowId);
        for (var i = 0; i < 40; i++)
        {
            // Alternates the flag so that both kinds of call have to miss. The miss is vertical
            // only: the X check below still expects the target's column.
            duel.Bow.CaculateAngleAndForceToTarget(i % 2 == 0);
            var landed = ArrowFlight.PositionAfter(duel.Pivot, duel.SolvedSpeeds().X, duel.SolvedSpeeds().Y, duel.Gravity, GameTime.FixedStep, duel.Steps);
            Assert.True(MathF.Abs(landed.Y - duel.Target.Y) >= 5f - 1e-2f, $"shot {i} landed {landed.Y - duel.Target.Y:F2} off");
            Assert.Equal(duel.Target.X, landed.X, 1e-2f);
        }
    }

    [Fact]
    public void With_no_player_the_aim_is_a_random_angle_between_minus_55_and_30_degrees()
    {
        using var duel = Start(level: 10, playerHp: 10f);
        duel.Field.Manager.player1 = null;
        var signs = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            duel.Bow.CaculateAngleAndForceToTarget(true);
            var a = duel.Bow.angleAutoFire;
            Assert.InRange(a, -55 * BowAim.Deg2Rad - 1e-6f, 30 * BowAim.Deg2Rad + 1e-6f);
            // Undoes the cosine factor to get the bare force, which must lie between 2 and 5. The
            // sign is collected separately, and both directions must turn up within 200 shots.
            var magnitude = MathF.Abs(duel.Bow.forceAutoFire / MathF.Cos(a));
            Assert.InRange(magnitude, 2f - 1e-4f, 5f + 1e-4f);
            signs.Add(Math.Sign(duel.Bow.forceAutoFire));
        }
        Assert.Equal(new HashSet<int> { -1, 1 }, signs);
    }

    [Fact]
    public void The_chance_of_an_offset_aim_grows_with_the_level()
    {
        // An offset aim lands exactly 7.5 to 9 above the target or 5 to 7 beyond it; the rest are wild shots.
        int OffsetShots(int level)
        {
            // A fresh duel with the same seed per call, so one level's shots do not shift the
            // random sequence of the next.
            using var duel = Start(level, 10f, seed: 5);
            var offset = 0;
            for (var i = 0; i < 300; i++)
            {
                duel.Bow.CaculateAngleAndForceToTarget(true);
                var v = duel.SolvedSpeeds();
                var landed = ArrowFlight.PositionAfter(duel.Pivot, v.X, v.Y, duel.Gravity, GameTime.FixedStep, duel.Steps);
                var off = landed - duel.Target;
                // An offset of (0.01, 8.2) counts as above and (6, 0.02) as beyond, while (3, 3)
                // and (-6, 0.02) count as neither.
                var above = MathF.Abs(off.X) < 0.05f && off.Y is >= 7.49f and <= 9.01f;
                var beyond = MathF.Abs(off.Y) < 0.05f && off.X is >= 4.99f and <= 7.01f;
                if (above || beyond) offset++;
            }
            return offset;
        }

        // Out of 300 shots the bands are about 4 to 17 percent, 13 to 27 percent and 60 to 80
        // percent.
        Assert.InRange(OffsetShots(1), 12, 50);
        Assert.InRange(OffsetShots(10), 40, 80);
        Assert.InRange(OffsetShots(27), 180, 240);
    }
}
