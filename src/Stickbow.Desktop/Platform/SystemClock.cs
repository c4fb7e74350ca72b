using Stickbow.Engine.Timing;

namespace Stickbow.Desktop.Platform;

/// <summary>The real calendar of the machine, in local time as the player reads it.</summary>
internal sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}
