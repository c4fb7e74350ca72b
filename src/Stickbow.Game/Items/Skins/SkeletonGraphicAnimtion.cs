/*
 * Runs a preview as a timer that hands over to a coroutine. Update counts idle time while isRun is
 * set, plays the attack, clears isRun and starts EndAnim, which after a pause either restarts the
 * timer or slides the object. An upgrade interrupts this and rejoins it at EndAnim. The current
 * routine is kept in _routine, so that starting another can stop it first.
 */
using Stickbow.Engine.Animation;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Tweens;

namespace Stickbow.Game.Items.Skins;

/// <summary>
/// The interface previews' loop: idle for a while, attack, and then either idle again or (a moving preview)
/// slide 400 units to the right and wait there until the panel resets it.
/// </summary>
public sealed class SkeletonGraphicAnimtion : Behaviour
{
    public const float IdleSeconds = 4f;
    public const float MoveIdleSeconds = 2f;
    public const float AfterAttackSeconds = 2f;
    public const float SlideDistance = 400f;
    public const float SlideSeconds = 1f;

    public SkeletonAnimation? skeletonGraphic;
    public bool isMove;
    public bool isRun;
    public bool isUpgrading;
    public float curTime;
    /// <summary>
    /// Taken in Awake, before a slide, so the reset has a fixed place to return to.
    /// </summary>
    public float startLocalPosX;

    private Coroutine? _routine;

    protected override void Awake()
    {
        skeletonGraphic ??= GetComponent<SkeletonAnimation>();
        startLocalPosX = Transform.LocalPosition.X;
    }

    protected override void OnEnable()
    {
        Play(PreviewClips.Idle, true);
        // A moving preview only idles here; its timer waits for OnStartMove.
        if (!isMove) OnStart(0, 0, false);
    }

    public void OnStart(int idOutfit, int idBow, bool isSetSkinAndSlot)
    {
        curTime = 0;
        isRun = true;
        Play(PreviewClips.Idle, true);
    }

    public void OnStartMove()
    {
        curTime = 0;
        isRun = true;
    }

    protected override void Update()
    {
        if (isUpgrading || !isRun) return;
        curTime += Time.DeltaTime;
        if (curTime <= (isMove ? MoveIdleSeconds : IdleSeconds)) return;
        Play(PreviewClips.Attack, false);
        // Stops the count while the coroutine waits; otherwise a further attack could start and
        // restart that wait.
        isRun = false;
        Restart(EndAnim());
    }

    public void EndAnimAttack() => Restart(EndAnim());

    /// <summary>Back to the start: the slide undone, the loop stopped until the panel starts it again.</summary>
    public void OnCompleteTweenEndAnim()
    {
        // Tween and routine go first: a live tween would overwrite the X set below, and a waiting
        // EndAnim would start a new slide.
        Transform.DOKill();
        StopRoutine();
        SetLocalX(startLocalPosX);
        curTime = 0;
        isRun = false;
    }

    public void OnUpgradeAnim()
    {
        Transform.DOKill();
        StopRoutine();
        isUpgrading = true;
        SetLocalX(0);
        if (skeletonGraphic != null && skeletonGraphic.Skeleton.FindAnimation(PreviewClips.Upgrade) != null)
        {
            skeletonGraphic.SetAnimation(0, PreviewClips.Upgrade, false);
            skeletonGraphic.AddAnimation(0, PreviewClips.Idle, true, 0);
        }
        Restart(OnEndUpgradeAnim());
    }

    public void SetSkinAndWeapon(int idOutfit, int idBow) { }

    private IEnumerator<object?> EndAnim()
    {
        // Longer than the 0.9 s attack clip, so that has finished by then. A still preview attacks
        // about every 6 s: 4 idle plus these 2.
        yield return Wait.Seconds(AfterAttackSeconds);
        if (isMove)
        {
            // The slid-out preview stays where it went (not running) until the panel calls OnCompleteTweenEndAnim.
            Transform.DOLocalMoveX(Transform.LocalPosition.X + SlideDistance, SlideSeconds).OnComplete(() =>
            {
                curTime = 0;
                isRun = false;
            });
        }
        else
        {
            OnStart(0, 0, false);
        }
    }

    private IEnumerator<object?> OnEndUpgradeAnim()
    {
        yield return Wait.Seconds(2f);
        // Assigned directly because Restart would stop the routine running this line. Storing
        // EndAnim lets StopRoutine reach it; it resumes the loop or slides about 4 s after the
        // upgrade began.
        _routine = StartCoroutine(EndAnim());
        curTime = 0;
        isRun = false;
        isUpgrading = false;
    }

    private void Play(string name, bool loop)
    {
        // A clip the skeleton lacks leaves the current animation playing.
        if (skeletonGraphic != null && skeletonGraphic.Skeleton.FindAnimation(name) != null) skeletonGraphic.SetAnimation(0, name, loop);
    }

    private void Restart(IEnumerator<object?> routine)
    {
        StopRoutine();
        _routine = StartCoroutine(routine);
    }

    private void StopRoutine()
    {
        StopCoroutine(_routine);
        _routine = null;
    }

    private void SetLocalX(float x) => Transform.LocalPosition = Transform.LocalPosition with { X = x };
}
