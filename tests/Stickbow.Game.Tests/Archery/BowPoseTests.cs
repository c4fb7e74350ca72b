/*
 * Checks how a bow is posed while it is drawn, at rest, at the end of a match and after its archer
 * dies. Armed builds a field with one fighter holding a bow. The tests then call the bow's draw,
 * fire, release or end methods directly and read transforms, string points and counters from the
 * same objects. BowAim.Angle and ArrowFlight.LaunchVelocity serve as the reference that the posed
 * arrow is compared with. A test that gets its field from Armed must dispose it, because Armed
 * hands it over still running.
 */
using System.Numerics;
using Stickbow.Game.Archery;

namespace Stickbow.Game.Tests.Archery;

public sealed class BowPoseTests
{
    /// <summary>
    /// Without auto the result has the sign of the drag's y; with auto the sign is reversed, so
    /// (-1, 1.1) gives -47.7263, the arctangent of 1.1 negated. Steeper drags stop at the limit:
    /// (0, -1) would be -90 and becomes -60, and (0.2, -1), already past vertical for a
    /// right-facing archer, becomes -70.
    /// </summary>
    [Theory]
    // drag x, drag y, facing right, auto, max angle -> bow angle in degrees
    [InlineData(-1f, 0f, true, false, 60f, 0f)]
    [InlineData(-1f, -1f, true, false, 60f, -45f)]
    [InlineData(-1f, 1f, true, false, 60f, 45f)]
    [InlineData(1f, 0f, false, false, 60f, 0f)]
    [InlineData(1f, 1f, false, false, 60f, 45f)]
    [InlineData(0f, -1f, true, false, 60f, -60f)]
    [InlineData(0.2f, -1f, true, false, 70f, -70f)]
    [InlineData(1f, -3f, false, true, 60f, 60f)]
    [InlineData(-1f, 1.1f, false, true, 60f, -47.7263f)]
    [InlineData(-1f, -1.1f, false, true, 60f, 47.7263f)]
    public void A_drag_gives_the_bow_angle(float x, float y, bool facingRight, bool isAuto, float maxAngle, float degrees)
    {
        // Angle works in radians, so the result is converted before it is compared with the
        // table's degrees.
        Assert.Equal(degrees, BowAim.Angle(new Vector2(x, y), facingRight, isAuto, maxAngle) * BowAim.Rad2Deg, 1e-3f);
    }

    /// <summary>
    /// Reflection lists the static fields declared on BowScript and lets through only constants and
    /// fields marked ThreadStatic. A static readonly field fails as well, even if it is never
    /// reassigned. Statics inherited from a base class are not listed, because FlattenHierarchy is
    /// not passed.
    /// </summary>
    [Fact]
    public void A_bow_keeps_its_drawing_state_to_itself()
    {
        // Headless games run on parallel test threads: a static buffer would be written by every bow of every game.
        var shared = typeof(BowScript)
            .GetFields(System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic)
            .Where(f => !f.IsLiteral && !f.IsDefined(typeof(ThreadStaticAttribute), false))
            .Select(f => f.Name);
        Assert.Empty(shared);
    }

    /// <summary>
    /// Sets drawingBow by hand in place of a touch, so a test can go straight to the draw methods.
    /// The archer stands at x -15 facing right or at x 15 facing left, which keeps it looking
    /// toward the middle. The caller owns the returned field and has to dispose it.
    /// </summary>
    private static (ArcheryField, TestFighter, BowScript) Armed(bool facingRight, bool player = true, int bowId = 0)
    {
        var field = new ArcheryField();
        var f = field.Fighter<TestFighter>(facingRight ? -15 : 15, facingRight, isPlayer: player, id: 1);
        var bow = field.Arm(f, bowId);
        bow.drawingBow = true;
        return (field, f, bow);
    }

