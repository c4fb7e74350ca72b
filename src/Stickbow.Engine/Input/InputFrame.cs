namespace Stickbow.Engine.Input;

/// <summary>
/// Everything one frame took from the player: the host reports in the order they were applied, both
/// pads' values, the mouse wheel and the frame's real delta. Feeding the same frames to a runtime that
/// starts from the same state plays the same game, which is what replays and online matches rely on.
/// Only reports that changed something are kept (a mouse "moved" to where it already was is not).
/// </summary>
public sealed class InputFrame
{
    /// <summary>Most reports one frame takes; a flood beyond it waits for the next frames.</summary>
    public const int MaxEvents = 1024;
    public const int PadCount = 2;

    private readonly List<InputEvent> _events = new();
    private readonly PadSample[] _pads = new PadSample[PadCount];

    /// <summary>Real seconds the frame lasted (before the time scale).</summary>
    public float Delta { get; set; }
    public float MouseWheel { get; set; }
    public IReadOnlyList<InputEvent> Events => _events;

    public PadSample Pad(int index) => _pads[index];
    public void SetPad(int index, in PadSample sample) => _pads[index] = sample;

    public void Add(in InputEvent e)
    {
        if (_events.Count >= MaxEvents) throw new InvalidOperationException($"a frame holds at most {MaxEvents} reports");
        _events.Add(e);
    }

    /// <summary>Forgets the reports, the wheel and the delta; the pads keep their values (they are levels, not changes).</summary>
    public void ClearChanges()
    {
        _events.Clear();
        MouseWheel = 0;
        Delta = 0;
    }

    public void CopyFrom(InputFrame other)
    {
        if (ReferenceEquals(this, other)) return;
        _events.Clear();
        _events.AddRange(other._events);
        Array.Copy(other._pads, _pads, PadCount);
        Delta = other.Delta;
        MouseWheel = other.MouseWheel;
    }

    public InputFrame Clone()
    {
        var copy = new InputFrame();
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>Same reports, pads, wheel and delta, bit for bit.</summary>
    public bool SameAs(InputFrame other)
    {
        if (BitConverter.SingleToInt32Bits(Delta) != BitConverter.SingleToInt32Bits(other.Delta)) return false;
        if (BitConverter.SingleToInt32Bits(MouseWheel) != BitConverter.SingleToInt32Bits(other.MouseWheel)) return false;
        for (var i = 0; i < PadCount; i++) if (_pads[i] != other._pads[i]) return false;
        if (_events.Count != other._events.Count) return false;
        for (var i = 0; i < _events.Count; i++) if (_events[i] != other._events[i]) return false;
        return true;
    }

    public override string ToString() => $"InputFrame(delta {Delta}, {_events.Count} reports, wheel {MouseWheel})";
}
