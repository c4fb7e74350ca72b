using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Stickbow.Engine.Diagnostics;
using Stickbow.Game.Services.Notifications;

namespace Stickbow.Desktop.Platform;

/// <summary>
/// The desktop's notification service. No desktop has a plain way to schedule a notification hours
/// ahead for a program that may have quit, so a reminder is logged with its time and kept; if the
/// game is still running when it falls due, it is shown then: on Linux through notify-send when it is
/// on PATH (the title and text go as separate arguments, never through a shell), elsewhere, or without
/// notify-send, as a log line.
/// </summary>
/// <param name="notifySend">The notify-send program, or null to log due reminders.</param>
public sealed class DesktopNotifications(Log log, string? notifySend) : INotificationService
{
    private readonly List<Reminder> _pending = new();

    public static DesktopNotifications ForThisSystem(Log log) => new(log, OperatingSystem.IsLinux() ? FindOnPath("notify-send") : null);

    public void RegisterChannel(NotificationChannel channel) { }

    public void Schedule(Reminder reminder)
    {
        _pending.Add(reminder);
        log.Info($"reminder \"{reminder.Title}\" set for {reminder.FireTime.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)}; shown then if the game is still running");
    }

    public void Tick(DateTime now)
    {
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i].FireTime > now) continue;
            Show(_pending[i]);
            _pending.RemoveAt(i);
        }
    }

    private void Show(Reminder reminder)
    {
        if (notifySend == null)
        {
            log.Info($"reminder: {reminder.Title} {reminder.Text}");
            return;
        }
        var info = new ProcessStartInfo(notifySend) { UseShellExecute = false };
        info.ArgumentList.Add("--app-name=Stickbow");
        info.ArgumentList.Add("--urgency=normal");
        info.ArgumentList.Add(reminder.Title);
        info.ArgumentList.Add(reminder.Text);
        try
        {
            using var process = Process.Start(info);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            log.Warning($"reminder not shown: {e.Message}");
        }
    }

    private static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
