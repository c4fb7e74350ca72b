namespace Stickbow.Engine.Animation;

/// <summary>
/// Keys of one property, interpolated between neighbours (or held until the next key when there is no
/// interpolation, for flags and attachment names). Before the first key the first value holds, after the last the last.
/// </summary>
public sealed class KeyframeTrack<T> : TimelineTrack
{
    private readonly Keyframe<T>[] _keys;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T>? _lerp;

    public KeyframeTrack(Action<T> setter, Func<T, T, float, T>? lerp, params Keyframe<T>[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a track needs at least one key", nameof(keys));
        _setter = setter;
        _lerp = lerp;
        _keys = (Keyframe<T>[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<Keyframe<T>> Keys => _keys;
    public override float EndTime => _keys[^1].Time;

    public override void Evaluate(float time) => _setter(ValueAt(time));

    public T ValueAt(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        var last = _keys.Length - 1;
        if (time >= _keys[last].Time) return _keys[last].Value;
        var i = 1;
        while (_keys[i].Time < time) i++;
        var a = _keys[i - 1];
        var b = _keys[i];
        if (_lerp is null) return time >= b.Time ? b.Value : a.Value;
        var span = b.Time - a.Time;
        return span <= 0f ? b.Value : _lerp(a.Value, b.Value, (time - a.Time) / span);
    }
}
