using System.Numerics;

namespace Stickbow.Engine.Input;

/// <summary>What a game pad reported for one frame: all the game reads of it. <see cref="Buttons"/> has bit i set for <see cref="PadButton"/> i held.</summary>
public readonly record struct PadSample(bool Connected, Vector2 LeftStick, float RightTrigger, ushort Buttons = 0)
{
    public static readonly int ButtonCount = Enum.GetValues<PadButton>().Length;
}
