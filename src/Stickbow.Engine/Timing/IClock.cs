namespace Stickbow.Engine.Timing;

/// <summary>The wall clock and calendar. Hosts supply the real one; tests move a manual one.</summary>
public interface IClock
{
    DateTime Now { get; }
}

public sealed class ManualClock : IClock
{
    public ManualClock(DateTime now) => Now = now;
    public DateTime Now { get; set; }
}
