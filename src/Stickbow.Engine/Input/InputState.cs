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
/// What a frame took is kept as an <see cref="InputFrame"/> (<see cref="LastFrame"/>, announced by
/// <see cref="FrameTaken"/>), and a frame can be taken from an <see cref="InputFrame"/> instead of the
/// host (<see cref="Feed"/>): recorded input played again leaves exactly the state it left the first time.
/// </summary>
public sealed class InputState
{
    public const int MouseFingerId = 0;
    // A host that reports faster than the game takes can only fall behind by this much before the
    // queue is taken whole (changes merged) so input never lags far behind the player.
    private const int MaxQueued = 1024;
    private const int MaxTyped = 256;
    private readonly System.Text.StringBuilder _typedPending = new();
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
    private readonly InputFrame _taken = new();
    private InputFrame? _fed;
    private Vector2 _mouseBeforeFrame;
    private readonly Dictionary<int, Vector2> _contactsBeforeFrame = new();

    public IReadOnlyList<Touch> Touches => _touches;
    public int TouchCount => _touches.Count;
    public Touch GetTouch(int index) => _touches[index];

    public Vector2 MousePosition { get; private set; }
    public bool MouseButtonHeld { get; private set; }
    public bool MouseButtonPressed { get; private set; }
    public bool MouseButtonReleased { get; private set; }
    public float MouseWheel { get; private set; }

    public GamepadState Gamepad(int index) => _pads[index];

    /// <summary>The characters typed since the last frame, in order.</summary>
    public string TypedText { get; private set; } = "";

    // ---- host side -------------------------------------------------------

    /// <summary>Reports a contact as down at a screen position (call every frame it stays down).</summary>
    public void SetContact(int fingerId, Vector2 screenPosition) => _queue.Enqueue(InputEvent.ContactDown(fingerId, screenPosition));

    public void ReleaseContact(int fingerId) => _queue.Enqueue(InputEvent.ContactUp(fingerId));

    public void SetMousePosition(Vector2 screenPosition) => _queue.Enqueue(InputEvent.MouseMove(screenPosition));

    public void SetMouseButton(bool down) => _queue.Enqueue(InputEvent.MouseButton(down));

    public void SetMouseWheel(float delta) => MouseWheel = delta;

    public void SetKey(Key key, bool down) => _queue.Enqueue(InputEvent.KeyChange(key, down));

    /// <summary>
    /// Reports characters typed, as the system's keyboard layout made them (for text fields). They
    /// are not part of a frame's recording: only menus read them, never a match.
    /// </summary>
    public void TypeText(string text)
    {
        if (_typedPending.Length + text.Length <= MaxTyped) _typedPending.Append(text);
    }

    /// <summary>Lets go of every contact and key at once, the reports still waiting included (the window lost focus).</summary>
    public void ReleaseAll()
    {
        _queue.Clear();
        // As reports, so the next frame takes them like any other and a recording keeps them.
        foreach (var id in _rawContacts.Keys) _queue.Enqueue(InputEvent.ContactUp(id));
        foreach (var k in _keysRaw) _queue.Enqueue(InputEvent.KeyChange(k, false));
    }

    /// <summary>Reports not yet taken by a frame.</summary>
    public int QueuedCount => _queue.Count;

    // ---- recording and playing back ----------------------------------------

    /// <summary>What the last frame took: its changing reports, the pads, the wheel and its delta. Reused each frame; copy what you keep.</summary>
    public InputFrame LastFrame => _taken;

    /// <summary>Raised at each frame's start, once its input is taken, with <see cref="LastFrame"/>.</summary>
    public event Action<InputFrame>? FrameTaken;

    /// <summary>
    /// The next frame takes exactly this frame's reports, pads and wheel instead of the host's; host
    /// reports queued meanwhile are dropped. Its delta is the caller's to pass to the runtime
    /// (<see cref="GameRuntime.Step(InputFrame)"/> does both).
    /// </summary>
    public void Feed(InputFrame frame) => _fed = frame;

