using System.Numerics;

namespace Stickbow.Engine.Input;

/// <summary>What a game pad reported for one frame: all the game reads of it.</summary>
public readonly record struct PadSample(bool Connected, Vector2 LeftStick, float RightTrigger);
