namespace Stickbow.Game.Services.Notifications;

/// <summary>The operating system's notification service, as the game uses it.</summary>
public interface INotificationService
{
    void RegisterChannel(NotificationChannel channel);
    void Schedule(Reminder reminder);
    /// <summary>Called every frame with the clock, for a service that can only show a reminder when it falls due.</summary>
    void Tick(DateTime now);
}
