using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Tweens;

namespace Stickbow.Engine.Animation;

/// <summary>
/// A named clip: keyframed tracks bound to the properties they drive, events at times, a length and a loop flag.
/// Timelines are built per animated object because the tracks hold that object's setters.
/// </summary>
public sealed class Timeline
{
    private readonly List<TimelineTrack> _tracks = new();
    private readonly List<TimelineEvent> _events = new();

    /// <param name="length">Seconds; when 0 or less the timeline ends at its last key or event.</param>
    public Timeline(string name, float length = 0f, bool loop = false)
    {
        Name = name;
        DeclaredLength = length;
        Loop = loop;
    }

    public string Name { get; }
    public bool Loop { get; set; }
    public float DeclaredLength { get; }
    public IReadOnlyList<TimelineTrack> Tracks => _tracks;
    public IReadOnlyList<TimelineEvent> Events => _events;

    public float Length
    {
        get
        {
            if (DeclaredLength > 0f) return DeclaredLength;
            var end = 0f;
            foreach (var t in _tracks) end = MathF.Max(end, t.EndTime);
            foreach (var e in _events) end = MathF.Max(end, e.Time);
            return end;
        }
    }

    public Timeline Add(TimelineTrack track) { _tracks.Add(track); return this; }

    public Timeline Float(Action<float> setter, params Keyframe<float>[] keys) => Add(new KeyframeTrack<float>(setter, TweenManager.LerpFloat, keys));

    public Timeline Vector(Action<Vector2> setter, params Keyframe<Vector2>[] keys) => Add(new KeyframeTrack<Vector2>(setter, TweenManager.LerpVector2, keys));

    public Timeline Color(Action<Color> setter, params Keyframe<Color>[] keys) => Add(new KeyframeTrack<Color>(setter, TweenManager.LerpColor, keys));

    /// <summary>A track whose value jumps at each key (shown flags, attachment names).</summary>
    public Timeline Step<T>(Action<T> setter, params Keyframe<T>[] keys) => Add(new KeyframeTrack<T>(setter, null, keys));

    public Timeline Event(float time, string name, Action? callback = null)
    {
        var e = new TimelineEvent(time, name, callback);
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > time) i--;
        _events.Insert(i, e);
        return this;
    }

    /// <summary>Sets every track to its value at <paramref name="time"/>.</summary>
    public void Evaluate(float time)
    {
        foreach (var t in _tracks) t.Evaluate(time);
    }

    /// <summary>Raises the events in (from, to], or [from, to] when <paramref name="includeFrom"/>.</summary>
    internal void RaiseEvents(float from, float to, bool includeFrom, ITimelineEventSink sink)
    {
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (e.Time > to) break;
            if (e.Time < from || (!includeFrom && e.Time == from)) continue;
            e.Callback?.Invoke();
            sink.OnTimelineEvent(this, e.Name);
        }
    }
}
