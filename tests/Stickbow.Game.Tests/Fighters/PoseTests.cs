/*
 * Checks how a living fighter holds itself: the torso breathing, the bow angle moving with it, the
 * legs reaching from hips to planted feet, the bob of a moving fighter and the search for arm
 * bones. The first test calls Breathe with chosen steps, so exact heights can be worked out by
 * hand. The others run game frames and watch the animation's curPos and curAngle or the bones'
 * transforms. The animation works on its fighter's fields, so several tests set those first and
 * then look for the effect on the pose.
 */
using System.Numerics;
using Stickbow.Game.Archery;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Tests.Fighters;

public sealed class PoseTests : IDisposable
{
    private readonly FieldGame _field = new();

    public void Dispose() => _field.Dispose();

    [Fact]
    public void Idle_breathing_sinks_the_torso_0_2_and_turns_back_exactly_at_the_limit()
    {
        var pose = _field.Target.stickManAnimation!;
        // At speed 1 the step passed to Breathe equals the distance the torso moves, so 0.15 sinks
        // it by 0.15.
        pose.speed = 1f;
        pose.OnShooting();                                     // torso back at its start height
        pose.OnIdle();
        var top = pose.startPosTorso.Y;
        Assert.Equal(top, pose.curPos);

        pose.Breathe(0.15f);
        Assert.Equal(top - 0.15f, pose.curPos, 5);
        Assert.Equal(StickManAnimation.IdleStartAngle + 0.15f * pose.speedAngle, pose.curAngle, 5);  // the bow lifts as the torso sinks
        // 0.15 + 0.15 would be 0.3. The torso stops at 0.2 and the extra 0.1 is dropped rather
        // than carried into the way up, which is why the next step of 0.1 ends at 0.1 below the
        // top.
        pose.Breathe(0.15f);                                   // would pass the limit: held at it and turned
        Assert.Equal(top - 0.2f, pose.curPos);
        Assert.Equal(1f, pose.dir);
        pose.Breathe(0.1f);
        Assert.Equal(top - 0.1f, pose.curPos, 5);
        // From 0.1 below, a step of 0.2 would end above the start height, so it is held there and
        // the direction turns down again.
        pose.Breathe(0.2f);
        Assert.Equal(top, pose.curPos);
        Assert.Equal(-1f, pose.dir);
    }

