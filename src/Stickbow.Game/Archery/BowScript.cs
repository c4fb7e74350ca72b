using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Templates;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;
using Stickbow.Game.Services;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.Archery;

/// <summary>
/// The bow in a fighter's hands: arming, the draw pose of bow, head and arms, the string, the
/// trajectory hint and aim solver, and firing with the bow's arrow pattern and special arrows.
/// Pose rules:
/// <list type="bullet">
/// <item>The bow hangs from the bow-arm shoulder in the torso's frame, not from the hand: the arm is turned
/// to point at the bow's grip, so carrying the bow by the hand would chase its own tail.</item>
/// <item>Arm segments extend along their local +x; a mirrored fighter (scale x −1) gets half a turn more.</item>
/// <item>A bow angle is negative when it aims up, whichever way the fighter faces, while the bow's picture
/// faces +x with y up; so the shaft turns by minus the bow angle in its own frame.</item>
/// <item>An arrow on the string is a child of the shaft; extra arrows of a multi-arrow bow are children of the nocked one.</item>
/// </list>
/// </summary>
public sealed partial class BowScript : Behaviour
{
    // Configuration (from the bow catalogue through the bow template).
    public float damage;
    public int range;
    public float maxAngle;
    public float maxForce;
    public float ratioPerForce;
    public Transform? centre;
    public Transform? BowShaft;
    public Transform? armFollow;
    public Transform? TopAnchor;
    public Transform? BottomAnchor;
    public Transform? MinDrawAnchor;
    public Transform? MaxDrawAnchor;
    public Template? Arrow;
    public LineRenderer? bowStringLineRenderer1;
    public Template? hintFire;
    public bool isTrippleArrowTogether, isDoubleArrowTogether, isTrippleArrowDiscrete, isDoubleArrowDiscrete;
    public bool isFireArrow, isIceArrow, isBombArrow, isAddItem;
    public float diffYToTrippleArrow, diffAngleToTrippleArrow;
    public float timeFreeze;
    public Template? bowUI;
    public Template? arrowUI;
    /// <summary>Catalogue id of this bow.</summary>
    public int bowId;

    // Draw state.
    public StickMan? stickMan;
    public GameObject? currentArrow, currentArrow1, currentArrow2;
    public bool drawingBow;
    public bool isInitial;
    public Vector2 startPos;
    public Vector2 diffToLineBow;
    public float radiusBowRotate;
    public int countKeoCung;
    public float angleAutoFire, forceAutoFire;
    public bool isRelease;
    public Rigidbody2D? rigid;

    /// <summary>How far behind the arrow's origin the string meets it; arrows here have their origin at the nock.</summary>
    public float nockOffset;

    /// <summary>A drag this short (world units) neither draws nor shoots.</summary>
    public const float MinDrag = 0.2f;

    // The string's points as handed to its line, one buffer per bow: games on other threads draw their own bows.
    private readonly Vector2[] _stringPoints = new Vector2[3];
    private readonly List<GameObject> _scratch = new();
    private readonly List<GameObject> _hintDots = new();

    private bool IsTriple => isTrippleArrowTogether || isTrippleArrowDiscrete;
    private bool IsDouble => isDoubleArrowTogether || isDoubleArrowDiscrete;
    private bool FacingRight => stickMan?.dirFire == DirectionFire.Right;
    private bool IsPlayerOrBoss => stickMan != null && (stickMan.isPlayer || stickMan.isBoss);
    private OwnArrow OwnSide => stickMan?.isPlayer == true ? OwnArrow.Player : OwnArrow.Enemy;
    private float FixedDt => Time.FixedDeltaTime;
    private float ArrowGravity => Arrow is ArrowTemplate t ? t.Gravity : 1f;

    // ---- start and arming -----------------------------------------------------------

    /// <summary>
    /// Start of the player's bow: in the campaign the equipped bow's upgrade level adds 30 % of its base
    /// damage per level. A two-player match stays even: both players shoot the plain starter bow.
    /// </summary>
    public void OnStart()
    {
        var gc = GameController.instance;
        var levels = Progression.UpgradeManager.instance;
        var level = gc != null && levels != null && gc.modePlay == Mode.Endless && bowId == gc.currentBow ? levels.BowLevelOf(bowId) : 0;
        OnStart(Progression.CollectionRules.BowDamage(damage, level));
    }

