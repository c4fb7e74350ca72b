/*
 * Fires bows of different patterns and checks how many arrows leave, when, how fast and with what
 * marks. Each test builds an ArcheryField, arms a TestFighter by bow id and calls FireArrow or
 * FireArrowMuaTen directly. It then advances the game's clock and reads the flying arrows, the
 * fighter's canFire flag and the saved shot count. Checks made before the clock moves see only
 * what the release did at once; later ones see the delayed arrows and the re-arming. Expected
 * spreads and effects come from the field's bow data.
 */
using System.Numerics;
using Stickbow.Game.Archery;
using Stickbow.Game.Core;

namespace Stickbow.Game.Tests.Archery;

public sealed class FiringTests
{
    private static int ShotCount(ArcheryField field) => field.Game.Prefs.GetInt(GamePlayVariable.arrowShootedCount);

    /// <summary>
    /// In these rows a bow that fires together is ready after 0.1 seconds, while one that fires in
    /// turn needs 0.1 seconds per arrow: bow 11 sends three arrows and takes 0.3.
    /// </summary>
    [Theory]
    // bow id, arrows per release, how many leave at once, seconds until the bow is ready again
    [InlineData(0, 1, 1, 0.1f)]
    [InlineData(6, 2, 2, 0.1f)]
    [InlineData(3, 2, 1, 0.2f)]
    [InlineData(13, 3, 3, 0.1f)]
    [InlineData(11, 3, 1, 0.3f)]
    [InlineData(24, 3, 3, 0.1f)]
    [InlineData(28, 3, 1, 0.3f)]
    public void Every_pattern_fires_its_arrows_with_its_timing(int bowId, int arrows, int together, float ready)
    {
        using var field = new ArcheryField();
        var player = field.Fighter<TestFighter>(-15, facingRight: true, isPlayer: true, id: 1);
        var bow = field.Arm(player, bowId);
        bow.drawingBow = true;
        bow.ContinueBowDraw(new Vector2(-3, -1), false);

        bow.FireArrow(new Vector2(-3, -1), false);

        // Taken before any time passes, so it holds only the arrows that left with the release
        // itself.
        var atRelease = field.FlyingArrows();
        Assert.Equal(together, atRelease.Count);
        Assert.Equal(together, ShotCount(field));
        Assert.False(player.canFire);
        // Readiness is bracketed from both sides: for bow 3 the fighter must still be blocked at
        // 0.16 seconds and free at 0.22. By the earlier moment the full number of arrows is
        // already in the air.
        field.Game.RunSeconds(ready - 0.04f);
        Assert.False(player.canFire);
        Assert.Equal(arrows, field.FlyingArrows().Count);
        field.Game.RunSeconds(0.06f);
        Assert.True(player.canFire);
        Assert.Equal(arrows, ShotCount(field));
        Assert.NotNull(bow.currentArrow);
        Assert.False(bow.currentArrow!.GetComponent<Arrow>()!.isFly);

        // The arrows of one release differ only in vertical speed. Sorting those speeds makes the
        // gaps comparable: three together are one spread step apart, two together one and a half.
        // Bows that fire in turn have no spread to check.
        var all = field.FlyingArrows();
        Assert.All(all, a => Assert.Equal(all[0].horizontalSpeed, a.horizontalSpeed));
        var data = field.Bows[bowId];
        var vys = atRelease.Select(a => a.verticalSpeed).OrderBy(v => v).ToArray();
        if (data.IsTrippleArrowTogether)
        {
            Assert.Equal(data.DiffAngleToTrippleArrow, vys[1] - vys[0], 1e-3f);
            Assert.Equal(data.DiffAngleToTrippleArrow, vys[2] - vys[1], 1e-3f);
        }
        else if (data.IsDoubleArrowTogether) Assert.Equal(1.5f * data.DiffAngleToTrippleArrow, vys[1] - vys[0], 1e-3f);
    }

