using System.Numerics;

namespace Stickbow.Engine.Input;

/// <summary>
/// One report from the host, waiting for the next frame: a contact down or up, the mouse moved or its
/// button, a key. A frame's taken reports are what a replay stores and what an online match sends.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, int Id, Vector2 Position, bool Down, Key Key)
{
    public static InputEvent ContactDown(int fingerId, Vector2 position) => new(InputEventKind.Contact, fingerId, position, true, Key.None);
    public static InputEvent ContactUp(int fingerId) => new(InputEventKind.Contact, fingerId, default, false, Key.None);
    public static InputEvent MouseMove(Vector2 position) => new(InputEventKind.MouseMove, InputState.MouseFingerId, position, false, Key.None);
    public static InputEvent MouseButton(bool down) => new(InputEventKind.MouseButton, InputState.MouseFingerId, default, down, Key.None);
    public static InputEvent KeyChange(Key key, bool down) => new(InputEventKind.Key, 0, default, down, key);
}