    /// <summary>Start of an enemy's or boss's bow with the damage its level gives.</summary>
    public void OnStart(float damage)
    {
        this.damage = damage;
        stickMan ??= GetComponentInParent<StickMan>();
        HangFromShoulder();
        isInitial = true;
        if (BowShaft != null && centre != null) radiusBowRotate = BowShaft.LocalPosition.X - centre.LocalPosition.X;
        BeginBowDraw(false);
    }

    /// <summary>Moves the bow from the hand to the bow-arm shoulder and sets its reach to the arm's length.</summary>
    private void HangFromShoulder()
    {
        var shoulder = stickMan?.armToBowParent;
        if (shoulder?.Parent == null || Transform.Parent == shoulder.Parent) return;
        var hand = stickMan!.bowParent;
        Transform.SetParent(shoulder.Parent, false);
        Transform.LocalPosition = shoulder.LocalPosition;
        Transform.LocalRotation = 0;
        Transform.LocalScale = Vector2.One;
        if (hand == null || BowShaft == null || armFollow == null || centre == null) return;
        var scale = MathF.Abs(Transform.LossyScale.X);
        var reach = Vector2.Distance(hand.Position, shoulder.Position) / (scale == 0 ? 1 : scale);
        BowShaft.LocalPosition = new Vector2(centre.LocalPosition.X + reach - armFollow.LocalPosition.X, centre.LocalPosition.Y);
    }

    public void BeginBowDraw(bool isDrawlingBow)
    {
        if (Arrow == null || BowShaft == null) return;
        currentArrow = Runtime.Pool.Spawn(Arrow, BowShaft);
        currentArrow.GetComponent<Arrow>()?.OnPreStart(stickMan?.ID ?? 0);
        SetBeginFire(isDrawlingBow, isAddItem);
    }

    public void SetBeginFire(bool isDrawlingBow, bool addItem)
    {
        diffToLineBow = Vector2.Zero;
        var nocked = currentArrow?.GetComponent<Arrow>();
        if (nocked != null) nocked.ownArrow = OwnSide;

        if (isDrawlingBow) currentArrow?.SetActive(false);
        else
        {
            currentArrow?.SetActive(true);
            // The ready pose is the resting pose the idle breathing starts from (55°, bow held low): this rig
            // turns the shaft by minus the bow angle, so writing +55° here showed the bow raised for a frame.
            PoseShaft(StickManAnimation.IdleStartAngle);
            if (stickMan?.headParent != null) stickMan.headParent.LocalRotation = 0;
            PoseBowArm();
            if (currentArrow != null) currentArrow.Transform.LocalRotation = 0;
            CaculateArmToLineBow();
        }
        if (currentArrow != null) currentArrow.Transform.Position = GetArrowPositionForDraw(Vector2.Zero);
        startPos = isInitial ? Vector2.Zero : Runtime.ScreenToWorld(Input.MousePosition);
        if (addItem) AddItemToArrow(false);
        drawingBow = isDrawlingBow;
        RenderBowString();
    }

    // ---- drawing ----------------------------------------------------------------------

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

