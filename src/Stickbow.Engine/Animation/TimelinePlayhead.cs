namespace Stickbow.Engine.Animation;

/// <summary>
/// Plays one timeline: moves the time on, sets the tracks and raises each event once per pass, also when a large
/// step crosses several passes of a loop. A clip that does not loop stops on its last frame.
/// </summary>
internal sealed class TimelinePlayhead
{
    private bool _fresh;

    public TimelinePlayhead(Timeline timeline, bool loop)
    {
        Timeline = timeline;
        Loop = loop;
        _fresh = true;
    }

    public Timeline Timeline { get; }
    public bool Loop { get; }
    /// <summary>Seconds into the current pass.</summary>
    public float Time { get; private set; }
    public int CompletedPasses { get; private set; }
    public bool IsComplete => CompletedPasses > 0;
    public float Length => Timeline.Length;
    public float NormalizedTime => Length <= 0f ? 1f : CompletedPasses + Time / Length;

    /// <summary>Jumps without raising events; the events at the new time are raised on the next step.</summary>
    public void Seek(float normalizedTime)
    {
        var len = Length;
        CompletedPasses = 0;
        Time = Math.Clamp(normalizedTime, 0f, 1f) * len;
        _fresh = true;
        Timeline.Evaluate(Time);
    }

    /// <summary>Advances by <paramref name="dt"/>; returns how many passes ended during the step.</summary>
    public int Advance(float dt, ITimelineEventSink sink)
    {
        var len = Length;
        var from = Time;
        var includeFrom = _fresh;
        _fresh = false;
        if (!Loop || len <= 0f)
        {
            if (IsComplete) return 0;
            var to = MathF.Min(from + dt, len);
            Time = to;
            Timeline.Evaluate(to);
            Timeline.RaiseEvents(from, to, includeFrom, sink);
            if (to < len) return 0;
            CompletedPasses = 1;
            return 1;
        }

        var ended = 0;
        var t = from + dt;
        while (t >= len)
        {
            Timeline.RaiseEvents(from, len, includeFrom, sink);
            t -= len;
            from = 0f;
            includeFrom = true;
            ended++;
            CompletedPasses++;
        }
        Time = t;
        Timeline.Evaluate(t);
        Timeline.RaiseEvents(from, t, includeFrom, sink);
        return ended;
    }
}