    /// <summary>
    /// The aim must be fixed at the release: the second and third arrows leave while the bow
    /// already points elsewhere, and have to match the first one's speeds.
    /// </summary>
    [Fact]
    public void Arrows_that_leave_one_after_another_keep_the_aim_of_the_release()
    {
        using var field = new ArcheryField();
        var player = field.Fighter<TestFighter>(-15, facingRight: true, isPlayer: true, id: 1);
        var bow = field.Arm(player, 11);
        bow.drawingBow = true;
        bow.FireArrow(new Vector2(-3, -1), false);
        var first = field.FlyingArrows().Single();
        var launch = new Vector2(first.horizontalSpeed, first.verticalSpeed);

        // Turning the bow right after release must not bend the arrows still to come.
        bow.drawingBow = true;
        bow.ContinueBowDraw(new Vector2(-1, 3), false);
        var seen = new List<Arrow> { first };
        for (var i = 0; i < 20; i++)
        {
            // Looks only at arrows not met before, so each one is compared once, when it first
            // appears.
            foreach (var a in field.FlyingArrows().Where(a => !seen.Contains(a)))
            {
                seen.Add(a);
                Assert.Equal(launch.X, a.horizontalSpeed, 1e-4f);
                Assert.Equal(launch.Y, a.verticalSpeed, 1e-4f);
            }
            field.Game.RunFrames(1);
        }
        // Without this count the test would also pass if the later arrows never left.
        Assert.Equal(3, seen.Count);
    }

    /// <summary>
    /// The drag is 8 long, so the force is held at maxForce and the horizontal speed is maxForce
    /// times ratioPerForce whatever the angle. Only the vertical speed carries the aim. At 200
    /// degrees the drag is about (-7.5, -2.7), the bow angle is -20, and the arrow climbs at 0.364
    /// times its horizontal speed.
    /// </summary>
    [Theory]
    [InlineData(180f, true)]
    [InlineData(200f, true)]
    [InlineData(150f, true)]
    [InlineData(235f, true)]
    [InlineData(0f, false)]
    [InlineData(-30f, false)]
    [InlineData(45f, false)]
    public void A_full_draw_s_horizontal_speed_is_the_same_at_every_angle(float dragDegrees, bool facingRight)
    {
        using var field = new ArcheryField();
        var player = field.Fighter<TestFighter>(facingRight ? -15 : 15, facingRight, isPlayer: true, id: 1);
        var bow = field.Arm(player, 0);
        var rad = dragDegrees * BowAim.Deg2Rad;
        var diff = 8f * new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        bow.drawingBow = true;

        bow.FireArrow(diff, false);

        var arrow = field.FlyingArrows().Single();
        var expected = bow.maxForce * bow.ratioPerForce;
        Assert.Equal(facingRight ? expected : -expected, arrow.horizontalSpeed, 1e-4f);
        var theta = BowAim.Angle(diff, facingRight, false, bow.maxAngle);
        Assert.Equal(-MathF.Tan(theta) * expected, arrow.verticalSpeed, 1e-3f);
        // A level drag must fly level, though the sine of 180 degrees is not exactly zero in
        // floats; hence the small tolerance.
        if (dragDegrees is 180f or 0f) Assert.Equal(0f, arrow.verticalSpeed, 1e-5f);
    }

    /// <summary>
    /// The drag is about 0.18 long. isInitial is cleared first, so finding it true afterwards shows
    /// that the short release set it, and canFire must stay true because no shot was spent.
    /// </summary>
    [Fact]
    public void A_release_shorter_than_the_minimum_fires_nothing_and_waits_for_a_new_touch()
    {
        using var field = new ArcheryField();
        var player = field.Fighter<TestFighter>(-15, facingRight: true, isPlayer: true, id: 1);
        var bow = field.Arm(player, 0);
        bow.drawingBow = true;
        bow.isInitial = false;

        bow.FireArrow(new Vector2(-0.15f, -0.1f), false);

        Assert.Empty(field.FlyingArrows());
        Assert.True(bow.isInitial);
        Assert.Equal(0, ShotCount(field));
        Assert.True(player.canFire);
    }

    /// <summary>
    /// The aim of (1, -0.364) points back and down, so the left-facing enemy shoots left and up,
    /// and even the lowest of its three arrows still climbs. After the pause currentArrow is still
    /// null, unlike a player's bow, which has a new arrow by then.
    /// </summary>
    [Fact]
    public void Enemy_shots_are_not_counted_and_enemies_re_arm_themselves()
    {
        using var field = new ArcheryField();
        var enemy = field.Fighter<TestFighter>(15, facingRight: false, isPlayer: false);
        var bow = field.Arm(enemy, 13, damage: 2);
        var a = -20 * BowAim.Deg2Rad;

        bow.FireArrow(new Vector2(1, MathF.Tan(a)) * 3, true);

        var flying = field.FlyingArrows();
        Assert.Equal(3, flying.Count);
        Assert.All(flying, f => Assert.Equal(OwnArrow.Enemy, f.ownArrow));
        Assert.All(flying, f => Assert.Equal(2f, f.damage));
        Assert.True(flying.All(f => f.horizontalSpeed < 0 && f.verticalSpeed > 0));
        field.Game.RunSeconds(0.3f);
        Assert.Equal(0, ShotCount(field));
        Assert.Null(bow.currentArrow);
        Assert.True(enemy.canFire);
    }

