using Stickbow.Engine.Animation;
using Stickbow.Engine.Audio;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Tweens;
using Stickbow.Engine.UI;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.UI;

/// <summary>
/// One wanted poster of a black-list panel: it slides in from the side and, once its boss is beaten,
/// gets its stamp slammed on. The entry's first child is the holder that slides; the stamp is
/// <see cref="defeatRect"/> inside its holder.
/// </summary>
public sealed class BlackListUI : Behaviour
{
    public const float SlideSeconds = 0.1f;
    public const float StampSeconds = 0.1f;
    public const float CompleteDelay = 0.5f;
    /// <summary>How far off its place the poster starts its slide.</summary>
    public const float SlideFrom = 1400f;

    public Transform? defeatRect;
    /// <summary>The completion panel's animation, started when the last stamp lands ("IsRun").</summary>
    public Animator? anim;
    public AudioSource? audio;
    public Image? figure, bow;
    public Text? nameLabel;

    protected override void Awake() => audio ??= GetComponent<AudioSource>();

    private Transform? Slide => Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
    private GameObject? StampHolder => defeatRect?.Parent?.GameObject;

    /// <summary>Places the poster off to the side; it slides in after <paramref name="wait"/> seconds.</summary>
    public void OnStartBlackList(float wait)
    {
        if (Slide is { } slide) slide.LocalPosition = new System.Numerics.Vector2(SlideFrom, slide.LocalPosition.Y);
        StartCoroutine(SlideIn(wait));
    }

    private IEnumerator<object?> SlideIn(float wait)
    {
        yield return Wait.Seconds(wait);
        Slide?.DOLocalMoveX(0f, SlideSeconds).SetEase(Ease.Linear).OnComplete(OnSound);
    }

    public void OnSound()
    {
        var sm = SoundAndAudioManager.instance;
        sm?.SetAudioOther(sm.blackList, audio);
    }

    /// <summary>Shows the stamp at full size at once (a boss beaten before this panel opened).</summary>
    public void ShowDefeated()
    {
        StampHolder?.SetActive(true);
        defeatRect?.GameObject.SetActive(true);
        if (defeatRect != null) defeatRect.LocalScale = System.Numerics.Vector2.One;
    }

    public void HideDefeat() => StampHolder?.SetActive(false);

    public void SetBossDefeat(float wait) => StartCoroutine(Stamp(wait, complete: false));

    /// <summary>The last stamp of a finished list: after it lands the completion animation and sound follow.</summary>
    public void SetEndBossDefeat(float wait) => StartCoroutine(Stamp(wait, complete: true));

    private IEnumerator<object?> Stamp(float wait, bool complete)
    {
        if (defeatRect == null) yield break;
        StampHolder?.SetActive(false);
        defeatRect.GameObject.SetActive(false);
        // The stamp comes down from above the paper: big, then slammed to size.
        defeatRect.LocalScale = new System.Numerics.Vector2(2.4f);
        yield return Wait.Seconds(wait);
        StampHolder?.SetActive(true);
        defeatRect.GameObject.SetActive(true);
        var landed = false;
        defeatRect.DOScale(1f, StampSeconds).SetEase(Ease.Linear).OnComplete(() => landed = true);
        while (!landed) yield return null;
        var sm = SoundAndAudioManager.instance;
        sm?.SetAudioOther(sm.dongDau, audio);
        if (!complete) yield break;
        yield return Wait.Seconds(CompleteDelay);
        sm?.SetAudioOther(sm.blackListComplete, audio);
        if (anim != null)
        {
            anim.SetBool("IsRun", true);
            anim.Play(CompleteAnimation);
        }
    }

    public const string CompleteAnimation = "Complete";
}
