using System.Numerics;

namespace Stickbow.Game.Fighters;

/// <summary>A boss's jump away, as its routine goes: whether it has vanished yet, and the row and point it lands on.</summary>
/// <param name="Life">The boss's life in the pool when it vanished: a boss taken off the field meanwhile must not come back.</param>
public readonly record struct TeleportJump(bool Hidden, int Row, Vector2 To, int Life = 0);
