using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Game.Core;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.Archery;

/// <summary>The draw pose: shaft, head and both arms, the arrow on the string and the string itself.</summary>
public sealed partial class BowScript
{
    // The string's points as handed to its line, one buffer per bow: games on other threads draw their own bows.
    private readonly Vector2[] _stringPoints = new Vector2[3];

    public void ContinueBowDraw(Vector2 diff, bool isAuto)
    {
        if (diff.Length() > MinDrag)
        {
            PlayDrawSound();
            Aim(diff, isAuto, 5 * diff, diff.Length());
        }
        RenderBowString();
    }

    /// <summary>A computer archer's draw: no minimum drag, and a zero force keeps the arrow at rest and the string straight.</summary>
    public void EnemyContinueBowDraw(Vector2 diff, bool isAuto, float force)
    {
        if (force == 0 || float.IsNaN(force))
            Aim(diff, isAuto, Vector2.Zero, 0f);
        else
        {
            diff *= force;
            PlayDrawSound();
            Aim(diff, isAuto, 5 * diff, diff.Length());
        }
        RenderBowString();
    }

    private void PlayDrawSound()
    {
        if (countKeoCung == 0) SoundAndAudioManager.instance?.SetAudioHuman(stickMan?.audioSource, SoundAndAudioManager.instance.keoCung);
        countKeoCung++;
    }

    /// <summary>The shared draw pose. <paramref name="drawLength"/> 0 leaves the string straight.</summary>
    private void Aim(Vector2 diff, bool isAuto, Vector2 arrowDraw, float drawLength)
    {
        currentArrow?.SetActive(true);
        if (isTrippleArrowTogether) { currentArrow1?.SetActive(true); currentArrow2?.SetActive(true); }
        else if (isDoubleArrowTogether) currentArrow1?.SetActive(true);

        var theta = BowAim.Angle(diff, FacingRight, isAuto, maxAngle);
        PoseShaft(theta);
        if (stickMan?.headParent != null) stickMan.headParent.LocalRotation = -BowAim.HeadTilt(theta) * BowAim.Rad2Deg;
        // The arrow is placed after the shaft has turned, so it sits on this frame's string, lying along the shaft.
        if (currentArrow != null)
        {
            currentArrow.Transform.Position = GetArrowPositionForDraw(arrowDraw);
            currentArrow.Transform.LocalRotation = 0;
        }
        diffToLineBow = Vector2.Zero;
        if (drawLength > 0 && MaxDrawAnchor != null && MinDrawAnchor != null)
        {
            diffToLineBow = MaxDrawAnchor.Position - MinDrawAnchor.Position;
            if (drawLength < 1) diffToLineBow *= drawLength;
        }
        PoseBowArm();
        CaculateArmToLineBow();
        if (stickMan?.isPlayer == true && GameController.instance?.modePlay == Mode.Endless) CaculateHintFire(diff, theta);
    }

    private void PoseShaft(float angle)
    {
        if (BowShaft == null || centre == null) return;
        var turn = -angle;
        BowShaft.LocalRotation = turn * BowAim.Rad2Deg;
        var c = centre.LocalPosition;
        BowShaft.LocalPosition = new Vector2(c.X + radiusBowRotate * MathF.Cos(turn), c.Y + radiusBowRotate * MathF.Sin(turn));
    }

    private void PoseBowArm()
    {
        var arm = stickMan?.armToBowParent;
        if (arm == null || armFollow == null) return;
        var d = arm.Position - armFollow.Position;
        arm.Rotation = MathF.Atan2(d.Y, d.X) * BowAim.Rad2Deg + (FacingRight ? 180f : 0f);
    }

    public Vector2 GetArrowPositionForDraw(Vector2 diff)
    {
        if (MinDrawAnchor == null || MaxDrawAnchor == null) return Transform.Position;
        var min = MinDrawAnchor.Position;
        var max = MaxDrawAnchor.Position;
        var length = diff.Length();
        var p = length >= 5 ? max : min + (max - min) * length / 5f;
        if (isDoubleArrowTogether) p.Y += 0.1f;
        return p;
    }

    /// <summary>Where the string is pulled to: the nock of the drawn arrow.</summary>
    private Vector2 DrawnStringPoint()
    {
        var len = diffToLineBow.Length();
        return MinDrawAnchor!.Position + diffToLineBow * (nockOffset / len + 1);
    }

    public void RenderBowString()
    {
        var line = bowStringLineRenderer1;
        if (line == null || TopAnchor == null || BottomAnchor == null) return;
        if (drawingBow && diffToLineBow != Vector2.Zero && MinDrawAnchor != null)
        {
            line.UseWorldSpace = true;
            _stringPoints[0] = TopAnchor.Position;
            _stringPoints[1] = DrawnStringPoint();
            _stringPoints[2] = BottomAnchor.Position;
            line.SetPositions(_stringPoints);
        }
        else
        {
            line.UseWorldSpace = false;
            var d = Vector2.Distance(TopAnchor.Position, BottomAnchor.Position) / MathF.Max(1e-6f, MathF.Abs(line.Transform.LossyScale.Y));
            _stringPoints[0] = Vector2.Zero;
            _stringPoints[1] = new Vector2(0, -d);
            line.SetPositions(_stringPoints.AsSpan(0, 2));
        }
    }

    /// <summary>Bends the string arm so its hand holds the string: the elbow is where two arm-length circles meet.</summary>
    public void CaculateArmToLineBow()
    {
        var f = stickMan;
        if (f?.armToLineBowLowerParent == null || f.armToLineBowUpperParent == null || MinDrawAnchor == null) return;
        if (TopAnchor == null || BottomAnchor == null) return;
        // Whichever segment is the ancestor is the one at the shoulder.
        var (shoulderSeg, elbowSeg) = IsAncestor(f.armToLineBowUpperParent, f.armToLineBowLowerParent)
            ? (f.armToLineBowUpperParent, f.armToLineBowLowerParent)
            : (f.armToLineBowLowerParent, f.armToLineBowUpperParent);
        var s = shoulderSeg.Position;
        var p = diffToLineBow != Vector2.Zero ? DrawnStringPoint() : (TopAnchor.Position + BottomAnchor.Position) * 0.5f;
        var r0 = f.r0 > 0 ? f.r0 : Vector2.Distance(shoulderSeg.Position, elbowSeg.Position);
        var e = GamePlayProcess.FindCircleIntersection(s.X, s.Y, r0, p.X, p.Y, r0, FacingRight);
        var alpha = MathF.Atan2(e.Y - s.Y, e.X - s.X);
        var beta = MathF.Atan2(p.Y - e.Y, p.X - e.X);
        if (!FacingRight) { alpha += MathF.PI; beta += MathF.PI; }
        shoulderSeg.Rotation = alpha * BowAim.Rad2Deg;
        elbowSeg.Position = e;
        elbowSeg.Rotation = beta * BowAim.Rad2Deg;
    }

    /// <summary>Resting pose, called every frame by the idle animation; the angle is not limited to the bow's tilt.</summary>
    public void OnStickManIdle(float angle)
    {
        PoseShaft(angle);
        var h = BowAim.HeadTilt(angle);
        if (stickMan?.headParent != null) stickMan.headParent.LocalRotation = -h * (IsPlayerOrBoss ? 7.29578f : BowAim.Rad2Deg);
        PoseBowArm();
        CaculateArmToLineBow();
    }
}
