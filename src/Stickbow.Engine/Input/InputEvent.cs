using System.Numerics;

namespace Stickbow.Engine.Input;

internal enum InputEventKind { Contact, MouseMove, MouseButton, Key }

/// <summary>One report from the host, waiting for the next frame: a contact down or up, the mouse moved or its button, a key.</summary>
internal readonly record struct InputEvent(InputEventKind Kind, int Id, Vector2 Position, bool Down, Key Key);