    /// <summary>
    /// The drags are about 0.67, 3.6 and 2.2 long, so the joints are tested on short and long pulls
    /// and with the bow tilted both ways. The rows facing left mirror x, since an archer pulls away
    /// from the side it faces.
    /// </summary>
    [Theory]
    [InlineData(true, -0.6f, -0.3f)]
    [InlineData(true, -3f, -2f)]
    [InlineData(true, -2f, 1f)]
    [InlineData(false, 0.6f, -0.3f)]
    [InlineData(false, 3f, -2f)]
    public void Both_hands_stay_on_the_bow_while_drawing(bool facingRight, float x, float y)
    {
        var (field, f, bow) = Armed(facingRight);
        // The tuple is unpacked first, so the field needs its own using variable to be disposed
        // when the test ends or an assertion throws.
        using var _ = field;

        bow.ContinueBowDraw(new Vector2(x, y), false);

        // Bow hand on the grip.
        var hand = f.bowParent!.Position;
        Assert.True(Vector2.Distance(hand, bow.armFollow!.Position) < 0.02f, $"bow hand {hand}, grip {bow.armFollow.Position}");
        // String hand at the nock, elbow joint still joined.
        var upper = f.armToLineBowUpperParent!;
        // Both arm parts reach 0.8 along their local x axis: that point on the upper arm must meet
        // the lower arm's origin, and the same point on the lower arm is the string hand.
        var lower = f.armToLineBowLowerParent!;
        Assert.True(Vector2.Distance(lower.Position, upper.TransformPoint(new Vector2(0.8f, 0))) < 0.02f);
        var stringHand = lower.TransformPoint(new Vector2(0.8f, 0));
        // A drawn string has three points, and index 1 is the middle one that the hand pulls back.
        var pull = bow.bowStringLineRenderer1!.GetPosition(1);
        Assert.True(Vector2.Distance(stringHand, pull) < 0.05f, $"string hand {stringHand}, string {pull}");
        // The nocked arrow points the way it will fly: forward, and up exactly when the launch goes up.
        var nose = Vector2.Normalize(bow.currentArrow!.Transform.TransformPoint(Vector2.UnitX) - bow.currentArrow.Transform.Position);
        // The expected direction comes from the launch formula and not from the bow's own
        // transforms. A force of 1 will do because both vectors are normalised; a dot product
        // above 0.999 allows about 2.6 degrees between them.
        var theta = BowAim.Angle(new Vector2(x, y), facingRight, false, bow.maxAngle);
        var launch = Vector2.Normalize(ArrowFlight.LaunchVelocity(theta, 1, bow.ratioPerForce, facingRight));
        Assert.True(Vector2.Dot(nose, launch) > 0.999f, $"nocked arrow points {nose}, launch goes {launch}");
    }

    /// <summary>
    /// One bow goes through three pulls in order, and the later numbers depend on the earlier
    /// calls. The rest rotation has to be read before the first pull, or there would be nothing to
    /// compare with.
    /// </summary>
    [Fact]
    public void A_long_drag_draws_fully_and_a_tiny_one_changes_nothing()
    {
        var (field, f, bow) = Armed(true);
        using var _ = field;
        var restRotation = bow.BowShaft!.LocalRotation;

        // This pull is about 0.18 long, too short to count as a draw, so rotation, counter and
        // string offset must all stay as they were.
        bow.ContinueBowDraw(new Vector2(-0.1f, -0.15f), false);
        Assert.Equal(restRotation, bow.BowShaft.LocalRotation);
        Assert.Equal(0, bow.countKeoCung);
        Assert.Equal(Vector2.Zero, bow.diffToLineBow);

        // A level pull of 1.5 is already a full draw: the arrow sits on the far anchor, and
        // diffToLineBow equals the whole way from the near anchor to the far one.
        bow.ContinueBowDraw(new Vector2(-1.5f, 0), false);
        Assert.True(Vector2.Distance(bow.MaxDrawAnchor!.Position, bow.currentArrow!.Transform.Position) < 1e-3f, $"{bow.MaxDrawAnchor.Position} {bow.currentArrow.Transform.Position}");
        Assert.True(Vector2.Distance(bow.MaxDrawAnchor.Position - bow.MinDrawAnchor!.Position, bow.diffToLineBow) < 1e-4f, $"{bow.MaxDrawAnchor.Position - bow.MinDrawAnchor!.Position} {bow.diffToLineBow}");
        Assert.Equal(3, bow.bowStringLineRenderer1!.PositionCount);

        // This pull is about 80 degrees steep, so the shaft stops at maxAngle. Pulling down turns
        // the shaft up, hence the positive sign. The head turns less, at most 25 degrees, with a
        // small allowance for float rounding.
        bow.ContinueBowDraw(new Vector2(-1.5f, -9f), false);
        Assert.Equal(bow.maxAngle, bow.BowShaft.LocalRotation, 1e-3f);
        Assert.True(MathF.Abs(f.headParent!.LocalRotation) <= 25.0001f);
        // The two long pulls were counted and the tiny one was not.
        Assert.Equal(2, bow.countKeoCung);
    }

    /// <summary>
    /// Five pulls, with y going from 0 to -1.2, belong to one draw, so the draw sound may be heard
    /// only once. Firing must also set countKeoCung back to 0, ready for the next draw.
    /// </summary>
    [Fact]
    public void The_draw_sound_plays_once_per_draw()
    {
        var (field, _, bow) = Armed(true);
        using var __ = field;
        var sounds = Game.UI.Sound.SoundAndAudioManager.instance!;
        // Counts by clip name over everything the game has played since it started.
        int Plays(Engine.Audio.AudioClip? clip) => field.Game.Audio.Played.Count(n => n == clip!.Name);

        for (var i = 0; i < 5; i++) bow.ContinueBowDraw(new Vector2(-1, -0.3f * i), false);
        bow.FireArrow(new Vector2(-1, -1), false);
        field.Game.RunFrames(1);

        Assert.Equal(1, Plays(sounds.keoCung));
        Assert.Equal(1, Plays(sounds.fire));
        Assert.Equal(0, bow.countKeoCung);
    }

