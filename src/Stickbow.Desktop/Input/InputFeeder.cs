using System.Numerics;
using Raylib_cs;
using Stickbow.Desktop.Rendering;
using Stickbow.Engine.Input;

namespace Stickbow.Desktop.Input;

/// <summary>
/// Copies the window's mouse, touches, keys and pads into the engine's input before each frame. The
/// window library is polled once a frame and keeps only each button's latest state, so presses that
/// came and went since the last poll are recovered from its queue of pressed keys and, for the mouse
/// button, from <see cref="X11ButtonWatcher"/> where the system has one.
/// </summary>
internal sealed class InputFeeder
{
    private readonly X11ButtonWatcher? _buttons;
    private readonly Dictionary<KeyboardKey, Key> _engineKeys = new();
    private readonly HashSet<Key> _pressedSincePoll = new();
    private readonly HashSet<Key> _keysWereDown = new();
    private readonly HashSet<Key> _keysDownBefore = new();
    private bool _mouseWasDown;

    public InputFeeder(X11ButtonWatcher? buttons = null)
    {
        _buttons = buttons;
        foreach (var (key, rl) in KeyMap.All) _engineKeys[rl] = key;
    }

    // Real touches get finger ids above the mouse's so the two never collide.
    private const int TouchFingerBase = 1;
    // Fingers down at the last feed, and those found at this one; the two sets swap roles each feed.
    private HashSet<int> _touchIds = new();
    private HashSet<int> _seen = new();

    public void Feed(InputState input, in Letterbox box)
    {
        var mouseWindow = Raylib.GetMousePosition();
        input.SetMousePosition(box.WindowToScreenPoint(mouseWindow));
        var mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        var (presses, releases) = _buttons?.Take() ?? (0, 0);
        // The raw counts cover the whole screen; only a click on this window is the game's.
        if (!Raylib.IsWindowFocused() || !Raylib.IsCursorOnScreen()) presses = releases = 0;
        foreach (var down in ShortPress.Reports(_mouseWasDown, mouseDown, presses, releases)) input.SetMouseButton(down);
        _mouseWasDown = mouseDown;
        input.SetMouseWheel(Raylib.GetMouseWheelMove());

        FeedTouches(input, box, mouseDown, mouseWindow);
        FeedKeys(input);
        FeedText(input);

        for (var i = 0; i < 2; i++) FeedPad(input.Gamepad(i), i);
    }

    /// <summary>True when the key went down since the last feed, however briefly.</summary>
    public bool WasPressed(Key key) => _pressedSincePoll.Contains(key) || (_keysWereDown.Contains(key) && !_keysDownBefore.Contains(key));

    /// <summary>An Alt key is down, or was for a moment since the last feed (a whole Alt+Enter can fit between two polls).</summary>
    public bool AltHeld => _keysWereDown.Contains(Key.LeftAlt) || _keysWereDown.Contains(Key.RightAlt) || WasPressed(Key.LeftAlt) || WasPressed(Key.RightAlt);

    /// <summary>Characters as the keyboard layout made them, and the clipboard's text on Ctrl+V, for text fields.</summary>
    private void FeedText(InputState input)
    {
        for (var code = Raylib.GetCharPressed(); code > 0; code = Raylib.GetCharPressed())
            if (code <= 0x10FFFF && code is < 0xD800 or > 0xDFFF) input.TypeText(char.ConvertFromUtf32(code));
        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (control && WasPressed(Key.V) && Raylib.GetClipboardText_() is { Length: > 0 } pasted)
            input.TypeText(pasted.Length > 256 ? pasted[..256] : pasted);
    }

    private void FeedKeys(InputState input)
    {
        // Every key pressed since the last poll, even those already let go again.
        _pressedSincePoll.Clear();
        _keysDownBefore.Clear();
        _keysDownBefore.UnionWith(_keysWereDown);
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (_engineKeys.TryGetValue((KeyboardKey)code, out var pressed)) _pressedSincePoll.Add(pressed);
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt) || AltHeld;
        foreach (var (key, rl) in KeyMap.All)
        {
            var down = Raylib.IsKeyDown(rl);
            var was = _keysWereDown.Contains(key);
            // A press proves a release came before it when the key was already down.
            var tapped = _pressedSincePoll.Contains(key) ? 1 : 0;
            // Alt+Enter is the window's (full screen): that Enter never reaches the game, so it neither
            // draws a bow nor presses a menu button. Its release still does, so nothing is left held.
            var windowChord = alt && key == Key.Enter;
            foreach (var report in ShortPress.Reports(was, down, tapped, tapped))
                if (!(windowChord && report)) input.SetKey(key, report);
            if (down) _keysWereDown.Add(key); else _keysWereDown.Remove(key);
        }
    }

    private void FeedTouches(InputState input, in Letterbox box, bool mouseDown, Vector2 mouseWindow)
    {
        _seen.Clear();
        var count = Raylib.GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            var pos = Raylib.GetTouchPosition(i);
            // Desktop raylib mirrors the held mouse as touch point 0; the mouse is already finger 0.
            if (mouseDown && Vector2.DistanceSquared(pos, mouseWindow) < 0.25f) continue;
            var id = TouchFingerBase + Raylib.GetTouchPointId(i);
            _seen.Add(id);
            input.SetContact(id, box.WindowToScreenPoint(pos));
        }
        foreach (var id in _touchIds) if (!_seen.Contains(id)) input.ReleaseContact(id);
        (_touchIds, _seen) = (_seen, _touchIds);
    }

    // Raylib names the face buttons by place: the bottom one (A on most pads, cross on others) confirms, the right one goes back.
    private static readonly (PadButton Button, GamepadButton Raylib)[] PadButtons =
    [
        (PadButton.A, GamepadButton.RightFaceDown),
        (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.DPadUp, GamepadButton.LeftFaceUp),
        (PadButton.DPadDown, GamepadButton.LeftFaceDown),
        (PadButton.DPadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DPadRight, GamepadButton.LeftFaceRight),
    ];

    private static void FeedPad(GamepadState pad, int index)
    {
        pad.Connected = Raylib.IsGamepadAvailable(index);
        if (!pad.Connected)
        {
            pad.ReleaseAll();
            return;
        }
        foreach (var (face, rl) in PadButtons) pad.SetButton(face, Raylib.IsGamepadButtonDown(index, rl));
        // Raylib's stick y grows downwards; the engine's up is positive like its screen points.
        pad.LeftStick = new Vector2(
            Raylib.GetGamepadAxisMovement(index, GamepadAxis.LeftX),
            -Raylib.GetGamepadAxisMovement(index, GamepadAxis.LeftY));
        // Trigger axes rest at -1 and reach 1 when pulled; pads without an analogue trigger report the button.
        var axis = (Raylib.GetGamepadAxisMovement(index, GamepadAxis.RightTrigger) + 1f) * 0.5f;
        var button = Raylib.IsGamepadButtonDown(index, GamepadButton.RightTrigger2) ? 1f : 0f;
        pad.RightTrigger = Math.Clamp(Math.Max(axis, button), 0f, 1f);
    }
}