    [Fact]
    public void A_standing_fighter_breathes_calmly_with_the_bow_swinging_a_few_degrees()
    {
        var target = _field.Target;
        var pose = target.stickManAnimation!;
        pose.OnIdle();
        var heights = new List<float>();
        var angles = new List<float>();
        const int Frames = 600;   // ten seconds
        for (var i = 0; i < Frames; i++)
        {
            _field.Game.RunFrames(1);
            // Leaving idle or dying cuts the sample short, and the count check below then fails
            // before any rate is worked out from it.
            if (pose.stateStickMan != StateStickMan.Idle || target.isDie) break;
            heights.Add(pose.curPos);
            angles.Add(pose.curAngle);
        }
        Assert.Equal(Frames, heights.Count);

        // A turn is a step whose sign differs from the step before. Steps without movement are
        // skipped, so a pause at the limit between sinking and rising counts once.
        var turns = 0;
        for (var i = 2; i < heights.Count; i++)
            if (MathF.Sign(heights[i] - heights[i - 1]) != MathF.Sign(heights[i - 1] - heights[i - 2]) && heights[i] != heights[i - 1]) turns++;
        // Each breath has two turns, one at the bottom and one at the top: 8 turns in ten seconds
        // make 0.4 breaths a second.
        var breathsPerSecond = turns / 2f / 10f;
        Assert.InRange(breathsPerSecond, 0.2f, 0.5f);
        var swing = (angles.Max() - angles.Min()) * BowAim.Rad2Deg;
        Assert.InRange(swing, 4f, 10f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_breathing_the_feet_stay_planted_and_the_thighs_stay_on_the_hips(bool player)
    {
        StickMan f = player ? _field.Player : _field.Target;
        var pose = f.stickManAnimation!;
        var lFoot = f.bodyPart[(int)BodyPart_StickMan.L_Foot].Transform;
        var rFoot = f.bodyPart[(int)BodyPart_StickMan.R_Foot].Transform;
        // World positions taken before any frame runs; every later frame is measured against them,
        // so slow drift cannot add up unnoticed.
        var (l0, r0) = (lFoot.Position, rFoot.Position);
        var torso = pose.torso!;
        var lowest = float.MaxValue;
        for (var i = 0; i < 40; i++)
        {
            _field.Game.RunFrames(1);
            lowest = MathF.Min(lowest, torso.LocalPosition.Y);
            Assert.True(Vector2.Distance(l0, lFoot.Position) < 1e-3f && Vector2.Distance(r0, rFoot.Position) < 1e-3f, "a foot slid");
            // The hip is a point in the torso's own space, so it has to be converted again each
            // frame as the torso moves.
            Assert.True(Vector2.Distance(pose.L_LegUpper!.Position, torso.TransformPoint(pose.L_Hip)) < 1e-4f);
            Assert.True(Vector2.Distance(pose.R_LegUpper!.Position, torso.TransformPoint(pose.R_Hip)) < 1e-4f);
        }
        // A torso that stood still would pass the foot and hip checks too, so this proves there
        // was movement to compensate.
        Assert.True(lowest < pose.startPosTorso.Y - 0.1f, "the torso breathes");
        var knee = pose.L_LegLower!.Position;
        // Turns the offset positive on the side faced, so one comparison serves both directions.
        var forward = f.dirFire == DirectionFire.Right ? 1f : -1f;
        Assert.True((knee.X - l0.X) * forward > 0, "the knee bends toward the side the fighter faces");
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Frozen_or_dead_fighters_neither_breathe_nor_bob(bool frozen, bool dead)
    {
        var f = _field.Target;
        // Bobbing is switched on with a wide range, so that only the ice or the death can keep the
        // body still.
        f.isMove = true;
        f.minXAndMinY = new Vector2(0, -20f);
        f.maxXAndMaxY = new Vector2(0, 20f);
        // Ten seconds of ice outlast the half second watched.
        if (frozen) f.GetIceArrow(10f);
        if (dead) f.GetHit(20f, "Torso", null, null, 0f);
        var pose = f.stickManAnimation!;
        // Taken after the freeze or the kill, so only what happens later counts as movement.
        var (torso, angle, body) = (pose.torso!.LocalPosition, pose.curAngle, f.BodyRoot.Position);

        _field.Game.RunSeconds(0.5f);

        Assert.Equal(angle, pose.curAngle);
        Assert.Equal(body, f.BodyRoot.Position);
        // A dead fighter's torso belongs to its rag doll and may fall, so its place is compared
        // only for the frozen one.
        if (frozen) Assert.Equal(torso, pose.torso.LocalPosition);
    }

    [Fact]
    public void A_moving_fighter_bobs_between_its_lowest_and_highest_y()
    {
        var f = _field.Target;
        f.isMove = true;
        f.speed = 10f;
        var y0 = f.BodyRoot.Position.Y;
        f.minXAndMinY = new Vector2(0, y0 - 1f);
        f.maxXAndMaxY = new Vector2(0, y0 + 1f);
        var ys = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            _field.Game.RunFrames(1);
            ys.Add(f.BodyRoot.Position.Y);
        }
        // The body has to reach each limit and may overshoot it a little, since it moves in whole
        // frame steps.
        Assert.InRange(ys.Max(), y0 + 1f, y0 + 1.2f);
        Assert.InRange(ys.Min(), y0 - 1.2f, y0 - 1f);
        Assert.Equal(f.BodyRoot.Position.Y - 3f, f.healthBarObject!.Transform.Position.Y, 3);   // the bar follows
    }

    [Fact]
    public void The_arm_bones_are_found_by_tag_within_the_fighter_and_a_hidden_bone_changes_nothing()
    {
        var player = _field.Player;
        var pose = player.stickManAnimation!;
        // Remembers the four bones before two are cleared, to compare the search result with the
        // same objects.
        var own = (player.armToLineBowLowerParent, player.armToLineBowUpperParent, player.armToBowLowerParent, player.armToBowUpperParent);
        // One of the cleared bones is then hidden and the other stays visible, so the search
        // should restore only the second.
        player.armToLineBowLowerParent = player.armToBowUpperParent = null;
        own.Item1!.GameObject.SetActive(false);

        pose.LoadTranformBodyStickman();

        Assert.Null(player.armToLineBowLowerParent);          // its only bone is hidden: left as it was
        Assert.Same(own.Item2, player.armToLineBowUpperParent);
        Assert.Same(own.Item3, player.armToBowLowerParent);
        Assert.Same(own.Item4, player.armToBowUpperParent);    // its own, not the archer's across the field
        // A single entry shows that the search added no repeat and nothing from the other fighter.
        Assert.Single(pose.GiapTaySau);
    }
}
