using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;
using Stickbow.Game.Services;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.Archery;

/// <summary>Firing: the bow's arrow pattern, the volleys of the discrete bows, the arrow rain and the rearm after a shot.</summary>
public sealed partial class BowScript
{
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
}
