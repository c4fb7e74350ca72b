using System.Numerics;

namespace Stickbow.Game.Fighters;

/// <summary>A boss's jump away, as its routine goes: whether it has vanished yet, and the row and point it lands on.</summary>
public readonly record struct TeleportJump(bool Hidden, int Row, Vector2 To);