    private static bool IsAncestor(Transform a, Transform b)
    {
        for (var t = b.Parent; t != null; t = t.Parent)
            if (t == a) return true;
        return false;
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

    /// <summary>At the end of a match the arrows still on the bow are removed for good.</summary>
    public void OnEndGame()
    {
        for (var i = 0; i < 3; i++)
            if (Nocked(i) is { } a && a.GetComponent<Arrow>() is { isFly: false }) Runtime.Recycle(a);
    }

    // ---- hint and aim solver ------------------------------------------------------------

    public void CaculateHintFire(Vector2 diff, float angle)
    {
        var force = MathF.Min(diff.Length(), maxForce);
        if (hintFire == null || armFollow == null) { ClearHintFire(); return; }
        var v = VelocityFor(angle, force);
        var parent = Manager.instance?.poolTF;
        var origin = armFollow.Position;
        var superHint = GameController.instance?.isSpawnSuperHintFire == 1;
        var spacing = superHint ? range : 2;
        var limit = superHint ? 5 * range : 60;
        if (limit < 2 || spacing < 1) { ClearHintFire(); return; }
        // The hint is redrawn every frame of a draw: the dots shown last frame are moved rather than
        // handed back to the pool and fetched again.
        for (var i = 0; i < _hintDots.Count; i++)
            if (!IsShownDot(_hintDots[i], parent)) { ReleaseHintDots(); break; }
        var used = 0;
        for (var c = 1; c < limit; c += spacing)
        {
            PlaceDot(ref used, parent, origin, v.X, v.Y, c);
            if (isTrippleArrowTogether)
            {
                PlaceDot(ref used, parent, origin, v.X, v.Y + diffAngleToTrippleArrow, c);
                PlaceDot(ref used, parent, origin, v.X, v.Y - diffAngleToTrippleArrow, c);
            }
            else if (isDoubleArrowTogether) PlaceDot(ref used, parent, origin, v.X, v.Y + diffAngleToTrippleArrow * -1.5f, c);
        }
        for (var i = _hintDots.Count - 1; i >= used; i--) ReleaseDot(i);
    }

    private void PlaceDot(ref int used, Transform? parent, Vector2 origin, float vx, float vy, int step)
    {
        var p = ArrowFlight.PositionAfter(origin, vx, vy, ArrowGravity, FixedDt, step);
        if (used < _hintDots.Count) _hintDots[used].Transform.Position = p;
        else _hintDots.Add(Runtime.Pool.Spawn(hintFire!, parent, p));
        used++;
    }

    // Another bow's clear (or the field's) may have gathered the dots back since the last frame.
    private static bool IsShownDot(GameObject dot, Transform? parent) =>
        !dot.IsDestroyed && dot.ActiveSelf && dot.Transform.Parent == parent && dot.CompareTag(HintDotTemplate.Tag);

    private void ReleaseDot(int i)
    {
        var dot = _hintDots[i];
        _hintDots.RemoveAt(i);
        if (!dot.IsDestroyed && dot.ActiveSelf) Runtime.Pool.Despawn(dot);
    }

    private void ReleaseHintDots()
    {
        for (var i = _hintDots.Count - 1; i >= 0; i--) ReleaseDot(i);
    }

    public void ClearHintFire()
    {
        ReleaseHintDots();
        _scratch.Clear();
        var parent = Manager.instance?.poolTF;
        if (parent != null)
        {
            // Indexed: every shot clears, and a foreach over the read-only children would box an enumerator.
            for (var i = 0; i < parent.ChildCount; i++)
            {
                var child = parent.GetChild(i).GameObject;
                if (child.CompareTag(HintDotTemplate.Tag) && child.ActiveSelf) _scratch.Add(child);
            }
        }
        else Runtime.FindAllWithTag(HintDotTemplate.Tag, _scratch);
        foreach (var dot in _scratch) Runtime.Pool.Despawn(dot);
        _scratch.Clear();
    }

    /// <summary>
    /// Finds the angle and force that put an arrow on a point near the player after a whole number of
    /// physics steps. Low levels miss a hurt player on purpose; <paramref name="isShot"/> allows the
    /// level's chance of an offset aim.
    /// </summary>
    public void CaculateAngleAndForceToTarget(bool isShot)
    {
        var rng = Random;
        var player = Manager.instance?.player1;
        if (player == null || player.bodyPart.Length < 2 || stickMan?.armToBowParent == null)
        {
            angleAutoFire = rng.Range(-55f, 30f) * BowAim.Deg2Rad;
            var f = rng.Range(2f, 5f);
            forceAutoFire = rng.Range(0, 2) == 1 ? f * MathF.Cos(angleAutoFire) : -f * MathF.Cos(angleAutoFire);
            return;
        }
        var gc = GameController.instance;
        var level = gc?.level ?? 1;
        var torso = player.bodyPart[1].Transform.Position;
        var target = new Vector2(torso.X, torso.Y - 2);
        var from = stickMan.armToBowParent.Position;
        var d = Vector2.Distance(target, from);

        if (level <= 5 && player.curHp < player.hp)
        {
            var aimLow = rng.Range(0, 2) == 1;
            target.Y += aimLow
                ? IsTriple ? rng.Range(6.5f, 8f) * -2.5f : IsDouble ? rng.Range(6f, 8.5f) * -2f : -rng.Range(5f, 8.5f)
                : IsTriple ? rng.Range(7f, 8.5f) * 3f : IsDouble ? 2f * rng.Range(6f, 8.5f) : 1.5f * rng.Range(5f, 8.5f);
        }
        else if (isShot)
        {
            var p = Math.Clamp(0.09f * MathF.Pow(1.08f, level), 0.1f, 0.7f);
            if (rng.Range(0f, 1f) >= p)
            {
                angleAutoFire = rng.Range(-55f, 30f) * BowAim.Deg2Rad;
                forceAutoFire = MathF.Abs(rng.Range(2f, 5f) * MathF.Cos(angleAutoFire));
                return;
            }
            var coin = rng.Range(0, 2);
            var r1 = rng.Range(5f, 7f);
            var r2 = rng.Range(7.5f, 9f);
            if (coin == 1) target.Y += r2;
            else target.X += r1;
        }

        // Closer than one unit would give no whole step to land on; one step is the nearest sensible aim.
        var n = Math.Max(1, 2 * (int)d);
        var v = ArrowFlight.SpeedsToReach(from, target, n, ArrowGravity, FixedDt);
        var phi = MathF.Atan2(v.Y, v.X);
        var k = MathF.Cos(phi);
        if (gc?.control == 0) phi = GamePlayProcess.CaculateAngle(phi);
        angleAutoFire = -phi;
        forceAutoFire = MathF.Abs(v.X / ratioPerForce * k);
    }

    // ---- firing -------------------------------------------------------------------------

    public void FireArrow(Vector2 diff, bool isAuto)
    {
        if (diff.Length() > MinDrag)
        {
            drawingBow = false;
            SoundAndAudioManager.instance?.SetAudioHuman(stickMan?.audioSource, SoundAndAudioManager.instance.fire);
            if (IsTriple) { KeepOnBow(currentArrow1); KeepOnBow(currentArrow2); }
            else if (IsDouble) KeepOnBow(currentArrow1);

            var theta = BowAim.Angle(diff, FacingRight, isAuto, maxAngle);
            var force = MathF.Min(diff.Length(), maxForce);
            var v = VelocityFor(theta, force);
            Launch(currentArrow, v);
            CountShots(1);

            if (isTrippleArrowTogether)
            {
                CountShots(2);
                Launch(currentArrow1, v + new Vector2(0, diffAngleToTrippleArrow));
                Launch(currentArrow2, v - new Vector2(0, diffAngleToTrippleArrow));
                AfterShot();
            }
            else if (isTrippleArrowDiscrete) FireTrippleArrowDiscrete(theta, force);
            else if (isDoubleArrowTogether)
            {
                CountShots(1);
                Launch(currentArrow1, v + new Vector2(0, diffAngleToTrippleArrow * -1.5f));
                AfterShot();
            }
            else if (isDoubleArrowDiscrete) FireDoubleArrowDiscrete(theta, force);
            else AfterShot();

            if (stickMan != null) stickMan.canFire = false;
            ClearHintFire();
        }
        else isInitial = true;
        RenderBowString();
        countKeoCung = 0;
    }

    private void KeepOnBow(GameObject? extra)
    {
        if (extra != null && BowShaft != null) extra.Transform.SetParent(BowShaft);
    }

    private void Launch(GameObject? arrowObject, Vector2 velocity)
    {
        var arrow = arrowObject?.GetComponent<Arrow>();
        if (arrow == null) return;
        arrowObject!.SetActive(true);
        arrow.horizontalSpeed = velocity.X;
        arrow.verticalSpeed = velocity.Y;
        arrow.OnStart(damage, 0f, timeFreeze, 0f);
    }

    private Vector2 VelocityFor(float theta, float force) => ArrowFlight.LaunchVelocity(theta, force, ratioPerForce, FacingRight);

    /// <summary>Only a person's shots count toward the profile's shot total.</summary>
    private void CountShots(int count)
    {
        if (stickMan?.isPlayer != true) return;
        var prefs = Runtime.Preferences;
        prefs.SetInt(GamePlayVariable.arrowShootedCount, prefs.GetInt(GamePlayVariable.arrowShootedCount) + count);
        FunnelEventLogger.instance?.OnFireArrow(count);
    }

    /// <summary>The plain post-shot wait: the bow is ready again 0.1 s after the last arrow left.</summary>
    // Every shot and every rain arrow comes here, so the wait is a timed call with a kept delegate.
    public void AfterShot() => CallAfter(Wait.Seconds(0.1f), _readyAgain ??= ReadyAgain);

    private Action? _readyAgain;

    private void ReadyAgain()
    {
        if (stickMan != null) { stickMan.canFire = true; stickMan.isClick = false; }
        // An arrow rain rearms the bow once per rain arrow while the nocked ones never left it; without
        // this they would pile up on the bow, one hidden set per rain arrow, for the rest of the match.
        ReturnIfNocked(currentArrow1);
        ReturnIfNocked(currentArrow2);
        ReturnIfNocked(currentArrow);
        currentArrow1 = currentArrow2 = currentArrow = null;
        RearmPlayer();
    }

    // Launched arrows leave the bow's hierarchy, so one still inside it was never shot.
    private void ReturnIfNocked(GameObject? arrow)
    {
        if (arrow == null || BowShaft == null || !arrow.ActiveSelf || !IsAncestor(BowShaft, arrow.Transform)) return;
        arrow.Transform.SetParent(Manager.instance?.poolTF, false);
        Runtime.Pool.Despawn(arrow);
    }

    private void RearmPlayer()
    {
        if (stickMan == null || !stickMan.isPlayer || stickMan.isDie) return;
        BeginBowDraw(false);
        if (stickMan.stickManAnimation is { } anim)
        {
            anim.stateStickMan = StateStickMan.Idle;
            anim.OnIdle();
        }
        isInitial = true;
    }

    // The discrete bows fire their arrows 0.1 s apart. Every shot of such a bow runs one of these, so they are
    // kept routines: the aim and how far the volley has come.

    /// <summary>The second arrow 0.1 s after the first, and the bow ready 0.1 s later.</summary>
    public void FireDoubleArrowDiscrete(float angle, float force) => StartRoutine(_doubleVolley ??= DoubleVolley, new Volley(angle, force, 0));

    /// <summary>The second and third arrows 0.1 s apart after the first, and the bow ready 0.1 s later.</summary>
    public void FireTrippleArrowDiscrete(float angle, float force) => StartRoutine(_tripleVolley ??= TripleVolley, new Volley(angle, force, 0));

    private RoutineStep<Volley>? _doubleVolley, _tripleVolley;

    private bool DoubleVolley(ref Volley v, out object? wait)
    {
        wait = Wait.Seconds(0.1f);
        switch (v.Step++)
        {
            case 0:
                return true;
            case 1:
                CountShots(1);
                Launch(currentArrow1, VelocityFor(v.Angle, v.Force));
                return true;
            default:
                ReadyAgain();
                return false;
        }
    }

    private bool TripleVolley(ref Volley v, out object? wait)
    {
        wait = Wait.Seconds(0.1f);
        switch (v.Step++)
        {
            case 0:
                currentArrow = null;
                return true;
            case 1:
                CountShots(1);
                Launch(currentArrow1, VelocityFor(v.Angle, v.Force));
                currentArrow1 = null;
                return true;
            case 2:
                CountShots(1);
                Launch(currentArrow2, VelocityFor(v.Angle, v.Force));
                currentArrow2 = null;
                return true;
            default:
                if (stickMan != null) { stickMan.canFire = true; stickMan.isClick = false; }
                RearmPlayer();
                return false;
        }
    }

    public void AddItemToArrow(bool isDrawlingBow)
    {
        if (currentArrow == null || Arrow == null) return;
        var holder = currentArrow.Transform;
        if (isTrippleArrowTogether)
        {
            currentArrow1 = SpawnExtra(holder, new Vector2(0, diffYToTrippleArrow));
            currentArrow2 = SpawnExtra(holder, new Vector2(0, -diffYToTrippleArrow));
        }
        else if (isTrippleArrowDiscrete)
        {
            currentArrow1 = SpawnExtra(holder, Vector2.Zero);
            currentArrow2 = SpawnExtra(holder, Vector2.Zero);
        }
        else if (isDoubleArrowTogether)
        {
            holder.LocalPosition = new Vector2(holder.LocalPosition.X, diffYToTrippleArrow * 0.5f);
            currentArrow1 = SpawnExtra(holder, new Vector2(0, -diffYToTrippleArrow));
        }
        else if (isDoubleArrowDiscrete) currentArrow1 = SpawnExtra(holder, Vector2.Zero);

        if (isFireArrow) MarkSpecial(a => a.isFireArrow = true);
        else if (isIceArrow) MarkSpecial(a => a.isIceArrow = true);
        else if (isBombArrow) MarkSpecial(a => a.isBombArrow = true);
    }

    private GameObject SpawnExtra(Transform holder, Vector2 localPosition)
    {
        var go = Runtime.Pool.Spawn(Arrow!, holder);
        var arrow = go.GetComponent<Arrow>();
        arrow?.OnPreStart(stickMan?.ID ?? 0);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalRotation = 0;
        go.Transform.LocalScale = Vector2.One;
        if (arrow != null) arrow.ownArrow = OwnSide;
        return go;
    }

    // Every draw of a special bow marks its arrows: three calls rather than a fresh array to loop over.
    private void MarkSpecial(Action<Arrow> mark)
    {
        MarkSpecial(currentArrow1, mark);
        MarkSpecial(currentArrow2, mark);
        MarkSpecial(currentArrow, mark);
    }

    private static void MarkSpecial(GameObject? go, Action<Arrow> mark)
    {
        if (go?.GetComponent<Arrow>() is not { } arrow) return;
        mark(arrow);
        arrow.OnAddItem();
    }

    /// <summary>One arrow of the arrow rain: a fresh single arrow from <paramref name="point"/>, never a special one.</summary>
    public void FireArrowMuaTen(Vector2 point, bool isAuto)
    {
        drawingBow = false;
        SoundAndAudioManager.instance?.SetAudioHuman(stickMan?.audioSource, SoundAndAudioManager.instance.fire);
        if (Arrow != null)
        {
            var go = Runtime.Pool.Spawn(Arrow, null, point);
            go.Transform.Rotation = 0;
            var arrow = go.GetComponent<Arrow>();
            if (arrow != null)
            {
                arrow.OnPreStart(stickMan?.ID ?? 0);
                arrow.MakePlain();
                arrow.ownArrow = OwnSide;
            }
            var theta = BowAim.Angle(point, FacingRight, isAuto, maxAngle);
            Launch(go, VelocityFor(theta, MathF.Min(point.Length(), maxForce)));
            CountShots(1);
        }
        AfterShot();
        if (stickMan != null) stickMan.canFire = false;
        ClearHintFire();
        RenderBowString();
        countKeoCung = 0;
    }

    /// <summary>A dead fighter lets go: the bow and any arrows still on it fall with the motion of the arm.</summary>
    public IEnumerator<object?> ReleaseBow()
    {
        yield return Wait.Seconds(0.1f);
        isRelease = true;
        drawingBow = false;
        var arm = stickMan?.armToBowParent;
        if (rigid != null)
        {
            rigid.BodyType = RigidbodyType2D.Dynamic;
            rigid.Constraints = RigidbodyConstraints2D.None;
            rigid.Simulated = true;
            var hand = arm == null ? null : IsPlayerOrBoss ? ChildBody(arm, 0) : ChildBody(ChildOf(arm, 0), 0);
            if (hand != null) rigid.AddForce(hand.Velocity);
        }
        RenderBowString();
        var limb = arm == null ? null : IsPlayerOrBoss ? ChildBody(arm, 2) : ChildBody(ChildOf(arm, 1), 0);
        for (var i = 0; i < 3; i++)
        {
            var go = Nocked(i);
            if (go?.GetComponent<Arrow>() is not { isFly: false } arrow) continue;
            go.Transform.SetParent(null);
            if (arrow.rigid == null) continue;
            arrow.rigid.BodyType = RigidbodyType2D.Dynamic;
            arrow.rigid.Simulated = true;
            if (limb != null) arrow.rigid.AddForce(10f * limb.Velocity);
        }
    }

    private static Transform? ChildOf(Transform? t, int index) => t != null && index < t.ChildCount ? t.GetChild(index) : null;

    private static Rigidbody2D? ChildBody(Transform? t, int index) => ChildOf(t, index)?.GameObject.GetComponent<Rigidbody2D>();
}
