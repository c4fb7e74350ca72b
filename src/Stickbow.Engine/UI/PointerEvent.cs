using System.Numerics;

namespace Stickbow.Engine.UI;

/// <summary>A pointer's state for drag events. Positions are screen pixels (origin bottom-left, y up).</summary>
public readonly record struct PointerEvent(int FingerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition);
