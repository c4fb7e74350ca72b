using Stickbow.Engine.Core;

namespace Stickbow.Engine.Animation;

/// <summary>
/// Plays named timelines, switched by bool and trigger parameters through transitions.
/// Rules:
/// <list type="bullet">
/// <item>Each time it is enabled it restarts its default timeline (the first added unless set), so a panel shown
/// again pops in again.</item>
/// <item>Transitions are checked every frame before the time moves on, in the order they were added; a trigger is
/// used up by the transition it fires, a bool stays as set.</item>
/// <item>Timeline events go to the timeline's own callbacks, then to handlers registered with <see cref="On"/>,
/// then to <see cref="OnEvent"/>.</item>
/// <item>Disabling the animator freezes it where it is.</item>
/// </list>
/// </summary>
public sealed class Animator : Behaviour, ITimelineEventSink
{
    private readonly Dictionary<string, Timeline> _timelines = new();
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly Dictionary<string, bool> _parameters = new();
    private readonly HashSet<string> _triggers = new();
    private readonly Dictionary<string, Action> _handlers = new();
    private TimelinePlayhead? _playhead;
    private int _passesEnded;

    public string? DefaultTimeline { get; set; }
    public float Speed { get; set; } = 1f;
    /// <summary>Runs on real time, for menus that animate while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    public Timeline? Current => _playhead?.Timeline;
    public string? CurrentName => _playhead?.Timeline.Name;
    public bool IsPlaying => _playhead != null && (_playhead.Loop || !_playhead.IsComplete);
    /// <summary>Passes played of the current timeline: 0.5 is half-way through the first, 2.25 a quarter into the third.</summary>
    public float NormalizedTime => _playhead?.NormalizedTime ?? 0f;

    /// <summary>Raised with the name of every timeline event.</summary>
    public event Action<string>? OnEvent;
    /// <summary>Raised with the timeline's name each time one of its passes ends.</summary>
    public event Action<string>? TimelineEnded;

    public Animator AddTimeline(Timeline timeline)
    {
        _timelines[timeline.Name] = timeline;
        DefaultTimeline ??= timeline.Name;
        return this;
    }

    public Animator AddTransition(AnimatorTransition transition)
    {
        if (!_timelines.ContainsKey(transition.To)) throw new ArgumentException($"animator on '{GameObject.Name}' has no timeline '{transition.To}'");
        _transitions.Add(transition);
        return this;
    }

    public bool HasTimeline(string name) => _timelines.ContainsKey(name);

    /// <summary>Calls <paramref name="handler"/> whenever a timeline raises the event <paramref name="eventName"/>.</summary>
    public Animator On(string eventName, Action handler)
    {
        _handlers[eventName] = _handlers.TryGetValue(eventName, out var h) ? h + handler : handler;
        return this;
    }

    /// <summary>Starts <paramref name="name"/> at <paramref name="normalizedTime"/> and shows that frame at once.</summary>
    public void Play(string name, float normalizedTime = 0f)
    {
        if (!_timelines.TryGetValue(name, out var timeline))
            throw new ArgumentException($"animator on '{GameObject.Name}' has no timeline '{name}'");
        _playhead = new TimelinePlayhead(timeline, timeline.Loop);
        _playhead.Seek(normalizedTime);
    }

    public void Stop() => _playhead = null;

    public void SetBool(string name, bool value) => _parameters[name] = value;
    public bool GetBool(string name) => _parameters.TryGetValue(name, out var v) && v;
    public void SetTrigger(string name) { _parameters[name] = true; _triggers.Add(name); }
    public void ResetTrigger(string name) { if (_triggers.Contains(name)) _parameters[name] = false; }

    protected internal override void OnEnable()
    {
        if (DefaultTimeline != null && _timelines.ContainsKey(DefaultTimeline)) Play(DefaultTimeline);
    }

    protected internal override void Update() => Advance(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>Moves the animator on by <paramref name="dt"/> seconds (before <see cref="Speed"/>).</summary>
    public void Advance(float dt)
    {
        if (_playhead is null) return;
        TryTransition();
        var playhead = _playhead;
        if (playhead is null) return;
        var ended = playhead.Advance(dt * Speed, this);
        if (ended == 0 || _playhead != playhead) return;
        _passesEnded += ended;
        for (var i = 0; i < ended; i++) TimelineEnded?.Invoke(playhead.Timeline.Name);
        if (_playhead == playhead) TryTransition();
    }

    void ITimelineEventSink.OnTimelineEvent(Timeline timeline, string name)
    {
        if (_handlers.TryGetValue(name, out var h)) h();
        OnEvent?.Invoke(name);
    }

    private void TryTransition()
    {
        var current = _playhead;
        if (current is null) return;
        var passEnded = _passesEnded > 0 || (!current.Loop && current.IsComplete);
        foreach (var tr in _transitions)
        {
            if (tr.From != null && tr.From != current.Timeline.Name) continue;
            if (tr.To == current.Timeline.Name && tr.From == null) continue;
            if ((tr.Parameter is null || tr.AtEnd) && !passEnded) continue;
            if (tr.Parameter != null && GetBool(tr.Parameter) != tr.Value) continue;
            if (tr.Parameter != null && _triggers.Contains(tr.Parameter)) _parameters[tr.Parameter] = false;
            _passesEnded = 0;
            Play(tr.To);
            return;
        }
        _passesEnded = 0;
    }
}
