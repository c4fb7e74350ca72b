using System.Numerics;

namespace Stickbow.Engine.Input;

/// <summary>
/// What the player does this frame. The host (window or test) reports contacts, keys and pads as they
/// happen; the engine derives touch phases from the difference to the previous frame. The mouse's left
/// button stands in for a touch with finger id 0.
/// Reports wait in a queue until the next frame, and a frame takes them only up to the first one that
/// would undo a change already taken: a press and release within one frame (a touchpad tap of a few
/// milliseconds, a key tapped quickly) reaches the game as a press in one frame and a release in the
/// next, instead of cancelling out unseen.
/// </summary>
public sealed class InputState
{
    public const int MouseFingerId = 0;
    // A host that reports faster than the game takes can only fall behind by this much before the
    // queue is taken whole (changes merged) so input never lags far behind the player.
    private const int MaxQueued = 1024;
    private readonly Dictionary<int, Vector2> _rawContacts = new();
    private readonly Dictionary<int, Vector2> _previous = new();
    private readonly List<Touch> _touches = new();
    private readonly List<int> _scratch = new();
    private readonly HashSet<Key> _keysDown = new();
    private readonly HashSet<Key> _keysPrevious = new();
    private readonly HashSet<Key> _keysRaw = new();
    private readonly GamepadState[] _pads = { new(), new() };
    private readonly Queue<InputEvent> _queue = new();
    private readonly HashSet<int> _contactsChanged = new();
    private readonly HashSet<Key> _keysChanged = new();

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
    public void SetContact(int fingerId, Vector2 screenPosition) => _queue.Enqueue(new InputEvent(InputEventKind.Contact, fingerId, screenPosition, true, Key.None));

    public void ReleaseContact(int fingerId) => _queue.Enqueue(new InputEvent(InputEventKind.Contact, fingerId, default, false, Key.None));

    public void SetMousePosition(Vector2 screenPosition) => _queue.Enqueue(new InputEvent(InputEventKind.MouseMove, MouseFingerId, screenPosition, false, Key.None));

    public void SetMouseButton(bool down) => _queue.Enqueue(new InputEvent(InputEventKind.MouseButton, MouseFingerId, default, down, Key.None));

    public void SetMouseWheel(float delta) => MouseWheel = delta;

    public void SetKey(Key key, bool down) => _queue.Enqueue(new InputEvent(InputEventKind.Key, 0, default, down, key));

    /// <summary>Lets go of every contact and key at once, the reports still waiting included (the window lost focus).</summary>
    public void ReleaseAll()
    {
        _queue.Clear();
        _rawContacts.Clear();
        _keysRaw.Clear();
    }

    /// <summary>Reports not yet taken by a frame.</summary>
    public int QueuedCount => _queue.Count;

    private void TakeQueued()
    {
        _contactsChanged.Clear();
        _keysChanged.Clear();
        var merge = _queue.Count > MaxQueued;
        while (_queue.TryPeek(out var e))
        {
            if (!Apply(e, merge)) break;
            _queue.Dequeue();
        }
    }

    /// <summary>Applies one report; false (and nothing applied) when it would undo a change this frame already took.</summary>
    private bool Apply(in InputEvent e, bool merge)
    {
        switch (e.Kind)
        {
            case InputEventKind.MouseMove:
                MousePosition = e.Position;
                if (_rawContacts.ContainsKey(MouseFingerId)) _rawContacts[MouseFingerId] = e.Position;
                return true;
            case InputEventKind.MouseButton:
                return ApplyContact(MouseFingerId, e.Down, MousePosition, merge);
            case InputEventKind.Contact:
                return ApplyContact(e.Id, e.Down, e.Position, merge);
            default:
                if (_keysRaw.Contains(e.Key) == e.Down) return true;
                if (!merge && !_keysChanged.Add(e.Key)) return false;
                if (e.Down) _keysRaw.Add(e.Key); else _keysRaw.Remove(e.Key);
                return true;
        }
    }

    private bool ApplyContact(int id, bool down, Vector2 position, bool merge)
    {
        if (_rawContacts.ContainsKey(id) != down && !merge && !_contactsChanged.Add(id)) return false;
        if (down) _rawContacts[id] = position; else _rawContacts.Remove(id);
        return true;
    }

    // ---- game side -------------------------------------------------------

    public bool GetKey(Key key) => _keysDown.Contains(key);
    public bool GetKeyDown(Key key) => _keysDown.Contains(key) && !_keysPrevious.Contains(key);
    public bool GetKeyUp(Key key) => !_keysDown.Contains(key) && _keysPrevious.Contains(key);

    /// <summary>Turns this frame's raw reports into touches with phases; called by the runtime at the start of a frame.</summary>
    public void BeginFrame()
    {
        TakeQueued();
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
