namespace Stickbow.Engine.Tweens;

/// <summary>A tween of a value of type <typeparamref name="T"/> through a getter, a setter and an interpolation.</summary>
public sealed class Tween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;

    internal Tween(TweenManager manager, object target, Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp, int createdFrame)
        : base(manager, target, duration, createdFrame)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        EndValue = endValue;
        StartValue = endValue;
    }

    /// <summary>The value read when the tween started (the end value until then).</summary>
    public T StartValue { get; private set; }
    public T EndValue { get; private set; }

    /// <summary>Plays the tween again toward <paramref name="endValue"/> over <paramref name="duration"/> seconds (see <see cref="Tween.Restart()"/>).</summary>
    public Tween<T> Restart(T endValue, float duration)
    {
        EndValue = endValue;
        StartValue = endValue;
        Restart(duration);
        return this;
    }

    protected override void Begin() => StartValue = _getter();

    protected override void ApplyProgress(float t) => _setter(_lerp(StartValue, EndValue, t));

    protected override void ApplyEdge(bool atEnd) => _setter(atEnd ? EndValue : StartValue);
}