    /// <summary>
    /// No pull is made here, so this is the pose that arming alone leaves. The shaft's local
    /// rotation is -55 for both facings, so only the world direction shows which way the archer
    /// looks.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ready_pose_is_the_low_resting_pose_with_the_arrow_at_rest(bool facingRight)
    {
        var (field, f, bow) = Armed(facingRight);
        using var _ = field;
        // The pose the idle breathing starts from, so the bow does not jump when it takes over.
        Assert.Equal(-55f, bow.BowShaft!.LocalRotation, 1e-3f);
        // At 55 degrees below level a unit vector drops by about 0.82, which is why the limit is
        // -0.8. The sign of X must agree with the facing.
        var along = bow.BowShaft.TransformPoint(Vector2.UnitX) - bow.BowShaft.Position;
        Assert.True(along.Y < -0.8f && (along.X > 0) == facingRight, $"bow points {along}");
        Assert.True(Vector2.Distance(bow.MinDrawAnchor!.Position, bow.currentArrow!.Transform.Position) < 1e-3f);
        // An undrawn string is a straight line between two ends; the third point appears only when
        // it is pulled.
        Assert.Equal(2, bow.bowStringLineRenderer1!.PositionCount);
        Assert.True(Vector2.Distance(f.bowParent!.Position, bow.armFollow!.Position) < 0.02f);
        Assert.True(bow.currentArrow.ActiveSelf);
    }

    /// <summary>
    /// Bow 11 lets its arrows go one at a time, so right after the release one is flying and others
    /// still wait on the bow.
    /// </summary>
    [Fact]
    public void At_the_end_of_a_match_unfired_arrows_go_back_to_the_pool_and_flying_ones_are_kept()
    {
        var (field, _, bow) = Armed(true, bowId: 11);
        using var _ = field;
        var nocked = bow.currentArrow!;
        var extra = bow.currentArrow1!;
        bow.FireArrow(new Vector2(-2, -1), false);
        // Puts the arrow already in flight back into currentArrow, so that OnEndGame meets a
        // flying arrow there and has to leave it alone. The extra arrow has not left yet and must
        // be returned.
        bow.currentArrow = nocked;

        bow.OnEndGame();
        field.Game.RunFrames(1);

        Assert.True(nocked.ActiveSelf && !nocked.IsDestroyed);
        Assert.False(extra.ActiveSelf);                       // back in the arrows' pool
        Assert.True(field.Game.Runtime.Pool.Owns(extra) && !field.Game.Runtime.Pool.IsSpawned(extra));
    }

    /// <summary>
    /// ReleaseBow is a coroutine with a delay: nothing has dropped after 0.05 seconds, and by 0.15
    /// seconds the bow has its body in the physics world and the arrow has no parent. The last
    /// check compares heights 0.3 seconds apart to show that the arrow really falls.
    /// </summary>
    [Fact]
    public void A_dead_fighter_drops_the_bow_and_its_unfired_arrows()
    {
        var (field, _, bow) = Armed(false, player: false);
        using var _ = field;
        var arrow = bow.currentArrow!;

        bow.StartCoroutine(bow.ReleaseBow());
        field.Game.RunSeconds(0.05f);
        Assert.False(bow.isRelease);
        field.Game.RunSeconds(0.1f);

        Assert.True(bow.isRelease);
        Assert.True(bow.rigid!.IsInWorld);
        Assert.Null(arrow.Transform.Parent);
        var y = arrow.Transform.Position.Y;
        field.Game.RunSeconds(0.3f);
        Assert.True(arrow.Transform.Position.Y < y);
    }

    /// <summary>
    /// The last argument of EnemyContinueBowDraw is the force. At 0 the shaft turns to 20 degrees
    /// while arrow, string offset and counter stay at rest; at 0.1 the same aim also pulls the
    /// string and counts as a draw.
    /// </summary>
    [Fact]
    public void A_computer_archer_turns_without_drawing_until_it_has_force()
    {
        var (field, _, bow) = Armed(false, player: false);
        using var _ = field;
        var a = -20f * BowAim.Deg2Rad;
        var aim = new Vector2(1, MathF.Tan(a));

        bow.EnemyContinueBowDraw(aim, true, 0f);
        Assert.Equal(20f, bow.BowShaft!.LocalRotation, 1e-3f);
        Assert.Equal(Vector2.Zero, bow.diffToLineBow);
        Assert.True(Vector2.Distance(bow.MinDrawAnchor!.Position, bow.currentArrow!.Transform.Position) < 1e-3f);
        Assert.Equal(0, bow.countKeoCung);

        bow.EnemyContinueBowDraw(aim, true, 0.1f);
        Assert.Equal(1, bow.countKeoCung);
        Assert.True(bow.diffToLineBow.Length() > 0);
        Assert.True(Vector2.Distance(bow.MinDrawAnchor.Position, bow.currentArrow.Transform.Position) > 0.05f);
        Assert.Equal(3, bow.bowStringLineRenderer1!.PositionCount);
    }
}
