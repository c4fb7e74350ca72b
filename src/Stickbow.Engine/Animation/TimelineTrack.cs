namespace Stickbow.Engine.Animation;

/// <summary>One animated property of a timeline.</summary>
public abstract class TimelineTrack
{
    /// <summary>Time of the last key.</summary>
    public abstract float EndTime { get; }

    /// <summary>Sets the property to its value at <paramref name="time"/>.</summary>
    public abstract void Evaluate(float time);
}
