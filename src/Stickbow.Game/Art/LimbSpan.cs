using System.Numerics;

namespace Stickbow.Game.Art;

/// <summary>Where a limb or the torso runs in its part's local units: from the joint to the far end, and how thick it is.</summary>
public readonly record struct LimbSpan(Vector2 Start, Vector2 End, float Width)
{
    public Vector2 Direction => Vector2.Normalize(End - Start);
    /// <summary>The side the figure faces (+x for an upright torso).</summary>
    public Vector2 Forward => -Curves.Left(Direction);
    public float Length => Vector2.Distance(Start, End);
    public Vector2 At(float t) => Vector2.Lerp(Start, End, t);
}
