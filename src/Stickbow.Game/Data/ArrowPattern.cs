namespace Stickbow.Game.Data;

/// <summary>How many arrows one release fires and whether they leave together or 0.1 s apart.</summary>
public enum ArrowPattern
{
    Single,
    DoubleTogether,
    DoubleDiscrete,
    TripleTogether,
    TripleDiscrete,
}
