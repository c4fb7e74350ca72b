using Stickbow.Engine.Timing;

namespace Stickbow.Desktop.Platform;

/// <summary>
/// The real calendar of the machine, in local time as the player reads it, optionally moved whole
/// days ahead (<c>--days-ahead</c>) so the daily rewards can be tried on one afternoon.
/// </summary>
internal sealed class SystemClock(int daysAhead = 0) : IClock
{
    public DateTime Now => DateTime.Now.AddDays(daysAhead);
}
