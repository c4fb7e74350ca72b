namespace Stickbow.Engine.Tweens;

/// <summary>Easing curves: each maps the linear progress 0 … 1 of a tween to the eased progress.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    OutBounce,
}