    /// <summary>
    /// The marks are read from the nocked arrow before anything is fired, so arming alone has to
    /// copy them from the bow data, along with the freeze time.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(9)]
    public void Special_bows_mark_every_arrow_of_the_release(int bowId)
    {
        using var field = new ArcheryField();
        var player = field.Fighter<TestFighter>(-15, facingRight: true, isPlayer: true, id: 1);
        var bow = field.Arm(player, bowId);
        var data = field.Bows[bowId];
        var nocked = bow.currentArrow!.GetComponent<Arrow>()!;
        Assert.Equal((data.IsFireArrow, data.IsIceArrow, data.IsBombArrow), (nocked.isFireArrow, nocked.isIceArrow, nocked.isBombArrow));
        Assert.Equal(data.TimeFreeze, bow.timeFreeze);
    }

    /// <summary>
    /// Rain arrows use full force and count as shots, but do not take the bow's bomb mark. The
    /// nocked arrow is hidden beforehand, and after the pause the bow must hold one again.
    /// </summary>
    [Fact]
    public void A_rain_arrow_is_a_plain_single_arrow_and_the_bow_re_arms_after_it()
    {
        using var field = new ArcheryField();
        var player = field.Fighter<TestFighter>(-15, facingRight: true, isPlayer: true, id: 1);
        var bow = field.Arm(player, 26);
        bow.currentArrow!.SetActive(false);

        bow.FireArrowMuaTen(new Vector2(-8, -2), false);

        var rain = field.FlyingArrows().Single();
        Assert.False(rain.isBombArrow);
        Assert.Equal(bow.maxForce * bow.ratioPerForce, rain.horizontalSpeed, 1e-4f);
        Assert.Equal(1, ShotCount(field));
        field.Game.RunSeconds(0.12f);
        Assert.True(player.canFire);
        Assert.NotNull(bow.currentArrow);
    }

    /// <summary>
    /// Thirty shots one frame apart each lead to a re-arm, and these must not pile up arrows on the
    /// bow. The extra 0.2 seconds let the last re-arm finish before counting; bow 13 ends with its
    /// usual set of three.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(13, 3)]
    public void A_rain_leaves_only_one_nocked_set_on_the_bow(int bowId, int nocked)
    {
        using var field = new ArcheryField();
        var player = field.Fighter<TestFighter>(-15, facingRight: true, isPlayer: true, id: 1);
        var bow = field.Arm(player, bowId);

        for (var i = 0; i < 30; i++)
        {
            bow.FireArrowMuaTen(new Vector2(-8, -2), false);
            field.Game.RunFrames(1);
        }
        field.Game.RunSeconds(0.2f);

        var onBow = new List<Arrow>();
        bow.BowShaft!.GameObject.GetComponentsInChildren(onBow);
        // Only arrows visible in the hierarchy count, so inactive ones left under the shaft do not
        // matter.
        Assert.Equal(nocked, onBow.Count(a => a.GameObject.ActiveInHierarchy));
        Assert.True(bow.currentArrow!.ActiveInHierarchy);
    }

    /// <summary>
    /// An arrow keeps its marks when it goes back to the pool, so the rain shot has to clear them.
    /// The marked arrow is taken off the bow and despawned first, to make it the one handed out
    /// next.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(9)]
    public void A_rain_arrow_taken_from_the_pool_drops_what_a_special_bow_gave_it(int bowId)
    {
        using var field = new ArcheryField();
        var player = field.Fighter<TestFighter>(-15, facingRight: true, isPlayer: true, id: 1);
        var bow = field.Arm(player, bowId);
        var special = bow.currentArrow!;
        special.Transform.SetParent(null);
        field.Runtime.Pool.Despawn(special);

        bow.FireArrowMuaTen(new Vector2(-8, -2), false);

        var rain = field.FlyingArrows().Single();
        // Proves that the very same object was reused; with a fresh arrow the checks below would
        // show nothing.
        Assert.Same(special, rain.GameObject);
        Assert.Equal((false, false, false), (rain.isFireArrow, rain.isIceArrow, rain.isBombArrow));
        // The pattern passes when an effect is missing as well as when it is switched off.
        Assert.True(rain.effectFireArrow is not { ActiveSelf: true } && rain.effectIce is not { ActiveSelf: true });
    }
}
