using Stickbow.Engine.Core;

namespace Stickbow.Engine.Animation;

/// <summary>
/// Plays a <see cref="Skeleton"/>'s animations on numbered tracks; higher tracks are applied after lower ones and so
/// win where they key the same property. Rules:
/// <list type="bullet">
/// <item><see cref="SetAnimation"/> replaces what the track plays and drops its queue; the new frame shows at once.</item>
/// <item><see cref="AddAnimation"/> queues after the track's last entry. A delay above 0 counts from the start of that
/// entry; 0 or less is added to one pass of it, so 0 means "when it has played once". On an empty track the
/// animation starts after the delay.</item>
/// <item>A one-shot animation with nothing queued holds its last frame.</item>
/// <item>Complete is raised at the end of every pass, before a queued entry takes over in the same frame.</item>
/// </list>
/// </summary>
public sealed class SkeletonAnimation : Behaviour, ITimelineEventSink
{
    private readonly List<Track> _tracks = new();

    public Skeleton Skeleton { get; } = new();
    public float TimeScale { get; set; } = 1f;
    public bool UseUnscaledTime { get; set; }

    public event Action<TrackEntry>? AnimationStarted;
    public event Action<TrackEntry>? AnimationCompleted;
    public event Action<TrackEntry>? AnimationEnded;
    /// <summary>Raised with the entry and the event name for each timeline event.</summary>
    public event Action<TrackEntry, string>? AnimationEvent;

    public void SetSkin(string name) => Skeleton.SetSkin(name);
    public void SetAttachment(string slot, string? attachment) => Skeleton.SetAttachment(slot, attachment);

    public TrackEntry? GetCurrent(int track) => track < _tracks.Count ? _tracks[track].Current : null;

    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        var t = TrackAt(track);
        t.Queue.Clear();
        var entry = new TrackEntry(track, Find(name), loop, 0f);
        Begin(t, entry, 0f);
        return entry;
    }

    public TrackEntry AddAnimation(int track, string name, bool loop, float delay)
    {
        var t = TrackAt(track);
        var previous = t.Queue.Count > 0 ? t.Queue[^1] : t.Current;
        if (previous != null && delay <= 0f) delay += previous.Animation.Length;
        var entry = new TrackEntry(track, Find(name), loop, Math.Max(0f, delay));
        if (previous is null)
        {
            entry.WaitLeft = entry.Delay;
            Begin(t, entry, 0f);
        }
        else
        {
            t.Queue.Add(entry);
        }
        return entry;
    }

    public void ClearTrack(int track)
    {
        if (track >= _tracks.Count) return;
        var t = _tracks[track];
        t.Queue.Clear();
        var old = t.Current;
        t.Current = null;
        if (old != null) RaiseEnd(old);
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++) ClearTrack(i);
    }

    protected internal override void Update() => Advance(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>Moves every track on by <paramref name="dt"/> seconds (before <see cref="TimeScale"/>).</summary>
    public void Advance(float dt)
    {
        dt *= TimeScale;
        for (var i = 0; i < _tracks.Count; i++) AdvanceTrack(_tracks[i], dt);
    }

    void ITimelineEventSink.OnTimelineEvent(Timeline timeline, string name)
    {
        foreach (var t in _tracks)
            if (t.Current?.Animation == timeline) { AnimationEvent?.Invoke(t.Current, name); return; }
    }

    private void AdvanceTrack(Track t, float dt)
    {
        var entry = t.Current;
        if (entry is null) return;
        if (entry.WaitLeft > 0f)
        {
            entry.WaitLeft -= dt;
            if (entry.WaitLeft > 0f) return;
            dt = -entry.WaitLeft;
            entry.WaitLeft = 0f;
        }

        var next = t.Queue.Count > 0 ? t.Queue[0] : null;
        // Play this entry only up to where the queued one takes over; the rest of the step belongs to that one.
        var step = next is null ? dt : MathF.Max(0f, MathF.Min(dt, next.Delay - entry.TrackTime));
        entry.TrackTime += step;
        var ended = entry.Playhead.Advance(step, this);
        for (var i = 0; i < ended && t.Current == entry; i++)
        {
            entry.RaiseComplete();
            AnimationCompleted?.Invoke(entry);
        }
        if (t.Current != entry || next is null || entry.TrackTime < next.Delay - 1e-6f) return;

        t.Queue.RemoveAt(0);
        Begin(t, next, dt - step);
    }

    private void Begin(Track t, TrackEntry entry, float leftover)
    {
        var old = t.Current;
        t.Current = entry;
        if (old != null) RaiseEnd(old);
        if (t.Current != entry) return;
        if (entry.WaitLeft <= 0f) entry.Playhead.Seek(0f);
        AnimationStarted?.Invoke(entry);
        if (leftover > 0f && t.Current == entry) AdvanceTrack(t, leftover);
    }

    private void RaiseEnd(TrackEntry entry)
    {
        entry.RaiseEnd();
        AnimationEnded?.Invoke(entry);
    }

    private Timeline Find(string name)
        => Skeleton.FindAnimation(name) ?? throw new ArgumentException($"skeleton on '{GameObject.Name}' has no animation '{name}'");

    private Track TrackAt(int index)
    {
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(index));
        while (_tracks.Count <= index) _tracks.Add(new Track());
        return _tracks[index];
    }

    private sealed class Track
    {
        public TrackEntry? Current;
        public readonly List<TrackEntry> Queue = new();
    }
}
