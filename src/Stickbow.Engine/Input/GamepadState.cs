using System.Numerics;

namespace Stickbow.Engine.Input;

/// <summary>A game pad: the left stick and the right trigger are all the game reads. The host sets the raw values.</summary>
public sealed class GamepadState
{
    private float _previous;
    private float _current;
    public bool Connected { get; set; }
    public Vector2 LeftStick { get; set; }
    public float RightTrigger { get; set; }
    public bool RightTriggerHeld => _current > 0.5f;
    public bool RightTriggerPressed => _current > 0.5f && _previous <= 0.5f;
    public bool RightTriggerReleased => _current <= 0.5f && _previous > 0.5f;
    public void BeginFrame() { _previous = _current; _current = RightTrigger; }

    internal PadSample Sample => new(Connected, LeftStick, RightTrigger);
    /// <summary>The trigger as the last frame saw it, before this frame's value.</summary>
    internal float PreviousTrigger => _previous;

    internal void Set(in PadSample sample)
    {
        Connected = sample.Connected;
        LeftStick = sample.LeftStick;
        RightTrigger = sample.RightTrigger;
    }
}
