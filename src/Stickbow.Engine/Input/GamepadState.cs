using System.Numerics;

namespace Stickbow.Engine.Input;

/// <summary>
/// A game pad: the left stick, the right trigger, the d-pad and the A/B buttons. The host sets the raw
/// values as it reads them; <see cref="BeginFrame"/> takes them for the frame, so "pressed" and
/// "released" hold for exactly one frame like a key's.
/// </summary>
public sealed class GamepadState
{
    private static readonly int ButtonCount = Enum.GetValues<PadButton>().Length;
    private float _previous;
    private float _current;
    private readonly bool[] _buttonsRaw = new bool[ButtonCount];
    private readonly bool[] _buttons = new bool[ButtonCount];
    private readonly bool[] _buttonsPrevious = new bool[ButtonCount];

    public bool Connected { get; set; }
    public Vector2 LeftStick { get; set; }
    public float RightTrigger { get; set; }
    public bool RightTriggerHeld => _current > 0.5f;
    public bool RightTriggerPressed => _current > 0.5f && _previous <= 0.5f;
    public bool RightTriggerReleased => _current <= 0.5f && _previous > 0.5f;

    /// <summary>Host side: the button is down now.</summary>
    public void SetButton(PadButton button, bool down) => _buttonsRaw[(int)button] = down;

    public bool GetButton(PadButton button) => _buttons[(int)button];
    public bool GetButtonDown(PadButton button) => _buttons[(int)button] && !_buttonsPrevious[(int)button];
    public bool GetButtonUp(PadButton button) => !_buttons[(int)button] && _buttonsPrevious[(int)button];

    /// <summary>Host side: a pad that went away holds nothing.</summary>
    public void ReleaseAll()
    {
        LeftStick = Vector2.Zero;
        RightTrigger = 0;
        Array.Clear(_buttonsRaw);
    }

    public void BeginFrame()
    {
        _previous = _current;
        _current = RightTrigger;
        Array.Copy(_buttons, _buttonsPrevious, ButtonCount);
        Array.Copy(_buttonsRaw, _buttons, ButtonCount);
    }

    internal PadSample Sample => new(Connected, LeftStick, RightTrigger, RawButtons());

    /// <summary>What the frame before this one read: its trigger and buttons, as a sample to start from.</summary>
    internal PadSample PreviousSample()
    {
        var bits = 0;
        for (var i = 0; i < ButtonCount; i++) if (_buttonsPrevious[i]) bits |= 1 << i;
        return new PadSample(Connected, LeftStick, _previous, (ushort)bits);
    }

    internal void Set(in PadSample sample)
    {
        Connected = sample.Connected;
        LeftStick = sample.LeftStick;
        RightTrigger = sample.RightTrigger;
        for (var i = 0; i < ButtonCount; i++) _buttonsRaw[i] = (sample.Buttons & (1 << i)) != 0;
    }

    private ushort RawButtons()
    {
        var bits = 0;
        for (var i = 0; i < ButtonCount; i++) if (_buttonsRaw[i]) bits |= 1 << i;
        return (ushort)bits;
    }
}
