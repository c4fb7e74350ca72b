namespace Stickbow.Game.Services.Notifications;

/// <summary>Keeps what the game registered and scheduled, for tests and for a run with no notification service.</summary>
public sealed class RecordingNotifications : INotificationService
{
    public List<NotificationChannel> Channels { get; } = new();
    public List<Reminder> Reminders { get; } = new();

    public void RegisterChannel(NotificationChannel channel) => Channels.Add(channel);
    public void Schedule(Reminder reminder) => Reminders.Add(reminder);
    public void Tick(DateTime now) { }
}
