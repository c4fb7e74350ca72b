using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Tweens;
using Stickbow.Engine.UI;

namespace Stickbow.Game.UI;

/// <summary>
/// The interface's small motions: pop-in, pulse, sway and flash, and the rise-and-vanish of floating
/// texts. A floating text pops from nothing, rises half a unit, fades over the end of its wait and
/// goes back to its pool, ready to pop again. A floating text keeps its tweens and its vanish routine
/// from one pop to the next: texts pop on every hit.
/// </summary>
public sealed class TweenUI : Behaviour
{
    public const float RiseHeight = 0.5f;
    public const float PulseSeconds = 0.5f;
    public const float FlashSeconds = 0.1f;
    public const int FlashLoops = 12;

    public bool isScale, isPingPongMove, isLeft;
    public float timeTweenY = 0.4f;
    public bool isScaleUpdate, isMove, isPingPongRotate, isTweenAlpha;
    public float timeEndTween;

    private RoutineStep<(float Hold, float Fade, int Step)>? _vanish;
    private Tween<Vector2>? _pop;
    private Tween<float>? _rise, _fade;
    private CanvasGroup? _fadeGroup;
    private TextRenderer? _fadeText;
    private float _textAlpha = 1f;

    /// <summary>How visible the element is, 0 to 1.</summary>
    public float Fade { get; private set; } = 1f;

    protected override void Awake()
    {
        _fadeText = GetComponent<TextRenderer>();
        if (_fadeText != null) _textAlpha = _fadeText.Color.A;
    }

    protected override void OnEnable()
    {
        SetFade(1f);
        if (isScale) Transform.LocalScale = Vector2.Zero;
        else if (isPingPongMove) Transform.LocalPosition = Vector2.Zero;
    }

    protected override void Start()
    {
        if (isPingPongMove)
            Transform.DOLocalMoveX(isLeft ? -10f : 5f, 2f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Pops the element in, lifts it and returns it to its pool after <paramref name="timeWait"/> seconds.</summary>
    public void OnStart(float timeWait)
    {
        if (isScale)
        {
            Transform.DOKill();
            if (_pop == null) (_pop = Transform.DOScale(1f, timeTweenY)).SetEase(Ease.Linear);
            else _pop.Restart(Vector2.One, timeTweenY);
            var top = Transform.Position.Y + RiseHeight;
            if (_rise == null) (_rise = Transform.DOMoveY(top, timeTweenY)).SetEase(Ease.Linear);
            else _rise.Restart(top, timeTweenY);
        }
        _vanish ??= Vanish;
        StopCalls(_vanish);
        // The fade takes the tail of the wait, so the text is gone when it returns to the pool.
        var hold = MathF.Max(0f, timeWait);
        StartRoutine(_vanish, (hold, MathF.Min(0.3f, hold * 0.3f), 0));
    }

    public void OnStartScaleUpdate() => Pulse(1.5f);
    public void OnStartScaleUpdateWatchAds() => Pulse(1.1f);
    public void OnEndScaleUpdate() => EndPulse();
    public void OnEndScaleUpdateWatchAds() => EndPulse();

    /// <summary>Flashes the element's image and leaves it opaque white, even when started again mid-flash.</summary>
    public void OnStartTweenColor()
    {
        var image = GetComponent<Image>();
        if (image == null) return;
        Runtime.Tweens.Kill(image);
        Runtime.Tweens.To(image, () => image.Color, c => image.Color = c, Color.White.WithAlpha(0.3f), FlashSeconds)
            .SetEase(Ease.Linear)
            .SetLoops(FlashLoops, LoopType.Yoyo)
            .OnComplete(() => image.Color = Color.White);
    }

    private void Pulse(float to)
    {
        Transform.DOKill();
        Transform.LocalScale = Vector2.One;
        Transform.DOScale(new Vector2(to, to), PulseSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    private void EndPulse()
    {
        Transform.DOKill();
        Transform.LocalScale = Vector2.One;
    }

    /// <summary>Holds, fades and hands the element back to its pool.</summary>
    private bool Vanish(ref (float Hold, float Fade, int Step) s, out object? wait)
    {
        switch (s.Step++)
        {
            case 0:
                wait = Wait.Seconds(s.Hold - s.Fade);
                return true;
            case 1:
                if (s.Fade > 0f)
                {
                    if (_fade == null) (_fade = Runtime.Tweens.To(this, () => Fade, SetFade, 0f, s.Fade)).SetEase(Ease.Linear);
                    else _fade.Restart(0f, s.Fade);
                }
                wait = Wait.Seconds(s.Fade);
                return true;
            default:
                wait = null;
                Runtime.Tweens.Kill(this);
                Transform.DOKill();
                Runtime.Pool.Despawn(GameObject);
                return false;
        }
    }

    private void SetFade(float alpha)
    {
        Fade = alpha;
        if (GetComponent<RectTransform>() != null)
        {
            _fadeGroup ??= GetComponent<CanvasGroup>() ?? (alpha < 1f ? GameObject.AddComponent<CanvasGroup>() : null);
            if (_fadeGroup != null) _fadeGroup.Alpha = alpha;
        }
        if (_fadeText != null) _fadeText.Color = _fadeText.Color.WithAlpha(_textAlpha * alpha);
    }
}
