using System.Numerics;

namespace Stickbow.Engine.Input;

/// <summary>
/// What the player does this frame. The host (window or test) reports raw contacts, keys and pads
/// before each frame; the engine derives touch phases from the difference to the previous frame.
/// The mouse's left button stands in for a touch with finger id 0.
/// </summary>
public sealed class InputState
{
    public const int MouseFingerId = 0;
    private readonly Dictionary<int, Vector2> _rawContacts = new();
    private readonly Dictionary<int, Vector2> _previous = new();
    private readonly List<Touch> _touches = new();
    private readonly List<int> _scratch = new();
    private readonly HashSet<Key> _keysDown = new();
    private readonly HashSet<Key> _keysPrevious = new();
    private readonly HashSet<Key> _keysRaw = new();
    private readonly GamepadState[] _pads = { new(), new() };

    public IReadOnlyList<Touch> Touches => _touches;
    public int TouchCount => _touches.Count;
    public Touch GetTouch(int index) => _touches[index];

    public Vector2 MousePosition { get; private set; }
    public bool MouseButtonHeld { get; private set; }
    public bool MouseButtonPressed { get; private set; }
    public bool MouseButtonReleased { get; private set; }
    public float MouseWheel { get; private set; }

    public GamepadState Gamepad(int index) => _pads[index];

    // ---- host side -------------------------------------------------------

    /// <summary>Reports a contact as down at a screen position (call every frame it stays down).</summary>
    public void SetContact(int fingerId, Vector2 screenPosition) => _rawContacts[fingerId] = screenPosition;

    public void ReleaseContact(int fingerId) => _rawContacts.Remove(fingerId);

    public void SetMousePosition(Vector2 screenPosition)
    {
        MousePosition = screenPosition;
        if (_rawContacts.ContainsKey(MouseFingerId)) _rawContacts[MouseFingerId] = screenPosition;
    }

    public void SetMouseButton(bool down)
    {
        if (down) _rawContacts[MouseFingerId] = MousePosition;
        else _rawContacts.Remove(MouseFingerId);
    }

    public void SetMouseWheel(float delta) => MouseWheel = delta;

    public void SetKey(Key key, bool down)
    {
        if (down) _keysRaw.Add(key); else _keysRaw.Remove(key);
    }

    public void ReleaseAll()
    {
        _rawContacts.Clear();
        _keysRaw.Clear();
    }

    // ---- game side -------------------------------------------------------

    public bool GetKey(Key key) => _keysDown.Contains(key);
    public bool GetKeyDown(Key key) => _keysDown.Contains(key) && !_keysPrevious.Contains(key);
    public bool GetKeyUp(Key key) => !_keysDown.Contains(key) && _keysPrevious.Contains(key);

    /// <summary>Turns this frame's raw reports into touches with phases; called by the runtime at the start of a frame.</summary>
    public void BeginFrame()
    {
        _touches.Clear();
        foreach (var (id, pos) in _rawContacts)
        {
            if (_previous.TryGetValue(id, out var prev))
                _touches.Add(new Touch(id, pos == prev ? TouchPhase.Stationary : TouchPhase.Moved, pos, pos - prev));
            else
                _touches.Add(new Touch(id, TouchPhase.Began, pos, Vector2.Zero));
        }
        _scratch.Clear();
        foreach (var (id, prev) in _previous)
            if (!_rawContacts.ContainsKey(id))
            {
                _touches.Add(new Touch(id, TouchPhase.Ended, prev, Vector2.Zero));
                _scratch.Add(id);
            }
        foreach (var id in _scratch) _previous.Remove(id);
        foreach (var (id, pos) in _rawContacts) _previous[id] = pos;
        _touches.Sort(static (a, b) => a.FingerId.CompareTo(b.FingerId));

        var mouseDown = _rawContacts.ContainsKey(MouseFingerId);
        MouseButtonPressed = mouseDown && !MouseButtonHeld;
        MouseButtonReleased = !mouseDown && MouseButtonHeld;
        MouseButtonHeld = mouseDown;

        _keysPrevious.Clear();
        foreach (var k in _keysDown) _keysPrevious.Add(k);
        _keysDown.Clear();
        foreach (var k in _keysRaw) _keysDown.Add(k);
        foreach (var p in _pads) p.BeginFrame();
    }
}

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
}