    /// <summary>
    /// The frame that, fed to an input at rest, leaves it where this frame began: the contacts, keys and
    /// trigger held before this frame's reports and the mouse position then. Feeding it and then this
    /// frame's <see cref="LastFrame"/> puts a fresh input in the state this one is in now, which is how
    /// a replay starts in the middle of a session.
    /// </summary>
    public void HeldBeforeFrame(InputFrame into)
    {
        into.ClearChanges();
        into.Delta = _taken.Delta;
        into.Add(InputEvent.MouseMove(_mouseBeforeFrame));
        foreach (var (id, pos) in _contactsBeforeFrame) into.Add(InputEvent.ContactDown(id, pos));
        foreach (var k in _keysPrevious) into.Add(InputEvent.KeyChange(k, true));
        for (var i = 0; i < _pads.Length; i++) into.SetPad(i, _pads[i].PreviousSample());
    }

    private void TakeQueued(float delta)
    {
        _contactsChanged.Clear();
        _keysChanged.Clear();
        _mouseBeforeFrame = MousePosition;
        _contactsBeforeFrame.Clear();
        foreach (var (id, pos) in _rawContacts) _contactsBeforeFrame[id] = pos;
        if (ReferenceEquals(_fed, _taken)) _fed = _taken.Clone();
        _taken.ClearChanges();
        _taken.Delta = delta;
        if (_fed is { } fed)
        {
            _fed = null;
            _queue.Clear();
            for (var i = 0; i < fed.Events.Count; i++) Apply(fed.Events[i], merge: true);
            _taken.CopyFrom(fed);
            _taken.Delta = delta;
            MouseWheel = fed.MouseWheel;
            for (var i = 0; i < _pads.Length; i++) _pads[i].Set(fed.Pad(i));
            return;
        }
        _taken.MouseWheel = MouseWheel;
        for (var i = 0; i < _pads.Length; i++) _taken.SetPad(i, _pads[i].Sample);
        if (_queue.Count > MaxQueued)
        {
            while (_queue.TryDequeue(out var e)) Apply(e, merge: true);
            KeepNetChange();
            return;
        }
        // At most MaxQueued reports wait here, so the frame's kept reports stay within its bound.
        while (_queue.TryPeek(out var e))
        {
            if (Changes(e))
            {
                if (!Apply(e, merge: false)) break;
                _taken.Add(e);
            }
            _queue.Dequeue();
        }
    }

    // A flood taken whole is kept as what it changed, not as every report in it.
    private void KeepNetChange()
    {
        if (MousePosition != _mouseBeforeFrame) Keep(InputEvent.MouseMove(MousePosition));
        foreach (var id in _contactsBeforeFrame.Keys)
            if (!_rawContacts.ContainsKey(id)) Keep(InputEvent.ContactUp(id));
        foreach (var (id, pos) in _rawContacts)
            if (!_contactsBeforeFrame.TryGetValue(id, out var was) || was != pos) Keep(InputEvent.ContactDown(id, pos));
        foreach (var k in _keysDown)
            if (!_keysRaw.Contains(k)) Keep(InputEvent.KeyChange(k, false));
        foreach (var k in _keysRaw)
            if (!_keysDown.Contains(k)) Keep(InputEvent.KeyChange(k, true));
    }

    private void Keep(in InputEvent e)
    {
        if (_taken.Events.Count < InputFrame.MaxEvents) _taken.Add(e);
    }

    // Whether a report changes anything at all; those that do not are taken without being kept (the
    // desktop reports the mouse's position every frame, moved or not).
    private bool Changes(in InputEvent e) => e.Kind switch
    {
        InputEventKind.MouseMove => e.Position != MousePosition || (_rawContacts.TryGetValue(MouseFingerId, out var p) && p != e.Position),
        InputEventKind.MouseButton => e.Down ? !_rawContacts.TryGetValue(MouseFingerId, out var m) || m != MousePosition : _rawContacts.ContainsKey(MouseFingerId),
        InputEventKind.Contact => e.Down ? !_rawContacts.TryGetValue(e.Id, out var c) || c != e.Position : _rawContacts.ContainsKey(e.Id),
        _ => _keysRaw.Contains(e.Key) != e.Down,
    };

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
    public void BeginFrame() => BeginFrame(0f);

    /// <summary>As <see cref="BeginFrame()"/>, for a frame of <paramref name="delta"/> real seconds (kept in <see cref="LastFrame"/>).</summary>
    public void BeginFrame(float delta)
    {
        TakeQueued(delta);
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
        TypedText = _typedPending.Length == 0 ? "" : _typedPending.ToString();
        _typedPending.Clear();
        foreach (var k in _keysRaw) _keysDown.Add(k);
        foreach (var p in _pads) p.BeginFrame();
        FrameTaken?.Invoke(_taken);
    }
}
