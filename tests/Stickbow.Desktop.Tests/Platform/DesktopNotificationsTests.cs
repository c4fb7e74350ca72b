/*
 * Drives DesktopNotifications with made-up clock times through Tick, so no real waiting is needed,
 * and reads the outcome from the log lines in memory.
 */
using Stickbow.Desktop.Platform;
using Stickbow.Engine.Diagnostics;
using Stickbow.Game.Services.Notifications;

namespace Stickbow.Desktop.Tests.Platform;

public sealed class DesktopNotificationsTests
{
    [Fact]
    public void A_reminder_is_logged_when_set_and_shown_once_when_it_falls_due_in_a_running_game()
    {
        var lines = new MemoryLogSink();
        var service = new DesktopNotifications(new Log(lines), notifySend: null);
        var at = new DateTime(2026, 12, 25, 14, 0, 0);

        service.Schedule(new Reminder("channel_id", "Rode ra Viva!", "Collect rewards, arrows, bow parts, and GO!", at, "icon_small", "icon_large"));
        Assert.True(lines.Contains(LogLevel.Info, "set for 2026-12-25 14:00"));

        service.Tick(at.AddMinutes(-1));
        Assert.DoesNotContain(lines.Lines, l => l.Line.StartsWith("reminder:", StringComparison.Ordinal));
        // A reminder is due at exactly its set time, not only after it. The tick an hour later
        // must not show it again, which Single verifies.
        service.Tick(at);
        service.Tick(at.AddHours(1));
        Assert.Single(lines.Lines, l => l.Line == "reminder: Rode ra Viva! Collect rewards, arrows, bow parts, and GO!");
    }
}
