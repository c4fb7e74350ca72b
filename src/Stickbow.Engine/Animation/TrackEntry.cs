namespace Stickbow.Engine.Animation;

/// <summary>One animation played, or queued, on a track of a <see cref="SkeletonAnimation"/>.</summary>
public sealed class TrackEntry
{
    internal readonly TimelinePlayhead Playhead;
    internal float WaitLeft;

    internal TrackEntry(int track, Timeline animation, bool loop, float delay)
    {
        TrackIndex = track;
        Animation = animation;
        Loop = loop;
        Delay = delay;
        Playhead = new TimelinePlayhead(animation, loop);
    }

    public int TrackIndex { get; }
    public Timeline Animation { get; }
    public string Name => Animation.Name;
    public bool Loop { get; }
    /// <summary>Seconds after the start of the entry before it on the track at which this one begins.</summary>
    public float Delay { get; }
    /// <summary>Seconds into the current pass.</summary>
    public float Time => Playhead.Time;
    public bool IsComplete => Playhead.IsComplete;
    /// <summary>Seconds this entry has been playing in all.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>Raised each time a pass ends (every loop of a looping animation).</summary>
    public event Action<TrackEntry>? Complete;
    /// <summary>Raised once when the entry is replaced or its track cleared.</summary>
    public event Action<TrackEntry>? End;

    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEnd() => End?.Invoke(this);
}
